/*
 * Drives the cab view, the cab fittings and the two kinds of trackside camera trigger through a
 * headless world, and checks the resulting transforms and active cameras. The cab tests build a
 * GameWorld, attach a component and run a frame before reading angles or positions. The trigger
 * tests load "level0" through FlowFixture, place volumes with Trackside and let physics frames
 * deliver the overlap. Preferences are set after the world is built, because the GameWorld
 * constructor points Prefs at its own store and resets the statics.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Cameras;
using Mainline.Game.State;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Cameras;

public class CabAndTriggerCameraTests
{
    /// <summary>
    /// One unit of step turns the view 6 degrees, and the clamp applies after each step, not to the
    /// sum. So 2 then 2 gives 12, then 24 cut to 15, while 60 then -1 gives 15, then 9; clamping
    /// only the total would leave 15. Negative yaw reads back wrapped: -12 appears as 348 and the
    /// lower limit as 345.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 6f)]
    [InlineData(new[] { -2f }, 348f)]
    [InlineData(new[] { 2f, 2f }, 15f)]
    [InlineData(new[] { 10f }, 15f)]
    [InlineData(new[] { -10f }, 345f)]
    [InlineData(new[] { -60f }, 345f)]
    [InlineData(new[] { 60f, -1f }, 9f)]
    public void The_cab_view_turns_at_most_15_degrees_either_side_and_always_looks_8_degrees_down(float[] steps, float yaw)
    {
        var game = new GameWorld();
        var cab = game.World.Create("CabCam").AddComponent<TouchScreen_Control>();
        game.Frames(1);

        foreach (var step in steps) cab.PlayerRotation(step, 5f);

        var angles = cab.transform.localEulerAngles;
        Assert.Equal(yaw, angles.Y, 2);
        Assert.Equal(8f, angles.X, 2);
        Assert.Equal(0f, angles.Z, 2);
    }

    [Fact]
    public void The_cab_view_follows_the_mouse_drag()
    {
        var game = new GameWorld();
        var cab = game.World.Create("CabCam");
        cab.AddComponent<TouchScreen_Control>();
        cab.AddComponent<DragLook>();
        game.Frames(1);
        var pad = game.World.Touch.DragPad;

        pad.Press(new Vector2(900f, 500f));
        // A drag of 20 across counts as 2 units, and 2 × 6 degrees makes the 12 expected after one
        // frame.
        pad.Move(new Vector2(920f, 500f));
        game.Frames(1);

        Assert.Equal(12f, cab.transform.localEulerAngles.Y, 2);
    }

    [Fact]
    public void The_cab_fittings_go_to_the_selected_trains_markers()
    {
        var game = new GameWorld();
        // Train numbers start at 1 while the marker arrays start at 0, so train 2 takes the second
        // marker of each array: z 2, 4 and 6.
        Prefs.SetInt("SELECTED_TRAIN", 2);
        var fittings = game.World.Create("Cab").AddComponent<Engine_Cam_POS_SET>();
        fittings.Internal_CAM_Obj = game.World.Create("CabCam");
        fittings.Wiper_1 = game.World.Create("Wiper");
        fittings.HeadLight_1 = game.World.Create("Lamp");
        fittings.Int_CAM_POS = [Marker(game, 1f), Marker(game, 2f)];
        fittings.HeadLight_1_POS = [Marker(game, 3f), Marker(game, 4f)];
        fittings.Wiper_1_POS = [Marker(game, 5f), Marker(game, 6f)];
        // Only the wiper's marker is given a scale, to show that the wiper takes over size as well
        // as position.
        fittings.Wiper_1_POS[1]!.localScale = new Vector3(2f);
        game.Frames(1);

        Assert.Equal(2f, fittings.Internal_CAM_Obj.transform.position.Z, 3);
        Assert.Equal(30f, fittings.Internal_CAM_Obj.transform.eulerAngles.Y, 2);
        Assert.Equal(4f, fittings.HeadLight_1.transform.position.Z, 3);
        Assert.Equal(6f, fittings.Wiper_1.transform.position.Z, 3);
        Assert.Equal(new Vector3(2f), fittings.Wiper_1.transform.localScale);

        // The camera is moved away by hand and no frame follows, so the call itself must put it
        // back on the marker.
        fittings.Internal_CAM_Obj.transform.position = Vector3.Zero;
        fittings.Camera_Changes_Default_POS();
        Assert.Equal(2f, fittings.Internal_CAM_Obj.transform.position.Z, 3);
    }

    /// <summary>
    /// The single press of the camera button beforehand selects camera 1, which makes it the choice
    /// to restore. Entering shows camera 2 and locks the button; a volume with both flags enters
    /// and leaves again, ending on 1 with the button free. An exit without an enter also ends on 1,
    /// and a visitor named "AITrain" works the volume just as "Train" does.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Train", new[] { 1 }, true)]
    [InlineData(true, false, "Train", new[] { 2 }, false)]
    [InlineData(false, true, "Train", new[] { 1 }, true)]
    [InlineData(true, true, "AITrain", new[] { 1 }, true)]
    public void A_tunnel_trigger_switches_to_the_tunnel_view_and_back_to_the_players_camera(
        bool enter, bool exit, string visitor, int[] shown, bool pressable)
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Flow.buttonClicked("cameraBtn");
        var tunnel = Trackside.Trigger(f.World, "TunnelMouth", new Vector3(0f, 0f, 50f)).AddComponent<Tunnel_Camera>();
        tunnel.Tunnel_Enter = enter;
        tunnel.Tunnel_Exit = exit;

        Trackside.Visitor(f.World, visitor, new Vector3(0f, 0f, 50f));
        f.Game.Frames(3);

        Assert.Equal(shown, f.ActiveCameras());
        Assert.Equal(pressable, f.World.Find("CameraBtn")!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void An_extra_camera_takes_over_from_the_train_cameras_until_the_trigger_that_gives_them_back()
    {
        var f = new FlowFixture();
        f.Load("level0");
        var journey = f.Journey();
        var trainCameras = f.World.Create("TrainCameras");
        journey.All_Camera_Obj = trainCameras;
        // The chase camera is a child of the group, so switching off the group's object takes it
        // out of use and switching the group on brings it back.
        var chase = f.World.Create("ChaseCam", trainCameras.transform).AddComponent<Camera>();
        var extra = f.World.Create("BridgeCam").AddComponent<Camera>();
        extra.gameObject.SetActive(false);
        var on = Trackside.Trigger(f.World, "BridgeCamOn", new Vector3(0f, 0f, 100f)).AddComponent<ExtraCamera_View>();
        (on.START, on.all_Cam_Stop, on.Camera_Obj) = (true, true, extra.gameObject);
        var off = Trackside.Trigger(f.World, "BridgeCamOff", new Vector3(0f, 0f, 200f)).AddComponent<ExtraCamera_View>();
        (off.STOP, off.all_Cam_Start, off.Camera_Obj) = (true, true, extra.gameObject);

        var train = Trackside.Visitor(f.World, "Train", new Vector3(0f, 0f, 100f));
        f.Game.Frames(3);
        Assert.True(extra.gameObject.activeSelf);
        Assert.False(trainCameras.activeSelf);
        Assert.Same(extra, Camera.Active(f.World));

        // The volumes are 4 wide, the visitor 2, and they stand 100 apart, so the visitor has left
        // the first before it meets the second.
        train.transform.position = new Vector3(0f, 0f, 200f);
        f.Game.Frames(3);
        Assert.False(extra.gameObject.activeSelf);
        Assert.True(trainCameras.activeSelf);
        Assert.Same(chase, Camera.Active(f.World));
    }

    static Transform Marker(GameWorld game, float z)
    {
        var marker = game.Point(new Vector3(0f, 2f, z), "CabMarker");
        // The yaw is tied to z, so a marker can be recognised by its rotation too: z 2 gives 30
        // degrees.
        marker.eulerAngles = new Vector3(0f, 15f * z, 0f);
        return marker;
    }
}
