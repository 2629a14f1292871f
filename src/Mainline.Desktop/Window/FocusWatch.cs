namespace Mainline.Desktop.Window;

/// <summary>
/// Turns the window's focus into application pause and resume. A window that never had focus (a display
/// without a window manager) is not paused: it was never in the foreground to leave.
/// </summary>
internal sealed class FocusWatch
{
    bool _everFocused;
    bool _paused;

    /// <summary>Null when nothing changed; otherwise whether the application is now paused.</summary>
    public bool? Observe(bool focused)
    {
        if (focused) _everFocused = true;
        bool paused = _everFocused && !focused;
        if (paused == _paused) return null;
        _paused = paused;
        return paused;
    }
}
