/*
 * Checks how the orbit camera turns a drag into yaw and pitch, and where those angles place it
 * around its target. Each test builds a Rig, which puts the orbit and DragLook on one object and
 * runs a first frame, then moves a finger on the world's drag pad and steps frames. Positions are
 * compared with Rig.Expected, which works out the placement independently from the angles. The
 * showroom flag selects between two behaviours: a driving orbit keeps repeating its last step,
 * while a showroom orbit slows down and then drifts.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Cameras;

namespace Mainline.Game.Tests.Cameras;

/// <summary>The orbit camera turned through the touch kit's drag pad, as the mouse drags the world.</summary>
public class OrbitCameraTests
{
    static readonly Vector2 Finger = new(960f, 540f);

    sealed class Rig
    {
        public readonly GameWorld Game = new();
        public readonly Transform Target;
        public readonly Zelm_CameraOrbit Orbit;

        public Rig(bool showroom)
        {
            Target = Game.Point(new Vector3(5f, 0f, 5f), "Target");
            var camera = Game.World.Create("OrbitCam");
            Orbit = camera.AddComponent<Zelm_CameraOrbit>();
            // The target and the mode are set before the first frame, so the orbit already has
            // them when it first runs.
            Orbit.target = Target;
            Orbit.IS_TrainSelect = showroom;
            camera.AddComponent<DragLook>();
            Game.Frames(1);
        }

        public Vector3 Position => Orbit.transform.position;

        /// <summary>Where the orbit places the camera for those angles: 2 up and distance behind the target, in its own frame.</summary>
        public Vector3 Expected(float pitch, float yaw) =>
            Target.position + Vector3.Transform(new Vector3(0f, 2f, -Orbit.distance), MathUtil.FromEuler(pitch, yaw, 0f));
    }

    [Fact]
    public void A_driving_orbit_left_alone_rides_with_whatever_carries_it()
    {
        var rig = new Rig(showroom: false);
        // The starting angles are pitch 0 and yaw -25; the yaw figures in the driving tests below
        // count from there.
        AssertNear(rig.Expected(0f, -25f), rig.Position);

        var placed = rig.Position;
        rig.Target.position += new Vector3(30f, 0f, 0f);
        rig.Game.Frames(10);

        // Moving the target alone must not move the camera: with no drag the orbit leaves its
        // position untouched, so here, where nothing carries it, it stays put.
        AssertNear(placed, rig.Position);
    }

    [Fact]
    public void A_drag_step_turns_three_times_the_sideways_drag_and_repeats_every_frame_until_the_next()
    {
        var rig = new Rig(showroom: false);
        var pad = rig.Game.World.Touch.DragPad;
        pad.Press(Finger);
        pad.Move(Finger + new Vector2(20f, 0f));
        rig.Game.Frames(1);

        // Applied by the step and once more after the frame's updates: 2 units × 3, twice.
        Assert.Equal(-13f, rig.Orbit.Yaw, 3);
        AssertNear(rig.Expected(0f, -13f), rig.Position);

        // Lifting the finger does not cancel the last step in driving mode. Two more frames add 6
        // degrees each, taking the yaw from -13 to -1.
        pad.Release();
        rig.Game.Frames(2);
        Assert.Equal(-1f, rig.Orbit.Yaw, 3);
    }

    [Fact]
    public void Pitch_stays_within_its_limits_however_far_the_finger_goes()
    {
        // Dragging down tilts the camera up over the target, dragging up brings it down toward the ground.
        var rig = new Rig(showroom: false);
        var pad = rig.Game.World.Touch.DragPad;
        pad.Press(Finger);

        pad.Move(Finger + new Vector2(0f, 1000f));
        rig.Game.Frames(1);
        Assert.Equal(80f, rig.Orbit.Pitch, 3);

        // Pad positions are absolute, so this move covers 3000 from the previous point, enough to
        // cross the whole range from 80 down to -20.
        pad.Move(Finger + new Vector2(0f, -2000f));
        rig.Game.Frames(1);
        Assert.Equal(-20f, rig.Orbit.Pitch, 3);
        AssertNear(rig.Expected(-20f, rig.Orbit.Yaw), rig.Position);
    }

    [Fact]
    public void The_half_turn_clamp_holds_the_driving_yaw_within_70_degrees()
    {
        var rig = new Rig(showroom: false);
        rig.Orbit.IS_Rotat_180 = true;
        var pad = rig.Game.World.Touch.DragPad;
        pad.Press(Finger);
        // 900 to the left is 90 units, or 270 degrees for one application, far beyond the lower
        // limit from a start of -25.
        pad.Move(Finger + new Vector2(-900f, 0f));
        rig.Game.Frames(1);

        Assert.Equal(-70f, rig.Orbit.Yaw, 3);
    }

    [Fact]
    public void In_the_showroom_a_lifted_finger_lets_the_turn_die_away_and_the_idle_drift_take_over()
    {
        var rig = new Rig(showroom: true);
        float before = rig.Orbit.Yaw;
        rig.Game.Frames(1);
        // With no touch the showroom yaw falls by 0.05 a frame.
        Assert.Equal(before - 0.05f, rig.Orbit.Yaw, 3);

        var pad = rig.Game.World.Touch.DragPad;
        pad.Press(Finger);
        pad.Move(Finger + new Vector2(10f, 0f));
        rig.Game.Frames(1);
        pad.Release();

        // The drag of 10 is 1 unit, or 3 degrees a frame, so the first step after the lift must
        // still be close to 3. The 40 frames leave room for the turn to die out and the drift to
        // return.
        var steps = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            float at = rig.Orbit.Yaw;
            rig.Game.Frames(1);
            steps.Add(rig.Orbit.Yaw - at);
        }

        Assert.True(steps[0] > 2.5f, $"first step after the lift {steps[0]}");
        // Neighbouring steps are compared in pairs only while the earlier one is positive, which
        // covers the decay and its crossing into the drift. The small tolerance absorbs float
        // rounding in the yaw differences.
        Assert.True(steps.Zip(steps.Skip(1)).TakeWhile(p => p.First > 0f).All(p => p.Second <= p.First + 1e-4f), "the turn slows down");
        Assert.False(rig.Orbit.IsDecaying);
        Assert.Equal(-0.05f, steps[^1], 3);
    }

    [Fact]
    public void A_press_takes_up_the_view_the_camera_has_now()
    {
        var rig = new Rig(showroom: false);
        // The view is turned behind the orbit's back. Without taking it up on the press, the orbit
        // would jump back to its own yaw of -25. The pitch must come out as -10 rather than the
        // equivalent 350, because its limits of -20 and 80 are signed.
        rig.Orbit.transform.eulerAngles = new Vector3(-10f, 120f, 0f);
        var pad = rig.Game.World.Touch.DragPad;
        pad.Press(Finger);
        rig.Game.Frames(1);

        Assert.Equal(120f, rig.Orbit.Yaw, 2);
        Assert.Equal(-10f, rig.Orbit.Pitch, 2);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
