/*
 * Builds a whole line with LineGeometry.Build and compares the scene objects it makes with the
 * chart they came from. One test checks markers, stations, AI trains and junctions against the
 * plan, and another drives a box along the track to see where its triggers fire. The last two hand
 * the waypoint arrays to a follower and count the vertices near the track. Each test builds its
 * own GameWorld and line, so they share only the helpers at the end of the class.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;
using Mainline.Game.Motion;

namespace Mainline.Game.Tests.Lines;

public class BuiltLineTests
{
    /// <summary>Stands in for the player's train: a trigger named "Train" that notes the markers it enters.</summary>
    sealed class MarkerLog : Behaviour
    {
        public readonly List<(string Name, float At)> Entered = new();
        /// <summary>
        /// Read at the moment of each entry, so a test can swap in a function that follows its own
        /// running position.
        /// </summary>
        public Func<float> Chainage = () => 0f;

        protected override void OnTriggerEnter(Collider other) => Entered.Add((other.gameObject.name, Chainage()));
    }

    [Fact]
    public void Every_chart_item_becomes_a_trigger_marker_at_its_chainage()
    {
        var world = new GameWorld();
        var line = LineGeometry.Build(world.World, "level0");
        var chart = line.Plan.Chart;

        Assert.All(line.Markers, m =>
        {
            var box = m.Object.GetComponent<BoxCollider>();
            Assert.NotNull(box);
            Assert.True(box.isTrigger && m.Object.isStatic, m.Name);
        });
        // Several signs can show the same limit, so a sign is found by its name and its position
        // together.
        foreach (var sign in chart.SpeedSigns)
            Assert.Contains(line.MarkersOf(MarkerKind.SpeedSign), m => m.Name == sign.Limit.ToString() && Near(m.Object, line.PoseAt(sign.At).Position));
        Assert.Equal(chart.Stations!.Count, line.MarkersOf(MarkerKind.StopZone).Count());
        foreach (var station in line.Stations)
        {
            Assert.Equal(MarkerNames.StopZone, station.StopZone.Name);
            Assert.True(Near(station.StopZone.Object, line.PoseAt(station.Chainage).Position));
            Assert.Equal(chart.Stations[station.Index].ZoneLength, station.StopZone.Object.GetComponent<BoxCollider>()!.size.Z);
            Assert.Equal(station.Name, station.Board.name);
        }
        Assert.Equal(chart.Stations.Count(s => s.Final), line.MarkersOf(MarkerKind.Complete).Count());
        Assert.Equal(Enumerable.Range(1, 14), line.AiTrains.Select(t => t.Number));
        Assert.All(line.AiTrains, t => Assert.Equal("AITrainStart" + t.Number, t.Start.Name));
        Assert.All(line.Junctions, j => Assert.Equal(j.Kind, j.Arm.Name));
    }

    [Fact]
    public void A_train_running_level_1_meets_each_of_its_markers_where_the_chart_puts_it()
    {
        var world = new GameWorld();
        var line = LineGeometry.Build(world.World, "level0");
        var leg = line.Plan.Legs.Single(l => l.Level == 1);
        var train = world.World.Create("Train");
        var box = train.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2.5f, 3f, 6f);
        box.center = new Vector3(0f, 1.5f, 0f);
        var log = train.AddComponent<MarkerLog>();
        float at = leg.StartAt;
        // The lambda captures the variable itself, not its value, so each entry is logged with the
        // chainage the loop has reached by then.
        log.Chainage = () => at;

        // One physics frame follows each two-unit move. A longer stride could jump past a short
        // marker box or log its entry outside the tolerance checked below.
        for (; at <= leg.EndAt; at += 2f)
        {
            train.transform.position = line.PoseAt(at).Position;
            world.Frames(1);
        }

        // Each marker is entered where the front of the train reaches its box (within the few units the train runs
        // between physics steps), and only there.
        var met = log.Entered.Where(e => e.At > leg.StartAt + 5f && e.Name is not (MarkerNames.AiCoach or MarkerNames.AiTrain or MarkerNames.AiTrainBody or MarkerNames.CrossingOccupied)).ToList();
        // Markers in the first five units are dropped here and from the log, because the train may
        // already overlap them when it is placed. SignalOn and Buffer markers are dropped on this
        // side only, so entering one would upset the count.
        var expected = line.Markers.Where(m => m.Chainage > leg.StartAt + 5f && m.Chainage <= leg.EndAt && m.Kind is not (MarkerKind.SignalOn or MarkerKind.Buffer)).ToList();
        Assert.Equal(expected.Count, met.Count);
        foreach (var marker in expected)
        {
            // The boxes first touch when the centres are half of each length apart: for a marker 4
            // long at chainage 1000, with the train box 6 long, that is 1000 - 2 - 3 = 995.
            float touch = marker.Chainage - marker.Object.GetComponent<BoxCollider>()!.size.Z / 2f - box.size.Z / 2f;
            int found = met.FindIndex(e => e.Name == marker.Name && e.At >= touch && e.At <= touch + 5f);
            Assert.True(found >= 0, $"{marker.Name} at {marker.Chainage} was not entered there: " + string.Join(", ", met.Where(e => e.Name == marker.Name).Select(e => e.At)));
            // An entry is used up once matched, so two markers with the same name need two
            // entries.
            met.RemoveAt(found);
        }
    }

    [Fact]
    public void The_followers_get_every_stage_array_of_the_route()
    {
        var world = new GameWorld();
        var line = LineGeometry.Build(world.World, "level0");
        var follower = world.World.Create("Engine").AddComponent<TrainScript>();

        line.ApplyRoute(follower);

        Assert.Equal("1R2L", follower.totalTurns);
        Assert.Same(line.Path, follower.path);
        Assert.Same(line.Stages[StagePath.firstRightPath], follower.firstRightPath);
        Assert.Same(line.Stages[StagePath.firstLeftPath], follower.firstLeftPath);
        Assert.Null(follower.secondRightPath);
        // The same waypoint object is expected, not an equal copy, since the stage arrays share
        // their start with the main path.
        Assert.Same(follower.path[0], follower.firstRightPath![0]);
        Assert.Equal(line.Stops.Count, line.Stations.Count + 1);
        Assert.All(line.Stops, s => Assert.False(s.Camera.activeSelf));
        Assert.All(line.Stops, s => Assert.NotNull(s.Camera.GetComponent<Camera>()));
    }

    [Theory]
    [InlineData("level0")]
    [InlineData("level1")]
    public void What_the_camera_can_see_from_the_track_stays_within_the_vertex_budget(string scene)
    {
        const float sight = 450f, budget = 40_000f;
        var world = new GameWorld();
        var line = LineGeometry.Build(world.World, scene);
        // Inactive renderers count too, so objects that are hidden when the line is built still
        // weigh on the budget.
        var meshes = line.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => (Bounds: r.WorldBounds, r.SharedMesh.VertexCount)).ToList();

        // Steps of 100 are far shorter than the sight distance, so neighbouring samples overlap
        // and no stretch of track is passed over.
        for (float at = 0f; at < line.Plan.Main.Length; at += 100f)
        {
            var eye = line.PoseAt(at).Position;
            // A mesh counts with all its vertices as soon as any part of its bounds is in reach,
            // and in every direction, not only the way the camera faces.
            int seen = meshes.Where(m => Reaches(m.Bounds, eye, sight)).Sum(m => m.VertexCount);
            Assert.True(seen <= budget, $"{seen} vertices within {sight} of chainage {at}");
        }
    }

    static bool Reaches(MeshBounds bounds, Vector3 eye, float sight)
    {
        // Clamping gives the point of the box closest to the eye, or the eye itself when it is
        // inside, which makes the distance zero. A box from X 400 to 600 level with an eye at 0 is
        // thus 400 away and in reach of 450.
        var nearest = Vector3.Clamp(eye, bounds.min, bounds.max);
        return Vector3.Distance(nearest, eye) <= sight;
    }

    static bool Near(GameObject go, Vector3 point) => Vector3.Distance(go.transform.position, point) < 0.01f;
}
