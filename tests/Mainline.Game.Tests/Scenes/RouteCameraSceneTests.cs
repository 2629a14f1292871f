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
    public void A_route_camera_takes_the_view_over_its_stretch_and_every_camera_press_there_changes_the_view()
    {
        // Route 11: its first crossing has a route camera just after the start, where a player is still choosing a view.
        var run = new DrivingRun(10);
        var group = run.Journey.All_Camera_Obj!;
        var routeCameras = run.World.FindAll("RouteCamera", includeInactive: true);
        run.UntilGreenLight();
        Assert.Equal("ChaseCamera", Shown(run));
        run.Click("CameraBtn");
        Assert.Equal("SideCamera", Shown(run));
        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => routeCameras.Any(c => c.activeSelf), 60f), "the train never reached a route camera");
        Assert.Equal("RouteCamera", Shown(run));
        Assert.False(group.activeSelf);

        // The route camera came by itself, so the cycle goes on from the player's side view, round to the route camera again.
        string[] expected = ["CabCamera", "OrbitCamera", "RouteCamera", "ChaseCamera"];
        var seen = new List<string>();
        foreach (var _ in expected)
        {
            string before = Shown(run);
            run.Click("CameraBtn");
            Assert.NotEqual(before, Shown(run));
            seen.Add(Shown(run));
        }
        Assert.Equal(expected, seen);

        // Past the stretch the train cameras are back and the cycle is theirs alone.
        run.Host.RunFor(8f);
        Assert.All(routeCameras, c => Assert.False(c.activeSelf));
        Assert.True(group.activeSelf);
        for (int press = 0; press < GeneralFunctions.instance!.variousTrainCamera.Length; press++) run.Click("CameraBtn");
        Assert.Equal("ChaseCamera", Shown(run));
    }

    [Theory]
    [InlineData(0, "ChaseCamera")]
    [InlineData(2, "CabCamera")]
    public void A_press_while_the_station_camera_shows_brings_the_train_cameras_back_and_setting_off_keeps_the_one_chosen(int presses, string setsOffWith)
    {
        var run = new DrivingRun(10);
        run.Host.RunFor(1f);
        Assert.Equal("StationCamera 0", Shown(run));
        string[] cycle = ["SideCamera", "CabCamera"];
        for (int press = 0; press < presses; press++)
        {
            run.Click("CameraBtn");
            Assert.Equal(cycle[press], Shown(run));
        }
        run.UntilGreenLight();
        Assert.Equal(setsOffWith, Shown(run));
        Assert.Single(GeneralFunctions.instance!.variousTrainCamera, c => c!.gameObject.activeInHierarchy);
    }

    static string Shown(DrivingRun run) => Camera.Active(run.World)!.gameObject.name;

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
