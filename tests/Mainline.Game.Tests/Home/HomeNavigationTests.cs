/*
 * Checks how a player moves between the home scene's panels: which buttons exist, what the back
 * key closes and in what order, and how the wheel, the daily gift and the settings open, pay and
 * close. Each test starts a HomeSceneFixture, presses buttons by object name and then asks which
 * panels are shown. The back key takes off one layer per press, topmost first, and offers the exit
 * confirmation only when the home panel is left with nothing over it.
 */
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class HomeNavigationTests
{
    /// <summary>
    /// These names are looked up as plain strings, so renaming an object in the scene breaks its
    /// callers without a compile error; this list turns that into a failing test.
    /// </summary>
    static readonly string[] PressedByName =
    [
        "HomePlayBtn", "RouteNextBtn", "TrainNextBtn", "TrainPrevBtn", "TrainBuyBtn", "TrainBuyYesBtn", "CoachAddBtn", "CoachBuyYesBtn",
        "RepairBtn", "WashBtn", "BorrowBtn", "GaragePlayBtn", "FuelYesBtn", "ForceBuyOkBtn", "HomeWheelBtn", "WheelSpinBtn", "DailyClaimBtn",
        "SettingsBtn", "SoundBtn", "MusicBtn", "HomeUpgradeBtn", "HomeQuestBtn", "TrainBuyCloseBtn", "CoachPanelCloseBtn", "CoachBuyCloseBtn",
        "FuelCloseBtn", "ForceBuyCloseBtn", "WheelCloseBtn", "DailyRewardCloseBtn", "SettingsCloseBtn", "InfoCloseBtn", "GarageCloseBtn",
        "LevelSelectCloseBtn", "RouteSelectCloseBtn", "BallPlayBtn", "BallCloseBtn",
    ];

    [Fact]
    public void Every_button_automation_presses_is_there_once()
    {
        var home = new HomeSceneFixture().Start();
        // Adds the numbered buttons, LevelBtn0 to LevelBtn9 and RouteBtn0 to RouteBtn11.
        var names = PressedByName.Concat(Enumerable.Range(0, 10).Select(i => "LevelBtn" + i)).Concat(Enumerable.Range(0, 12).Select(i => "RouteBtn" + i));
        foreach (var name in names)
        {
            // Inactive objects are included because many of these buttons sit in panels that are
            // closed after the start. Exactly one match is required, since a second object of the
            // same name would make a lookup by name ambiguous.
            var found = home.World.FindAll(name, includeInactive: true);
            Assert.True(found.Count == 1, $"'{name}' is there {found.Count} times");
            Assert.NotNull(found[0].GetComponent<Mainline.Engine.UI.Button>());
        }
    }

    /// <summary>
    /// Seven presses walk the full stack: coach confirmation, coach panel, garage, route panel,
    /// level panel, home panel, exit confirmation. After each one the layer below must be showing,
    /// so a press that closed two layers would be caught.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_garages_dialogs_then_steps_back_to_the_home_panel()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        home.Press("CoachPanelBtn");
        home.Press("CoachAddBtn");

        home.Back();
        Assert.False(home.Shown("CoachBuy"));
        Assert.True(home.Shown("CoachPanel"));
        home.Back();
        Assert.False(home.Shown("CoachPanel"));
        Assert.True(home.Shown("Garage"));
        home.Back();
        Assert.True(home.Shown("RouteSelect"));
        home.Back();
        Assert.True(home.Shown("LevelSelect"));
        home.Back();
        Assert.True(home.Shown("HomePanel"));
        // Arriving at the home panel uses up the press; it takes another to bring up the exit
        // confirmation.
        Assert.False(home.Shown("ExitPanel"));

        home.Back();
        Assert.True(home.Shown("ExitPanel"));
    }

    [Fact]
    public void A_notice_of_the_home_back_key_takes_the_press_alone()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        // With no coins the add button raises the shortage notice over the coach panel, giving two
        // layers for one back press.
        HomeSceneFixture.Coins = 0;
        home.Press("CoachPanelBtn");
        home.Press("CoachAddBtn");
        Assert.True(home.Shown("CoinsShort"));

        home.Back();
        Assert.False(home.Shown("CoinsShort"));
        Assert.True(home.Shown("CoachPanel"));
    }

    [Fact]
    public void A_panel_over_the_screens_brings_its_screen_back_when_it_closes()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("HomeUpgradeBtn");
        Assert.True(home.Shown("UpgradePanel"));
        // The upgrade screen hides the home panel while it is up, so closing it has to bring the
        // home panel back or the player is left with an empty screen.
        Assert.False(home.Shown("HomePanel"));
        home.Press("UpgradePanelCloseBtn");
        home.Frames(1);
        Assert.True(home.Shown("HomePanel"));

        home.Press("HomeWheelBtn");
        Assert.True(home.Shown("Wheel"));
        home.Back();
        Assert.False(home.Shown("Wheel"));
        Assert.True(home.Shown("HomePanel"));
    }

    [Fact]
    public void The_lucky_wheel_spends_a_spin_and_pays_its_sector()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("HomeWheelBtn");
        Assert.Equal("Free Spin - 3", home.Text("TOTAL_SPIN_TXT"));
        home.Press("WheelSpinBtn");
        // The spin is taken when the button is pressed, 3 to 2, not when the prize is paid.
        Assert.Equal(2, Prefs.GetInt("TOTAL_SPIN"));
        // Blocked while the wheel turns, so a second press can't spend another spin.
        Assert.False(home.Pressable("WheelSpinBtn"));

        // 420 frames bring the wheel to the end of its turn; the panel is then closed and 120 more
        // frames let the payment finish without it.
        home.Frames(60 * 7);
        home.Press("WheelCloseBtn");
        home.Frames(60 * 2);
        // Only a gain is checked, as the amount depends on the sector.
        Assert.True(HomeSceneFixture.Coins > 10000, "a prize still being paid when the wheel closes is paid");
        home.Press("HomeWheelBtn");
        Assert.True(home.Pressable("WheelSpinBtn"));
    }

    [Fact]
    public void The_daily_gift_opens_with_the_garage_when_it_is_waiting_and_pays_once()
    {
        var home = new HomeSceneFixture();
        Prefs.SetString("ACCEPT_DAY", "");
        home.Start();
        home.Frames(1);
        Assert.True(home.Shown("DailyReward"));
        // The close button stays hidden until the gift is claimed, then appears in time for the
        // press below.
        Assert.False(home.Shown("DailyRewardCloseBtn"));

        home.Press("DailyClaimBtn");
        // The gift is 500 coins on top of the opening 10000.
        Assert.Equal(10500, HomeSceneFixture.Coins);
        Assert.False(home.Shown("DailyClaimBtn"));
        home.Press("DailyRewardCloseBtn");
        Assert.False(home.Shown("DailyReward"));

        // A new start after the claim must not offer the gift again.
        home.Start();
        Assert.False(home.Shown("DailyReward"));
    }

    /// <summary>
    /// The back key works even while the close button is hidden, and dismissing the gift does not
    /// use it up: the home panel's button opens it again and the claim still pays 500.
    /// </summary>
    [Fact]
    public void Back_closes_the_daily_gift_and_a_gift_not_claimed_stays_waiting()
    {
        var home = new HomeSceneFixture();
        Prefs.SetString("ACCEPT_DAY", "");
        home.Start();
        home.Frames(1);
        Assert.True(home.Shown("DailyReward"));
        home.Back();
        Assert.False(home.Shown("DailyReward"));
        Assert.False(home.Shown("ExitPanel"));

        home.Press("HomeDailyBtn");
        Assert.True(home.Shown("DailyReward"));
        home.Press("DailyClaimBtn");
        Assert.Equal(10500, HomeSceneFixture.Coins);
    }

    [Fact]
    public void The_settings_switch_sound_and_music_through_the_flow_controller()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("SettingsBtn");
        Assert.True(home.Shown("Settings"));

        home.Press("SoundBtn");
        home.Press("MusicBtn");
        // A stored 1 means off: one press each takes both from on to off, and the sprites must
        // change with them.
        Assert.Equal((1, 1), (Prefs.GetInt("SoundOnOff"), Prefs.GetInt("MusicOnOff")));
        Assert.Equal("SoundOff", home.Object("SoundBtn").GetComponent<Mainline.Engine.UI.Image>()!.sprite);
        Assert.Equal("MusicOff", home.Object("MusicBtn").GetComponent<Mainline.Engine.UI.Image>()!.sprite);

        home.Back();
        // The dialog shrinks before it is hidden, so it needs these frames to be gone.
        home.Frames(30);
        Assert.False(home.Shown("Settings"));
    }
}
