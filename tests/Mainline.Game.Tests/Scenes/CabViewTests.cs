using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The cab in a real driving scene: the wipers belong to it, and its gauges read the train.</summary>
public sealed class CabViewTests
{
    [Fact]
    public void The_wipers_sweep_only_in_the_cab_view_and_its_speed_gauge_follows_the_train()
    {
        var run = new DrivingRun(0);
        var flow = GeneralFunctions.instance!;
        run.UntilGreenLight();
        run.Throttle(0.5f);
        Assert.True(run.Host.RunUntil(() => run.Journey.All_Camera_Obj!.activeSelf && GameManager.speed > 40, 30f), "the train never got going");
        run.Click("WiperBtn");
        run.Host.RunFrames(2);
        var blades = new[] { "WiperBlade1", "WiperBlade2" }.Select(n => run.World.Find(n)!.GetComponent<Image>()!).ToArray();
        Assert.NotEqual(2, flow.cameraCounter);
        Assert.All(blades, b => Assert.Equal(0f, b.color.a));

        while (flow.cameraCounter != 2) run.Click("CameraBtn");
        run.Host.RunFrames(2);
        Assert.All(blades, b => Assert.True(b.color.a > 0f, "a blade stays hidden in the cab"));

        // The speed needle has left its rest, lower left, by the share of top speed the train runs at.
        var needle = run.World.Find("SPEEDNeedle")!.transform;
        float top = run.World.Find("Throttle")!.GetComponent<Slider>()!.maxValue;
        float expected = Mainline.Game.Cameras.CabDashboard.Rest * (1f - 2f * GameManager.speed / top);
        // Within a couple of km/h: the speed may step once between the gauge's update and this look.
        Assert.InRange(Signed(needle.localEulerAngles.Z), expected - 3f, expected + 3f);
        Assert.True(expected < Mainline.Game.Cameras.CabDashboard.Rest - 20f, "the train is well under way");
    }

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
