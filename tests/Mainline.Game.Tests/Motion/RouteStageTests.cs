/*
 * Checks which waypoint array a follower uses for a route code and a set of taken turns. A row's
 * code is given to a locomotive and a coach, turn flags are set one after another, and one frame
 * is run for the start and for each flag in order. Observe decodes the direction a follower faces
 * into an array name, undoing the layout made by StageArrays, so the two must change together. Two
 * further tests cover codes that the route table does not hold and its size.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

/// <summary>
/// The route table driven through real followers: every array's waypoints lie in a direction of their own,
/// so at speed 0 a follower without an aiming object faces the array it is on; with no stage in force it
/// stands and its index runs on ("-").
/// </summary>
public class RouteStageTests
{
    /// <summary>
    /// Steps without a stage raise the index by one each. The longest rows take six steps, so from
    /// 3 it can reach 9 at most, still inside the ten-entry arrays.
    /// </summary>
    const int StartIndex = 3;
    /// <summary>
    /// Outside the reach of both vehicles when stopped, 18 and 3 units, so the index stays put
    /// while a stage is in force.
    /// </summary>
    const float Radius = 100f;
    /// <summary>
    /// Nine directions fit into a circle at this spacing; a tenth enum value would share the
    /// direction of the first.
    /// </summary>
    const float DegreesPerArray = 40f;

    /// <summary>
    /// Flags count per side, not per junction: in "1L2R3L" the third turn is L2. The code's text
    /// alone does not give the order either: "1L2R" begins on firstRightPath and waits for L1,
    /// whereas "1L2R_TURN" begins on firstLeftPath. Flags stay set, so a step sees those set before
    /// it as well.
    /// </summary>
    [Theory]
    // code, flags already set at the start, flags set one after another, arrays used (first one before any flag)
    [InlineData("100", "", "R1 L1", "path path path")]
    [InlineData("1L", "", "L1 R1", "firstLeftPath firstLeftPath path")]
    [InlineData("1L_Turn", "", "R1 L1", "firstLeftPath firstLeftPath path")]
    [InlineData("1R_Turn", "", "R1", "firstRightPath path")]
    [InlineData("1L2R", "", "L1 R1", "firstRightPath firstLeftPath path")]
    [InlineData("1L2R", "", "R1", "firstRightPath -")]
    [InlineData("1L2R_TURN", "", "L1 R1", "firstLeftPath firstRightPath path")]
    [InlineData("1R2L", "", "R1 L1", "firstRightPath firstLeftPath path")]
    [InlineData("1L2L", "", "L1 L2", "firstLeftPath secondLeftPath path")]
    [InlineData("1R2R", "", "R1 R2", "firstRightPath secondRightPath path")]
    [InlineData("1L2L3L", "", "L1 L2 L3", "firstLeftPath secondLeftPath thirdLeftPath path")]
    [InlineData("1L2L3R", "", "L1 L2 R1", "firstLeftPath secondLeftPath firstRightPath path")]
    [InlineData("1L2R3L", "", "L1 R1 L2", "firstLeftPath firstRightPath secondLeftPath path")]
    [InlineData("1L2R3R", "", "L1 R1 R2", "firstLeftPath firstRightPath secondRightPath path")]
    [InlineData("1R2L3R", "", "R1 L1 R2", "firstRightPath firstLeftPath secondRightPath path")]
    [InlineData("1R2R3R", "", "R1 R2 R3", "firstRightPath secondRightPath thirdRightPath path")]
    [InlineData("1L2L3R4R", "", "L1 L2 R1 R2", "firstLeftPath secondLeftPath firstRightPath secondRightPath path")]
    [InlineData("1L2R3L4L", "", "L1 R1 L2 L3", "firstLeftPath firstRightPath secondLeftPath thirdLeftPath path")]
    [InlineData("1L2R3L4R", "", "L1 R1 L2 R2", "firstLeftPath firstRightPath secondLeftPath secondRightPath path")]
    [InlineData("1L2R3R4R", "", "L1 R1 R2 R3 R4", "firstLeftPath firstRightPath secondRightPath thirdRightPath path -")]
    [InlineData("1R2L3L4L", "", "R1 L1 L2 L3", "firstRightPath firstLeftPath secondLeftPath thirdLeftPath path")]
    [InlineData("1R2L3L4L", "L3", "R1", "firstRightPath -")]
    [InlineData("1R2L3L4L", "R2", "R1 L1 L2 L3", "- firstLeftPath secondLeftPath thirdLeftPath path")]
    [InlineData("1R2L3R4L", "", "R1 L1 R2 L2", "firstRightPath firstLeftPath secondRightPath secondLeftPath path")]
    [InlineData("1R2R3L4R", "", "R1 R2 L1 R3", "firstRightPath secondRightPath firstLeftPath thirdRightPath path")]
    [InlineData("1R2R3R4R", "", "R1 R2 R3 R4", "firstRightPath secondRightPath thirdRightPath fourthRightPath path")]
    [InlineData("1L2R3R4R5R", "", "L1 R1 R2 R3 R4", "firstLeftPath firstRightPath secondRightPath thirdRightPath fourthRightPath path")]
    [InlineData("1R2R3L4L5R", "", "R1 R2 L1 L2 R3", "firstRightPath secondRightPath firstLeftPath secondLeftPath thirdRightPath path")]
    // Levels 2 to 9 start with the first right turn taken.
    [InlineData("1L", "R1", "", "path")]
    [InlineData("1R_Turn", "R1", "", "path")]
    [InlineData("1R2R", "R1", "R2", "secondRightPath path")]
    [InlineData("1L_Turn", "R1", "L1", "firstLeftPath path")]
    [InlineData("1L2R", "R1", "L1", "- path")]
    // Flags out of route order match no stage.
    [InlineData("1L2R3L4R", "", "R1 L1", "firstLeftPath - secondLeftPath")]
    public void Locomotive_and_coach_run_on_the_array_of_the_stage_in_force(string code, string preset, string flagsInOrder, string arraysUsed)
    {
        var world = new GameWorld();
        var arrays = StageArrays(world);
        var locomotive = Configure(world.Follower<TrainScript>(code, arrays[StagePath.path]), arrays);
        var coach = Configure(world.Follower<TrainCoach1>(code, arrays[StagePath.path]), arrays);
        foreach (var flag in Words(preset)) Set(flag);

        var seen = new List<string> { Step(world, locomotive, coach) };
        foreach (var flag in Words(flagsInOrder))
        {
            Set(flag);
            seen.Add(Step(world, locomotive, coach));
        }

        // A row therefore needs one array name more than it has flags in order.
        Assert.Equal(Words(arraysUsed), seen);
    }

    [Fact]
    public void A_code_outside_the_table_leaves_the_follower_and_its_index_untouched()
    {
        var world = new GameWorld();
        var arrays = StageArrays(world);
        // Lower-case l: the lookup is by exact case. Unlike a known code with no stage in force,
        // an unknown code also keeps the index from running on.
        var follower = Configure(world.Follower<TrainScript>("1l", arrays[StagePath.path]), arrays);
        GameManager.speed = 80;

        world.Frames(20);

        Assert.Equal(Vector3.Zero, follower.transform.position);
        Assert.Equal(StartIndex, follower.currentPoint);
    }

    [Fact]
    public void The_table_holds_the_twenty_five_route_codes()
    {
        // The rows above use 25 different codes, so adding a code to the table calls for a row
        // there and a new count here.
        Assert.Equal(25, RouteTable.Codes.Count());
        // The table has "1L2R_TURN"; only the case differs.
        Assert.Null(RouteTable.Find("1L2R_Turn"));
    }

    /// <summary>One frame; the array both followers face, or "-" when they stood while their index ran on.</summary>
    static string Step(GameWorld world, RouteFollower locomotive, RouteFollower coach)
    {
        int before = locomotive.currentPoint;
        Assert.Equal(before, coach.currentPoint);
        world.Frames(1);
        var seen = Observe(locomotive, before);
        Assert.Equal(seen, Observe(coach, before));
        return seen;
    }

    static string Observe(RouteFollower follower, int indexBefore)
    {
        // An index one higher is read as no stage, which holds only because the waypoints lie out
        // of reach.
        if (follower.currentPoint == indexBefore + 1) return "-";
        Assert.Equal(indexBefore, follower.currentPoint);
        var forward = follower.transform.forward;
        // Atan2 takes X first because yaw is measured from +Z towards +X, and it yields -180 to
        // 180 degrees. A direction of 280 degrees comes out as -80, wraps to 280 and, divided by
        // 40, gives array 7.
        float yaw = MathUtil.Wrap360(MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg);
        int array = (int)MathF.Round(yaw / DegreesPerArray) % Enum.GetValues<StagePath>().Length;
        return ((StagePath)array).ToString();
    }

    static Dictionary<StagePath, Transform[]> StageArrays(GameWorld world)
    {
        var arrays = new Dictionary<StagePath, Transform[]>();
        foreach (var stage in Enum.GetValues<StagePath>())
        {
            float angle = (int)stage * DegreesPerArray * MathUtil.Deg2Rad;
            var waypoint = world.Point(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * Radius, stage.ToString());
            // One waypoint repeated, so the direction is the same at whichever of the ten indexes
            // the follower stands.
            arrays[stage] = Enumerable.Repeat(waypoint, 10).ToArray();
        }
        return arrays;
    }

    static T Configure<T>(T follower, Dictionary<StagePath, Transform[]> arrays) where T : RouteFollower
    {
        follower.firstRightPath = arrays[StagePath.firstRightPath];
        follower.firstLeftPath = arrays[StagePath.firstLeftPath];
        follower.secondRightPath = arrays[StagePath.secondRightPath];
        follower.secondLeftPath = arrays[StagePath.secondLeftPath];
        follower.thirdLeftPath = arrays[StagePath.thirdLeftPath];
        follower.thirdRightPath = arrays[StagePath.thirdRightPath];
        follower.fourthRightPath = arrays[StagePath.fourthRightPath];
        follower.currentPoint = StartIndex;
        return follower;
    }

    static void Set(string flag)
    {
        // Flags are static and are only turned on here, so they add up over a row's steps; an
        // unknown word throws instead of leaving a step without effect.
        switch (flag)
        {
            case "R1": GameManager.isFirstRightTurn = true; break;
            case "R2": GameManager.isSecondRightTurn = true; break;
            case "R3": GameManager.isThridRightTurn = true; break;
            case "R4": GameManager.isFourthRightTurn = true; break;
            case "L1": GameManager.isFirstLeftTurn = true; break;
            case "L2": GameManager.isSecondLeftTurn = true; break;
            case "L3": GameManager.isThirdLeftTurn = true; break;
            default: throw new ArgumentException(flag);
        }
    }

    /// <summary>
    /// An empty text gives no words, so a row can leave its flags out.
    /// </summary>
    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
