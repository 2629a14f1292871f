/*
 * Checks how route followers move, turn, sound and count waypoints when frames are run by hand.
 * The tests place followers in a fresh GameWorld, set the static state they react to, step frames
 * and compare position, rotation or currentPoint. The order inside a frame matters to the numbers:
 * the reach to the current waypoint is checked before the follower moves, so a step that brings a
 * waypoint near changes the index one frame later.
 */
using System.Numerics;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

public class FollowerMotionTests
{
    static readonly Vector3 Ahead = Vector3.UnitZ;

    [Fact]
    public void A_long_frame_lands_the_locomotive_exactly_on_its_waypoint_never_beyond()
    {
        var world = new GameWorld();
        var train = world.Follower<TrainScript>("100", world.Points(Ahead * 25f, Ahead * 100f));
        world.Frames(1);
        GameManager.speed = 200;

        world.World.Frame(1f); // clamped to a third of a second: a 33-unit step for a 25-unit gap

        Assert.Equal(Ahead * 25f, train.transform.position);
        // The gap was still 25 units, beyond the reach of 18, when this frame checked it, so the
        // index moves only in the next frame.
        Assert.Equal(0, train.currentPoint);
        world.Frames(1);
        Assert.Equal(1, train.currentPoint);
    }

    [Fact]
    public void A_stopped_follower_advances_its_index_one_waypoint_a_frame_while_they_are_within_reach()
    {
        var world = new GameWorld();
        // The locomotive reaches 18 units when stopped and a coach 3. From the origin the
        // locomotive therefore passes 5, 10 and 18 and holds at 40, index 3; the coach passes 2
        // and 3 and holds at 3.5, index 2.
        var train = world.Follower<TrainScript>("100", world.Points(Ahead * 5f, Ahead * 10f, Ahead * 18f, Ahead * 40f));
        var coach = world.Follower<TrainCoach2>("100", world.Points(Ahead * 2f, Ahead * 3f, Ahead * 3.5f));

        world.Frames(1);
        Assert.Equal((1, 1), (train.currentPoint, coach.currentPoint));
        world.Frames(1);
        Assert.Equal((2, 2), (train.currentPoint, coach.currentPoint));
        world.Frames(5);
        Assert.Equal((3, 2), (train.currentPoint, coach.currentPoint));
        Assert.Equal(Vector3.Zero, train.transform.position);
        Assert.Equal(Vector3.Zero, coach.transform.position);
    }

    [Fact]
    public void The_end_of_path_stops_every_stage_and_no_stage_runs_the_index_to_it()
    {
        var world = new GameWorld();
        var path = world.Points(Ahead * 50f, Ahead * 60f, Ahead * 70f);
        var train = world.Follower<TrainScript>("1L2R", path);
        train.firstRightPath = path;
        GameManager.isFirstRightTurn = true; // "1L2R" lists L1 first: no stage
        GameManager.speed = 60;

        // With no stage in force the index still rises by one a frame, 0 to 3, and then stays at
        // the path's length; ten frames leave room to see an overrun.
        world.Frames(10);

        Assert.Equal(3, train.currentPoint);
        Assert.Equal(Vector3.Zero, train.transform.position);
    }

