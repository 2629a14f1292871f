/*
 * Feeds made-up frame times to VsyncProbe and checks its verdict, which is null until it has
 * watched enough frames.
 */
using Mainline.Desktop.Window;

namespace Mainline.Desktop.Tests.Window;

public sealed class VsyncProbeTests
{
    /// <summary>
    /// At 500 frames a second they come 2 ms apart, against 16.7 ms at 60 Hz, so vsync is not
    /// holding. A refresh rate of 0 gives false as well.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 60, true)]
    [InlineData(1 / 144.0, 144, true)]
    [InlineData(1 / 500.0, 60, false)]
    [InlineData(1 / 300.0, 144, false)]
    [InlineData(1 / 60.0, 0, false)]
    public void Vsync_holds_when_frames_come_no_sooner_than_one_refresh_apart(double interval, int refreshRate, bool holds)
    {
        var probe = new VsyncProbe();
        // The first frame after the window opens is slow whatever the display does.
        for (int i = 0; i < VsyncProbe.FramesWatched; i++) probe.Observe(i == 0 ? 0.4 : interval, refreshRate);
        Assert.Equal(holds, probe.Holds);
    }

    [Fact]
    public void Restarting_watches_again()
    {
        var probe = new VsyncProbe();
        for (int i = 0; i < VsyncProbe.FramesWatched; i++) probe.Observe(1 / 60.0, 60);
        probe.Restart();
        Assert.Null(probe.Holds);
        for (int i = 0; i < VsyncProbe.FramesWatched; i++) probe.Observe(0.001, 60);
        Assert.False(probe.Holds);
    }
}
