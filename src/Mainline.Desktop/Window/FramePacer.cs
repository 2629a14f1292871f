namespace Mainline.Desktop.Window;

/// <summary>
/// Starts frames no faster than a rate, evenly spaced: each frame may start one period after the one before.
/// It sleeps until just before that moment, as a sleep can end late by a millisecond or more, and spins the
/// rest of the way. A frame that starts late moves the schedule to it, so frames after a stall are not
/// hurried to catch up.
/// </summary>
internal sealed class FramePacer(IPaceClock clock)
{
    /// <summary>How much of the wait is spun rather than slept.</summary>
    public const double SpinMargin = 0.0015;

    double _next = double.NegativeInfinity;

    /// <summary>Waits until the next frame may start; a rate of 0 or less waits for nothing.</summary>
    public void Wait(double framesPerSecond)
    {
        double now = clock.Now;
        if (framesPerSecond <= 0 || double.IsInfinity(_next))
        {
            _next = now;
            return;
        }
        _next += 1.0 / framesPerSecond;
        if (_next <= now)
        {
            _next = now;
            return;
        }
        double sleep = _next - now - SpinMargin;
        if (sleep > 0) clock.Sleep(sleep);
        while (clock.Now < _next) clock.Spin();
    }
}
