/*
 * Plays with the toy ball on the home screen, from the play button through pad, physics and
 * following camera to closing. Opening the toy takes the main camera from its orbit, and closing
 * must return it with the same view. Most input goes through UI pointer events, while the apron
 * test writes the D-pad value directly to hold a direction for long runs. The last test rebinds
 * controls and reads the hint text again.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Cameras;

namespace Mainline.Game.Tests.Home;

public sealed class BallToyTests
{
    /// <summary>
    /// Far enough from the pad's centre for full deflection: the D-pad then reads 1.
    /// </summary>
    const float PadPush = 140f;

    static Transform MainCamera(HomeSceneFixture home) => Camera.Main(home.World)!.transform;
    static Transform Ball(HomeSceneFixture home) => home.Object("ToyBall").transform;

    /// <summary>
    /// The camera keeps the ball's X, stays 5 behind it in Z and holds a fixed height, so a bounce
    /// of the ball must not lift the view. The height is passed in because it is read from the
    /// scene once the toy is open.
    /// </summary>
    static void AssertCameraBehind(HomeSceneFixture home, float height)
    {
        var ball = Ball(home).position;
        var camera = MainCamera(home).position;
        Assert.Equal(ball.X, camera.X, 3);
        Assert.Equal(ball.Z - 5f, camera.Z, 3);
        Assert.Equal(height, camera.Y, 3);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void The_pad_rolls_the_ball_with_the_camera_behind_it_and_closing_gives_the_home_screen_its_camera_back(string closer)
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(30);
        var camera = MainCamera(home);
        // The view is recorded before the toy opens, as this is what closing has to restore.
        var (position, rotation, view) = (camera.position, camera.rotation, camera.gameObject.GetComponent<Camera>()!.fieldOfView);
        home.Press("BallPlayBtn");
        Assert.False(home.Shown("HomePanel"));
        home.Frames(1);
        // The orbit has to be off, or its own placement would compete with the camera following
        // the ball.
        Assert.False(camera.gameObject.GetComponent<Zelm_CameraOrbit>()!.enabled);
        float height = camera.position.Y;
        var start = Ball(home).position;
        AssertCameraBehind(home, height);

        // A finger held above the pad's centre pushes it forward.
        var pad = UiSystem.CentreOf(home.Object("BallPad"));
        // Screen Y grows downward, so subtracting moves the finger up, which the D-pad reports as
        // positive Y.
        home.World.UI.PointerDown(pad - new Vector2(0f, PadPush));
        home.Frames(60);
        Assert.Equal(1f, home.World.Touch.DPad.Value.Y, 2);
        var ball = home.Object("ToyBall").GetComponent<Rigidbody>()!;
        Assert.True(Ball(home).position.Z > start.Z + 1.5f, $"the ball went from z {start.Z} to {Ball(home).position.Z}");
        Assert.Equal(start.X, Ball(home).position.X, 2);
        AssertCameraBehind(home, height);
        // Rolling forward turns it about +X, as fast as it goes over the ground.
        Assert.InRange(ball.angularVelocity.X, 1.9f * ball.velocity.Z, 2.1f * ball.velocity.Z);

        home.World.UI.PointerUp(pad - new Vector2(0f, PadPush));
        home.Frames(1);
        Assert.Equal(Vector2.Zero, home.World.Touch.DPad.Value);

        if (closer == "back key") home.Back();
        else home.Press("BallCloseBtn");
        // Inactive objects are searched too, so the ball must be gone and not merely hidden.
        Assert.Null(home.World.FindIncludingInactive("ToyBall"));
        Assert.True(home.Shown("HomePanel"));
        Assert.True(camera.gameObject.GetComponent<Zelm_CameraOrbit>()!.enabled);
        // Given back where it was, the orbit goes on drifting from there.
        Assert.True(Vector3.Distance(position, camera.position) < 0.1f, $"the camera came back at {camera.position}, not {position}");
        Assert.True(Quaternion.Dot(rotation, camera.rotation) > 0.999f);
        Assert.Equal(view, camera.gameObject.GetComponent<Camera>()!.fieldOfView);
        // The back key that closes the toy is used up by it and must not also raise the exit
        // question.
        Assert.False(home.Shown("ExitPanel"));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void The_knob_stays_under_the_finger_at_any_interface_size(int percent)
    {
        var home = new HomeSceneFixture().Start();
        // The scale is set before the frames run, so the layout has taken it up by the time the
        // pad's centre is read.
        home.World.Settings.InterfaceScale.Value = percent;
        home.Frames(30);
        home.Press("BallPlayBtn");
        home.Frames(1);
        var finger = UiSystem.CentreOf(home.Object("BallPad")) + new Vector2(50f, -30f);

        home.World.UI.PointerDown(finger);
        home.Frames(2);

        var knob = UiSystem.CentreOf(home.Object("BallPadKnob"));
        // Both centres are compared in pointer coordinates, rounded to whole units. At 150
        // percent, an offset of 50 applied without allowing for the scale would land at 75, 25
        // away from the finger.
        Assert.Equal(finger.X, knob.X, 0);
        Assert.Equal(finger.Y, knob.Y, 0);
    }

    [Fact]
    public void The_ball_stays_on_the_apron_and_bumps_into_the_turntable()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("BallPlayBtn");
        // Read before any frame has run, so pressing the button must itself have brought the
        // camera to its playing height.
        float height = MainCamera(home).position.Y;

        home.World.Touch.DPad.Value = new Vector2(0f, -1f);
        // 480 frames of full push are far more than the ball needs to reach the edge, so the range
        // describes where it is held, not a point on the way.
        home.Frames(60 * 8);
        var back = Ball(home).position;
        Assert.InRange(back.Z, -13.05f, -12.9f);
        Assert.InRange(back.Y, 0.45f, 0.55f);
        AssertCameraBehind(home, height);

        home.World.Touch.DPad.Value = new Vector2(0f, 1f);
        home.Frames(60 * 8);
        var forward = Ball(home).position;
        // From the back edge the ball gets about 5 forward and stops against the turntable. The
        // unchanged height shows that it neither climbed it nor fell off the apron.
        Assert.InRange(forward.Z, -8.3f, -7.9f);
        Assert.InRange(forward.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void The_hint_names_the_steering_keys_bound_now()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("BallPlayBtn");
        Assert.Equal("Roll it round the apron: drag the pad, or steer with W A S D, the arrows or the left stick.", home.Text("BallToyHint"));
        home.World.Settings.Controls.Listen("ThrottleUp");
        home.World.Settings.Controls.KeyPressed("I");
        home.Frames(1);
        Assert.Equal("Roll it round the apron: drag the pad, or steer with I A S D or the left stick.", home.Text("BallToyHint"));
        home.World.Settings.Controls.Listen("Steer");
        home.World.Settings.Controls.AxisMoved("RightStick");
        home.Frames(1);
        Assert.Equal("Roll it round the apron: drag the pad, or steer with I A S D or the right stick.", home.Text("BallToyHint"));
    }
}
