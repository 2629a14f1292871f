/*
 * Checks the script commands that verify or observe a run: expect, expect-text, autopilot and
 * screenshot. Each test hands a short script to ScriptHarness, which plays it against the menu of
 * TestGame, and then reads the outcome's failure or its one-line message. Expected values and
 * wordings therefore depend on what that menu stores and shows. Commands that need something
 * outside the game world get it through AutomationHooks, which the tests fill with recording
 * lambdas or leave empty.
 */
using Mainline.Desktop.Automation;

namespace Mainline.Desktop.Tests.Automation;

public class CheckCommandTests
{
    // The menu stores coins = 10500 (int), volume = 0.5 (float), name = "Ana" (string).
    [Theory]
    [InlineData("coins = 10500", true)]
    [InlineData("coins != 10500", false)]
    [InlineData("coins < 10501", true)]
    [InlineData("coins <= 10500", true)]
    [InlineData("coins > 10500", false)]
    [InlineData("coins >= 10501", false)]
    [InlineData("coins > -3", true)]
    [InlineData("volume = 0.5", true)]
    [InlineData("volume = 0.50", true)]
    [InlineData("volume != 0.5", false)]
    [InlineData("volume < 0.25", false)]
    [InlineData("volume >= 0.5", true)]
    [InlineData("name = Ana", true)]
    [InlineData("name = ana", false)]
    [InlineData("name != Bob", true)]
    [InlineData("name < Bob", true)]
    [InlineData("name > Bob", false)]
    public void Expect_compares_by_the_kind_the_key_is_stored_as(string comparison, bool holds)
    {
        // The stored kind decides the comparison: "volume = 0.50" holds because 0.50 and 0.5 are
        // the same number, while "name = ana" fails because strings are matched with case.
        var outcome = ScriptHarness.Run($"expect {comparison}");
        Assert.Equal(holds, outcome.Failure == null);
    }

    [Theory]
    [InlineData("expect coins = 100", "expected coins = 100, but coins is 10500")]
    [InlineData("expect volume > 0.75", "expected volume > 0.75, but volume is 0.5")]
    [InlineData("expect name = Ana Maria", "expected name = Ana Maria, but name is \"Ana\"")]
    [InlineData("expect lives = 3", "expected lives = 3, but nothing is stored under \"lives\"")]
    [InlineData("expect coins = 2.5", "cannot compare coins with 2.5: it holds a whole number and \"2.5\" is not one")]
    [InlineData("expect volume < many", "cannot compare volume with many: it holds a number and \"many\" is not one")]
    [InlineData("expect-text StatusLbl Clicked", "expected \"StatusLbl\" to show \"Clicked\", but it shows \"Ready\"")]
    [InlineData("expect-text Ghost Hello", "expected \"Ghost\" to show \"Hello\", but there is no object named \"Ghost\"")]
    [InlineData("expect-text PlayBtn Play", "expected \"PlayBtn\" to show \"Play\", but \"PlayBtn\" has no label")]
    public void A_failed_check_shows_what_was_expected_and_what_was_found(string command, string reason)
    {
        Assert.Equal($"script test.script:1: {reason}", ScriptHarness.Fails(command));
    }

    [Fact]
    public void Expect_text_takes_the_rest_of_the_line_spaces_included()
    {
        // TitleLbl exists in the second scene, so the script must leave the menu and wait, for up
        // to 1 second, before checking it.
        ScriptHarness.Passes("press GoBtn\nwait-scene Second 1\nexpect-text TitleLbl Second scene\n");
        // Two spaces in the command must survive into the expected text, so "Second  scene" does
        // not match the label's single space and the message quotes both spaces.
        Assert.Contains("\"Second  scene\"", ScriptHarness.Fails("press GoBtn\nwait-scene Second 1\nexpect-text TitleLbl Second  scene\n"));
    }

    [Fact]
    public void Autopilot_uses_the_hook_and_fails_plainly_without_one()
    {
        var switched = new List<bool>();
        // The hook is the list's own Add, so the list ends up holding the switches in script
        // order.
        var outcome = ScriptHarness.Run("autopilot on\nautopilot off\n", hooks: new AutomationHooks { Autopilot = switched.Add });
        Assert.Null(outcome.Message);
        Assert.Equal([true, false], switched);

        Assert.Equal("script test.script:1: cannot switch the autopilot: no autopilot is hooked into this game", ScriptHarness.Fails("autopilot on"));
    }

    [Fact]
    public void Screenshot_fails_headless_and_uses_the_window_hook_otherwise()
    {
        Assert.Equal("script test.script:1: cannot take a screenshot: this run is headless and draws nothing", ScriptHarness.Fails("screenshot shot.png"));

        string path = Path.Combine(Path.GetTempPath(), "shots", "shot one.png");
        var saved = new List<string>();
        // The hook returns false to report a failed write and only records the path. The space in
        // "shot one.png" shows that the path runs to the end of the line.
        var outcome = ScriptHarness.Run($"screenshot {path}", hooks: new AutomationHooks { SaveScreenshot = p => { saved.Add(p); return false; } });
        Assert.Equal($"script test.script:1: the screenshot {path} could not be written", outcome.Message);
        Assert.Equal([path], saved);
    }
}
