using System.Diagnostics;
using Mainline.Desktop.Input;
using Mainline.Desktop.Interface;
using Mainline.Desktop.Rendering;
using Mainline.Desktop.Sound;
using Mainline.Engine.Core;
using Raylib_cs;

namespace Mainline.Desktop.Window;

/// <summary>
/// The real window: opens it, loads the font and the synthesised sounds, then runs frames — read the input,
/// advance the world, draw the world and the UI on top — until the window closes or the game quits.
/// Raylib allows one window per process, so there is at most one host at a time.
/// </summary>
public sealed class WindowHost : IDisposable
{
    readonly World _world;
    readonly InputRouter _input;
    readonly FontSet _fonts;
    readonly TextureLibrary _textures;
    readonly WorldRenderer _worldRenderer;
    readonly UiRenderer _uiRenderer;
    readonly ScaledTarget _worldTarget = new();
    readonly RaylibAudioBackend _audio;
    readonly FocusWatch _focus = new();
    readonly SystemPaceClock _clock = new();
    readonly FramePacer _pacer;
    readonly VsyncProbe _vsyncProbe = new();
    readonly FrameRest _rest = new();
    bool _vsync;
    float _renderScale = 1f;
    int _refreshRate;
    double _lastFrameStart = double.NaN;
    bool _drewFrame;
    volatile bool _disposed;

    public WindowHost(World world, WindowOptions options) : this(world, options, new RaylibInputSource()) { }

    /// <param name="input">Where input comes from; tests pass a scripted source.</param>
    public WindowHost(World world, WindowOptions options, IInputSource input)
    {
        _world = world;
        _pacer = new FramePacer(_clock);
        _vsync = options.VSync;
        FrameCap = options.FrameCap;
        // The clips are made on other cores while the window, the shader and the fonts load.
        var clips = Task.Run(() => SoundSynth.Synthesize(SoundSynth.MadeFirst));
        OpenWindow(options);
        try
        {
            _fonts = FontSet.Load(world.Log);
            _textures = new TextureLibrary(world.Log);
            _worldRenderer = new WorldRenderer(world, _textures);
            _uiRenderer = new UiRenderer(world, _fonts, _textures);
        }
        catch
        {
            // A window left open would outlive the error that is on its way to the user.
            Raylib.CloseWindow();
            throw;
        }
        _audio = new RaylibAudioBackend(clips.Result, world.Log, SoundSynth.MadeLater);
        RegisterClips(world, clips.Result);
        world.Audio.Backend = _audio;
        // The music is long to make: it follows while the first screens run, and fades in once it is there.
        if (!_audio.IsSilent) Task.Run(MakeMusic);
        _input = new InputRouter(world, input);
        var display = new DisplaySettings(world.Settings, this);
        _input.FullscreenToggled += display.Toggle;
    }

    /// <summary>The frame rate held to when <see cref="FrameCap"/> follows the display and vsync does not hold.</summary>
    public const int DefaultFrameCap = 60;

    /// <summary>
    /// The most frames a second the window draws: null follows the display (its refresh rate where vsync is
    /// seen to hold frames to it, otherwise <see cref="DefaultFrameCap"/>); 0 leaves frames unlimited.
    /// </summary>
    public int? FrameCap { get; set; }

