namespace Mainline.Engine.Services;

/// <summary>
/// Display wishes of the game. The game asks to keep the screen on; a desktop window never dims,
/// so the desktop host has nothing to do for it.
/// </summary>
public sealed class ScreenSettings
{
    public bool KeepScreenOn { get; set; }
}
