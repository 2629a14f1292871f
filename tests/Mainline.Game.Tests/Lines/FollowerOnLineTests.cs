/*
 * Runs the locomotive follower frame by frame over the built waypoints of level0 and measures how
 * far it ends up from the track. Locomotive sets the train at a stop and waits until it has taken
 * up its waypoint; a test then sets the static GameManager.speed to make it move. The two tests
 * differ in the turn flag: with it set the train keeps to the main line, without it the train ends
 * at the first junction's buffer stop.
 */
using System.Numerics;
using Mainline.Game.Lines;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Lines;

/// <summary>The real locomotive follower driven along the built line's waypoints.</summary>
public class FollowerOnLineTests
{
    [Fact]
    public void With_the_first_right_turn_taken_the_locomotive_keeps_to_the_track_through_level_1()
    {
        var (world, line, train) = Locomotive(stop: 1);
        GameManager.isFirstRightTurn = true;
        var leg = line.Plan.Legs.Single(l => l.Level == 1);
        // Samples run 100 units past the end of the leg, so the train still has track on both
        // sides of it when it nears the station.
        var track = Samples(line.Plan.Main, leg.StartAt, leg.EndAt + 100f);

        GameManager.speed = 120;
        float worst = 0f;
        // Gives up after 3600 frames, a minute at 60 a second, so a stuck train ends the loop and
        // fails the arrival check below.
        for (int frame = 0; frame < 60 * 60 && Vector3.Distance(train.transform.position, line.PoseAt(leg.EndAt).Position) > 30f; frame++)
        {
            world.Frames(1);
            worst = MathF.Max(worst, Nearest(track, train.transform.position));
        }

        Assert.True(Vector3.Distance(train.transform.position, line.PoseAt(leg.EndAt).Position) <= 30f, "the train reached its final station");
        Assert.True(worst < 1.5f, $"the train strayed {worst} units from the track");
    }

    [Fact]
    public void Without_the_turn_the_locomotive_runs_onto_the_wrong_way_track_and_into_its_buffer_stop()
    {
        var (world, line, train) = Locomotive(stop: 1);
        var junction = line.Plan.Junctions[0];
        var buffer = junction.WrongWay.PoseAt(junction.BufferAt).Position;

        GameManager.speed = 120;
        world.Frames(60 * 40);

        var end = train.transform.position;
        Assert.True(Vector3.Distance(end, buffer) < LinePlan.BufferOverrun, $"stopped {Vector3.Distance(end, buffer)} from the buffer stop");
        // Being near the buffer is not enough: the train must also stand more than 20 units from
        // the 600 units of main line after the junction.
        Assert.True(Nearest(Samples(line.Plan.Main, junction.At, junction.At + 600f), end) > 20f, "the train left the main line");
    }

    static (GameWorld World, BuiltLine Line, TrainScript Train) Locomotive(int stop)
    {
        var world = new GameWorld();
        var line = LineGeometry.Build(world.World, "level0");
        var train = world.Follower<TrainScript>(line.RouteCode, line.Path);
        line.ApplyRoute(train);
        train.transform.SetPositionAndRotation(line.Stops[stop].Placement.position, line.Stops[stop].Placement.rotation);
        // Must be set before the frames below run, because the follower reads this static index
        // when it picks the waypoint to head for.
        TrainScript.SavePoint = line.Stops[stop].MapPathIndex;
        // The follower takes up the saved waypoint one second after the scene starts; the train stands until then.
        world.Frames(70);
        return (world, line, train);
    }

    static List<Vector3> Samples(ITrackShape shape, float from, float to)
    {
        var points = new List<Vector3>();
        // Distances are measured in three dimensions, so the samples are raised to the rail top to
        // keep a height difference out of the result.
        for (float d = from; d <= to; d += 1f) points.Add(shape.PoseAt(d).Position + Vector3.UnitY * TrackProfile.RailTop);
        return points;
    }

    /// <summary>
    /// The track must hold at least one sample, as Min throws on an empty list. With samples one
    /// unit apart, the spacing itself adds at most about half a unit.
    /// </summary>
    static float Nearest(List<Vector3> track, Vector3 point) => track.Min(p => Vector3.Distance(p, point));
}