    /// <summary>Where <see cref="RenderScale"/> may go: below half the resolution the world blurs.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>
    /// The share of the window's resolution the 3D world is drawn at, <see cref="MinRenderScale"/> to 1; the
    /// interface is always drawn at the full resolution. Set from the player's settings.
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <summary>Whether presenting a frame waits for the display's refresh; the display may not honour it.</summary>
    public bool VSync
    {
        get => _vsync;
        set
        {
            if (value == _vsync) return;
            _vsync = value;
            if (value)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
                _vsyncProbe.Restart();
            }
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>The rate frames are held to now, in frames a second; 0 when nothing holds them.</summary>
    public double FrameRateLimit
    {
        get
        {
            if (FrameCap is { } cap) return Math.Max(0, cap);
            if (!_vsync) return DefaultFrameCap;
            return _vsyncProbe.Holds switch
            {
                null => 0,
                true => _refreshRate,
                false => DefaultFrameCap,
            };
        }
    }

    /// <summary>
    /// Whether the screen shown may draw fewer frames once left alone (see <see cref="FrameRest"/>); none may
    /// when unset.
    /// </summary>
    public Func<bool>? MayRest { get; set; }

    internal FrameRest Rest => _rest;

    /// <summary>Raised after each world frame and its drawing.</summary>
    public event Action? AfterFrame;

    /// <summary>How long after the process started the first frame was on screen.</summary>
    public TimeSpan? FirstFrameAfterStart { get; private set; }

    /// <summary>True when no sound device could be opened.</summary>
    public bool IsSilent => _audio.IsSilent;

    /// <summary>What drawing the world cost in the last frame.</summary>
    public RenderStats WorldStats => _worldRenderer.Stats;

    /// <summary>Whether the world is left undrawn where opaque interface covers it; off only to compare pictures.</summary>
    internal bool CoverWorld { get; set; } = true;

    IReadOnlyList<ScreenBox> Covered => CoverWorld ? _uiRenderer.Covered : [];

    /// <summary>Screen pixels the world was left undrawn in last frame, under opaque interface.</summary>
    public long WorldPixelsCovered
    {
        get
        {
            long pixels = 0;
            foreach (var box in Covered) pixels += box.Area;
            return pixels;
        }
    }

    /// <summary>Screen pixels of the interface drawn again in the last frame; the rest was kept from the frame before.</summary>
    public long InterfacePixelsRedrawn => _uiRenderer.PixelsRedrawn;

    /// <summary>Frames until the window closes or the game quits; then the quit handlers run and the store is flushed.</summary>
    public int Run()
    {
        while (!Raylib.WindowShouldClose() && !_world.QuitRequested) Step();
        _input.CancelPointer();
        _world.Shutdown();
        return 0;
    }

    /// <summary>One frame: input, the world's frame, drawing, then <see cref="AfterFrame"/>.</summary>
    public void Step()
    {
        double limit = FrameRateLimit;
        int steps = _rest.Steps;
        PaceFrame(limit / steps);
        float realDelta = Raylib.GetFrameTime();
        WatchFocus();
        _world.UI.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _input.Update(realDelta);
        _rest.Observe(_clock.Now, _input.SawInput, MayRest?.Invoke() == true, limit);
        for (int i = 0; i < steps; i++) _world.Frame(realDelta / steps);
        _audio.Update();
        _uiRenderer.Prepare();
        Raylib.BeginDrawing();
        DrawWorld();
        _uiRenderer.Draw();
        Raylib.EndDrawing();
        if (!_drewFrame) NoteFirstFrame();
        AfterFrame?.Invoke();
    }

    /// <summary>Writes the last drawn frame as a PNG; false (and a log line) when it cannot be written.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _world.Log.Error($"screenshot: the folder of {path} cannot be made", ex);
            return false;
        }
        // TakeScreenshot would keep only the file name; reading the screen keeps the whole path.
        var image = Raylib.LoadImageFromScreen();
        bool written;
        try { written = Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
        if (!written) _world.Log.Error($"screenshot: {path} could not be written (a PNG needs a .png name)");
        return written;
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Audio.Backend = null;
        _audio.Dispose();
        _uiRenderer.Dispose();
        _worldRenderer.Dispose();
        _worldTarget.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }

    static void OpenWindow(WindowOptions options)
    {
        using (var probe = DisplayProbe.Open(out string? problem))
        {
            if (problem != null) throw new InvalidOperationException(problem);
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        }
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the window could not be opened (no display, or no OpenGL 3.3)");
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    void MakeMusic()
    {
        foreach (string name in SoundSynth.MadeLater)
        {
            if (_disposed) return;
            _audio.AddClip(SoundSynth.Synthesize(name));
        }
    }

    /// <summary>The engine needs each clip's length; clips the game registered itself are left as they are.</summary>
    static void RegisterClips(World world, IReadOnlyList<SynthClip> clips)
    {
        foreach (var clip in clips)
            if (!world.Audio.Clips.TryGet(clip.Name, out _)) world.Audio.Clips.Add(clip.Name, clip.Seconds);
    }

    void DrawWorld()
    {
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        int scaledWidth = Math.Max(1, (int)MathF.Round(width * _renderScale)), scaledHeight = Math.Max(1, (int)MathF.Round(height * _renderScale));
        if (scaledWidth == width && scaledHeight == height)
        {
            _worldRenderer.Draw(width, height, Covered, 1f);
            return;
        }
        _worldTarget.Begin(scaledWidth, scaledHeight);
        _worldRenderer.Draw(scaledWidth, scaledHeight, Covered, scaledWidth / (float)width);
        _worldTarget.End(width, height);
    }

    /// <summary>Holds the frame back to <paramref name="rate"/>; while vsync is being watched, lets it run free.</summary>
    void PaceFrame(double rate)
    {
        double now = _clock.Now;
        if (_vsync && FrameCap == null && _vsyncProbe.Holds == null && !double.IsNaN(_lastFrameStart))
        {
            _refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            _vsyncProbe.Observe(now - _lastFrameStart, _refreshRate);
            if (_vsyncProbe.Holds is { } holds)
                _world.Log.Info(holds
                    ? $"window: vsync holds frames to the display's {_refreshRate} Hz"
                    : $"window: vsync does not hold frames (display refresh {_refreshRate} Hz); frames capped at {DefaultFrameCap} a second");
        }
        _pacer.Wait(rate);
        _lastFrameStart = _clock.Now;
    }

    void WatchFocus()
    {
        if (_focus.Observe(Raylib.IsWindowFocused()) is not { } paused) return;
        if (paused) _input.CancelPointer();
        _world.Audio.SetApplicationPaused(paused);
        _world.SetPaused(paused);
    }

    void NoteFirstFrame()
    {
        _drewFrame = true;
        FirstFrameAfterStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _world.Log.Info($"window: first frame drawn {FirstFrameAfterStart.Value.TotalMilliseconds:F0} ms after the process started");
    }
}
