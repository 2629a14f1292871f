using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>A stop of the line: where a journey starting there places the locomotive, and the waypoint it heads for first.</summary>
public sealed record PlannedStop(int Index, string Name, float Chainage, int MapPathIndex);

/// <summary>A station with a stop zone. <see cref="StopPoint"/> is the point the distance counter measures to: the far end of the zone.</summary>
public sealed record PlannedStation(int Index, StationItem Item, float ZoneFrom, float ZoneTo)
{
    public string Name => Item.Name!;
    public float At => Item.At;
    public float StopPoint => ZoneTo;
}

/// <summary>A junction with its wrong-way track, which leaves the main line at the switch and ends at a buffer stop.</summary>
public sealed record PlannedJunction(int Index, JunctionItem Item, Alignment WrongWay, float BufferAt, int SwitchIndex)
{
    public string Kind => Item.Kind!;
    public float At => Item.At;
    public float ArmAt => Item.At - Item.Arm;
    public float DisarmAt => Item.At + PlanRules.DisarmBeyondSwitch;
    /// <summary>Where the turn buttons lock, when they do: just beyond the disarming marker.</summary>
    public float LockAt => DisarmAt + PlanRules.LockBeyondDisarm;
}

/// <summary>An AI train, the boat or the plane: its course and the distances along it of its waypoints.</summary>
public sealed record PlannedVehicle(PolylineTrack Track, float[] Waypoints);

/// <summary>The AI train that holds a signal, and where along its course it releases it.</summary>
public sealed record PlannedAiTrain(SignalItem Signal, AiTrainItem Item, PlannedVehicle Course)
{
    public int Number => Item.Number;
}

/// <summary>A level's journey on the line: from its start stop to its final station.</summary>
public sealed record PlannedLeg(int Level, int StartStop, float StartAt, int FinalStation, float EndAt);

/// <summary>
/// A chart resolved into geometry and indices: the main alignment, the chainage of every waypoint of the
/// player's route, the stops, stations, junctions with their wrong-way tracks, the AI courses, the level legs
/// and the kilometre scale. Built only from a chart that passed the structure checks.
/// </summary>
public sealed class LinePlan
{
    public const float AiWaypointSpacing = 20f;
    public const float VehicleWaypointSpacing = 30f;
    const float WrongWayCurve = 90f;
    const float WrongWayRadius = 420f;
    /// <summary>How far the wrong-way waypoints run past the buffer stop, so the locomotive reaches it before its course ends.</summary>
    public const float BufferOverrun = 60f;

    LinePlan(Chart chart, string scene)
    {
        Chart = chart;
        Scene = scene;
        Main = Alignment.Of(chart);
        PathChainages = PathPoints(chart, Main.Length);
        Stations = PlanStations(chart);
        Stops = PlanStops(chart, Stations, PathChainages);
        Junctions = PlanJunctions(chart, Main, PathChainages);
        AiTrains = chart.Signals.Where(s => s.Train != null).Select(s => new PlannedAiTrain(s, s.Train!, Course(Main, s.Train!.Track!, AiWaypointSpacing)))
            .OrderBy(t => t.Number).ToList();
        Vehicles = chart.Vehicles.Select(v => Course(Main, v.Track!, VehicleWaypointSpacing)).ToList();
        Legs = PlanLegs(chart, Stops, Stations);
        Km = new LineKm(Main, chart, Stations, Legs, Stops[0].Chainage);
    }

    public Chart Chart { get; }
    public string Scene { get; }
    public Alignment Main { get; }
    /// <summary>Chainage of waypoint i of <c>path</c>.</summary>
    public float[] PathChainages { get; }
    public IReadOnlyList<PlannedStop> Stops { get; }
    public IReadOnlyList<PlannedStation> Stations { get; }
    public IReadOnlyList<PlannedJunction> Junctions { get; }
    public IReadOnlyList<PlannedAiTrain> AiTrains { get; }
    /// <summary>The boat's and the plane's courses, in the chart's order.</summary>
    public IReadOnlyList<PlannedVehicle> Vehicles { get; }
    public IReadOnlyList<PlannedLeg> Legs { get; }
    public LineKm Km { get; }

