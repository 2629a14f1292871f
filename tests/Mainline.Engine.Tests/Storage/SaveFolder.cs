/*
 * Gives storage tests a folder of their own on disk: the constructor creates it, Open starts a
 * store on it, and Dispose removes it with its contents.
 */
namespace Mainline.Engine.Tests.Storage;

/// <summary>A fresh temporary save folder per test, with the log lines the store wrote.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mainline-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Shared by every store opened through Open, so the lines of a reopened store follow the
    /// earlier ones.
    /// </summary>
    public List<string> Log { get; } = [];

    public string Main => File("progress.json");

    public string Backup => File("progress.json.bak");

    public string Temp => File("progress.json.tmp");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public Mainline.Engine.Storage.ProgressStore Open() => Mainline.Engine.Storage.ProgressStore.Open(Path, Log.Add);

    /// <summary>
    /// Sorted by ordinal, since the file system promises no order.
    /// </summary>
    public string[] FilesNamed(string pattern) =>
        Directory.GetFileSystemEntries(Path, pattern).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
