/*
 * Runs the driving fixture's train into, through and past station stop zones and checks what each
 * does to the static game state, the saved prefs, the distance counter and the screen. A test
 * builds a fixture, writes prefs or moves stations, calls Begin, and then lets time pass with
 * Frames, RunFor or DriveTo before it asserts. That order matters, because Begin reads the start
 * stop and saved values, while a stop shows only after frames have run. Results are read mostly
 * from the statics GameManager, Station_Distance_Count and Prefs.
 */
using System.Numerics;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>Station stops, the start stop and the distance covered, on the driving fixture's line.</summary>
public class StationTests
{
    // Four stations at z 100, 200, 300 and 500 whose legs are 1, 2, 3 and 4 km: 10 km in all.
    static readonly float[] FourStations = [100f, 200f, 300f, 500f];
    /// <summary>
    /// The leg at index i ends at the station at index i. The legs are unequal, so the distances at
    /// the stations (1, 3, 6 and 10 km) all differ and counting one leg too many or too few shows
    /// in the figures.
    /// </summary>
    static readonly float[] FourLegs = [1f, 2f, 3f, 4f];

    /// <summary>
    /// Returns a scene that has not begun: the caller runs Begin, so the counter is set up on these
    /// four stations and not on the fixture's own.
    /// </summary>
    static DrivingFixture FourStationLine(int startStop)
    {
        var fixture = new DrivingFixture(level: 3, startStop: startStop);
        fixture.UseStations(FourStations, FourLegs);
        return fixture;
    }

    /// <summary>
    /// Read afresh at each use, so it follows the current scene's counter. The null suppression
    /// relies on that instance being set, and the tests use it only after Begin.
    /// </summary>
    static Station_Distance_Count Counter => Station_Distance_Count.instance!;

