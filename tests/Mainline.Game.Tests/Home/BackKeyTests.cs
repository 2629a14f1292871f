/*
 * Follows the back key through the home panels: which dialog a press opens or closes, and when the
 * rate prompt takes the place of the exit question. HomePanelsFixture supplies the panels, key
 * presses and a shell that records opened pages and the clipboard. The outcome depends on stored
 * values, so the tests change "backclick" and "FirstTime_Inventory_Demo" between presses to reach
 * a given state.
 */
using Mainline.Engine.Services;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public sealed class BackKeyTests
{
    [Fact]
    public void On_the_home_panel_back_asks_to_exit_twice_then_offers_the_rate_prompt()
    {
        var panels = new HomePanelsFixture().Start();
        panels.Back();
        Assert.True(panels.Shown("ExitPanel"));
        panels.Press("ExitNoBtn");
        Assert.False(panels.Shown("ExitPanel"));

        panels.Back();
        Assert.True(panels.Shown("ExitPanel"));
        panels.Press("ExitNoBtn");

        // The third press brings the rate prompt instead of the exit question, and the fourth goes
        // back to asking about the exit.
        panels.Back();
        Assert.False(panels.Shown("ExitPanel"));
        Assert.True(panels.Shown("RatePanel"));
        panels.Press("RateLaterBtn");
        Assert.False(panels.Shown("RatePanel"));

        panels.Back();
        Assert.True(panels.Shown("ExitPanel"));
        Assert.False(panels.World.QuitRequested);
        panels.Press("ExitYesBtn");
        Assert.True(panels.World.QuitRequested);
    }

    [Fact]
    public void Once_rated_back_always_asks_to_exit()
    {
        var panels = new HomePanelsFixture().Start();
        // Setting the stored count to 3 makes the very next press show the rate prompt, without
        // going through the earlier ones.
        Prefs.SetInt("backclick", 3);
        panels.Back();
        panels.Press("RateNowBtn");
        Assert.Equal(1, Prefs.GetInt("RATE_CLICK"));
        Assert.Equal([GameManager.gameURL], panels.Shell.OpenedUrls);
        Assert.False(panels.Shown("RatePanel"));
        // Four presses outlast the three it took to reach the prompt in an unrated game, so a
        // prompt that still came round would show up here.
        for (int press = 0; press < 4; press++)
        {
            panels.Back();
            Assert.True(panels.Shown("ExitPanel"));
            panels.Press("ExitNoBtn");
        }
    }

    [Fact]
    public void Back_closes_the_open_dialog_once_the_garage_tutorial_is_over()
    {
        var panels = new HomePanelsFixture().Start();
        panels.Show("SettingsPanel");
        panels.Back();
        // Until the tutorial value reaches 100, back leaves the dialog open.
        Assert.True(panels.Shown("SettingsPanel"));

        Prefs.SetInt("FirstTime_Inventory_Demo", 100);
        panels.Back();
        Assert.False(panels.Shown("SettingsPanel"));
        // One press does one thing: it closes the dialog and does not go on to ask about the exit.
        Assert.False(panels.Shown("ExitPanel"));

        panels.Home.SetActive(false);
        panels.Show("UpgradePanel");
        panels.Back();
        Assert.False(panels.Shown("UpgradePanel"));
        // With the home panel hidden and no dialog left, back has nothing to act on and must not
        // offer the exit.
        panels.Back();
        Assert.False(panels.Shown("ExitPanel"));
    }

    [Fact]
    public void Sharing_copies_the_store_text_and_more_games_opens_the_developer_page()
    {
        var panels = new HomePanelsFixture().Start();
        var share = panels.Object("RatePanel").GetComponent<RateUS_Share>()!;
        share.User_Share_TextURL();
        Assert.Equal("Download Mainline from https://store.mainline.dev/store/apps/details?id=dev.mainline.game&hl=en", panels.Shell.Clipboard);
        Assert.Equal(ShareService.CopiedNotice, panels.World.Toasts.Current);
        share.User_MoreGame_Click();
        // The list holds just the developer page, so sharing copied its text without opening
        // anything.
        Assert.Equal(["https://store.mainline.dev/store/apps/developer?id=Mainline%20Games"], panels.Shell.OpenedUrls);
    }
}
