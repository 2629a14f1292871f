/*
 * Drives the journey controller through a DrivingFixture scene without a screen and checks what
 * the labels, lamp, cameras and dialogs show, along with the values left in Prefs and the static
 * GameManager. Each test builds a scene, plants its starting values while nothing has run yet, and
 * calls Begin for the first frame. Simulated time then moves only as the test steps it, so the
 * waits sit just before or just after the moment being checked. Values planted after Begin would
 * come too late for the scene start to read them.
 */
using Mainline.Game.Motion;
using System.Numerics;
using Mainline.Engine.UI;
using Mainline.Game.Journey;
using Mainline.Game.Scenery;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>The journey controller on the small driving scene: start, lights, countdown and the markers' calls.</summary>
public class ControllerTests
{
    /// <summary>
    /// The label colour is compared for equality with no tolerance, so these components must match
    /// the controller's own warning colour exactly.
    /// </summary>
    static readonly Color Warning = new(1f, 0.1411f, 0f, 1f);

    /// <summary>
    /// The label is read after a single frame, so the text must be written at scene start and not
    /// by the first tick. The texts are minutes and seconds: level 1 has 85 seconds, shown as
    /// "01:25".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "00:55")]
    [InlineData(1, 1, "01:25")]
    [InlineData(8, 0, "01:06")]
    [InlineData(9, 0, "01:03")]
    public void Each_level_starts_with_its_own_countdown_shown(int level, int startStop, string shown)
    {
        var scene = new DrivingFixture(level, startStop);
        scene.Begin();

        Assert.Equal(shown, scene.TimerLabel.text);
    }

    [Fact]
    public void A_journey_outside_the_level_catalogue_keeps_the_countdown_its_scene_configures()
    {
        var scene = new DrivingFixture(level: 40);
        // Set before Begin, since the point is that scene start leaves it alone for level 40. 125
        // seconds is 2 × 60 + 5, hence "02:05".
        scene.Journey.timer = 125;
        scene.Begin();

        Assert.Equal(125, scene.Journey.timer);
        Assert.Equal("02:05", scene.TimerLabel.text);
    }

