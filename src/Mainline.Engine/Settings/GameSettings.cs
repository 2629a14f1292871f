namespace Mainline.Engine.Settings;

/// <summary>
/// The player's settings, every key with its default and range written here once: sound, display,
/// accessibility, interruptions, the driving screen and the controls. They live in settings.json beside the
/// progress and never mix with it (see <see cref="SettingsFile"/>); a change reaches the file at most a
/// second later and at quit.
/// </summary>
public sealed class GameSettings
{
    public const int Unlimited = 0;
    /// <summary>The frame caps offered, in frames a second; <see cref="Unlimited"/> lets frames run free.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, Unlimited];
    /// <summary>Window sizes offered on the settings screen.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    const double WriteInterval = 1.0;

    readonly SettingsFile? _file;
    readonly Action<string> _log;
    double _now, _lastWriteAt;
    bool _reportedFailure;

    public IntSetting MasterVolume { get; } = new("masterVolume", 100, 0, 100);
    public IntSetting MusicVolume { get; } = new("musicVolume", 100, 0, 100);
    public IntSetting EffectsVolume { get; } = new("effectsVolume", 100, 0, 100);

    public BoolSetting Fullscreen { get; } = new("fullscreen", false);
    public IntSetting WindowWidth { get; } = new("windowWidth", 1280, 640, 7680);
    public IntSetting WindowHeight { get; } = new("windowHeight", 720, 360, 4320);
    public BoolSetting VSync { get; } = new("vsync", true);
    public IntSetting FrameCap { get; } = new("frameCap", 60, FrameCaps);
    /// <summary>Percent of the window's resolution the 3D world is drawn at; the interface stays sharp.</summary>
    public IntSetting RenderScale { get; } = new("renderScale", 100, 50, 100);
    public IntSetting InterfaceScale { get; } = new("interfaceScale", 100, 80, 150);

    /// <summary>A letter beside each signal lamp, so its aspect reads without colour.</summary>
    public BoolSetting SignalLetters { get; } = new("signalLetters", true);
    /// <summary>Calmer camera and no full-screen flashes.</summary>
    public BoolSetting ReduceMotion { get; } = new("reduceMotion", false);
    /// <summary>A caption for each sound that tells the driver something.</summary>
    public BoolSetting Captions { get; } = new("captions", false);

    /// <summary>The house interstitials and the banner; rewarded videos are asked for, so they stay either way.</summary>
    public BoolSetting Adverts { get; } = new("adverts", true);
    /// <summary>The driving screen's extra rows: next station, signal and limit.</summary>
    public BoolSetting HudDetail { get; } = new("hudDetail", true);

    public ControlBindings Controls { get; } = new();

    GameSettings(SettingsFile? file, Action<string> log)
    {
        _file = file;
        _log = log;
        All = [MasterVolume, MusicVolume, EffectsVolume, Fullscreen, WindowWidth, WindowHeight, VSync, FrameCap, RenderScale, InterfaceScale,
            SignalLetters, ReduceMotion, Captions, Adverts, HudDetail];
    }

    /// <summary>Every value setting, in the order the file lists them (the controls follow).</summary>
    public IReadOnlyList<Setting> All { get; }

    /// <summary>True while some change has not reached the file.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Null when the file loaded cleanly; otherwise one sentence for the player.</summary>
    public string? LoadProblem { get; private set; }

    public static GameSettings InMemory() => Watch(new GameSettings(null, _ => { }));

    /// <summary>
    /// Reads settings.json in <paramref name="saveDir"/>. Never fails on what is on disk: a damaged file is kept
    /// aside and the defaults are used, a value out of range is brought into it, and <paramref name="log"/> gets
    /// one line saying so.
    /// </summary>
    public static GameSettings Open(string saveDir, Action<string> log)
    {
        var file = new SettingsFile(saveDir);
        var settings = new GameSettings(file, log);
        var problem = file.Load(settings, out string? logLine);
        if (logLine != null) log(logLine);
        settings.LoadProblem = problem;
        Watch(settings);
        // A file that needed mending is written back soon, in the form this game reads.
        settings.IsDirty = logLine != null;
        return settings;
    }

    /// <summary>Every setting and every control back to its default.</summary>
    public void ResetAll()
    {
        foreach (var setting in All) setting.Reset();
        Controls.ResetAll();
    }

    /// <summary>Called every frame with the real seconds since start; writes when due.</summary>
    public void Tick(double realSeconds)
    {
        _now = realSeconds;
        if (IsDirty && _now - _lastWriteAt >= WriteInterval) Write();
    }

    public void Flush()
    {
        if (IsDirty) Write();
    }

    static GameSettings Watch(GameSettings settings)
    {
        foreach (var setting in settings.All) setting.Changed += settings.MarkDirty;
        settings.Controls.Changed += settings.MarkDirty;
        return settings;
    }

    void MarkDirty() => IsDirty = true;

    void Write()
    {
        _lastWriteAt = _now;
        if (_file == null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            _file.Save(this);
            IsDirty = false;
            _reportedFailure = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_reportedFailure) return;
            _reportedFailure = true;
            _log($"Could not save the settings to {_file.MainPath}: {e.Message} They stay in effect; saving is retried every second.");
        }
    }
}
