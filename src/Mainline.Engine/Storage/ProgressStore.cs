namespace Mainline.Engine.Storage;

/// <summary>
/// Everything the game keeps between runs: case-sensitive keys holding a 32-bit integer, a 32-bit float
/// or a string. Writes are visible at once and reach the file write-behind, at most once a second,
/// and at once on <see cref="Flush"/>. Main thread only.
/// </summary>
public sealed class ProgressStore
{
    private const double WriteInterval = 1.0;
    private const string CannotSave = "Your progress cannot be saved: the save folder cannot be written.";

    private readonly ProgressValues values;
    private readonly ProgressFile? file;
    private readonly Action<string> log;
    private readonly HashSet<string> reportedFailures = [];
    private readonly HashSet<string> reportedNonFinite = [];
    private double now;
    private double lastWriteAt;

    private ProgressStore(ProgressValues values, ProgressFile? file, Action<string> log, string? loadProblem)
    {
        this.values = values;
        this.file = file;
        this.log = log;
        LoadProblem = loadProblem;
        // A save that had to be recovered is rewritten soon, so a good progress.json is back on disk.
        IsDirty = loadProblem != null;
    }

    /// <summary>Null when the save loaded cleanly and can be written; otherwise one sentence to show the player.</summary>
    public string? LoadProblem { get; }

    /// <summary>True while some write has not reached the file.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>A store with no file behind it.</summary>
    public static ProgressStore InMemory(Action<string>? log = null) =>
        new(new ProgressValues(), null, log ?? (_ => { }), null);

    /// <summary>
    /// Opens progress.json in <paramref name="saveDir"/>, creating the folder if needed. Never fails on
    /// what is on disk: a bad file is moved aside, the backup or an empty store is used, and
    /// <paramref name="log"/> gets one line saying so. A folder where no save can be written is
    /// logged once and told to the player through <see cref="LoadProblem"/>.
    /// </summary>
    public static ProgressStore Open(string saveDir, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(saveDir);
        ArgumentNullException.ThrowIfNull(log);
        var file = new ProgressFile(saveDir);
        var loaded = file.Load();
        if (loaded.LogLine != null)
        {
            log(loaded.LogLine);
        }
        // Progress that will not be kept matters more to the player than how it was loaded.
        var unwritable = file.CheckWritable();
        var store = new ProgressStore(loaded.Values, file, log, unwritable != null ? CannotSave : loaded.Problem);
        if (unwritable != null)
        {
            store.ReportFailure(unwritable);
        }
        return store;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Contains(key);
    }

    /// <summary>The kind the key is stored as, or null when it was never written.</summary>
    public StoredKind? KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Ints.ContainsKey(key)) return StoredKind.Int;
        if (values.Floats.ContainsKey(key)) return StoredKind.Float;
        if (values.Strings.ContainsKey(key)) return StoredKind.String;
        return null;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.Ints.TryGetValue(key, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.Floats.TryGetValue(key, out float value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.Strings.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.Ints.TryGetValue(key, out int old))
        {
            if (old != value)
            {
                values.Ints[key] = value;
                IsDirty = true;
            }
            return;
        }
        MakeRoomForNewKey(key);
        values.Ints.Add(key, value);
    }

    /// <summary>JSON has no NaN or infinity, so a non-finite value is stored as 0 (and logged once per key).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            ArgumentNullException.ThrowIfNull(key);
            if (reportedNonFinite.Add(key))
            {
                log($"Progress key {WellFormedText.Quote(key)} was given {value}, which cannot be saved; stored 0 instead.");
            }
            value = 0f;
        }
        if (values.Floats.TryGetValue(key, out float old))
        {
            // Compared by bits so that 0 and -0 are told apart and the file matches memory exactly.
            if (BitConverter.SingleToInt32Bits(old) != BitConverter.SingleToInt32Bits(value))
            {
                values.Floats[key] = value;
                IsDirty = true;
            }
            return;
        }
        MakeRoomForNewKey(key);
        values.Floats.Add(key, value);
    }

    /// <summary>A lone UTF-16 surrogate cannot be saved; it is stored as U+FFFD, as it would read back.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.Strings.TryGetValue(key, out string? old))
        {
            if (!string.Equals(old, value, StringComparison.Ordinal))
            {
                values.Strings[key] = WellFormedText.Repair(value);
                IsDirty = true;
            }
            return;
        }
        MakeRoomForNewKey(key);
        values.Strings.Add(key, WellFormedText.Repair(value));
    }

    /// <summary>Called every frame with the real (unscaled) seconds since start; saves when due.</summary>
    public void Tick(double realSeconds)
    {
        now = realSeconds;
        if (IsDirty && now - lastWriteAt >= WriteInterval)
        {
            Write();
        }
    }

    /// <summary>Saves now if anything changed (scene loads, quit).</summary>
    public void Flush()
    {
        if (IsDirty)
        {
            Write();
        }
    }

    private void MakeRoomForNewKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!WellFormedText.IsWellFormed(key))
        {
            throw new ArgumentException("A progress key must be well-formed text (no lone surrogate).", nameof(key));
        }
        values.Ints.Remove(key);
        values.Floats.Remove(key);
        values.Strings.Remove(key);
        IsDirty = true;
    }

    private void Write()
    {
        // A failed save is retried after the same interval, not every frame.
        lastWriteAt = now;
        if (file == null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            file.Save(values);
            IsDirty = false;
            if (reportedFailures.Count > 0)
            {
                reportedFailures.Clear();
                log($"Progress saved again to {file.MainPath}.");
            }
        }
        catch (Exception e)
        {
            ReportFailure(e);
        }
    }

    private void ReportFailure(Exception e)
    {
        if (reportedFailures.Add($"{e.GetType().FullName}:{e.HResult}"))
        {
            log($"Could not save progress to {file!.MainPath}: {e.Message} It stays in memory; saving is retried every second.");
        }
    }
}
