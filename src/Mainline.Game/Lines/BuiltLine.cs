using Mainline.Engine.Core;
using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// A driving scene's line as built into the world: the objects of the track, stations and lineside, and
/// what the scene builder wires the journey's behaviours to. Lists indexed by stop follow the stop numbers
/// (stop 0 is the line's start); AI trains are indexed by number − 1.
/// </summary>
public sealed class BuiltLine
{
    internal BuiltLine(LinePlan plan, GameObject root, Dictionary<StagePath, Transform[]> stages)
    {
        Plan = plan;
        Root = root;
        Stages = stages;
    }

    public LinePlan Plan { get; }
    public string Scene => Plan.Scene;
    public GameObject Root { get; }
    /// <summary>The route code (<c>totalTurns</c>) of every follower of the player's train.</summary>
    public string RouteCode => Plan.Chart.RouteCode!;
    /// <summary>Every stage array of the route by the follower field it goes to; <c>path</c> among them.</summary>
    public IReadOnlyDictionary<StagePath, Transform[]> Stages { get; }
    public Transform[] Path => Stages[StagePath.path];
    /// <summary>Height of the rail heads above the ground, where the train's wheels run.</summary>
    public float RailTop => TrackProfile.RailTop;

    public List<BuiltStop> Stops { get; } = new();
    public List<BuiltStation> Stations { get; } = new();
    public List<BuiltSignal> Signals { get; } = new();
    public List<BuiltJunction> Junctions { get; } = new();
    public List<BuiltAutoTurn> AutoTurns { get; } = new();
    public List<BuiltCrossing> Crossings { get; } = new();
    public List<BuiltStretch> Tunnels { get; } = new();
    public List<BuiltStretch> RainZones { get; } = new();
    public List<BuiltRouteCamera> RouteCameras { get; } = new();
    public List<BuiltMarker> Markers { get; } = new();
    public BuiltVehicle? Boat { get; internal set; }
    public BuiltVehicle? Plane { get; internal set; }

    /// <summary>The AI trains by number − 1, the order the journey controller addresses them in.</summary>
    public IReadOnlyList<BuiltAiTrain> AiTrains => Signals.Select(s => s.Train).OrderBy(t => t.Number).ToList();

    public SpeedSchedule Schedule => new(
        Plan.Km.ScheduleKm,
        Plan.Chart.Schedule.Select(e => e.Min).ToArray(),
        Plan.Chart.Schedule.Select(e => e.Max).ToArray());

    /// <summary>Entry i: the length in km of the leg ending at station i.</summary>
    public float[] StationKm => Plan.Km.LegKm;

    /// <summary>The stations' stop points in order of travel, as the distance counter lists them.</summary>
    public Transform[] StationPoints => Stations.Select(s => s.StopPoint).ToArray();

    /// <summary>By stop: where a journey from it places the train.</summary>
    public Transform[] StartPlacements => Stops.Select(s => s.Placement).ToArray();

    /// <summary>By stop: the waypoint index the followers resume at.</summary>
    public int[] MapPathIndex => Stops.Select(s => s.MapPathIndex).ToArray();

    /// <summary>By stop: the fixed station camera (inactive).</summary>
    public GameObject[] StationCameras => Stops.Select(s => s.Camera).ToArray();

    /// <summary>By stop: the station's model (platform, building and name boards).</summary>
    public GameObject[] StationModels => Stops.Select(s => s.Model).ToArray();

    /// <summary>The countdown of a level of this scene, in seconds.</summary>
    public int Countdown(int level) => FairnessRules.Countdown(Plan.Chart, level);

    public IEnumerable<BuiltMarker> MarkersOf(MarkerKind kind) => Markers.Where(m => m.Kind == kind);

    /// <summary>The pose on the main line at a chainage, for cameras and anything placed beside the track.</summary>
    public TrackPose PoseAt(float chainage) => Plan.Main.PoseAt(chainage);

    /// <summary>Gives a follower of the player's train the route code and every stage array; arrays the route does not use are left empty.</summary>
    public void ApplyRoute(RouteFollower follower)
    {
        follower.totalTurns = RouteCode;
        follower.path = Path;
        follower.firstRightPath = Stage(StagePath.firstRightPath);
        follower.firstLeftPath = Stage(StagePath.firstLeftPath);
        follower.secondRightPath = Stage(StagePath.secondRightPath);
        follower.secondLeftPath = Stage(StagePath.secondLeftPath);
        follower.thirdLeftPath = Stage(StagePath.thirdLeftPath);
        follower.thirdRightPath = Stage(StagePath.thirdRightPath);
        follower.fourthRightPath = Stage(StagePath.fourthRightPath);
    }

    Transform?[]? Stage(StagePath stage) => Stages.TryGetValue(stage, out var array) ? array : null;
}
