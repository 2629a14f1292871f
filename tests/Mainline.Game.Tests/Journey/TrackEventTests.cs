/*
 * Places named markers on the line, brings the train or another named body onto them, and checks
 * what the track events change. Started builds the scene, TrainAt and BodyAt create the meeting,
 * and both run three frames so that the physics steps can report the contact. What happens depends
 * on the name of the marker and on the name of the visitor. Objects that an event acts on, such as
 * AI trains, hands or sounds, are added through the arrange callback before Begin, while markers
 * are added afterwards. Timed effects are then followed with RunFor.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Audio;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>The track event dispatcher on markers met by the fixture's train and by other bodies, through the physics steps.</summary>
public class TrackEventTests
{
    /// <summary>
    /// The callback runs between construction and Begin, so what it hangs on the journey is in
    /// place when the scene starts.
    /// </summary>
    static DrivingFixture Started(Action<DrivingFixture>? arrange = null)
    {
        var fixture = new DrivingFixture();
        arrange?.Invoke(fixture);
        fixture.Begin();
        return fixture;
    }

    /// <summary>The train is put at that point and the physics steps meet whatever stands there.</summary>
    static void TrainAt(DrivingFixture fixture, float z)
    {
        fixture.PlaceTrain(z);
        fixture.Frames(3);
    }

    /// <summary>A body of that name appears on the line at that point.</summary>
    static void BodyAt(DrivingFixture fixture, string name, float z)
    {
        // Only the name and a trigger box are given; the body has no train behaviour, so any
        // effect comes from its name.
        var body = fixture.World.Create(name);
        body.transform.position = new Vector3(0f, 1f, z);
        var box = body.AddComponent<BoxCollider>();
        box.size = new Vector3(2f);
        box.isTrigger = true;
        fixture.Frames(3);
    }

    [Theory]
    [InlineData("180", 180)]
    [InlineData("150", 150)]
    [InlineData("120", 120)]
    [InlineData("100", 100)]
    [InlineData("80", 80)]
    [InlineData("50", 50)]
    [InlineData("20", 20)]
    public void A_speed_sign_sets_the_upper_limit_and_leaves_the_lower_one(string sign, int limit)
    {
        var fixture = Started();
        // An arbitrary value that no sign sets, so a sign that touched the lower limit would show.
        GameManager.speedLimit_Min = 7;
        fixture.Marker(sign, 40f);

        TrainAt(fixture, 40f);

        Assert.Equal(limit, GameManager.speedLimit);
        Assert.Equal(7, GameManager.speedLimit_Min);
    }

    /// <summary>
    /// The failing cases differ by one thing each: letter case, a trailing space, or a visitor
    /// whose name merely contains "Train".
    /// </summary>
    [Theory]
    [InlineData("Complet", "Train", true)]
    [InlineData("complet", "Train", false)]
    [InlineData("Complet ", "Train", false)]
    [InlineData("Complet", "AITrain", false)]
    public void Marker_names_match_exactly_and_only_the_train_sets_them_off(string markerName, string visitor, bool completes)
    {
        var fixture = Started();
        fixture.Marker(markerName, 40f);

        // The fixture already has a train, so it is moved to the marker; any other visitor is
        // created there.
        if (visitor == TrainTrigger.Name) TrainAt(fixture, 40f);
        else BodyAt(fixture, visitor, 40f);

        Assert.Equal(completes, GameManager.isGameCompleted);
    }

    [Fact]
    public void A_GameOver_marker_ends_the_journey_without_an_earlier_reason_and_settles_the_money_once()
    {
        var fixture = Started();
        Purse.SetCoins(1000);
        Prefs.SetInt("LAST_FUEL_VALUE", 300);
        // A stale reason, which the marker must clear so that the dialog does not show it.
        GameManager.failReason = "Time Over";
        fixture.Marker("GameOver", 40f);
        fixture.Marker("GameOver", 60f);

        TrainAt(fixture, 40f);
        Assert.True(GameManager.isGameOver);
        Assert.True(fixture.GameOverDialog.activeSelf);
        Assert.Equal("", GameManager.failReason);
        // The 1000 coins and the saved 300 are added once. A second settlement at the next marker
        // would give 1600.
        Assert.Equal(1300, Prefs.GetInt("TOTAL_XP"));

        TrainAt(fixture, 60f);
        Assert.Equal(1300, Prefs.GetInt("TOTAL_XP"));
    }

    [Fact]
    public void Numbered_ai_markers_pick_the_current_ai_train_and_the_unnumbered_ones_address_it()
    {
        // Filled inside the callback, which needs the scene's world to create the bodies; the
        // empty array only satisfies the compiler until then.
        AITrainScript[] trains = [];
        var fixture = Started(f =>
        {
            var bodies = Enumerable.Range(0, TrackMarkers.NumberedAiTrains).Select(i => f.World.Create("AI" + i)).ToArray();
            trains = bodies.Select(b => b.AddComponent<AITrainScript>()).ToArray();
            f.Journey.totalAITrain = bodies;
        });
        // Started by hand, so that the stop marker has something to stop.
        trains[0].isAITrainStart = true;
        fixture.Marker("AITrainStart14", 30f);
        fixture.Marker("AITrainStop1", 40f);
        fixture.Marker("AITrainStart3", 50f);
        fixture.Marker("AITrainStop", 60f);
        fixture.Marker("AITrainStart", 70f);

        TrainAt(fixture, 30f);
        // Marker numbers count from 1 and the index from 0: marker 14 picks train 13, marker 1
        // picks train 0.
        Assert.Equal(13, fixture.Journey.aiIndex);
        Assert.True(trains[13].isAITrainStart);

        TrainAt(fixture, 40f);
        Assert.Equal(0, fixture.Journey.aiIndex);
        Assert.False(trains[0].isAITrainStart);
        // A numbered stop also hides the train, while the unnumbered stop below leaves its train
        // active.
        Assert.False(trains[0].gameObject.activeSelf);

        TrainAt(fixture, 50f);
        TrainAt(fixture, 60f);
        // The unnumbered marker does not change the index: it acts on train 2, chosen by
        // AITrainStart3.
        Assert.Equal(2, fixture.Journey.aiIndex);
        Assert.False(trains[2].isAITrainStart);
        Assert.True(trains[2].gameObject.activeSelf);

        TrainAt(fixture, 70f);
        Assert.True(trains[2].isAITrainStart);
    }

    [Fact]
    public void A_junction_marker_inverts_its_arming_flag_and_each_one_puts_the_lever_straight_ten_seconds_later()
    {
        var fixture = Started();
        fixture.Marker("SecondRight", 40f);
        fixture.Marker("SecondRight", 60f);

        TrainAt(fixture, 40f);
        Assert.True(fixture.Flow.isSecondRight);
        // The lever is turned by hand so that the later return to 0 can be seen.
        Prefs.SetInt("TURN_GEAR", 2);
        fixture.RunFor(5f);
        TrainAt(fixture, 60f);
        // The second marker of the same name flips the flag back off, and it leaves the lever
        // alone for now.
        Assert.False(fixture.Flow.isSecondRight);
        Assert.Equal(2, Prefs.GetInt("TURN_GEAR"));

        // Ten seconds after the first marker, but only five after the second, the first reset
        // arrives.
        fixture.RunFor(5f);
        Assert.Equal(0, Prefs.GetInt("TURN_GEAR"));
        // Turned again so that the second marker's own reset, five seconds later, can be told from
        // the first.
        Prefs.SetInt("TURN_GEAR", 1);
        fixture.RunFor(5f);
        Assert.Equal(0, Prefs.GetInt("TURN_GEAR"));
    }

    [Fact]
    public void Boat_and_plane_markers_toggle_their_vehicles()
    {
        AITrainScript boat = null!, plane = null!;
        var fixture = Started(f =>
        {
            boat = f.World.Create("Boat").AddComponent<AITrainScript>();
            plane = f.World.Create("Plane").AddComponent<AITrainScript>();
            f.Journey.boatObject = boat.gameObject;
            f.Journey.FlyingPlaneObj = plane.gameObject;
        });
        // Two markers of one name, because the same event must start the boat at the first and
        // stop it at the second.
        fixture.Marker("BoatStart", 30f);
        fixture.Marker("BoatStart", 50f);
        fixture.Marker("PlaneStart", 70f);

        TrainAt(fixture, 30f);
        Assert.True(boat.isAITrainStart);
        TrainAt(fixture, 50f);
        Assert.False(boat.isAITrainStart);
        TrainAt(fixture, 70f);
        Assert.True(plane.isAITrainStart);
    }

    [Theory]
    [InlineData("LeftHandOn", "LeftHandOff", true)]
    [InlineData("RightHandOn", "RightHandOff", false)]
    public void Hand_markers_start_the_blinking_hint_and_stop_it_hidden(string on, string off, bool left)
    {
        GameObject hand = null!;
        var fixture = Started(f =>
        {
            hand = f.World.Create("Hand");
            hand.SetActive(false);
            if (left) f.Journey.leftHandObject = hand;
            else f.Journey.rightHandObject = hand;
        });
        fixture.Marker(on, 40f);
        fixture.Marker(off, 60f);

        TrainAt(fixture, 40f);
        Assert.True(hand.activeSelf);
        // The hint blinks: hidden by 0.8 s and shown again by 1.3 s. The off marker is then met
        // while the hand is visible, so it must hide the hand itself.
        fixture.RunFor(0.8f);
        Assert.False(hand.activeSelf);
        fixture.RunFor(0.5f);
        Assert.True(hand.activeSelf);

        TrainAt(fixture, 60f);
        Assert.False(hand.activeSelf);
        // Longer than a whole blink, so a loop still running would have shown the hand again.
        fixture.RunFor(2f);
        Assert.False(hand.activeSelf);
    }

    [Fact]
    public void Station_sound_markers_stop_and_start_the_station_ambience()
    {
        Sound_Manager sound = null!;
        var fixture = Started(f => sound = Sound_Manager.Create(f.World));
        var ambience = sound.Station_Sou!;
        // The ambience plays from the start, so the off marker comes first on the line.
        Assert.True(ambience.isPlaying);
        fixture.Marker("STATION_SOUND_OFF", 40f);
        fixture.Marker("STATION_SOUND_ON", 60f);

        TrainAt(fixture, 40f);
        Assert.False(ambience.isPlaying);
        TrainAt(fixture, 60f);
        Assert.True(ambience.isPlaying);
    }

    /// <summary>
    /// The last two cases show that both names count: a coach meeting "Coach" is no crash, nor is a
    /// visitor named "Train" meeting "Train_body".
    /// </summary>
    [Theory]
    [InlineData("Train_body", "Engine_New", true)]
    [InlineData("Obstruct", "Engine_New", true)]
    [InlineData("Engin 2", "P_Couch_body", true)]
    [InlineData("Coach", "P_Couch_body", false)]
    [InlineData("Train_body", "Train", false)]
    public void The_locomotive_or_a_coach_running_into_a_body_is_a_train_crash(string bodyName, string visitor, bool crash)
    {
        var fixture = Started();
        fixture.Marker(bodyName, 40f);

        BodyAt(fixture, visitor, 40f);

        Assert.Equal(crash, GameManager.isGameOver);
        Assert.Equal(crash ? 1 : 0, fixture.Blasts.Count);
        Assert.Equal(crash ? "Train Crash" : "", GameManager.failReason);
        // The flag, the blast and the reason are there at once; the dialog is checked only after a
        // little over a second.
        fixture.RunFor(1.1f);
        Assert.Equal(crash, fixture.GameOverDialog.activeSelf);
    }

    [Fact]
    public void Two_horn_zone_starts_two_seconds_apart_keep_the_horn_button_pulsing_until_four_seconds_after_the_second()
    {
        Scalling pulse = null!;
        var fixture = Started(f =>
        {
            var button = UiKit.Button(f.Canvas, "HornBtn", "HORN", UiKit.BottomRight, new Vector2(-200, 200), new Vector2(150, 150), () => { });
            pulse = button.gameObject.AddComponent<Scalling>();
            // Switched off first, so that finding it enabled proves the marker did it.
            pulse.enabled = false;
        });
        fixture.Marker("ACCU_BONUS_START", 40f);
        fixture.Marker("ACCU_BONUS_START", 60f);

        TrainAt(fixture, 40f);
        Assert.True(pulse.enabled);
        Assert.Equal(1, Prefs.GetInt("CROSSING_HORN"));
        fixture.RunFor(2f);
        TrainAt(fixture, 60f);
        // More than 5.5 s after the first start, whose own four seconds are over, but only about
        // 3.5 s after the second. The first expiry must not end the pulse.
        fixture.RunFor(3.5f);
        Assert.True(pulse.enabled);

        // Forces a scale other than 1, so that the reset to normal size at the end can be seen.
        pulse.transform.localScale = new Vector3(1.2f);
        fixture.RunFor(0.6f);
        Assert.False(pulse.enabled);
        Assert.Equal(Vector3.One, pulse.transform.localScale);
    }
}
