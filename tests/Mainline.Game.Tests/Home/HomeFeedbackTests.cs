/*
 * Checks the feedback the home scene gives to presses and returns: coin bursts, alert and unlock
 * sounds, the depot train's motion, and panels that swell or shrink. Most of it unfolds over time,
 * so the tests press a button, run a counted number of frames at 60 to the second, and look at the
 * state before and after. Sounds are read from the fixture's recorded audio, which is cleared just
 * before the start under test so that earlier sounds don't count.
 */
using Mainline.Game.Audio;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

/// <summary>What the home screens play back to a player's presses: coin bursts where coins arrive, and the alert and unlock sounds.</summary>
public class HomeFeedbackTests
{
    /// <summary>
    /// Both sounds use the same clip, GameClips.Unlock, so the volume is what tells an alert from
    /// an unlock in the assertions below.
    /// </summary>
    const float AlertVolume = 0.6f, UnlockVolume = 1f;

    [Fact]
    public void Coins_burst_out_on_a_loan_a_daily_gift_and_a_wheel_prize()
    {
        var home = new HomeSceneFixture();
        // Has to be written before the start, because that is when the waiting gift opens its
        // panel.
        Prefs.SetString("ACCEPT_DAY", "");
        home.Start();
        home.Frames(1);
        Assert.False(home.Bursting("DailyCoinBurst"));
        home.Press("DailyClaimBtn");
        Assert.True(home.Bursting("DailyCoinBurst"));
        Assert.True(home.Shown("DailyCoinBurstCoin0"));
        home.Frames(80);
        Assert.False(home.Shown("DailyCoinBurstCoin0"));
        home.Frames(60);

        home.OpenGarage(0);
        home.Press("BorrowBtn");
        Assert.True(home.Bursting("LoanCoinBurst"));
        home.Press("GarageCloseBtn");

        home.Start();
        home.Press("HomeWheelBtn");
        home.Press("WheelSpinBtn");
        // The prize arrives between 360 and 430 frames after the spin, so the burst must be absent
        // at the first check and present at the second.
        home.Frames(60 * 6);
        Assert.False(home.Bursting("WheelCoinBurst"));
        home.Frames(60 * 1 + 10);
        Assert.True(home.Bursting("WheelCoinBurst"));
    }

    [Fact]
    public void An_alert_plays_the_alert_sound_as_it_opens()
    {
        var home = new HomeSceneFixture().Start();
        Prefs.SetInt("ROUTE_COMP_OR_NOT_CHK", 1);
        Prefs.SetInt("LAST_FUEL_VALUE", 300);
        home.Audio.Clear();
        home.Start();
        Assert.True(home.Shown("ReturnFuel"));
        // Comparing the whole list also proves that the clip was played just once.
        Assert.Equal([AlertVolume], home.PlayedAt(GameClips.Unlock));
    }

    /// <summary>
    /// The sound depends on whether the level reached is the newest one open. With UnlockedLevel at
    /// 3, arriving at level 3 plays it and arriving at level 2 does not. GameManager.levelNo is
    /// static, so the test sets it along with the stored values.
    /// </summary>
    [Fact]
    public void The_route_panel_after_a_journey_that_unlocked_a_level_plays_the_unlock_sound_once()
    {
        var home = new HomeSceneFixture().Start();
        Prefs.SetInt("UnlockedLevel", 3);
        // As the level-complete dialog's "next" leaves them.
        GameManager.levelNo = 3;
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", 3);
        Prefs.SetInt("NEXT_LVL_CLICK", 1);
        home.Audio.Clear();
        home.Start();
        Assert.True(home.Shown("RouteSelect"));
        Assert.Equal([UnlockVolume], home.PlayedAt(GameClips.Unlock));

        // A replayed journey's "next" lands on a level that was open already.
        GameManager.levelNo = 2;
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", 2);
        Prefs.SetInt("NEXT_LVL_CLICK", 1);
        home.Audio.Clear();
        home.Start();
        Assert.True(home.Shown("RouteSelect"));
        Assert.Empty(home.PlayedAt(GameClips.Unlock));
    }

    [Fact]
    public void The_depots_train_circles_its_loop_with_its_coaches_keeping_together()
    {
        var home = new HomeSceneFixture().Start();
        var engine = home.Object("LoopLocomotive").transform;
        var coach = home.Object("LoopCoach1").transform;
        var start = engine.position;
        float farthest = 0f;
        for (int second = 0; second < 40; second++)
        {
            home.Frames(60);
            farthest = MathF.Max(farthest, System.Numerics.Vector3.Distance(start, engine.position));
            // Straight-line distance, sampled once a second; the lower bound catches a coach
            // running into the engine, the upper one a coach left behind.
            Assert.InRange(System.Numerics.Vector3.Distance(engine.position, coach.position), 10f, 30f);
        }
        Assert.True(farthest > 60f, "the train went nowhere");
        // A loop is some 300 units; at its top speed of 17.5 a second it has been round and is on its way again.
        Assert.True(System.Numerics.Vector3.Distance(start, engine.position) < farthest);
    }

    /// <summary>
    /// Closing by button and by back key must give the same animation, hence two panels times two
    /// ways of closing.
    /// </summary>
    [Theory]
    [InlineData("SettingsBtn", "Settings", false)]
    [InlineData("HomeInfoBtn", "Info", false)]
    [InlineData("SettingsBtn", "Settings", true)]
    [InlineData("HomeInfoBtn", "Info", true)]
    public void The_settings_and_information_panels_shrink_away_as_they_close(string opener, string panel, bool backKey)
    {
        var home = new HomeSceneFixture().Start();
        home.Press(opener);
        home.Frames(30);
        if (backKey) home.Back();
        else home.Press(panel + "CloseBtn");
        // Closing does not hide the panel at once: it is still active here, smaller after 4 more
        // frames, and inactive after a further 20.
        Assert.True(home.Shown(panel), "it is still shrinking");
        home.Frames(4);
        Assert.True(home.Object(panel + "_Body").transform.localScale.X < 1f);
        home.Frames(20);
        Assert.False(home.Shown(panel));
        Assert.True(home.Shown("HomePanel"));
        // The back press that closed the panel must not also count as a request to leave the game.
        Assert.False(home.Shown("ExitPanel"));
    }

    [Fact]
    public void The_upgrade_screen_swells_in_each_time_it_opens()
    {
        var home = new HomeSceneFixture().Start();
        // Taken before the first opening, so both openings are judged on the same component; if it
        // played only once, the last check would fail.
        var swell = home.Object(Mainline.Game.Scenes.HomeUpgradePanel.Name + "_Body").GetComponent<Mainline.Engine.Rendering.Animation>()!;
        home.Press("HomeUpgradeBtn");
        home.Frames(30);
        home.Press("UpgradePanelCloseBtn");
        home.Frames(2);
        home.Press("HomeUpgradeBtn");
        Assert.True(swell.isPlaying);
    }
}
