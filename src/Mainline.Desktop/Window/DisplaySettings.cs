using Mainline.Engine.Settings;
using Raylib_cs;

namespace Mainline.Desktop.Window;

/// <summary>
/// Carries the player's display settings to the open window as they change: fullscreen, the window size,
/// vsync, the frame cap and the 3D world's resolution. The fullscreen key flips the setting, so it is kept
/// too. The window opens as its options say (the launcher takes them from the settings, --size and
/// --fullscreen aside); from then on each change of a setting reaches the window at once.
/// </summary>
internal sealed class DisplaySettings
{
    readonly GameSettings _settings;
    readonly WindowHost _host;
    bool _sizeWaiting;

    public DisplaySettings(GameSettings settings, WindowHost host)
    {
        _settings = settings;
        _host = host;
        settings.Fullscreen.Changed += ApplyFullscreen;
        settings.WindowWidth.Changed += ApplySize;
        settings.WindowHeight.Changed += ApplySize;
        settings.VSync.Changed += () => host.VSync = settings.VSync.Value;
        settings.FrameCap.Changed += () => host.FrameCap = settings.FrameCap.Value;
        settings.RenderScale.Changed += () => host.RenderScale = settings.RenderScale.Value / 100f;
        // Vsync and the frame cap came with the window's opening options.
        host.RenderScale = settings.RenderScale.Value / 100f;
    }

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The fullscreen key: the window changes, and so does the setting.</summary>
    public void Toggle()
    {
        bool wanted = !IsFullscreen;
        if (_settings.Fullscreen.Value != wanted) _settings.Fullscreen.Value = wanted;
        else ApplyFullscreen();
    }

    void ApplyFullscreen()
    {
        if (IsFullscreen != _settings.Fullscreen.Value) Raylib.ToggleBorderlessWindowed();
        if (!IsFullscreen && _sizeWaiting) ApplySize();
    }

    // A size chosen while fullscreen waits for the window to come back.
    void ApplySize()
    {
        _sizeWaiting = IsFullscreen;
        if (_sizeWaiting) return;
        Raylib.SetWindowSize(_settings.WindowWidth.Value, _settings.WindowHeight.Value);
    }
}
