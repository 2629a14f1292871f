using System.Text.Json;
using Mainline.Engine.Storage;

namespace Mainline.Engine.Settings;

/// <summary>
/// settings.json beside progress.json: {"version": 1, one member per setting, "controls": {...}}. Written
/// atomically (a new temporary file flushed to disk, then renamed over). A file that cannot be read as a whole
/// is kept aside as settings.json.corrupt-&lt;UTC time&gt; and the defaults are used; single values that are
/// missing, of the wrong kind or out of range take their default or the nearest allowed value.
/// </summary>
internal sealed class SettingsFile
{
    public const string FileName = "settings.json";
    const int Version = 1;
    const long MaxBytes = 256 * 1024;
    const string Damaged = "Your settings could not be read; the defaults are used.";

    readonly string _folder;
    readonly string _tempPath;
    // False while a damaged file still sits at the path: it is moved aside before anything replaces it.
    bool _mainTrusted = true;

    public SettingsFile(string saveDir)
    {
        _folder = Path.GetFullPath(saveDir);
        MainPath = Path.Combine(_folder, FileName);
        _tempPath = MainPath + ".tmp";
    }

    public string MainPath { get; }

    /// <returns>A sentence for the player when the file was damaged, or null.</returns>
    public string? Load(GameSettings settings, out string? logLine)
    {
        logLine = null;
        if (Directory.Exists(MainPath))
        {
            _mainTrusted = false;
            logLine = $"{MainPath} is a folder, not a file (left in place); using the default settings.";
            return Damaged;
        }
        if (!File.Exists(MainPath)) return null;
        List<string> problems = [];
        try
        {
            Read(settings, problems);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            settings.ResetAll();
            _mainTrusted = !FileAside.TrySetAside(MainPath, out string where);
            string reason = e is InvalidDataException ? e.Message : $"it could not be read ({e.Message})";
            logLine = $"{MainPath} is unusable: {reason}; {where}; using the default settings.";
            return Damaged;
        }
        if (problems.Count > 0) logLine = $"{MainPath}: {string.Join("; ", problems)}.";
        return null;
    }

    /// <summary>Replaces the file. Throws on any IO failure; the old file then stays as it was.</summary>
    public void Save(GameSettings settings)
    {
        Directory.CreateDirectory(_folder);
        if (Directory.Exists(MainPath)) throw new IOException($"{MainPath} is a folder, not a file");
        if (!_mainTrusted)
        {
            FileAside.SetAside(MainPath);
            _mainTrusted = true;
        }
        using (var stream = FileAside.NewTempFile(_tempPath))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteNumber("version", Version);
                foreach (var setting in settings.All) setting.Write(writer);
                settings.Controls.Write(writer);
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(_tempPath, MainPath, overwrite: true);
    }

    void Read(GameSettings settings, List<string> problems)
    {
        byte[] bytes;
        using (var stream = new FileStream(MainPath, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (stream.Length > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KB");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON ({e.Message})");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
            try
            {
                foreach (var setting in settings.All)
                    if (root.TryGetProperty(setting.Key, out var value) && setting.Read(value) is { } problem) problems.Add(problem);
                if (root.TryGetProperty("controls", out var controls)) settings.Controls.Read(controls, problems);
            }
            catch (InvalidOperationException)
            {
                throw new InvalidDataException("it contains text that is not valid UTF-8");
            }
        }
    }
}
