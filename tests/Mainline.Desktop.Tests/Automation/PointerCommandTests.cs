/*
 * Drives TestGame's menu with the commands that act as a player would: press, down, up, slider,
 * key back and close-ad. Most results are read back through what the menu's handlers leave behind,
 * such as the "clicks" counter in the store or the text of StatusLbl, so a passing test shows that
 * the input reached the game. The failing cases pin the message, including which object lies in
 * the way and where. Advert tests also depend on game time, since adverts load only after the menu
 * has started.
 */
namespace Mainline.Desktop.Tests.Automation;

public class PointerCommandTests
{
    [Fact]
    public void Press_is_a_real_click_that_reaches_the_handler()
    {
        ScriptHarness.Passes("""
            press PlayBtn
            press PlayBtn
            expect clicks = 2
            expect-text StatusLbl Clicked 2
            """);
    }

    [Theory]
    [InlineData("press NoSuchBtn", "cannot press \"NoSuchBtn\": there is no object named \"NoSuchBtn\"")]
    [InlineData("press HiddenBtn", "cannot press \"HiddenBtn\": \"HiddenBtn\" is not active")]
    [InlineData("press DisabledBtn", "cannot press \"DisabledBtn\": button \"DisabledBtn\" is not interactable")]
    [InlineData("press StatusLbl", "cannot press \"StatusLbl\": \"StatusLbl\" is not a button")]
    [InlineData("press CoveredBtn", "cannot press \"CoveredBtn\": button \"CoveredBtn\" is covered by \"CoverPanel\" at its centre (700, 500)")]
    public void Press_that_cannot_reach_a_button_fails_with_the_line_and_why(string command, string reason)
    {
        string message = ScriptHarness.Fails($"# first line is a comment\n\n{command}\npress PlayBtn\n");
        Assert.Equal($"script test.script:3: {reason}", message);
    }

    [Fact]
    public void Press_under_an_advert_names_the_advert_and_nothing_is_clicked()
    {
        // Adverts are ready at about 1.5 s, so the script waits 2 s before AdBtn can bring up the
        // sheet that covers PlayBtn.
        var outcome = ScriptHarness.Run("wait 2\npress AdBtn\npress PlayBtn\n");
        Assert.Equal("script test.script:3: cannot press \"PlayBtn\": button \"PlayBtn\" is covered by \"AdSheet\" at its centre (300, 300)", outcome.Message);
        // The key is written by the first click on PlayBtn, so its absence means the handler did
        // not run.
        Assert.False(outcome.World.Store.HasKey("clicks"));
    }

    [Fact]
    public void Down_and_up_reach_the_object_one_frame_apart()
    {
        ScriptHarness.Passes("""
            down HoldBtn
            expect-text StatusLbl Held
            up HoldBtn
            expect-text StatusLbl Released
            """);
    }

    [Fact]
    public void Down_with_an_offset_goes_down_that_far_from_the_centre()
    {
        // HoldBtn is centred at (300, 500), so an offset of 0 -200 lands on (300, 300), the centre
        // of PlayBtn. Negative y goes up, and releasing on PlayBtn completes its click.
        ScriptHarness.Passes("""
            down HoldBtn 0 -200
            up PlayBtn
            expect clicks = 1
            expect-text StatusLbl Clicked 1
            """);
    }

    [Fact]
    public void Down_on_one_button_and_up_on_another_is_no_click()
    {
        // The wait leaves time for a scene load to show: had GoBtn taken the release as a click,
        // the active scene would be Second.
        var outcome = ScriptHarness.Run("down PlayBtn\nup GoBtn\nwait 0.5\n");
        Assert.Null(outcome.Message);
        Assert.False(outcome.World.Store.HasKey("clicks"));
        Assert.Equal(TestGame.Menu, outcome.World.Scenes.ActiveName);
    }

    [Fact]
    public void Down_on_a_covered_object_names_the_cover()
    {
        Assert.Equal("script test.script:1: cannot put the pointer down on \"CoveredBtn\": \"CoveredBtn\" is covered by \"CoverPanel\" at its centre (700, 500)",
            ScriptHarness.Fails("down CoveredBtn"));
    }

    [Fact]
    public void Slider_sets_the_value_through_the_change_event_clamped_to_its_range()
    {
        // The label holds size tags, and expect-text accepts it both as the player reads it,
        // "63%", and with its raw markup. Setting 5 stores 1, the top of the slider's range.
        ScriptHarness.Passes("""
            slider Throttle 0.63
            expect throttle = 0.63
            expect-text ThrottleLbl 63%
            expect-text ThrottleLbl <size=40>63</size>%
            slider Throttle 5
            expect throttle = 1
            """);
        Assert.Equal("script test.script:1: cannot set \"PlayBtn\": \"PlayBtn\" is not a slider", ScriptHarness.Fails("slider PlayBtn 1"));
    }

    [Fact]
    public void Back_key_reaches_the_game_once_per_command()
    {
        ScriptHarness.Passes("key back\nkey back\nexpect backs = 2\n");
    }

    [Fact]
    public void Close_ad_does_nothing_without_an_advert()
    {
        var outcome = ScriptHarness.Run("close-ad\npress PlayBtn\nexpect clicks = 1\n");
        Assert.Null(outcome.Message);
        // A handful of frames shows that close-ad returned at once rather than waiting for an
        // advert.
        Assert.True(outcome.Frames < 10);
    }

    [Fact]
    public void Close_ad_waits_until_the_interstitial_can_be_closed_then_closes_it()
    {
        // The last press proves the sheet is gone: while it is up, PlayBtn is covered and the
        // press would fail.
        var outcome = ScriptHarness.Run("""
            wait 2
            press AdBtn
            wait-active AdSheet 1
            close-ad
            wait 0.1
            expect adsClosed = 1
            press PlayBtn
            expect clicks = 1
            """);
        Assert.Null(outcome.Message);
        // Shown at about 2 s, closable 3 s later.
        Assert.InRange(outcome.World.Time.unscaledTime, 5f, 5.5f);
    }

    [Fact]
    public void Close_ad_waits_out_a_rewarded_video_that_closes_itself()
    {
        var outcome = ScriptHarness.Run("wait 2\npress RewardBtn\nwait-active AdSheet 1\nclose-ad\nexpect rewardsSeen = 1\n");
        Assert.Null(outcome.Message);
        // Shown at about 2 s and gone by itself some 5 s later. The expect right after close-ad
        // passes only because close-ad holds the script until then.
        Assert.InRange(outcome.World.Time.unscaledTime, 7f, 7.5f);
    }
}
