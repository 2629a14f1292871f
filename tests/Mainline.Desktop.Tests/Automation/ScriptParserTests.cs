/*
 * Pins how script text becomes typed steps and how bad lines are reported, without running a game.
 * Good scripts go through the Steps helper, which insists on an error-free parse, and each step is
 * then cast to its expected type to read its arguments. Bad scripts call the parser directly and
 * compare its list of failures, whose line numbers and wording are what a script's writer sees.
 */
using Mainline.Desktop.Automation;
using Mainline.Desktop.Automation.Steps;

namespace Mainline.Desktop.Tests.Automation;

public class ScriptParserTests
{
    /// <summary>
    /// Requires a clean parse, so a test that indexes the result fails on the parse error itself
    /// rather than on a missing step.
    /// </summary>
    static IReadOnlyList<ScriptStep> Steps(string text)
    {
        var (script, errors) = ScriptParser.Parse("t.script", text);
        Assert.Empty(errors);
        return script.Steps;
    }

    [Fact]
    public void Comments_blank_lines_and_line_numbers()
    {
        var steps = Steps("# setup\n\n   \nwait 1.5   # settle\r\n\tpress PlayBtn\nexpect-text Lbl <color=#FFB020>Gold</color> 3 #note\n");
        Assert.Equal([4, 5, 6], steps.Select(s => s.Line));
        Assert.Equal(1.5, Assert.IsType<WaitStep>(steps[0]).Seconds);
        Assert.Equal("PlayBtn", Assert.IsType<PressStep>(steps[1]).Name);
        Assert.Equal("<color=#FFB020>Gold</color> 3", Assert.IsType<ExpectTextStep>(steps[2]).Text);
    }

    [Fact]
    public void Arguments_of_every_command()
    {
        // Several commands take free text with spaces. In wait-text the first word is the label,
        // the last is the limit and all between is the text, so "12 coins 60" ends in a limit of
        // 60 and the double space before it is kept.
        var steps = Steps("""
            wait-scene HomeScene 30
            wait-text CoinsLbl You have  12 coins 60
            wait-active Dialog 2.5
            slider Throttle -0.25
            expect coins >= 12
            expect name != Ana Maria
            screenshot shots/home screen.png
            """);
        var scene = Assert.IsType<WaitSceneStep>(steps[0]);
        Assert.Equal(("HomeScene", 30.0), (scene.Scene, scene.LimitSeconds));
        var text = Assert.IsType<WaitTextStep>(steps[1]);
        Assert.Equal(("CoinsLbl", "You have  12 coins", 60.0), (text.Name, text.Text, text.LimitSeconds));
        Assert.Equal(2.5, Assert.IsType<WaitActiveStep>(steps[2]).LimitSeconds);
        // A negative value parses, since the slider's range is not known until the script runs.
        Assert.Equal(-0.25f, Assert.IsType<SliderStep>(steps[3]).Value);
        var expect = Assert.IsType<ExpectStep>(steps[4]);
        Assert.Equal(("coins", Comparison.GreaterOrEqual, "12"), (expect.Key, expect.Comparison, expect.Expected));
        Assert.Equal("Ana Maria", Assert.IsType<ExpectStep>(steps[5]).Expected);
        Assert.Equal("shots/home screen.png", Assert.IsType<ScreenshotStep>(steps[6]).Path);
    }

    /// <summary>
    /// Each case breaks one rule. Command names are matched with case, so "Wait" is unknown; a time
    /// limit must be above 0; and "wait-text Lbl 5" is refused because its one remaining word
    /// cannot be both text and limit.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("Wait 1", "unknown command \"Wait\"")]
    [InlineData("wait", "wait needs a time in seconds")]
    [InlineData("wait -1", "wait needs a time in seconds, not \"-1\"")]
    [InlineData("wait soon", "wait needs a time in seconds, not \"soon\"")]
    [InlineData("wait 1 2", "wait does not take \"2\"")]
    [InlineData("wait-scene HomeScene", "wait-scene needs a time limit in seconds")]
    [InlineData("wait-scene HomeScene 0", "wait-scene needs a time limit in seconds above 0, not \"0\"")]
    [InlineData("wait-text Lbl 5", "wait-text needs a label name, a text and a time limit in seconds")]
    [InlineData("wait-text Lbl Hello soon", "wait-text needs a time limit in seconds above 0, not \"soon\"")]
    [InlineData("wait-active", "wait-active needs an object name")]
    [InlineData("press", "press needs a button name")]
    [InlineData("press Play Btn", "press does not take \"Btn\"")]
    [InlineData("down", "down needs an object name")]
    [InlineData("down Pad 10", "down needs an offset down")]
    [InlineData("slider Throttle", "slider needs a value")]
    [InlineData("slider Throttle high", "slider needs a value, not \"high\"")]
    [InlineData("slider Throttle NaN", "slider needs a value, not \"NaN\"")]
    [InlineData("key escape", "unknown key \"escape\" (back, or a key name such as H, Space or F1)")]
    [InlineData("autopilot maybe", "autopilot takes on or off, not \"maybe\"")]
    [InlineData("expect coins", "expect needs an operator (= != < <= > >=)")]
    [InlineData("expect coins == 3", "unknown operator \"==\" (use = != < <= > >=)")]
    [InlineData("expect coins =", "expect needs a value")]
    [InlineData("close-ad now", "close-ad does not take \"now\"")]
    [InlineData("quit now", "quit does not take \"now\"")]
    [InlineData("screenshot", "screenshot needs a file name")]
    public void A_bad_line_is_reported_with_its_number_and_reason(string line, string reason)
    {
        var (_, errors) = ScriptParser.Parse("t.script", $"wait 1\n{line}\n");
        Assert.Equal([new ScriptFailure(2, reason)], errors);
    }

    [Fact]
    public void Every_bad_line_is_reported()
    {
        var (_, errors) = ScriptParser.Parse("t.script", "wait 1\njump\nwait x\npress A\n");
        Assert.Equal(["script t.script:2: unknown command \"jump\"", "script t.script:3: wait needs a time in seconds, not \"x\""],
            errors.Select(e => e.Describe("t.script")));
    }
}