    [Fact]
    public void A_journey_resumed_from_stop_3_starts_at_the_third_station_with_the_saved_accuracy_and_two_legs_behind_it()
    {
        var fixture = FourStationLine(startStop: 3);
        // Must be saved before Begin, which loads it. A journey otherwise starts at accuracy 100,
        // so 87 can only have come from the pref.
        Prefs.SetInt("SAVE_LAST_Accuracy", 87);
        // The train is placed a little short of the station's stop point, inside its stop zone.
        fixture.World.Find("LastSave")!.GetComponent<LastSave_Station>()!.Station_POINT[3]!.position = new Vector3(0f, 1f, 296f);

        fixture.Begin();

        Assert.Equal(new Vector3(0f, 1f, 296f), fixture.Train.transform.position);
        Assert.Equal(30, TrainScript.SavePoint);
        Assert.Equal(87, GameManager.accuracy);
        Assert.Equal(4, Station_Distance_Count.TotalStation);
        Assert.Equal(10f, Station_Distance_Count.TOTAL_Dist);
        Assert.Equal(2, Station_Distance_Count.NextStation);
        Assert.Equal(4f, Counter.ROUTE_KM_TOTAL, 3); // 10 - the two skipped legs - the leg to station 2

        // Standing in station 2's zone: the counter moves on to the leg to station 3, and the stop is reported
        // without a continue panel, at station camera 3.
        fixture.Frames(3);
        Assert.Equal(3, Station_Distance_Count.NextStation);
        Assert.Equal(0f, Counter.ROUTE_KM_TOTAL, 3);
        // Covered distance is the total less the route beyond the current leg less what is left of
        // that leg: 10 - 0 - 4 = 6 km, the three legs up to this station.
        Assert.Equal(6f, Station_Distance_Count.Current_Dist_KM, 3);
        Assert.Equal("0 km", Counter.Distance_TXT!.text);
        Assert.True(GameManager.isTrainStop);
        Assert.Equal(3, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.Equal(87, Prefs.GetInt("SAVE_LAST_Accuracy"));
        Assert.False(fixture.Journey.continuePanel!.activeSelf);
        Assert.True(fixture.Journey.cameraObject[3]!.gameObject.activeSelf);

        fixture.RunFor(1.1f);
        Assert.InRange(fixture.Locomotive.currentPoint, 30, 32);

        fixture.UntilGreenLight();
        fixture.AiTrain.signalOnForUserTrain();
        // z 400 is halfway from the station at 300 to the one at 500, so half of the 4 km leg is
        // added: 6 + 2 = 8 km covered, and the label, which read 0 at the resumed stop, reads 2.
        fixture.DriveTo(400f, 40);
        Assert.False(GameManager.isGameOver);
        Assert.Equal(8f, Station_Distance_Count.Current_Dist_KM, 1);
        Assert.Equal("2 km", Counter.Distance_TXT.text);
    }

    /// <summary>
    /// Worked for start stop 2: one leg is skipped, so set-up gives index 1. Standing in that
    /// station's zone moves it to 2, leaving 10 - 1 - 2 - 3 = 4 km beyond the current leg and 1 + 2
    /// = 3 km covered. Start stop 0 stands in no station zone, so its index stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 9f, 0f)]
    [InlineData(1, 0, 1, 7f, 1f)]
    [InlineData(2, 1, 2, 4f, 3f)]
    public void Start_stops_0_and_1_skip_no_leg_and_every_later_stop_skips_one_leg_more(
        int startStop, int nextAtSetUp, int nextAtStart, float routeAhead, float covered)
    {
        var fixture = FourStationLine(startStop);

        fixture.Begin();
        // Checked before any frame has run, so this is the index from set-up alone, without the
        // step that the stop zone adds.
        Assert.Equal(nextAtSetUp, Station_Distance_Count.NextStation);
        fixture.Frames(3);

        Assert.Equal(nextAtStart, Station_Distance_Count.NextStation);
        Assert.Equal(routeAhead, Counter.ROUTE_KM_TOTAL, 3);
        Assert.Equal(covered, Station_Distance_Count.Current_Dist_KM, 3);
        Assert.Equal("0 km", Counter.Distance_TXT!.text);
    }

    [Fact]
    public void Standing_in_a_stop_zone_is_one_station_stop_however_the_train_creeps_and_the_continue_button_sends_it_on()
    {
        var fixture = new DrivingFixture(level: 1);
        fixture.Begin();
        fixture.UntilGreenLight();
        var journey = fixture.Journey;

        fixture.DriveTo(195f, 40);
        // Being inside the zone is not enough at a station on the way: the stop counts once the
        // speed is zero there.
        GameManager.speed = 0;
        fixture.Frames(3);

        Assert.True(GameManager.isTrainStop);
        Assert.Equal("PICK UP THE PASSENGERS", GameManager.msgDisplay);
        Assert.True(fixture.Banner.activeSelf);
        Assert.Equal("lamp-red", journey.signalImg!.sprite);
        Assert.True(journey.continuePanel!.activeSelf);
        Assert.True(journey.waitingObject!.activeSelf);
        Assert.False(fixture.StopZones[0].GetComponent<Train_NextStation>()!.StopHERE_OBJ!.activeSelf);
        Assert.Equal(1, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.Equal(GameManager.accuracy, Prefs.GetInt("SAVE_LAST_Accuracy"));
        Assert.Equal(journey.secTimer, Prefs.GetInt("LAST_SAVE_TIMER"));
        Assert.Equal(1, Prefs.GetInt("SAVE_LAST_LVL_EXIT"));
        Assert.Equal(1, journey.cameraIndex);
        Assert.True(journey.cameraObject[1]!.gameObject.activeSelf);
        Assert.False(journey.All_Camera_Obj!.activeSelf);
        int secondsLeft = journey.secTimer;
        fixture.RunFor(2f);
        // The countdown stands still while the train waits, so two seconds cost nothing.
        Assert.Equal(secondsLeft, journey.secTimer);

        // Creeping on at 1 km/h and stopping again inside the same zone is no second stop.
        GameManager.speed = 1;
        fixture.RunFor(0.5f);
        GameManager.speed = 0;
        fixture.Frames(5);
        // The stop moved the camera index to 1, and a second stop would have moved it on again.
        Assert.Equal(1, journey.cameraIndex);

        fixture.World.UI.ClickCentre(fixture.World.Find("ContinueBtn")!);
        fixture.Frames(1);
        Assert.False(journey.continuePanel.activeSelf);
        Assert.Equal("PICK UP THE PASSENGERS", GameManager.msgDisplay);
        // The click closes the panel by the next frame, but the message and the lamp change only
        // about two seconds later.
        fixture.RunFor(2.05f);
        Assert.Equal("HAPPY JOURNEY", GameManager.msgDisplay);
        Assert.Equal("lamp-green", journey.signalImg.sprite);
        Assert.False(journey.waitingObject.activeSelf);
        Assert.False(journey.cameraObject[1]!.gameObject.activeSelf);
        Assert.True(journey.All_Camera_Obj.activeSelf);
        Assert.True(fixture.Flow.variousTrainCamera[0]!.gameObject.activeSelf);
        fixture.RunFor(1f);
        // The countdown resumes with the green light and not with the click: 3.05 s after the
        // click only one second has gone.
        Assert.Equal(secondsLeft - 1, journey.secTimer);
        // This passes three seconds since the green light, when the banner and the lamp are taken
        // down.
        fixture.RunFor(2.1f);
        Assert.False(fixture.Banner.activeSelf);
        Assert.False(journey.signalImg.enabled);

        // Leaving the zone after a counted stop clears the stop flag and does not fail the
        // journey.
        fixture.DriveTo(230f, 40);
        Assert.False(GameManager.isTrainStop);
        Assert.False(GameManager.isGameOver);
        Assert.False(fixture.GameOverDialog.activeSelf);
    }

    /// <summary>
    /// The speed is never brought to zero, so no stop is counted, and leaving the zone is what ends
    /// the journey.
    /// </summary>
    [Fact]
    public void Running_through_a_station_without_stopping_ends_the_journey_with_Station_Missed()
    {
        var fixture = new DrivingFixture();
        fixture.Begin();
        fixture.UntilGreenLight();

        fixture.DriveUntil(() => GameManager.isGameOver, 40);

        // It fails as the train's trigger leaves the stop zone (z 185 to 215), not before.
        Assert.InRange(fixture.Train.transform.position.Z, 217f, 220f);
        Assert.Equal("Station Missed", GameManager.failReason);
        Assert.True(fixture.GameOverDialog.activeSelf);
    }

    [Fact]
    public void The_stop_at_the_final_station_completes_the_level_without_a_continue_panel_and_clears_the_start_stop()
    {
        var fixture = new DrivingFixture(level: 0, startStop: 1);
        fixture.Begin();
        fixture.Frames(3);
        // The stop at the start station, as the scene opens, offers no panel.
        Assert.True(GameManager.isTrainStop);
        Assert.False(fixture.Journey.continuePanel!.activeSelf);
        fixture.UntilGreenLight();
        fixture.AiTrain.signalOnForUserTrain();

        fixture.DriveTo(495f, 40);
        // Arrival alone sets the completed flag, with the train still short of a stop. The dialog
        // and the saved values are checked after it stands.
        Assert.True(GameManager.isGameCompleted);
        GameManager.speed = 0;
        fixture.Frames(3);

        // The stop at the start station moved the index from 0 to 1, and the final stop does not
        // move it further.
        Assert.Equal(1, Station_Distance_Count.NextStation);
        Assert.Equal(0, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.Equal("Train Reached Successfully", GameManager.msgDisplay);
        Assert.False(fixture.Banner.activeSelf);
        Assert.True(fixture.LevelCompleteDialog.activeSelf);
        Assert.False(fixture.Journey.continuePanel.activeSelf);
        // The game-over flag is raised on success too, so it cannot tell a failed journey from a
        // completed one; isGameCompleted does.
        Assert.True(GameManager.isGameOver);
    }

    [Fact]
    public void The_distance_covered_never_goes_back_even_when_the_train_runs_away_from_the_next_station()
    {
        var fixture = new DrivingFixture();
        fixture.Begin();
        fixture.UntilGreenLight();
        var label = Counter.Distance_TXT!;
        Assert.Equal("0 km", label.text);

        fixture.DriveTo(100f, 40);
        GameManager.speed = 0;
        fixture.Frames(1);
        Assert.Equal("1 km", label.text);

        // Both points lie behind the one already reached, the second far before the start of the
        // drive. The distance to the next station grows, yet the label and the covered distance
        // keep their highest value.
        foreach (float z in new[] { 40f, -150f })
        {
            fixture.PlaceTrain(z);
            fixture.Frames(2);
            Assert.Equal("1 km", label.text);
            Assert.Equal(1f, Station_Distance_Count.Current_Dist_KM, 1);
        }
    }
}
