/*
 * Hands short scripts of wait commands to ScriptHarness and checks what the run leaves behind: the
 * message (null when the script passed), the number of frames run and the final world. Headless
 * frames have a fixed length, 60 to the second, so limits and waits can be checked as exact frame
 * counts. Messages name the step by its script line, counted from 1.
 */
using Mainline.Engine.Hosting;

namespace Mainline.Desktop.Tests.Automation;

public class WaitCommandTests
{
    [Fact]
    public void Wait_runs_the_game_for_that_many_seconds_of_frame_time()
    {
        // The script starts after the first frame; 2.5 s is 150 frames more, then the script ends.
        var outcome = ScriptHarness.Run("wait 2.5");
        Assert.Null(outcome.Message);
        Assert.Equal(151, outcome.Frames);
        Assert.Equal(151 * HeadlessHost.FrameTime, outcome.World.Time.unscaledTime, 3);
    }

    [Fact]
    public void Waits_for_what_is_already_true_take_no_frame()
    {
        // The last word of a conditional wait is its limit in seconds. All four waits finish
        // within the one frame that comes before the script starts, so a wait must test its
        // condition before it gives up a frame.
        var outcome = ScriptHarness.Run("wait 0\nwait-scene Menu 1\nwait-active PlayBtn 1\nwait-text StatusLbl Ready 1\n");
        Assert.Null(outcome.Message);
        Assert.Equal(1, outcome.Frames);
    }

    [Fact]
    public void Wait_active_follows_an_object_that_appears_later()
    {
        var outcome = ScriptHarness.Run("wait-active LateBtn 2\npress LateBtn\n");
        Assert.Null(outcome.Message);
        // The button appears about one second in. The upper bound lies well below the limit of 2
        // s, which shows that the wait ended on the condition and not on the limit.
        Assert.InRange(outcome.World.Time.unscaledTime, 1f, 1.1f);
    }

    [Fact]
    public void Wait_scene_and_wait_text_follow_what_a_press_starts()
    {
        // The text waited for is "Clicked 1" and 5 is the limit, because only the last number is
        // split off.
        ScriptHarness.Passes("""
            press PlayBtn
            wait-text StatusLbl Clicked 1 5
            press GoBtn
            wait-scene Second 5
            expect-text TitleLbl Second scene
            """);
    }

    [Theory]
    [InlineData("wait-active HiddenBtn 0.5", "\"HiddenBtn\" did not become active (\"HiddenBtn\" is not active) within 0.5 s")]
    [InlineData("wait-active Ghost 0.5", "\"Ghost\" did not become active (there is no object named \"Ghost\") within 0.5 s")]
    [InlineData("wait-scene Second 0.5", "scene \"Second\" was not active (the active scene is \"Menu\") within 0.5 s")]
    [InlineData("wait-text StatusLbl Clicked 9 0.5", "\"StatusLbl\" did not show \"Clicked 9\" (it shows \"Ready\") within 0.5 s")]
    [InlineData("wait-text Ghost Hello 0.5", "\"Ghost\" did not show \"Hello\" (there is no object named \"Ghost\") within 0.5 s")]
    public void A_wait_that_runs_out_fails_after_its_limit_with_what_it_saw(string command, string reason)
    {
        var outcome = ScriptHarness.Run($"wait 1\n{command}\n");
        Assert.Equal($"script test.script:2: {reason}", outcome.Message);
        // One frame before the script, 60 for the wait of 1 s and 30 for the limit of 0.5 s.
        Assert.Equal(1 + 60 + 30, outcome.Frames);
    }

    [Fact]
    public void Wait_scene_for_an_unknown_scene_fails_at_once()
    {
        var outcome = ScriptHarness.Run("wait-scene Nowhere 30");
        Assert.Equal("script test.script:1: there is no scene named \"Nowhere\"", outcome.Message);
        // No amount of waiting can make an unknown scene active, so the limit of 30 s is not
        // spent.
        Assert.Equal(1, outcome.Frames);
    }

    [Fact]
    public void A_run_that_ends_first_fails_the_step_that_was_running()
    {
        var outcome = ScriptHarness.Run("wait 0.1\nwait 5\n", frameLimit: 30);
        Assert.Equal("script test.script:2: the frame limit (--frames 30) ended the run before the script ended", outcome.Message);
    }

    [Fact]
    public void Quit_ends_the_script_and_the_game_there()
    {
        // The last press would fail if it were reached, so a null message proves that nothing
        // after quit ran.
        var outcome = ScriptHarness.Run("press PlayBtn\nquit\npress NoSuchBtn\n");
        Assert.Null(outcome.Message);
        Assert.True(outcome.World.QuitRequested);
        Assert.Equal(1, outcome.World.Store.GetInt("clicks"));
    }

    [Fact]
    public void A_fault_in_game_code_fails_the_running_step()
    {
        var outcome = ScriptHarness.Run("press FaultBtn\nwait 5\n");
        Assert.NotNull(outcome.Message);
        Assert.StartsWith("script test.script:2: the game reported a fault in onClick of FaultBtn", outcome.Message);
        Assert.EndsWith("the test handler broke", outcome.Message);
    }
}
