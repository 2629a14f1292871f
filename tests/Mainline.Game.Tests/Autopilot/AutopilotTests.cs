/*
 * Lets the autopilot drive and judges the journeys by their outcome: the dialog reached, time
 * left, accuracy, bonuses and where the train stood. The level test uses LevelDrive, which loads a
 * real level's scene through the loading screen, while the others use PilotFixture's short line
 * with stops at z 200 and z 500. In the fixture tests Begin starts the journey and Pilot.Enabled
 * hands over the controls, at once or after a stretch driven without it. That flag is static and
 * is cleared after each test.
 */
using Mainline.Game.State;
using Mainline.Game.Tests.Journey;
using Xunit.Abstractions;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Autopilot;

/// <summary>The autopilot drives real journeys headless, through the driving screen's controls only.</summary>
public sealed class AutopilotTests(ITestOutputHelper output) : IDisposable
{
    // The autopilot keeps this many km/h under the limit.
    const int ThrottlePlanMargin = 2;

    /// <summary>
    /// xUnit calls this after each test, even a failed one, so the autopilot cannot stay on for the
    /// next world.
    /// </summary>
    public void Dispose() => Pilot.Enabled = false;

    public static TheoryData<int> Levels => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Completes_the_level_inside_its_countdown_with_80_percent_and_every_bonus_of_the_leg(int level)
    {
        var drive = new LevelDrive(level);

        bool ended = drive.Drive();

        // Written before the first assertion, so a failing level still leaves its figures in the
        // test output.
        output.WriteLine($"level {level}: {(drive.Completed ? "completed" : "not completed: \"" + GameManager.failReason + "\"")}"
            + $" after {drive.Seconds:0.0} s, {drive.SecondsLeft} of {drive.Countdown} s left, accuracy {GameManager.accuracy} %,"
            + $" horn {GameManager.Lvl_Horn_Earn} ({drive.HornZones} zones), wipers {GameManager.Lvl_Wiper_Earn} ({drive.WiperZones} zones)");
        Assert.True(ended, "the journey did not end");
        Assert.True(drive.Completed, $"game over: \"{GameManager.failReason}\"");
        Assert.True(drive.SecondsLeft > 0);
        Assert.True(GameManager.accuracy >= 80, $"accuracy {GameManager.accuracy} %");
        // A bonus zone is worth 100, so a leg with two horn zones must earn 200, and a leg with
        // none exactly 0.
        Assert.Equal(100 * drive.HornZones, GameManager.Lvl_Horn_Earn);
        Assert.Equal(100 * drive.WiperZones, GameManager.Lvl_Wiper_Earn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drives_the_fixture_journey_to_its_end_stopping_waiting_turning_and_taking_every_bonus(bool turnButtonsLocked)
    {
        var line = new PilotFixture();
        // With LBtn and RBtn locked, only the lever buttons are left for taking the junction at z
        // 270; missing it would send the train onto the side track.
        if (turnButtonsLocked) line.LockTurnButtons();
        Pilot.Enabled = true;

        line.DriveToTheEnd();

        Assert.True(line.Scene.LevelCompleteDialog.activeSelf, $"game over: \"{GameManager.failReason}\" at z {line.TrainZ}");
        Assert.True(GameManager.isFirstRightTurn);
        Assert.Equal(0, Prefs.GetInt("TURN_GEAR"));
        Assert.InRange(line.TrainZ, DrivingFixture.FinalStationZ - 6f, DrivingFixture.FinalStationZ + 6f);
        Assert.True(line.Scene.Journey.secTimer > 0);
        Assert.Equal(100, GameManager.accuracy);
        // The fixture has one horn zone and one wiper zone, so 100 each is the full bonus.
        Assert.Equal(100, GameManager.Lvl_Horn_Earn);
        Assert.Equal(100, GameManager.Lvl_Wiper_Earn);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(180)]
    public void Keeps_under_the_limit_and_stands_at_the_middle_of_each_stop_zone(int limit)
    {
        var line = new PilotFixture(limit);
        var stands = new List<float>();
        line.Scene.Begin();
        Pilot.Enabled = true;

        bool ended = line.Scene.Host.RunUntil(() =>
        {
            // Checked at every step of the run, not just at the end: under a limit of 60 a speed
            // of 59 already fails.
            if (GameManager.speed > GameManager.speedLimit - ThrottlePlanMargin)
                Assert.Fail($"{GameManager.speed} km/h under a limit of {GameManager.speedLimit} at z {line.TrainZ}");
            // The train stays stopped for many frames, so a stand is added only when it is over 50
            // m from the last one. The stops are 300 m apart, and a stop flagged at the signal
            // near z 350 would show up as a third entry.
            if (GameManager.isTrainStop && (stands.Count == 0 || MathF.Abs(stands[^1] - line.TrainZ) > 50f)) stands.Add(line.TrainZ);
            return line.Ended;
        }, 120f);

        Assert.True(ended && line.Scene.LevelCompleteDialog.activeSelf, $"\"{GameManager.failReason}\" at z {line.TrainZ}");
        Assert.Equal(2, stands.Count);
        Assert.InRange(stands[0], DrivingFixture.FirstStationZ - 6f, DrivingFixture.FirstStationZ + 6f);
        Assert.InRange(stands[1], DrivingFixture.FinalStationZ - 6f, DrivingFixture.FinalStationZ + 6f);
    }

    [Fact]
    public void Taking_over_too_fast_for_the_next_stop_it_holds_the_brake_and_still_stands_in_the_zone()
    {
        var line = new PilotFixture();
        line.Scene.Begin();
        line.Scene.UntilGreenLight();
        // The throttle is set by hand, so the autopilot takes over at 78 km/h with about 70 m left
        // to the stop at z 200.
        line.Scene.Throttle.value = 78f;
        Assert.True(line.Scene.Host.RunUntil(() => line.TrainZ >= 130f, 30f));
        Assert.Equal(78, GameManager.speed);
        Pilot.Enabled = true;

        bool braked = false;
        Assert.True(line.Scene.Host.RunUntil(() =>
        {
            // The result is latched, because the brake routine may have ended by the time the
            // train stands.
            braked |= line.Scene.Flow.IsRoutineRunning("waitForEmargencyBreak");
            return GameManager.isTrainStop;
        }, 20f), $"no stop; the train is at z {line.TrainZ}");

        Assert.True(braked);
        Assert.InRange(line.TrainZ, DrivingFixture.FirstStationZ - 6f, DrivingFixture.FirstStationZ + 6f);
    }

    [Fact]
    public void Switched_off_it_touches_nothing_and_switched_on_it_sets_off()
    {
        var line = new PilotFixture();
        line.Scene.Begin();
        // The autopilot is attached but off, so eight seconds of journey must leave throttle and
        // speed at zero.
        line.Scene.RunFor(8f);
        Assert.Equal(0, GameManager.speed);
        Assert.Equal(0f, line.Scene.Throttle.value);

        Pilot.Enabled = true;
        line.Scene.RunFor(2f);

        Assert.True(GameManager.speed > 0);
        // The fixture's starting limit is 80, less the margin of 2.
        Assert.Equal(78, (int)line.Scene.Throttle.value);
    }

    [Fact]
    public void A_dialog_over_the_driving_screen_keeps_its_hands_off_the_controls_under_it()
    {
        var line = new PilotFixture();
        // The dimmer lies over the whole driving canvas, so the throttle is there but covered.
        // Once the cover is inactive the autopilot moves it within a second.
        var cover = Mainline.Game.Scenes.UiKit.Dimmer(line.Scene.Canvas, "Cover");
        line.Scene.Begin();
        Pilot.Enabled = true;
        line.Scene.RunFor(8f);
        Assert.Equal(0f, line.Scene.Throttle.value);

        cover.gameObject.SetActive(false);
        line.Scene.RunFor(1f);
        Assert.True(line.Scene.Throttle.value > 0f);
    }
}