    /// <summary>
    /// Coach reach steps up at speeds 50, 100, 140 and 160, and the rows sit on both sides of those
    /// limits: 49 gives 3 units, 50 gives 4. The locomotive keeps 18 at 0 and at 200.
    /// </summary>
    [Theory]
    [InlineData("TrainScript", 0, 18f)]
    [InlineData("TrainScript", 200, 18f)]
    [InlineData("TrainCoach1", 0, 3f)]
    [InlineData("TrainCoach2", 49, 3f)]
    [InlineData("TrainCoach3", 50, 4f)]
    [InlineData("TrainCoach1", 99, 4f)]
    [InlineData("TrainCoach1", 100, 6f)]
    [InlineData("TrainCoach1", 139, 6f)]
    [InlineData("TrainCoach1", 140, 7f)]
    [InlineData("TrainCoach1", 159, 7f)]
    [InlineData("TrainCoach1", 160, 8f)]
    public void The_reach_distance_follows_the_vehicle_and_the_speed_and_is_inclusive(string vehicle, int speed, float reach)
    {
        var world = new GameWorld();
        var atReach = Add(world, vehicle, Ahead * reach);
        var justBeyond = Add(world, vehicle, Ahead * (reach + 0.05f));
        GameManager.speed = speed;

        world.Frames(1);

        Assert.Equal(1, atReach.currentPoint);
        Assert.Equal(0, justBeyond.currentPoint);
    }

    [Fact]
    public void Game_over_freezes_every_follower_in_place_and_stops_its_sound_while_the_index_keeps_its_value()
    {
        var world = new GameWorld();
        var path = world.Points(Ahead * 200f, Ahead * 400f);
        var train = world.Follower<TrainScript>("100", path);
        var coach = world.Follower<TrainCoach3>("100", path);
        GameManager.speed = 100;
        world.Frames(30);
        Assert.True(train.trainSound!.isPlaying);
        var trainAt = train.transform.position;
        var coachAt = coach.transform.position;

        GameManager.isGameOver = true;
        world.Frames(30);

        Assert.Equal(trainAt, train.transform.position);
        Assert.Equal(coachAt, coach.transform.position);
        Assert.Equal(0, train.currentPoint);
        Assert.False(train.trainSound.isPlaying);
        Assert.False(coach.trainSound!.isPlaying);
    }

    [Fact]
    public void At_speed_zero_a_follower_snaps_to_face_its_waypoint_but_with_an_aiming_object_keeps_its_rotation_until_it_moves()
    {
        var world = new GameWorld();
        var side = world.Points(new Vector3(100f, 0f, 0f), new Vector3(200f, 0f, 0f));
        var snapping = world.Follower<TrainScript>("100", side);
        var aiming = world.Follower<TrainCoach1>("100", side);
        // Starts away from the follower, so the equal positions below show that the follower
        // carries it along before aiming it at the waypoint.
        aiming.Look_Obj = world.Point(new Vector3(0f, 0f, -50f), "Look");

        world.Frames(1);
        Assert.Equal(Vector3.UnitX, snapping.transform.forward, Near);
        Assert.Equal(Ahead, aiming.transform.forward, Near);
        Assert.Equal(aiming.transform.position, aiming.Look_Obj.position);
        Assert.Equal(Vector3.UnitX, aiming.Look_Obj.forward, Near);

        GameManager.speed = 20;
        world.Frames(1);
        // The dot product is the sine of the angle turned from +Z towards +X: a twentieth of 90
        // degrees is 4.5 degrees, about 0.08.
        float turned = Vector3.Dot(aiming.transform.forward, Vector3.UnitX);
        Assert.InRange(turned, 0.01f, 0.5f); // a twentieth of the way per frame, not at once
        world.Frames(300);
        Assert.Equal(Vector3.UnitX, aiming.transform.forward, Near);
    }