    [Fact]
    public void The_countdown_runs_from_the_green_light_turns_red_under_16_seconds_and_ends_the_journey_with_Time_Over()
    {
        var scene = new DrivingFixture(level: 0);
        // A locomotive that stands still reaches no marker or station, so the countdown alone can
        // end this journey.
        scene.Locomotive.enabled = false;
        scene.Begin();
        // Still inside the five seconds of red light, so no second may have been taken off yet.
        scene.RunFor(4.9f);
        Assert.Equal("00:55", scene.TimerLabel.text);

        // The 0.2 s crosses the green light at five seconds and the 39 s then take 55 down to 16,
        // the last value still shown in white.
        scene.RunFor(0.2f + 39f);
        Assert.Equal("00:16", scene.TimerLabel.text);
        Assert.Equal(Color.white, scene.TimerLabel.color);
        scene.RunFor(1f);
        Assert.Equal("00:15", scene.TimerLabel.text);
        Assert.Equal(Warning, scene.TimerLabel.color);
        Assert.False(scene.GameOverDialog.activeSelf);

        // Fifteen more ticks take 15 to 0, which must raise the game over flag and open the dialog
        // with its reason.
        scene.RunFor(15f);
        Assert.Equal("00:00", scene.TimerLabel.text);
        Assert.True(GameManager.isGameOver);
        Assert.True(scene.GameOverDialog.activeSelf);
        Assert.Equal("Time Over", scene.FailReasonLabel.text);
        // The time driven is added up under the selected train's key: the whole 55 seconds of
        // level 0 have been used.
        Assert.Equal(55, Prefs.GetInt("TRAIN_1_Quest_Total_Drive_sec"));

        // More time after the end must not push the countdown below zero.
        scene.RunFor(3f);
        Assert.Equal("00:00", scene.TimerLabel.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scene_start_clears_the_branches_taken_and_presets_the_turns_behind_the_start(bool firstRight)
    {
        var scene = new DrivingFixture(level: 2, startStop: 0);
        scene.Journey.Start_Turns = firstRight ? TurnFlags.R1 : TurnFlags.None;
        // Leftovers of an earlier journey, in Prefs here and in the static flags below. Without
        // them the checks for cleared values would pass even if scene start did nothing.
        foreach (var key in new[] { "FIRST_LT", "SECOND_RT", "THIRD_LT", "FORTH_RT", "FORTH_LT" }) Prefs.SetInt(key, 1);
        GameManager.isSecondLeftTurn = GameManager.isFourthLeftTurn = true;
        scene.Begin();

        // R1 in Start_Turns must come back both as a flag and as a pref of 1; with None both are
        // cleared.
        Assert.Equal(firstRight, GameManager.isFirstRightTurn);
        Assert.Equal(firstRight ? 1 : 0, Prefs.GetInt("FIRST_RT"));
        Assert.False(GameManager.isFirstLeftTurn || GameManager.isSecondRightTurn || GameManager.isSecondLeftTurn || GameManager.isThridRightTurn
            || GameManager.isThirdLeftTurn || GameManager.isFourthRightTurn || GameManager.isFourthLeftTurn);
        Assert.All(new[] { "FIRST_LT", "SECOND_RT", "THIRD_LT", "FORTH_RT", "FORTH_LT" }, key => Assert.Equal(0, Prefs.GetInt(key)));
    }

    [Fact]
    public void Scene_start_resets_the_journey_values()
    {
        var scene = new DrivingFixture();
        GameManager.isGameCompleted = true;
        GameManager.speedLimit_Min = 40;
        // Every value is made non-zero first, so the zeros found later can only come from the
        // scene start.
        GameManager.Lvl_XP = GameManager.Lvl_Acc_Earn = GameManager.Lvl_Horn_Earn = GameManager.Lvl_Total_Earning = GameManager.Lvl_Wiper_Earn = 300;
        Prefs.SetInt("CROSSING_HORN", 1);
        Prefs.SetInt("WIPER_ON_BONUS", 1);
        // Written after the constructor, which stores 12 under the same key. The speed expected
        // below, 0.05, equals 1 / 20.
        Prefs.SetInt(StoreKeys.Train(1, "_CONTROL"), 20);
        var rain = scene.World.Create("Rain");
        scene.Journey.Rain_Effect_All_Object = [rain];
        scene.Begin();

        Assert.False(GameManager.isGameCompleted);
        Assert.Equal(0, GameManager.speedLimit_Min);
        // One sum covers five values: 300 left in just one of them would make it fail.
        Assert.Equal(0, GameManager.Lvl_XP + GameManager.Lvl_Acc_Earn + GameManager.Lvl_Horn_Earn + GameManager.Lvl_Total_Earning + GameManager.Lvl_Wiper_Earn);
        Assert.Equal(0, Prefs.GetInt("CROSSING_HORN") + Prefs.GetInt("WIPER_ON_BONUS"));
        Assert.False(rain.activeSelf);
        Assert.Equal(0.05f, scene.Journey.Accelerator_speed, 5);
        Assert.False(scene.Journey.continuePanel!.activeSelf);
        // The static instance must point at this scene's controller, not at one from an earlier
        // scene.
        Assert.Same(scene.Journey, GamePlayManager.instance);
    }

    /// <summary>
    /// Both rows store the same saved values. A start at stop 0 ignores them and gets accuracy 100
    /// and AI train 0; a start at stop 1 takes 73 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(1, 73, 4)]
    public void A_journey_from_a_saved_stop_takes_its_accuracy_camera_and_AI_train(int startStop, int accuracy, int aiIndex)
    {
        var scene = new DrivingFixture(level: startStop, startStop: startStop);
        Prefs.SetInt("SAVE_LAST_Accuracy", 73);
        Prefs.SetInt("SAVE_LAST_AI_TRAIN_RUN", 4);
        scene.Begin();

        Assert.Equal(accuracy, GameManager.accuracy);
        Assert.Equal(aiIndex, scene.Journey.aiIndex);
        Assert.True(scene.Journey.cameraObject[startStop]!.gameObject.activeSelf);
        // Exactly one station camera may be on, so the check also fails if a second one stays
        // active beside the right one.
        Assert.Single(scene.Journey.cameraObject, camera => camera!.gameObject.activeSelf);
    }

    [Fact]
    public void The_red_light_holds_the_train_for_five_seconds_then_the_green_light_sends_it_off()
    {
        var scene = new DrivingFixture();
        var figure = scene.World.Create("Figure").AddComponent<Look_Character>();
        scene.Journey.L_Character = [figure];
        scene.Begin();

        Assert.Equal("PICK UP THE PASSENGERS", GameManager.msgDisplay);
        Assert.Equal("PICK UP THE PASSENGERS", scene.BannerLabel.text);
        Assert.True(scene.Banner.activeSelf);
        Assert.True(scene.Journey.waitingObject!.activeSelf);
        Assert.Equal("lamp-red", scene.Journey.signalImg!.sprite);
        Assert.True(scene.Journey.signalImg.enabled && scene.Journey.signalImg_BG_OBJ!.activeSelf);
        Assert.False(scene.Journey.All_Camera_Obj!.activeSelf);
        // During the red light the figures look at the station camera of the start stop; the green
        // light must turn them to the train camera, as checked further down.
        Assert.Same(scene.Journey.cameraObject[0]!.transform, figure.target);

        scene.UntilGreenLight();
        Assert.Equal("HAPPY JOURNEY", scene.BannerLabel.text);
        Assert.Equal("lamp-green", scene.Journey.signalImg.sprite);
        Assert.True(scene.Flow.hornSound!.isPlaying);
        Assert.True(scene.Journey.Train_Slider_Tutorial_Obj!.activeSelf);
        Assert.False(scene.Journey.waitingObject.activeSelf);
        Assert.All(scene.Journey.cameraObject, camera => Assert.False(camera!.gameObject.activeSelf));
        Assert.True(scene.Journey.All_Camera_Obj.activeSelf);
        Assert.True(scene.Flow.variousTrainCamera[0]!.gameObject.activeSelf);
        Assert.Same(scene.Flow.variousTrainCamera[0]!.transform, figure.target);
        // Just past the green light no second has been counted yet, so the full time is still
        // there.
        Assert.Equal(55, scene.Journey.secTimer);

        // The banner and the lamp with its backdrop hide themselves within three seconds of the
        // green light.
        scene.RunFor(3f);
        Assert.False(scene.Banner.activeSelf);
        Assert.False(scene.Journey.signalImg.enabled);
        Assert.False(scene.Journey.signalImg_BG_OBJ.activeSelf);
    }

    [Fact]
    public void With_sound_off_the_green_light_is_silent()
    {
        var scene = new DrivingFixture();
        // The argument 1 switches sound off, and it has to be set before the horn's moment comes.
        GameManager.setSoundOnOff(1);
        scene.Begin();
        scene.UntilGreenLight();

        Assert.False(scene.Flow.hornSound!.isPlaying);
        // Shows that the green light did come, so the silent horn is not just a start that never
        // happened.
        Assert.Equal("HAPPY JOURNEY", GameManager.msgDisplay);
    }

    [Fact]
    public void Scene_start_shows_only_the_journeys_two_station_models_and_gathers_the_figures()
    {
        var scene = new DrivingFixture(level: 1, startStop: 1);
        var models = Enumerable.Range(0, 5).Select(i => scene.World.Create("StationModel" + i)).ToArray();
        scene.Journey.PNG_Station_Obj = models;
        // The figures are not handed to the controller; scene start has to find them, and the
        // comparison also fixes their order.
        var figures = Enumerable.Range(0, 2).Select(i => scene.World.Create("Figure" + i).AddComponent<Look_Character>()).ToArray();
        scene.Begin();

        // From stop 1 the models of stops 1 and 2 stay on, the two ends of this leg, and the other
        // three go off.
        Assert.Equal([false, true, true, false, false], models.Select(m => m.activeSelf));
        Assert.Equal(figures, scene.Journey.L_Character);
    }

    [Fact]
    public void AI_train_calls_start_stop_and_release_the_signal_and_the_numbered_calls_pick_the_train()
    {
        var scene = new DrivingFixture();
        scene.Begin();
        var journey = scene.Journey;

        journey.aiTrainTravels(1);
        Assert.True(scene.AiTrain.isAITrainStart);
        journey.aiTrainTravels(2);
        Assert.False(scene.AiTrain.isAITrainStart);
        // A code without a meaning, here 7, must leave the AI train as it was.
        journey.aiTrainTravels(7);
        Assert.False(scene.AiTrain.isAITrainStart);

        // The opening red light uses the same lamp picture, so it has to be over before call 3
        // shows the released signal on it.
        scene.RunFor(6f);
        journey.aiTrainTravels(3);
        Assert.True(scene.GreenLamp.activeSelf);
        Assert.Equal("lamp-green", journey.signalImg!.sprite);
        Assert.True(journey.signalImg.enabled && journey.signalImg_BG_OBJ!.activeSelf);
        scene.RunFor(3.05f);
        Assert.False(journey.signalImg.enabled || journey.signalImg_BG_OBJ.activeSelf);

        journey.aiTrainTravels2(1, 0);
        Assert.True(scene.AiTrain.isAITrainStart);
        // Unlike the plain stop call, stopping by number also switches the AI train's object off.
        journey.aiTrainTravels2(2, 0);
        Assert.False(scene.AiTrain.isAITrainStart);
        Assert.False(scene.AiTrain.gameObject.activeSelf);

        // The fixture has a single AI train, so number 13 has no object behind it; the number must
        // still be stored and the call must not throw.
        journey.aiTrainTravels2(1, 13);
        Assert.Equal(13, journey.aiIndex);
    }

    [Fact]
    public void A_crash_stops_everything_at_once_and_opens_the_game_over_a_second_later()
    {
        var scene = new DrivingFixture();
        scene.Begin();
        scene.UntilGreenLight();
        // Away from the start, so a blast left at the line's beginning would not match the point
        // that rides on the train.
        scene.PlaceTrain(60f);

        scene.Journey.trainAccedent();
        Assert.True(GameManager.isGameOver);
        var blast = Assert.Single(scene.Blasts);
        Assert.Equal(scene.Journey.cylenderObject!.transform.position, blast.transform.position);
        Assert.True(scene.Flow.trainBlastSound!.isPlaying);
        // The 0.9 s and the further 0.2 s bracket the one-second delay before the dialog opens.
        scene.RunFor(0.9f);
        Assert.False(scene.GameOverDialog.activeSelf);

        scene.RunFor(0.2f);
        Assert.True(scene.GameOverDialog.activeSelf);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void The_hand_hints_blink_until_cancelled()
    {
        var scene = new DrivingFixture();
        var hand = scene.Journey.rightHandObject = scene.World.Create("RightHand");
        hand.SetActive(false);
        scene.Begin();

        scene.Journey.RightHandHintOn();
        Assert.True(hand.activeSelf);
        // The hand is off 0.8 s after the call and on again at 1.3 s, which shows a repeating
        // blink and not a single flash.
        scene.RunFor(0.8f);
        Assert.False(hand.activeSelf);
        scene.RunFor(0.5f);
        Assert.True(hand.activeSelf);

        scene.Journey.RightHandHintOff();
        Assert.False(hand.activeSelf);
        // Longer than the on-off-on round seen above, so a blink still scheduled would have shown
        // the hand again by now.
        scene.RunFor(2f);
        Assert.False(hand.activeSelf);
    }

    [Fact]
    public void A_figure_turns_about_the_vertical_axis_to_face_its_target()
    {
        var scene = new DrivingFixture();
        var figure = scene.World.Create("Figure").AddComponent<Look_Character>();
        // The tilt of 10 degrees must survive the turn, which shows that only the vertical axis is
        // touched.
        figure.transform.eulerAngles = new Vector3(10f, 0f, 0f);
        figure.target = scene.World.Create("Target").transform;
        // Straight along +X for a figure that faces +Z, so the turn is 90 degrees; the height of 7
        // must not add any tilt.
        figure.target.position = new Vector3(5f, 7f, 0f);
        scene.Begin();

        Assert.Equal(90f, figure.transform.eulerAngles.Y, 2);
        Assert.Equal(10f, figure.transform.eulerAngles.X, 2);
    }
}
