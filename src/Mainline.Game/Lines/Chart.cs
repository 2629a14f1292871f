namespace Mainline.Game.Lines;

/// <summary>
/// A track chart as read from <c>content/lines/&lt;scene&gt;.json</c>: the line's alignment and everything placed
/// along it by chainage (distance along the main line, world units from its start). It is plain data; the
/// validator decides whether it can be driven, and <see cref="LinePlan"/> and <see cref="LineGeometry"/> turn it
/// into waypoints and scene objects. Lists left out of the file are empty.
/// </summary>
public sealed class Chart
{
    /// <summary>The driving scene this chart belongs to; must match the file's name.</summary>
    public string? Scene { get; init; }
    /// <summary>The route code (<c>totalTurns</c>) every follower of the player's train is given.</summary>
    public string? RouteCode { get; init; }
    /// <summary>Chainage between two waypoints of the player's route.</summary>
    public float WaypointSpacing { get; set; } = 40f;
    /// <summary>Kilometres shown on the driving screen per world unit of chainage.</summary>
    public float KmPerUnit { get; set; } = 0.0025f;
    public ChartStart Start { get; set; } = new();
    public List<AlignmentPiece>? Alignment { get; init; }
    /// <summary>The station at the line's start: stop 0, where a journey from the start begins, has no stop zone.</summary>
    public OriginItem? Origin { get; init; }
    /// <summary>The stations with stop zones, in order of travel: entry i holds stop i + 1.</summary>
    public List<StationItem>? Stations { get; init; }
    public List<LevelItem>? Levels { get; init; }
    public List<JunctionItem> Junctions { get; set; } = [];
    public List<AutoTurnItem> AutoTurns { get; set; } = [];
    public List<SpeedSignItem> SpeedSigns { get; set; } = [];
    public List<MinSpeedItem> MinSpeeds { get; set; } = [];
    public List<ScheduleEntry> Schedule { get; set; } = [];
    public List<SignalItem> Signals { get; set; } = [];
    public List<BonusZone> Bonuses { get; set; } = [];
    public List<RangeItem> Rain { get; set; } = [];
    public List<RangeItem> Tunnels { get; set; } = [];
    public List<CrossingItem> Crossings { get; set; } = [];
    public List<MarkerItem> Markers { get; set; } = [];
    public List<VehicleItem> Vehicles { get; set; } = [];
    public List<SceneryItem> Scenery { get; set; } = [];
    public List<RouteCameraItem> Cameras { get; set; } = [];
}

/// <summary>Where the alignment begins: a point on the ground and the heading in degrees (0 = +Z, 90 = +X).</summary>
public sealed class ChartStart
{
    public float X { get; init; }
    public float Z { get; init; }
    public float Heading { get; init; }
}

/// <summary>One piece of the alignment: either <see cref="Straight"/> units, or a <see cref="Curve"/> of that arc length.</summary>
public sealed class AlignmentPiece
{
    public float? Straight { get; init; }
    public float? Curve { get; init; }
    public float? Radius { get; init; }
    /// <summary>"left" or "right", as the driver sees it.</summary>
    public string? Turn { get; init; }
}

/// <summary>
/// A journey of the line and the facts the home screens and the journey take from it. Its stations, signals
/// and bonus chances are not written here: they follow from the items along its leg.
/// </summary>
public sealed class LevelItem
{
    public int Level { get; init; }
    /// <summary>The journey's countdown in seconds.</summary>
    public int? Countdown { get; init; }
    /// <summary>The nominal journey time shown on the route cards, "MM:SS".</summary>
    public string? Time { get; init; }
    /// <summary>The number of stops the route advertises.</summary>
    public int? Stops { get; init; }
    /// <summary>The stop the journey starts at (0 is the origin).</summary>
    public int StartStop { get; init; }
    /// <summary>The turn flags already set at the start, such as "R1" when the first right turn lies behind.</summary>
    public List<string> StartTurns { get; set; } = [];
    /// <summary>The train the route needs bought before it can be driven (1-4), or 0 when any will do.</summary>
    public int Train { get; init; }
    /// <summary>The route's length in km, which prices its fuel.</summary>
    public int? Km { get; init; }
    /// <summary>The section of the route screen that lists the journey (1 is the first).</summary>
    public int? Group { get; init; }
    /// <summary>Stars needed to open the journey on the level select; left out, it is not on the level select.</summary>
    public int? Stars { get; init; }
}
