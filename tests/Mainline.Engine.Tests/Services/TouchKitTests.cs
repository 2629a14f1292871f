/*
 * Checks the touch controls as a game loop would use them: touches move the drag pad, Axes is
 * read, and EndFrame clears the movement for the next frame. The directional pad and tilt are
 * checked for their limits and resting values.
 */
using System.Numerics;
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public class TouchKitTests
{
    [Fact]
    public void The_drag_pad_reports_this_frames_movement_and_rests_after_the_frame()
    {
        var kit = new TouchKit();
        var pad = kit.DragPad;
        pad.Sensitivity = 0.5f;
        int pressed = 0, released = 0;
        pad.FingerPressed += () => pressed++;
        pad.FingerReleased += () => released++;

        // This move comes before any press and must not count. The repeated press must not raise
        // FingerPressed again.
        pad.Move(new Vector2(500, 500));
        pad.Press(new Vector2(100, 100));
        pad.Press(new Vector2(100, 100));
        pad.Move(new Vector2(110, 96));
        pad.Move(new Vector2(120, 90));
        Assert.True(pad.FingerDown);
        // From (100, 100) to (120, 90) is (20, -10), halved by the sensitivity.
        Assert.Equal(new Vector2(10, -5), pad.Axes);

        kit.EndFrame();
        Assert.Equal(Vector2.Zero, pad.Axes);

        // EndFrame keeps the last position, so the step is measured from (120, 90): 2 × 0.5 = 1.
        pad.Move(new Vector2(122, 90));
        Assert.Equal(new Vector2(1, 0), pad.Axes);

        pad.Release();
        pad.Release();
        // Movement gathered before the release stays readable until the frame ends, but later
        // moves add nothing.
        pad.Move(new Vector2(900, 900));
        Assert.False(pad.FingerDown);
        Assert.Equal(new Vector2(1, 0), pad.Axes);
        Assert.Equal((1, 1), (pressed, released));
    }

    [Fact]
    public void The_directional_pad_never_pushes_harder_than_one_and_tilt_rests_flat()
    {
        var kit = new TouchKit();
        // The raw length is about 1.41, so it is scaled back to 1; shorter pushes pass unchanged.
        kit.DPad.Value = new Vector2(1, 1);
        Assert.Equal(1f, kit.DPad.Value.Length(), 5);

        kit.DPad.Value = new Vector2(0.5f, 0);
        Assert.Equal(new Vector2(0.5f, 0), kit.DPad.Value);

        kit.DPad.Value = new Vector2(float.NaN, 1);
        Assert.Equal(Vector2.Zero, kit.DPad.Value);

        Assert.Equal(new Vector3(0, -1, 0), kit.Tilt.Acceleration);
    }
}
