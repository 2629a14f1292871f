using System.Diagnostics;

namespace Mainline.Desktop.Window;

/// <summary>The time the frame pacer reads and how it waits; tests pass a clock they move themselves.</summary>
internal interface IPaceClock
{
    /// <summary>Seconds since some fixed moment.</summary>
    double Now { get; }

    /// <summary>Gives the core away for about that long; the system may wake the thread later.</summary>
    void Sleep(double seconds);

    /// <summary>A few hundred nanoseconds of busy waiting.</summary>
    void Spin();
}

internal sealed class SystemPaceClock : IPaceClock
{
    public double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Sleep(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    public void Spin() => Thread.SpinWait(64);
}
