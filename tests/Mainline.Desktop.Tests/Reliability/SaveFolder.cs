using System.Diagnostics;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// A save folder "save" inside a fresh temporary root, with a record of everything around it, so a test can
/// show that the game wrote nothing outside the folder. Immutable flags set by a test are cleared on disposal.
/// </summary>
sealed class SaveFolder : IDisposable
{
    readonly List<string> _immutable = new();

    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "mainline-reliability-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Dir = Path.Combine(Root, "save");
    }

    public string Root { get; }

    /// <summary>The folder given to --save-dir.</summary>
    public string Dir { get; }

    public string File(string name) => Path.Combine(Dir, name);

    public string Progress => File("progress.json");

    public string Log => File("mainline.log");

    /// <summary>Every entry of the root outside the save folder (the folder's own entry included), with its size and write time.</summary>
    public string[] Surroundings() =>
        Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories)
            .Where(p => !p.StartsWith(Dir + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(Describe).Order(StringComparer.Ordinal).ToArray();

    /// <summary>The names in the save folder, sorted.</summary>
    public string[] Names() =>
        Directory.Exists(Dir) ? Directory.EnumerateFileSystemEntries(Dir).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>Marks a path immutable; false where chattr is missing or not permitted.</summary>
    public bool TryMakeImmutable(string path)
    {
        if (!Chattr("+i", path)) return false;
        _immutable.Add(path);
        return true;
    }

    public void Dispose()
    {
        foreach (string path in _immutable) Chattr("-i", path);
        Directory.Delete(Root, recursive: true);
    }

    static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return $"{path} -> {info.LinkTarget}";
        if (Directory.Exists(path)) return path + "/";
        return $"{path} {info.Length} {info.LastWriteTimeUtc.Ticks}";
    }

    static bool Chattr(string flag, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false });
            if (chattr == null) return false;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
