/*
 * Checks how horn and wiper zones pay or cost coins during a drive, how rain triggers switch the
 * weather, and how the accuracy gauge draws. BonusScene builds the horn and wiper parts on a
 * DrivingFixture, adds the wiper zone, begins the journey and waits for the green light. Tests
 * then drive or place the train by its z position and read the earnings from static GameManager
 * fields. Entering a zone sets a flag in Prefs, which a bonus or the end of the zone clears; coins
 * follow the popup after a tenth of a second.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Journey;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>
/// Horn and wiper bonus zones on the fixture's line (horn zone z 80 to 140, a wiper zone added at z 150 to 170),
/// with the driving screen's horn and wiper buttons, the coin popups, rain triggers and the accuracy gauge.
/// </summary>
public class BonusTests
{
    /// <summary>
    /// Lies behind the horn zone's end at 140, so the two zones do not overlap.
    /// </summary>
    const float WiperZoneStartZ = 150f, WiperZoneStopZ = 170f;

    sealed class BonusScene
    {
        /// <summary>
        /// The arrange callback runs after the standard parts exist but before Begin, so extra
        /// markers and triggers are in place when the journey starts. Without wiperPopup the
        /// wiper's popup stays null.
        /// </summary>
        public BonusScene(Action<DrivingFixture>? arrange = null, bool wiperPopup = true)
        {
            Fixture = new DrivingFixture();
            Horn = Fixture.World.Create("HornBonus").AddComponent<AccuracyPlus_HornBT>();
            Horn.Accuracy_Inc_Anim = Popup("CoinPopup");
            HornButton = UiKit.Button(Fixture.Canvas, "HornBtn", "HORN", UiKit.BottomRight, new Vector2(-420, 200), new Vector2(150, 150), Horn.HornPress_Acuuracy);

            // The wiper component sits on the picture itself because it swaps that Image's sprite.
            // No click handler is attached, so tests call BT_wiper directly.
            var wiperButton = UiKit.Picture(Fixture.Canvas, "WiperBtn", "wiper", Palette.Info, UiKit.BottomRight, new Vector2(-220, 200), new Vector2(150, 150));
            Wiper = wiperButton.gameObject.AddComponent<Wiper_On_Off>();
            // Index 0 is shown while the wipers rest and index 1 while they run.
            Wiper.wiper_Img = ["wiper_off", "wiper_on"];
            Wiper.Wiper1 = Blade("Blade1");
            Wiper.Wiper2 = Blade("Blade2");
            if (wiperPopup) Wiper.Bonus_Inc_Anim = Popup("WiperPopup");
            Fixture.Marker("WIPER_BONUS_START", WiperZoneStartZ);
            Fixture.Marker("WIPER_BONUS_STOP", WiperZoneStopZ);
            arrange?.Invoke(Fixture);
            Fixture.Begin();
            Fixture.UntilGreenLight();
        }

        public DrivingFixture Fixture { get; }
        public AccuracyPlus_HornBT Horn { get; }
        public Button HornButton { get; }
        public Wiper_On_Off Wiper { get; }
        public Text HornPopup => Horn.Accuracy_Inc_Anim!.GetComponent<Text>()!;

        public void PressHorn()
        {
            // A click at the button's centre reaches HornPress_Acuuracy through the UI; the frame
            // afterwards lets it take effect.
            Fixture.World.UI.ClickCentre(HornButton.gameObject);
            Fixture.Frames(1);
        }

        /// <summary>
        /// Puts the animation on the label's own object, which is why HornPopup can find the text
        /// through the animation.
        /// </summary>
        Animation Popup(string name)
        {
            var label = UiKit.Label(Fixture.Canvas, name, "", Palette.Figure, UiKit.Centre, new Vector2(0, 120), new Vector2(400, 80));
            var popup = label.gameObject.AddComponent<Animation>();
            popup.clip = new ScalePulse("pop", 0.6f, 1.4f);
            return popup;
        }

        Animation Blade(string name)
        {
            var blade = Fixture.World.Create(name).AddComponent<Animation>();
            blade.clip = new WiperSweep("sweep", 1f, Vector3.UnitZ, 80f);
            return blade;
        }
    }

    static int HornQuest => Prefs.GetInt(StoreKeys.Train(1, "_Quest_Horn"));

    [Fact]
    public void The_first_horn_press_in_a_horn_zone_credits_100_coins_a_tenth_of_a_second_later_and_the_rest_of_the_zone_earns_nothing()
    {
        var scene = new BonusScene();
        // Before the zone the horn gives neither a popup nor a quest count.
        scene.PressHorn();
        Assert.Equal("", scene.HornPopup.text);
        Assert.Equal(0, HornQuest);

        scene.Fixture.DriveTo(100f, 40);
        // Holds the train inside the zone, which runs from 80 to 140, while the delayed credit is
        // awaited.
        GameManager.speed = 0;
        // 1 means that the zone's bonus is still open. The first press clears it, so later presses
        // earn nothing and leaving the zone costs nothing.
        Assert.Equal(1, Prefs.GetInt("CROSSING_HORN"));
        scene.PressHorn();
        Assert.Equal(0, Prefs.GetInt("CROSSING_HORN"));
        Assert.Equal("COIN  +100", scene.HornPopup.text);
        Assert.True(scene.Horn.Accuracy_Inc_Anim!.isPlaying);
        Assert.Equal(1, HornQuest);
        // Popup and quest count come at once, but the coins only after the delay.
        Assert.Equal(0, GameManager.Lvl_Horn_Earn);
        scene.Fixture.RunFor(0.1f);
        Assert.Equal(100, GameManager.Lvl_Horn_Earn);

        scene.PressHorn();
        scene.Fixture.DriveTo(150f, 40);
        Assert.Equal(100, GameManager.Lvl_Horn_Earn);
        Assert.Equal(1, HornQuest);
        Assert.Equal("COIN  +100", scene.HornPopup.text);
    }

    [Fact]
    public void A_credit_pending_when_the_game_pauses_lands_a_tenth_of_a_second_of_play_after_it_resumes()
    {
        var scene = new BonusScene();
        scene.Fixture.DriveTo(100f, 40);
        GameManager.speed = 0;

        scene.PressHorn();
        scene.Fixture.Flow.buttonClicked("pauseBtn");
        // Two seconds are far longer than the delay, so a credit that ran on during the pause
        // would show here.
        scene.Fixture.RunFor(2f);
        Assert.Equal(0, GameManager.Lvl_Horn_Earn);

        scene.Fixture.Flow.buttonClicked("resumeBtn");
        // Slightly more than a tenth of a second; the further second below shows that the credit
        // is paid once only.
        scene.Fixture.RunFor(0.12f);
        Assert.Equal(100, GameManager.Lvl_Horn_Earn);
        scene.Fixture.RunFor(1f);
        Assert.Equal(100, GameManager.Lvl_Horn_Earn);
    }

    [Fact]
    public void Horn_zones_passed_without_the_horn_cost_100_coins_each_and_the_loss_enters_the_journeys_earning()
    {
        var scene = new BonusScene(f =>
        {
            // A second horn zone, placed after the wiper zone, so that two misses add up to -200.
            f.Marker("ACCU_BONUS_START", 172f);
            f.Marker("ACCU_BONUS_STOP", 178f);
        });
        Prefs.SetInt("LAST_FUEL_VALUE", 300);

        scene.Fixture.DriveTo(150f, 40);
        Assert.Equal("COIN  -100", scene.HornPopup.text);
        Assert.Equal(-100, GameManager.Lvl_Horn_Earn);
        scene.Fixture.DriveTo(182f, 40);
        Assert.Equal(-200, GameManager.Lvl_Horn_Earn);
        Assert.Equal(0, HornQuest);

        scene.Fixture.DriveUntil(() => GameManager.isGameOver, 40); // through the station without stopping
        // 300 from LAST_FUEL_VALUE, less 200 for two horn zones and 100 for the wiper zone, makes
        // 0.
        Assert.Equal(300 - 200 - 100, GameManager.Lvl_Total_Earning); // the wiper zone was missed too
    }

    /// <summary>
    /// The false case leaves the wiper popup out: the coins must be credited all the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wipers_running_before_a_wiper_zone_earn_its_bonus_on_the_first_frame_inside(bool popup)
    {
        var scene = new BonusScene(wiperPopup: popup);
        var image = scene.Wiper.GetComponent<Image>()!;
        scene.Fixture.Frames(1);
        Assert.Equal("wiper_off", image.sprite);

        // BT_wiper is a toggle: this call starts the wipers and the one further down stops them.
        scene.Wiper.BT_wiper();
        scene.Fixture.Frames(1);
        Assert.Equal(1, Wiper_On_Off.wiper_start);
        Assert.Equal("wiper_on", image.sprite);
        Assert.True(scene.Wiper.Wiper1!.isPlaying);
        Assert.True(scene.Wiper.Wiper2!.isPlaying);

        scene.Fixture.PlaceTrain(WiperZoneStartZ);
        scene.Fixture.Frames(2);
        // Already 0, because running wipers take the bonus as soon as the zone opens it.
        Assert.Equal(0, Prefs.GetInt("WIPER_ON_BONUS"));
        Assert.Equal(0, GameManager.Lvl_Wiper_Earn);
        if (popup) Assert.Equal("COIN  +100", scene.Wiper.Bonus_Inc_Anim!.GetComponent<Text>()!.text);
        scene.Fixture.RunFor(0.1f);
        Assert.Equal(100, GameManager.Lvl_Wiper_Earn);
        Assert.Equal(0, HornQuest);

        // Once the bonus is earned, switching off inside the zone brings no debit at its end, so
        // the earning stays at 100.
        scene.Wiper.BT_wiper();
        scene.Fixture.PlaceTrain(WiperZoneStopZ);
        scene.Fixture.Frames(3);
        Assert.False(scene.Wiper.Wiper1.isPlaying);
        Assert.Equal("wiper_off", image.sprite);
        Assert.Equal(100, GameManager.Lvl_Wiper_Earn);
    }

    [Fact]
    public void A_wiper_zone_passed_with_the_wipers_off_debits_100_coins_on_the_horn_popup()
    {
        var scene = new BonusScene();
        // Inside the zone with the wipers off, the flag stays at 1; still open at z 170, it turns
        // into the debit.
        scene.Fixture.DriveTo(WiperZoneStartZ + 5f, 40);
        Assert.Equal(1, Prefs.GetInt("WIPER_ON_BONUS"));

        scene.Fixture.DriveTo(WiperZoneStopZ + 5f, 40);

        Assert.Equal(0, Prefs.GetInt("WIPER_ON_BONUS"));
        // The horn zone missed on the way is booked in Lvl_Horn_Earn, so this figure holds the
        // wiper loss alone.
        Assert.Equal(-100, GameManager.Lvl_Wiper_Earn);
        Assert.Equal("COIN  -100", scene.HornPopup.text);
    }

    /// <summary>
    /// The numbers just outside the valid range of 1 to 4: the coins are still paid, but no train's
    /// quest counter may move.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_horn_credit_with_a_selected_train_outside_1_to_4_counts_no_quest(int train)
    {
        var scene = new BonusScene();
        Prefs.SetInt("SELECTED_TRAIN", train);
        scene.Fixture.DriveTo(100f, 40);

        scene.PressHorn();
        scene.Fixture.RunFor(0.1f);

        Assert.Equal(100, GameManager.Lvl_Horn_Earn);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(0, Prefs.GetInt(StoreKeys.Train(n, "_Quest_Horn"))));
    }

    /// <summary>
    /// The last row sets both flags, and then stopping wins.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void A_rain_trigger_starts_or_stops_the_rain_its_effects_and_its_sound(bool start, bool stop, bool raining)
    {
        // Both are assigned in the arrange callback, which the BonusScene constructor has run by
        // the time they are used.
        Sound_Manager sound = null!;
        GameObject rain = null!, effect = null!;
        var scene = new BonusScene(f =>
        {
            sound = Sound_Manager.Create(f.World);
            rain = f.World.Create("Rain");
            effect = f.World.Create("RainCloud");
            f.Journey.Rain_Effect_All_Object = [effect];
            var trigger = RainTrigger(f, 40f);
            (trigger.Rain_START, trigger.Rain_STOP, trigger.Rain_Particle_Obj) = (start, stop, rain);
        });
        // Begins in the opposite state, so the expected result can only come from a change made by
        // the trigger.
        rain.SetActive(!raining);
        effect.SetActive(!raining);
        if (!raining) sound.Rain_Sound!.Play();

        scene.Fixture.PlaceTrain(40f);
        scene.Fixture.Frames(3);

        Assert.Equal(raining, rain.activeSelf);
        Assert.Equal(raining, effect.activeSelf);
        Assert.Equal(raining, sound.Rain_Sound!.isPlaying);
    }

    [Fact]
    public void A_rain_trigger_without_its_rain_does_nothing_not_even_the_sound()
    {
        Sound_Manager sound = null!;
        var scene = new BonusScene(f =>
        {
            sound = Sound_Manager.Create(f.World);
            // Rain_Particle_Obj is left unset, and without it even the sound must not start.
            RainTrigger(f, 40f).Rain_START = true;
        });

        scene.Fixture.PlaceTrain(40f);
        scene.Fixture.Frames(3);

        Assert.False(sound.Rain_Sound!.isPlaying);
    }

    [Theory]
    [InlineData(0, "0%", 0f)]
    [InlineData(57, "57%", 0.57f)]
    [InlineData(100, "100%", 1f)]
    public void The_accuracy_gauge_shows_the_accuracy_as_text_and_as_a_fill(int accuracy, string text, float fill)
    {
        var fixture = new DrivingFixture();
        var gauge = fixture.World.Create("AccuracyGauge").AddComponent<Live_Accuracy_CHECK>();
        gauge.Accuracy_TXT = UiKit.Label(fixture.Canvas, "AccuracyLbl", "", Palette.Body, UiKit.Left, new Vector2(40, 0), new Vector2(200, 50));
        gauge.Accu_FillBar = UiKit.Picture(fixture.Canvas, "AccuracyBar", "Panel", Palette.Go, UiKit.Left, new Vector2(40, -60), new Vector2(200, 20));
        fixture.Begin();

        // Set after Begin, so the gauge has to pick it up during the next frame: 57 becomes 57%
        // and a fill of 0.57.
        GameManager.accuracy = accuracy;
        fixture.Frames(1);

        Assert.Equal(text, gauge.Accuracy_TXT.text);
        Assert.Equal(fill, gauge.Accu_FillBar.fillAmount, 3);
    }

    /// <summary>
    /// Builds a static trigger box that is 2 deep and centred on z, so one at 40 reaches from 39 to
    /// 41. The caller sets the start, stop and rain fields on the returned component.
    /// </summary>
    static Rain_StartStop RainTrigger(DrivingFixture fixture, float z)
    {
        var trigger = fixture.World.Create("RainTrigger");
        trigger.isStatic = true;
        trigger.transform.position = new Vector3(0f, 1f, z);
        var box = trigger.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 6f, 2f);
        box.isTrigger = true;
        return trigger.AddComponent<Rain_StartStop>();
    }
}
