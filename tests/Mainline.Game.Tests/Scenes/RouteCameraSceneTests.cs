using System.Numerics;
using Mainline.Engine.Rendering;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The line's own cameras in a real driving scene: reached by the train, cycled by the camera button, and the cab's reset.</summary>
public sealed class RouteCameraSceneTests : IDisposable
{
    public void Dispose() => Pilot.Enabled = false;

    [Fact]
    public void A_route_camera_takes_the_view_over_its_stretch_and_the_camera_button_cycles_through_it()
    {
        var run = new DrivingRun(0);
        var group = run.Journey.All_Camera_Obj!;
        var routeCameras = run.World.FindAll("RouteCamera", includeInactive: true);
        Assert.True(routeCameras.Count >= 3, "the line carries a few route cameras");
        run.UntilGreenLight();
        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => routeCameras.Any(c => c.activeSelf), 60f), "the train never reached a route camera");
        var lineside = routeCameras.First(c => c.activeSelf);
        Assert.False(group.activeSelf);
        Assert.Same(lineside.GetComponent<Camera>(), Camera.Active(run.World));

        var flow = GeneralFunctions.instance!;
        run.Click("CameraBtn");
        Assert.False(lineside.activeSelf);
        Assert.True(group.activeSelf);
        Assert.Equal(0, flow.cameraCounter);
        for (int press = 1; press < flow.variousTrainCamera.Length; press++) run.Click("CameraBtn");
        Assert.True(group.activeSelf);
        run.Click("CameraBtn");
        Assert.True(lineside.activeSelf, "the cycle comes round to the route camera again");
        Assert.False(group.activeSelf);

        // Past the stretch the train cameras are back and the cycle is theirs alone.
        Assert.True(run.Host.RunUntil(() => !lineside.activeSelf, 30f));
        Assert.True(group.activeSelf);
    }

    [Fact]
    public void The_cab_view_can_be_looked_round_and_set_straight_again()
    {
        var run = new DrivingRun(0);
        var flow = GeneralFunctions.instance!;
        run.UntilGreenLight();
        run.Throttle(0.3f);
        Assert.True(run.Host.RunUntil(() => run.Journey.All_Camera_Obj!.activeSelf, 10f), "the train cameras never took over from the station's");
        Assert.Null(run.World.Find("CamResetBtn"));
        while (flow.cameraCounter != 2) run.Click("CameraBtn");
        var cab = flow.variousTrainCamera[2]!.transform;
        var straight = cab.rotation;
        cab.gameObject.GetComponent<Mainline.Game.Cameras.TouchScreen_Control>()!.PlayerRotation(2f, 0f);
        Assert.NotEqual(straight, cab.rotation);

        run.Host.RunFrames(1);
        run.Click("CamResetBtn");
        Assert.True(Quaternion.Dot(straight, cab.rotation) > 0.9999f);
    }
}
