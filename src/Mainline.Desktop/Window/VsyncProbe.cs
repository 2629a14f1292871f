namespace Mainline.Desktop.Window;

/// <summary>
/// Whether the display holds frames to its refresh rate when vsync is asked for. Some do not (a virtual X
/// server, some drivers), and frames then run as fast as the machine goes. It watches the first frames drawn
/// with vsync on and nothing else holding them back: when vsync holds, none comes much sooner than one
/// refresh after the one before.
/// </summary>
internal sealed class VsyncProbe
{
    public const int FramesWatched = 24;

    // Frames that come faster than this share of a refresh period cannot have waited for it.
    const double Tolerance = 0.75;

    readonly double[] _intervals = new double[FramesWatched];
    int _count;

    /// <summary>Null while still watching; then whether vsync holds.</summary>
    public bool? Holds { get; private set; }

    /// <summary>Starts watching again, as after vsync was switched on.</summary>
    public void Restart()
    {
        _count = 0;
        Holds = null;
    }

    /// <summary>One frame's interval, start to start, at a display refreshing <paramref name="refreshRate"/> times a second (0: unknown).</summary>
    public void Observe(double seconds, int refreshRate)
    {
        if (Holds != null) return;
        if (refreshRate <= 0)
        {
            Holds = false;
            return;
        }
        _intervals[_count++] = seconds;
        if (_count < FramesWatched) return;
        Array.Sort(_intervals);
        Holds = _intervals[FramesWatched / 2] >= Tolerance / refreshRate;
    }
}
