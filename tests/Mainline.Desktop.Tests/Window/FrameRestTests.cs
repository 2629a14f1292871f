/*
 * Checks when a screen left alone may rest, and what counts as touching it. FrameRest is given the
 * time, whether there was input, whether resting is allowed and the frame limit, and answers in
 * Steps how many world steps go with one drawn frame. InputActivity compares the input with what
 * it saw before, so it needs one call as a starting point.
 */
using Mainline.Desktop.Input;
using Mainline.Desktop.Window;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

public sealed class FrameRestTests
{
    [Theory]
    [InlineData(60, 2)]
    [InlineData(120, 4)]
    [InlineData(90, 3)]
    [InlineData(30, 1)]
    [InlineData(0, 1)]
    public void A_screen_left_alone_draws_near_thirty_frames_and_steps_the_world_the_rest(double limit, int steps)
    {
        var rest = new FrameRest();
        // Stops just short of the quiet time, so the next observation is the one that crosses it.
        // At a limit of 120 the steps then become 120 / 30 = 4, while 30 and no limit (0) stay at
        // 1.
        for (double t = 0; t < FrameRest.QuietSeconds - 0.01; t += 0.5) rest.Observe(t, false, true, limit);
        Assert.Equal(1, rest.Steps);
        rest.Observe(FrameRest.QuietSeconds, false, true, limit);
        Assert.Equal(steps, rest.Steps);
    }

    [Fact]
    public void Input_or_a_screen_that_may_not_rest_wakes_it_and_the_quiet_counts_again_from_then()
    {
        var rest = new FrameRest();
        rest.Observe(0, false, true, 60);
        rest.Observe(10, false, true, 60);
        Assert.Equal(2, rest.Steps);
        rest.Observe(11, true, true, 60);
        Assert.Equal(1, rest.Steps);
        // Quiet now counts from the input at 11: 9.9 s is too short, and 10 s at 21 is enough.
        rest.Observe(20.9, false, true, 60);
        Assert.Equal(1, rest.Steps);
        rest.Observe(21, false, true, 60);
        Assert.Equal(2, rest.Steps);
        rest.Observe(22, false, false, 60);
        Assert.Equal(1, rest.Steps);
        // The refusal at 22 restarted the count as input does, so 9.5 s later the screen is still
        // awake.
        rest.Observe(31.5, false, true, 60);
        Assert.Equal(1, rest.Steps);
    }

    [Fact]
    public void Activity_is_a_moved_pointer_a_held_key_a_button_or_a_stick_but_not_a_trigger_at_rest()
    {
        var input = new ScriptedInput { GamepadPresent = true };
        var activity = new InputActivity();
        KeyboardKey[] keys = [KeyboardKey.Space, KeyboardKey.H];
        GamepadButton[] buttons = [GamepadButton.RightFaceDown];
        bool Seen() => activity.Observe(input, keys, buttons);

        // The first look only sets the state to compare with, so its answer is ignored.
        Seen();
        Assert.False(Seen());
        input.PointerPosition = new(5, 5);
        Assert.True(Seen());
        Assert.False(Seen());
        (string Name, Action Press, Action Release)[] cases =
        [
            ("key", () => input.Keys.Add(KeyboardKey.H), () => input.Keys.Clear()),
            ("pointer held", () => input.PointerHeld = true, () => input.PointerHeld = false),
            ("wheel", () => input.WheelSteps = 1, () => input.WheelSteps = 0),
            ("pad button", () => input.PadButtons.Add(GamepadButton.RightFaceDown), () => input.PadButtons.Clear()),
            ("stick", () => input.Axes[GamepadAxis.RightX] = -0.6f, () => input.Axes.Clear()),
            ("trigger", () => input.Axes[GamepadAxis.RightTrigger] = 0.2f, () => input.Axes.Clear()),
        ];
        foreach (var (name, press, release) in cases)
        {
            press();
            Assert.True(Seen(), name);
            release();
            // Letting go must not itself count as activity, or the release would restart the quiet
            // time.
            Assert.False(Seen(), name + " let go");
        }
    }
}