    public static LinePlan Of(Chart chart, string scene) => new(chart, scene);

    /// <summary>The stage arrays of the route in the order the train runs through them, the last being <c>path</c>.</summary>
    public IReadOnlyList<StagePath> Stages()
    {
        var route = RouteTable.Find(Chart.RouteCode) ?? throw new InvalidOperationException($"route {Chart.RouteCode} is unknown");
        var (stages, _, reason) = RouteStages.Follow(route, Junctions.Select(j => j.Kind).ToList());
        return stages ?? throw new InvalidOperationException(reason);
    }

    static float[] PathPoints(Chart chart, float length)
    {
        float first = chart.Origin!.At + chart.WaypointSpacing;
        var points = new List<float>();
        for (float at = first; at <= length; at += chart.WaypointSpacing) points.Add(at);
        return points.ToArray();
    }

    static List<PlannedStation> PlanStations(Chart chart) =>
        chart.Stations!.Select((s, i) => new PlannedStation(i, s, s.At - s.ZoneLength / 2f, s.At + s.ZoneLength / 2f)).ToList();

    static List<PlannedStop> PlanStops(Chart chart, IReadOnlyList<PlannedStation> stations, float[] path)
    {
        var stops = new List<PlannedStop> { Stop(0, chart.Origin!.Name!, chart.Origin.At, path) };
        foreach (var station in stations) stops.Add(Stop(station.Index + 1, station.Name, station.At, path));
        return stops;
    }

    static PlannedStop Stop(int index, string name, float at, float[] path)
    {
        // The first waypoint out of the locomotive's reach, so a train standing at the stop heads straight on.
        float reach = ReachDistance.Locomotive(0);
        int first = Array.FindIndex(path, w => w > at + reach);
        return new PlannedStop(index, name, at, first < 0 ? path.Length : first);
    }

    static List<PlannedJunction> PlanJunctions(Chart chart, Alignment main, float[] path)
    {
        var junctions = new List<PlannedJunction>();
        foreach (var item in chart.Junctions.OrderBy(j => j.At))
        {
            var pose = main.PoseAt(item.At);
            // The wrong way bears off to the side away from the turn the driver is told to take.
            float away = RouteStages.FlagOf(item.Kind!) is TurnFlags.L1 or TurnFlags.L2 or TurnFlags.L3 ? 1f : -1f;
            float total = item.WrongWay + BufferOverrun;
            var wrongWay = new Alignment(pose.Position, main.HeadingAt(item.At),
                [(WrongWayCurve, away / WrongWayRadius), (total - WrongWayCurve, 0f)]);
            int switchIndex = Array.FindLastIndex(path, w => w <= item.At);
            junctions.Add(new PlannedJunction(junctions.Count, item, wrongWay, item.WrongWay, switchIndex));
        }
        return junctions;
    }

    static PlannedVehicle Course(Alignment main, IReadOnlyList<TrackPoint> points, float spacing)
    {
        var track = PolylineTrack.Beside(main, points);
        var waypoints = new List<float>();
        for (float d = spacing; d <= track.Length + 1e-3f; d += spacing) waypoints.Add(d);
        if (waypoints.Count == 0 || waypoints[^1] < track.Length - 1e-3f) waypoints.Add(track.Length);
        return new PlannedVehicle(track, waypoints.ToArray());
    }

    static List<PlannedLeg> PlanLegs(Chart chart, IReadOnlyList<PlannedStop> stops, IReadOnlyList<PlannedStation> stations)
    {
        var legs = new List<PlannedLeg>();
        foreach (var entry in chart.Levels!.OrderBy(l => l.Level))
        {
            int level = entry.Level, stop = entry.StartStop;
            if (stop < 0 || stop >= stops.Count) continue;
            // Stop s stands in station s − 1, so the stations ahead start at index s.
            var final = stations.Skip(stop).FirstOrDefault(s => s.Item.Final);
            if (final == null) continue;
            legs.Add(new PlannedLeg(level, stop, stops[stop].Chainage, final.Index, final.At));
        }
        return legs;
    }
}
