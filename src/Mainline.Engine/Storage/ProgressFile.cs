namespace Mainline.Engine.Storage;

/// <summary>
/// progress.json in the save folder, written atomically with the previous good file kept as
/// progress.json.bak. A file that cannot be used is moved aside as progress.json.corrupt-&lt;UTC time&gt;,
/// never deleted or overwritten. Every path is one of these fixed names inside the folder.
/// </summary>
internal sealed class ProgressFile
{
    public const string FileName = "progress.json";
    public const long MaxBytes = 8 * 1024 * 1024;

    private readonly string folder;
    private readonly string tempPath;
    private readonly string backupPath;

    // False while a bad file still sits at that path: it must be moved aside before anything replaces it.
    private bool mainTrusted = true;
    private bool backupTrusted = true;

    public ProgressFile(string saveDir)
    {
        folder = Path.GetFullPath(saveDir);
        MainPath = Path.Combine(folder, FileName);
        tempPath = MainPath + ".tmp";
        backupPath = MainPath + ".bak";
    }

    public string Folder => folder;

    public string MainPath { get; }

    /// <summary>Never throws: whatever is on disk, some set of values comes back.</summary>
    public ProgressLoad Load()
    {
        // A stray progress.json.tmp is a write that never finished; it is never read.
        if (Directory.Exists(MainPath))
        {
            mainTrusted = false;
            return LoadBackup($"{MainPath} is a folder, not a file (left in place)");
        }
        if (!File.Exists(MainPath))
        {
            bool hasBackup = File.Exists(backupPath) || Directory.Exists(backupPath);
            return hasBackup ? LoadBackup($"{MainPath} is missing") : ProgressLoad.Clean(new ProgressValues());
        }
        try
        {
            return ProgressLoad.Clean(Read(MainPath));
        }
        catch (Exception e)
        {
            mainTrusted = !FileAside.TrySetAside(MainPath, out string where);
            return LoadBackup($"{MainPath} is unusable: {Reason(e)}; {where}");
        }
    }

    /// <summary>Replaces the file with these values. Throws on any IO failure; the old file then stays as it was.</summary>
    public void Save(ProgressValues values)
    {
        Directory.CreateDirectory(folder);
        if (Directory.Exists(MainPath))
        {
            throw new IOException($"{MainPath} is a folder, not a file");
        }
        if (!mainTrusted)
        {
            FileAside.SetAside(MainPath);
            mainTrusted = true;
        }
        WriteTemp(values);
        if (File.Exists(MainPath))
        {
            if (!backupTrusted)
            {
                FileAside.SetAside(backupPath);
                backupTrusted = true;
            }
            // A link at the backup's name is replaced, never written through.
            if (new FileInfo(backupPath).LinkTarget != null)
            {
                File.Delete(backupPath);
            }
            File.Copy(MainPath, backupPath, overwrite: true);
        }
        File.Move(tempPath, MainPath, overwrite: true);
    }

    /// <summary>Null when a save could be written here now; otherwise what stands in the way.</summary>
    public Exception? CheckWritable()
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (Directory.Exists(MainPath))
            {
                throw new IOException($"{MainPath} is a folder, not a file");
            }
            using (NewTempFile())
            {
            }
            File.Delete(tempPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    private void WriteTemp(ProgressValues values)
    {
        using var stream = NewTempFile();
        ProgressJson.Write(values, stream);
        if (stream.Length > MaxBytes)
        {
            // Such a file would be refused on the next start, so the previous one is kept instead.
            throw new IOException($"the progress would be larger than {MaxBytes / (1024 * 1024)} MB");
        }
        stream.Flush(flushToDisk: true);
    }

    private FileStream NewTempFile() => FileAside.NewTempFile(tempPath);

    private ProgressLoad LoadBackup(string whatHappened)
    {
        const string Restored = "Your saved progress was restored from the backup copy.";
        const string Lost = "Your saved progress could not be loaded; starting with fresh progress.";
        if (Directory.Exists(backupPath))
        {
            return new ProgressLoad(new ProgressValues(), Lost,
                $"{whatHappened}; the backup {backupPath} is a folder, not a file (left in place); starting with empty progress.");
        }
        if (!File.Exists(backupPath))
        {
            return new ProgressLoad(new ProgressValues(), Lost,
                $"{whatHappened}; there is no backup; starting with empty progress.");
        }
        try
        {
            var values = Read(backupPath);
            return new ProgressLoad(values, Restored, $"{whatHappened}; loaded the backup {backupPath}.");
        }
        catch (Exception e)
        {
            backupTrusted = !FileAside.TrySetAside(backupPath, out string where);
            return new ProgressLoad(new ProgressValues(), Lost,
                $"{whatHappened}; the backup {backupPath} is unusable: {Reason(e)}; {where}; starting with empty progress.");
        }
    }

    private static ProgressValues Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxBytes)
        {
            throw new InvalidDataException($"it is larger than {MaxBytes / (1024 * 1024)} MB");
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return ProgressJson.Parse(bytes);
    }

    private static string Reason(Exception e) =>
        e is InvalidDataException ? e.Message : $"it could not be read ({e.Message})";
}
