namespace Mainline.Desktop.Window;

/// <summary>
/// A screen left alone draws fewer frames: after <see cref="QuietSeconds"/> without input, on a screen that may
/// rest, a frame is drawn at about <see cref="RestRate"/> a second and the world takes several of its usual steps
/// in it, so everything moves as fast as before. Any input wakes it for the next frame. Unlimited frames and rates
/// near the rest rate are left alone.
/// </summary>
internal sealed class FrameRest
{
    public const double QuietSeconds = 10;
    public const int RestRate = 30;

    double _quietSince = double.NaN;

    /// <summary>How long the screen must be left alone before it rests; shorter only in tests.</summary>
    public double QuietFor { get; set; } = QuietSeconds;

    /// <summary>World steps to a drawn frame: 1 awake.</summary>
    public int Steps { get; private set; } = 1;

    /// <summary>Once a frame: the time, whether the player did anything, whether the screen shown may rest, and the frame rate limit (0 for none).</summary>
    public void Observe(double now, bool sawInput, bool mayRest, double frameRateLimit)
    {
        if (sawInput || !mayRest || double.IsNaN(_quietSince)) _quietSince = now;
        bool quiet = now - _quietSince >= QuietFor;
        Steps = quiet && frameRateLimit > 0 ? Math.Max(1, (int)Math.Round(frameRateLimit / RestRate)) : 1;
    }
}
