namespace Mainline.Desktop.Window;

/// <summary>
/// How the window opens. <paramref name="FrameCap"/> is <see cref="WindowHost.FrameCap"/>'s first value: null
/// follows the display, 0 lets frames run as fast as the machine goes (benchmarks).
/// </summary>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, string Title = "Mainline", bool VSync = true,
    int? FrameCap = null);