    [Fact]
    public void The_engine_sound_follows_speed_setting_and_game_over()
    {
        var world = new GameWorld();
        var train = world.Follower<TrainScript>("100", world.Points(Ahead * 1000f));
        var sound = train.trainSound!;

        world.Frames(2);
        Assert.False(sound.isPlaying);

        (int speed, float pitch)[] pitches = [(10, 0.2f), (25, 0.5f), (50, 1f), (51, 1f), (180, 1f)];
        // Pitch is speed / 50 with a ceiling of 1: 10 gives 0.2, 25 gives 0.5, and 51 still gives
        // 1.
        foreach (var (speed, pitch) in pitches)
        {
            GameManager.speed = speed;
            world.Frames(1);
            Assert.True(sound.isPlaying);
            Assert.Equal(pitch, sound.pitch, 4);
        }

        GameManager.speed = 0;
        world.Frames(1);
        Assert.True(sound.isPlaying); // stopped trains keep their engine running, silent at pitch 0
        Assert.Equal(0f, sound.pitch);

        // A stored 1 silences the sound and 0 lets it play; the follower picks up the change
        // within one frame.
        Prefs.SetInt("SoundOnOff", 1);
        GameManager.speed = 30;
        world.Frames(1);
        Assert.False(sound.isPlaying);
        Prefs.SetInt("SoundOnOff", 0);
        world.Frames(1);
        Assert.True(sound.isPlaying);

        GameManager.isGameOver = true;
        world.Frames(1);
        Assert.False(sound.isPlaying);
    }

    [Fact]
    public void One_second_after_the_scene_starts_the_locomotive_and_every_coach_hold_the_save_point()
    {
        var world = new GameWorld();
        var far = world.Points(Enumerable.Range(1, 12).Select(i => Ahead * (100f * i)).ToArray());
        RouteFollower[] train =
        [
            world.Follower<TrainScript>("100", far),
            world.Follower<TrainCoach1>("100", far),
            world.Follower<TrainCoach2>("100", far),
            world.Follower<TrainCoach3>("100", far),
        ];
        // One static value serves the whole train. The waypoints are at least 100 units off and
        // speed is 0, so nothing but the save point can move an index.
        TrainScript.SavePoint = 7;

        // At 60 frames a second the moment falls around frame 60, so 59 frames come before it and
        // 61 after it.
        world.Frames(59);
        Assert.All(train, f => Assert.Equal(0, f.currentPoint));
        world.Frames(2);
        Assert.All(train, f => Assert.Equal(7, f.currentPoint));
    }

    [Fact]
    public void A_stage_array_without_a_waypoint_at_the_index_holds_the_follower_and_its_index()
    {
        var world = new GameWorld();
        var path = world.Points(Ahead * 5f, Ahead * 50f, Ahead * 60f);
        var train = world.Follower<TrainScript>("1R_Turn", path);
        // "1R_Turn" starts on firstRightPath. Its first waypoint is within reach, so frame one
        // moves the index to 1, where the entry is null; the usable waypoint at index 1 of path
        // must not be taken instead.
        train.firstRightPath = [world.Point(Ahead * 5f), null];
        GameManager.speed = 60;
        world.Frames(1);
        var heldAt = train.transform.position;

        world.Frames(10);

        Assert.Equal(1, train.currentPoint);
        Assert.Equal(heldAt, train.transform.position);
    }

    [Fact]
    public void A_follower_without_its_sound_or_path_is_reported_and_stays_where_it_is()
    {
        var world = new GameWorld();
        // Added directly instead of through world.Follower, with a code and a path but no sound;
        // the component ends up disabled, and speed 100 does not move it.
        var train = world.World.Create("Loco").AddComponent<TrainScript>();
        train.totalTurns = "100";
        train.path = world.Points(Ahead * 50f);
        GameManager.speed = 100;

        world.Frames(10);

        Assert.Equal(Vector3.Zero, train.transform.position);
        Assert.False(train.enabled);
    }

    static RouteFollower Add(GameWorld world, string vehicle, Vector3 waypoint)
    {
        var path = world.Points(waypoint, Ahead * 1000f);
        return vehicle switch
        {
            "TrainScript" => world.Follower<TrainScript>("100", path),
            "TrainCoach1" => world.Follower<TrainCoach1>("100", path),
            "TrainCoach2" => world.Follower<TrainCoach2>("100", path),
            _ => world.Follower<TrainCoach3>("100", path),
        };
    }

    static readonly IEqualityComparer<Vector3> Near = new VectorComparer();

    sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors equal within the tolerance must share a hash code, and a constant is the simple
        /// way to guarantee it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
