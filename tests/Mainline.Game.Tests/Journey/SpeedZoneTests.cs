/*
 * Checks how speed limits change along the line, from a schedule of distance marks and from signs
 * that raise the minimum. Schedule adds the component under test before Begin, the train is then
 * driven to chosen positions, and the current and next limits are read from GameManager. On the
 * first leg 100 units of z equal 1 km, so a mark of 1 is reached at z 100.
 */
using System.Numerics;
using Mainline.Engine.Physics;
using Mainline.Game.Journey;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>The distance schedule of limits and the minimum-speed signs, on the fixture's line (leg 0: 2 km over z 0 to 200).</summary>
public class SpeedZoneTests
{
    /// <summary>
    /// The three arrays are read side by side: entry i applies minimums[i] and maximums[i] once the
    /// train has covered marks[i] kilometres.
    /// </summary>
    static STARTING_SpeedLimit_MIN_MAX Schedule(DrivingFixture fixture, int[] marks, int[] minimums, int[] maximums)
    {
        var schedule = fixture.World.Create("SpeedSchedule").AddComponent<STARTING_SpeedLimit_MIN_MAX>();
        schedule.Speed_Change_Timing = marks;
        schedule.Speed_MIN_VAL = minimums;
        schedule.Speed_MAX_VAL = maximums;
        return schedule;
    }

    /// <summary>
    /// Pairs the values so that one assertion catches a change to either of them.
    /// </summary>
    static (int Min, int Max) Limits => (GameManager.speedLimit_Min, GameManager.speedLimit);
    static (int Min, int Max) NextLimits => (GameManager.NXT_speedLimit_Min, GameManager.NXT_speedLimit);

    [Fact]
    public void A_first_mark_of_0_applies_in_the_first_frame_and_announces_the_second_entry()
    {
        var fixture = new DrivingFixture();
        Schedule(fixture, [0, 1], [10, 30], [60, 80]);
        // The leftover 40 km lies beyond both marks. If it were used before being reset, the
        // second entry would apply at once.
        Station_Distance_Count.Current_Dist_KM = 40f; // where the previous journey ended

        fixture.Begin();
        Assert.Equal((10, 60), Limits);
        Assert.Equal((30, 80), NextLimits);
        fixture.Frames(3);
        Assert.Equal((10, 60), Limits);

        fixture.UntilGreenLight();
        // At z 95 the train has covered 0.95 km and the first entry still holds; at 101 the mark
        // is passed. After the last entry the announced limits stay as they were.
        fixture.DriveTo(95f, 40);
        Assert.Equal((10, 60), Limits);
        fixture.DriveTo(101f, 40);
        Assert.Equal((30, 80), Limits);
        Assert.Equal((30, 80), NextLimits);
    }

    /// <summary>
    /// The next limits are given unusual values first, so any write to them would be noticed.
    /// </summary>
    [Fact]
    public void A_schedule_of_one_entry_sets_the_current_limits_and_never_the_next()
    {
        var fixture = new DrivingFixture();
        Schedule(fixture, [0], [20], [70]);
        GameManager.NXT_speedLimit_Min = 5;
        GameManager.NXT_speedLimit = 45;

        fixture.Frames(3);

        Assert.Equal((20, 70), Limits);
        Assert.Equal((5, 45), NextLimits);
    }

    [Fact]
    public void A_journey_resumed_past_several_marks_applies_them_in_order_one_per_frame()
    {
        // Resumed at stop 2 (station 1 of 100, 200, 300, 500 with legs 1, 2, 3, 4 km): 3 km are behind the train.
        var fixture = new DrivingFixture(level: 3, startStop: 2);
        fixture.UseStations([100f, 200f, 300f, 500f], [1f, 2f, 3f, 4f]);
        (int Min, int Max)[] entries = [(0, 40), (10, 60), (20, 80), (30, 100), (40, 120)];
        Schedule(fixture, [0, 1, 2, 3, 5], entries.Select(e => e.Min).ToArray(), entries.Select(e => e.Max).ToArray());

        fixture.Begin();
        // Records which entry is in force after each frame. A pair mixed from two entries would
        // give -1 and fail the step check below.
        var applied = new List<int> { Array.IndexOf(entries, Limits) };
        for (int frame = 0; frame < 8; frame++)
        {
            fixture.Frames(1);
            applied.Add(Array.IndexOf(entries, Limits));
        }

        // Each step is 0 or 1, so no entry is skipped. Eight frames are more than the three
        // needed, which shows that it stops at the 3 km entry with the 5 km one announced.
        Assert.Equal(0, applied[0]);
        Assert.All(applied.Zip(applied.Skip(1)), step => Assert.InRange(step.Second - step.First, 0, 1));
        Assert.Equal(3, applied[^1]);
        Assert.Equal((40, 120), NextLimits);
    }

    [Fact]
    public void A_minimum_sign_replaces_the_scheduled_minimum_until_the_next_entry_applies()
    {
        var fixture = new DrivingFixture();
        Schedule(fixture, [0, 1], [10, 20], [80, 100]);
        var sign = fixture.World.Create("MinSign");
        sign.isStatic = true;
        sign.transform.position = new Vector3(0f, 1f, 50f);
        var box = sign.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 6f, 2f);
        box.isTrigger = true;
        sign.AddComponent<Min_SpeedLimit>().Min_Speed_Limit = 30;
        fixture.Begin();
        fixture.UntilGreenLight();

        // The sign raises the minimum from 10 to 30 and leaves the maximum at 80. At 1 km the
        // schedule takes over again, even though its 20 is lower.
        fixture.DriveTo(60f, 40);
        Assert.Equal((30, 80), Limits);

        fixture.DriveTo(101f, 40);
        Assert.Equal((20, 100), Limits);
    }

    /// <summary>
    /// The second mark has a maximum but no minimum. Neither value may be applied or announced, so
    /// past 1 km the first entry holds and the next limits keep their defaults of 0 and 50.
    /// </summary>
    [Fact]
    public void A_schedule_whose_limit_lists_run_short_stops_at_the_first_missing_entry()
    {
        var fixture = new DrivingFixture();
        Schedule(fixture, [0, 1], [10], [60, 80]);
        fixture.Begin();
        fixture.UntilGreenLight();

        fixture.DriveTo(120f, 40);

        Assert.Equal((10, 60), Limits);
        Assert.Equal((0, 50), NextLimits);
    }
}
