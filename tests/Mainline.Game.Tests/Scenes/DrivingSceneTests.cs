/*
 * Plays the driving scene headlessly and checks what a player would see and press. DrivingRun
 * boots a host, goes through the home scene so that the starting state gets written, loads one
 * level and then offers presses, throttle moves and waits in game time. DrivingSceneTests builds a
 * fresh run in its tests and reads the outcome from the run's World, from Prefs and from static
 * members such as GameManager.speed. That static state is shared by the whole process, which is
 * why a run begins by resetting it. Tests that drive call UntilGreenLight before they touch the
 * throttle.
 */
using Pilot = Mainline.Game.Autopilot.Autopilot;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tutorials;

namespace Mainline.Game.Tests.Scenes;

/// <summary>
/// A journey as a player starts it, from a fresh store: the home scene's garage writes the first-run economy,
/// the level is selected and the start stop written as the garage's play does, and "Loading" opens the driving
/// scene. The driving tutorial counts as seen, so that its panels do not stop the game.
/// </summary>
sealed class DrivingRun
{
    /// <summary>
    /// Takes a zero-based level, 0 to 11 in these tests. The order matters: the home scene must be
    /// up before GeneralFunctions.instance is used, and the level, stop and tutorial flags must be
    /// stored before "Loading" opens the scene that reads them.
    /// </summary>
    public DrivingRun(int level)
    {
        // Static fields outlive a host, so values left by an earlier run would leak into this one
        // if they were not cleared before the game is installed.
        GameStatics.Reset();
        MainlineGame.Install(World);

        Host.LoadScene(MainlineGame.HomeScene);
        Host.RunFrames(2);
        foreach (var trigger in TutorialTriggers.All) Prefs.SetInt(trigger.Key, TutorialTriggers.Shown);
        GeneralFunctions.instance!.levelSelect(level);
        // The stop is counted within its scene, not over the whole game: levels 0 to 9 keep their
        // number, while 10 and 11 begin again at 0 and 1. Level 11 is therefore stop 1 of
        // "level1".
        Prefs.SetInt("SAVE_LAST_STOP", level <= 9 ? level : level - 10);
        Scene = level <= 9 ? "level0" : "level1";
        World.Scenes.Load("Loading");
        // The loading scene hands over some frames later, so the active name is polled for up to
        // ten seconds, and the frame after it lets the new scene update once before a test looks
        // at it.
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveName == Scene, 10f), $"{Scene} did not open");
        Host.RunFrames(1);
    }

    /// <summary>
    /// The initialiser runs before the constructor's body, so World can already be used there.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public string Scene { get; }
    public GamePlayManager Journey => GamePlayManager.instance!;
    public GameObject Train => World.Find("Train")!;
    /// <summary>
    /// Looked up with inactive objects included, because the dialog is hidden until the journey
    /// ends and a plain Find would miss it.
    /// </summary>
    public GameObject GameOverDialog => World.FindIncludingInactive(DrivingSceneDialogs.GameOverName)!;

    /// <summary>
    /// Long enough for the start signal to turn green, yet short enough that the journey clock has
    /// not lost a second: the opening test finds secTimer still equal to timer straight afterwards.
    /// </summary>
    public void UntilGreenLight() => Host.RunFor(5.2f);

    /// <summary>Moves the throttle as a finger does: a press on the slider at that share of its height.</summary>
    public void Throttle(float share)
    {
        var slider = World.Find("Throttle")!.GetComponent<Slider>()!;
        var rect = slider.rectTransform.GetScreenRect();
        // Screen y grows downwards, so the share is measured up from the bottom edge. With yMax
        // 600 and a height of 400, a share of 0.5 presses at y 400 and a share of 1 at the top
        // edge, y 200.
        var at = new Vector2(rect.center.X, rect.yMax - share * rect.height);
        World.UI.PointerDown(at);
        World.UI.PointerUp(at);
        Host.RunFrames(1);
    }

    /// <summary>A finger's press and release on the middle of the named object, then a frame.</summary>
    public void Click(string name)
    {
        // Find passes over inactive objects, so the name must belong to something on show at this
        // moment.
        World.UI.ClickCentre(World.Find(name)!);
        Host.RunFrames(1);
    }

    /// <summary>Runs until the journey has ended and its dialog shows; the game-over reason, or null when it never ended.</summary>
    public string? UntilGameOver(float seconds)
    {
        // A timeout gives null and leaves failReason unread, since that field is static and means
        // something only once the dialog is up. The extra frame gives the dialog's texts time to
        // fill in.
        if (!Host.RunUntil(() => GameOverDialog.activeSelf, seconds)) return null;
        Host.RunFrames(1);
        return GameManager.failReason;
    }
}

