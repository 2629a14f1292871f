using System.Diagnostics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The real window's frame cap: a lower bound on frame time only, which load cannot break.</summary>
[Collection("Window")]
public sealed class FrameCapTests
{
    [DisplayFact]
    public void Frames_never_come_faster_than_the_cap_and_a_changed_cap_or_vsync_takes_effect()
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        using var host = new WindowHost(world, new WindowOptions(320, 180, VSync: false, FrameCap: 40));
        Assert.Equal(40, host.FrameRateLimit);
        host.Step();
        Assert.True(SecondsFor(host, 12) >= 11 / 40.0);

        host.FrameCap = 25;
        host.VSync = true;
        host.Step();
        Assert.True(SecondsFor(host, 6) >= 5 / 25.0);

        host.FrameCap = null;
        host.VSync = false;
        Assert.Equal(WindowHost.DefaultFrameCap, host.FrameRateLimit);
    }

    /// <summary>The first of the frames may start less than a period after the clock does: it was due a period after the frame before.</summary>
    static double SecondsFor(WindowHost host, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Step();
        return clock.Elapsed.TotalSeconds;
    }
}
