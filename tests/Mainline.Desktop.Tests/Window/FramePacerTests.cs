/*
 * Checks the frame spacing of FramePacer against a fake clock, so the results do not depend on the
 * machine's load. Starts calls Wait before each frame, notes the clock, then adds the frame's work
 * time. The clock also counts sleeping and spinning apart, which lets the tests see how a wait was
 * spent.
 */
using Mainline.Desktop.Window;

namespace Mainline.Desktop.Tests.Window;

public sealed class FramePacerTests
{
    /// <summary>Time moves only when the pacer waits or a frame works; sleeps end late by <see cref="Oversleep"/>.</summary>
    sealed class FakeClock : IPaceClock
    {
        public double Oversleep { get; init; }
        public double Now { get; private set; } = 100;
        public double Slept { get; private set; }
        public double Spun { get; private set; }

        public void Sleep(double seconds)
        {
            Slept += seconds;
            // Waking late by Oversleep imitates a system timer, so the pacer has to ask for less
            // than the whole wait and spin the rest.
            Now += seconds + Oversleep;
        }

        public void Spin()
        {
            Spun += 0.0001;
            Now += 0.0001;
        }

        public void Work(double seconds) => Now += seconds;
    }

    /// <summary>Runs frames of the given work times and returns the moment each one started.</summary>
    static List<double> Starts(FakeClock clock, double rate, params double[] work)
    {
        var pacer = new FramePacer(clock);
        var starts = new List<double>();
        foreach (double seconds in work)
        {
            pacer.Wait(rate);
            starts.Add(clock.Now);
            clock.Work(seconds);
        }
        return starts;
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.0012)]
    public void Frames_of_uneven_work_start_one_period_apart_and_the_wait_is_mostly_slept(double oversleep)
    {
        var clock = new FakeClock { Oversleep = oversleep };
        var starts = Starts(clock, 60, 0.002, 0.011, 0.0005, 0.015, 0.004, 0.009, 0.001);
        // The upper limit allows two spins of 0.0001 s, since a wait can overshoot by part of a
        // spin; 1e-9 absorbs rounding.
        for (int i = 1; i < starts.Count; i++)
            Assert.InRange(starts[i] - starts[i - 1], 1 / 60.0 - 1e-9, 1 / 60.0 + 0.0002);
        // The first frame has none before it to wait for, so seven starts allow six margins of
        // spinning.
        Assert.True(clock.Spun <= (starts.Count - 1) * FramePacer.SpinMargin, $"spun {clock.Spun:F4} s, slept {clock.Slept:F4} s");
    }

    [Fact]
    public void A_late_frame_moves_the_schedule_so_the_next_ones_are_not_hurried()
    {
        var clock = new FakeClock();
        // The second frame works 0.05 s, past its period of about 0.0167 s. The third starts the
        // moment it ends, and the fourth a full period after that instead of catching up.
        var starts = Starts(clock, 60, 0.001, 0.05, 0.001, 0.001);
        Assert.Equal(0.05, starts[2] - starts[1], 6);
        Assert.InRange(starts[3] - starts[2], 1 / 60.0 - 1e-9, 1 / 60.0 + 0.0002);
    }

    [Fact]
    public void Without_a_rate_frames_start_as_soon_as_the_one_before_ends()
    {
        var clock = new FakeClock();
        var starts = Starts(clock, 0, 0.001, 0.001, 0.001);
        Assert.Equal(0.001, starts[2] - starts[1], 9);
        Assert.Equal(0, clock.Slept + clock.Spun);
    }
}