public class DrivingSceneTests
{
    /// <summary>
    /// Looked up with Find, so these must be active as soon as the scene opens.
    /// </summary>
    static readonly string[] NamedControls =
    [
        "Throttle", "BrakeBtn", "HornBtn", "WiperBtn", "LeverLeftBtn", "LeverRightBtn", "LBtn", "RBtn", "CameraBtn", "lightBtn", "pauseBtn",
        "Level_No_Show", "ObservationLbl", "SpeedLimitTxt", "NEXT_SpeedLimitTxt", "TotalCoin_TXT", "Exc_Percent_TXT",
    ];

    /// <summary>
    /// Looked up with inactive objects included: these need only exist, as the dialogs stay hidden
    /// until they are called for.
    /// </summary>
    static readonly string[] DialogControls =
    [
        "ContinueBtn", "PauseDialog", "resumeBtn", "GameOverDialog", "retryBtn", "upgradeBtn", "LevelCompleteDialog", "DoubleRewardBtn", "nextBtn", "homeBtn",
        "Fail_Reason_TXT", "NEED_Upgrade", "RetryYesBtn",
    ];

    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, 12)];

    /// <summary>
    /// Also checks the two-part level number, whose second part restarts with the scene: level 11
    /// has stop 1 and must read "Level 12.2".
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_opens_at_its_start_station_and_sets_off_at_the_green_light(int level)
    {
        var run = new DrivingRun(level);
        var placement = World(run).FindIncludingInactive("LastSave")!.GetComponent<LastSave_Station>()!;
        int stop = Prefs.GetInt("SAVE_LAST_STOP");
        Assert.Equal(placement.Station_POINT[stop]!.position, run.Train.transform.position);
        Assert.Equal("PICK UP THE PASSENGERS", GameManager.msgDisplay);
        Assert.Equal(100, Prefs.GetInt("First_Tutorial"));
        Assert.Equal(100, Prefs.GetInt("First_Tutorial_START_TIME"));
        Assert.All(NamedControls, name => Assert.NotNull(World(run).Find(name)));
        Assert.All(DialogControls, name => Assert.NotNull(World(run).FindIncludingInactive(name)));
        Assert.NotNull(World(run).Find("Engine_New"));
        // The first train as the garage first sells it: four coaches behind its engine.
        Assert.Equal(4, Enumerable.Range(1, DrivingSceneTrain.CoachSlots).Count(i => World(run).Find("Coach" + i) != null));

        run.UntilGreenLight();
        Assert.Equal("HAPPY JOURNEY", GameManager.msgDisplay);
        Assert.False(GameManager.isGameOver);
        // The clock counts down in whole seconds, so two seconds of game time must take exactly 2
        // from this reading.
        int before = run.Journey.secTimer;
        Assert.Equal(run.Journey.timer, before);
        run.Host.RunFor(2f);
        Assert.Equal(before - 2, run.Journey.secTimer);
        Assert.Equal($"Level {level + 1}.{stop + 1}", World(run).Find("Level_No_Show")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_throttle_sets_the_target_the_train_runs_toward()
    {
        var run = new DrivingRun(0);
        run.UntilGreenLight();
        var start = run.Train.transform.position;

        run.Throttle(0.5f);
        run.Host.RunFor(6f);

        var slider = World(run).Find("Throttle")!.GetComponent<Slider>()!;
        Assert.Equal(Prefs.GetInt(StoreKeys.Train(1, "_SPEED")), slider.maxValue);
        Assert.InRange(slider.value, 0.45f * slider.maxValue, 0.55f * slider.maxValue);
        // Speed climbs toward the slider's value instead of jumping to it. With the maximum of 190
        // that the braking check below uses, half throttle aims at 95, and after six seconds the
        // train is still on its way there.
        Assert.InRange(GameManager.speed, 60, 80);
        Assert.Equal("50%", World(run).Find("Exc_Percent_TXT")!.GetComponent<Text>()!.text);
        Assert.True(Vector3.Distance(start, run.Train.transform.position) > 100f);
        // Every coach follows at the same speed: the train stays together.
        var firstCoach = World(run).Find("Coach1")!.transform.position;
        // The train has moved more than 100 units by now, so a coach left at the platform would
        // fall far outside this range.
        Assert.InRange(Vector3.Distance(firstCoach, run.Train.transform.position), 14f, 19f);
    }

    /// <summary>
    /// The presses share one run, and a step starts from the state the previous one left, so their
    /// order is part of the test.
    /// </summary>
    [Fact]
    public void The_controls_of_the_driving_screen_take_real_presses()
    {
        var run = new DrivingRun(0);
        run.UntilGreenLight();
        var flow = GeneralFunctions.instance!;

        run.Click("pauseBtn");
        Assert.Equal(0f, World(run).Time.timeScale);
        Assert.True(World(run).Find(DrivingSceneDialogs.PauseName) != null);
        // Frames still run while the time scale is 0, which is how this press gets through
        // although game time stands still.
        run.Click("resumeBtn");
        Assert.Equal(1f, World(run).Time.timeScale);
        Assert.Null(World(run).Find(DrivingSceneDialogs.PauseName));

        run.Click("CameraBtn");
        Assert.Equal(1, flow.cameraCounter);
        Assert.NotNull(World(run).Find(DrivingSceneCameras.TrainCameraNames[1]));
        Assert.Null(World(run).Find(DrivingSceneCameras.TrainCameraNames[0]));

        run.Click("LeverLeftBtn");
        Assert.Equal(1, Prefs.GetInt("TURN_GEAR"));
        run.Click("WiperBtn");
        Assert.Equal(1, Wiper_On_Off.wiper_start);
        Assert.Equal("Circle", World(run).Find("WiperBtn")!.GetComponent<Image>()!.sprite);
        run.Click("lightBtn");
        Assert.NotNull(World(run).Find("FogLight"));

        run.Throttle(0.6f);
        run.Host.RunFor(8f);
        int cruising = GameManager.speed;
        Assert.True(cruising > 60, $"the train only reached {cruising} km/h");
        var brake = World(run).Find("BrakeBtn")!;
        // Press and release are sent separately with a second of game time between them, because
        // Click would let go at once and the brake has to be held.
        World(run).UI.PointerDownAtCentre(brake);
        run.Host.RunFor(1f);
        World(run).UI.PointerUpAtCentre(brake);
        run.Host.RunFrames(1);
        Assert.True(GameManager.speed < cruising - 30, $"braking from {cruising} km/h left {GameManager.speed} km/h");
        // The throttle was set to about 0.6 * 190 = 114, so the slider must now stand below 74:
        // braking has to pull the throttle down too, not only the speed.
        Assert.True(World(run).Find("Throttle")!.GetComponent<Slider>()!.value < 0.6f * 190f - 40f);
    }

    [Theory]
    [InlineData(0, "Station Missed")]
    [InlineData(1, "Signal Missed")]
    public void Full_throttle_through_the_line_ends_the_journey(int level, string reason)
    {
        var run = new DrivingRun(level);
        run.UntilGreenLight();

        run.Throttle(1f);

        Assert.Equal(reason, run.UntilGameOver(90f));
        Assert.Equal(reason, World(run).Find("Fail_Reason_TXT")!.GetComponent<Text>()!.text);
        // The advice to upgrade belongs to running out of time, as the next test shows; a missed
        // station or signal must leave it empty.
        Assert.Equal("", World(run).Find("NEED_Upgrade")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_train_left_standing_runs_out_of_time()
    {
        var run = new DrivingRun(0);
        run.UntilGreenLight();
        Assert.NotNull(World(run).Find("ThrottleHint"));

        // The limit is the journey's own time plus two seconds, so the clock has to run out before
        // the wait does.
        Assert.Equal("Time Over", run.UntilGameOver(run.Journey.timer + 2f));
        Assert.Equal("Upgrade your train & complete this level", World(run).Find("NEED_Upgrade")!.GetComponent<Text>()!.text);
        Assert.NotNull(World(run).Find("retryBtn"));
        // The throttle was never raised, yet its hint does not stand behind the dialog.
        Assert.Null(World(run).Find("ThrottleHint"));
    }

    [Fact]
    public void The_throttle_hint_goes_when_the_journey_is_paused()
    {
        var run = new DrivingRun(0);
        run.UntilGreenLight();
        Assert.NotNull(World(run).Find("ThrottleHint"));

        run.Click("pauseBtn");
        run.Host.RunFrames(1);

        Assert.NotNull(World(run).Find(DrivingSceneDialogs.PauseName));
        Assert.Null(World(run).Find("ThrottleHint"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void A_junction_passed_without_taking_its_branch_runs_onto_the_wrong_way_track_and_crashes(int level)
    {
        var run = new DrivingRun(level);
        var flow = GeneralFunctions.instance!;
        // The switch is static, so the finally block must turn it off or the autopilot would go on
        // driving in later tests.
        Pilot.Enabled = true;
        try
        {
            // A careful driver who never presses a turn button: the autopilot drives, but no junction ever
            // offers it a choice, so the train keeps straight on at the points.
            bool ended = run.Host.RunUntil(() =>
            {
                // The condition has a side effect on purpose: it clears the junction flags at
                // every poll, so that one raised as the train nears a junction is gone again by
                // the next check.
                flow.isFirstRight = flow.isSecondRight = flow.isThirdRight = flow.isFourthRight = false;
                flow.isFirstLeft = flow.isSecondLeft = flow.isThirdLeft = false;
                return run.GameOverDialog.activeSelf;
            }, run.Journey.timer + 30f);
            Assert.True(ended, "the journey never ended");
            Assert.Equal("Train Crash", GameManager.failReason);
        }
        finally { Pilot.Enabled = false; }
    }

    static World World(DrivingRun run) => run.World;
}
