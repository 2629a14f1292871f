namespace Mainline.Game.Lines;

/// <summary>A stretch of the main line from chainage <see cref="From"/> to <see cref="To"/> (rain, a tunnel).</summary>
public sealed class RangeItem
{
    public float From { get; init; }
    public float To { get; init; }
}

/// <summary>A horn or wiper bonus zone between its start and stop markers.</summary>
public sealed class BonusZone
{
    /// <summary>"horn" or "wiper".</summary>
    public string? Kind { get; init; }
    public float From { get; init; }
    public float To { get; init; }
}

/// <summary>A level crossing: a road across the line at <see cref="At"/>, with barriers that close as the train nears.</summary>
public sealed class CrossingItem
{
    public float At { get; init; }
    /// <summary>How far ahead of the crossing the train sets the barriers going.</summary>
    public float Warning { get; set; } = 260f;
}

/// <summary>A trackside marker placed by name (tutorial triggers, hand hints, station sounds, "GameOver").</summary>
public sealed class MarkerItem
{
    public string? Name { get; init; }
    public float At { get; init; }
}

/// <summary>The boat or the plane: started by its marker at <see cref="StartAt"/>, it runs once along <see cref="Track"/>.</summary>
public sealed class VehicleItem
{
    /// <summary>"boat" or "plane".</summary>
    public string? Kind { get; init; }
    public float StartAt { get; init; }
    public List<TrackPoint>? Track { get; init; }
}

/// <summary>
/// Lineside scenery between <see cref="From"/> and <see cref="To"/> on <see cref="Side"/> ("left", "right" or
/// "both"): "trees", "houses", "palms", "minarets", "watertowers", "fields" or "sand" scattered at about
/// <see cref="Spacing"/> units, from <see cref="Offset"/> units off the track outwards; a "canal" beside the line
/// <see cref="Offset"/> units off it, <see cref="Width"/> wide; or a "river" crossing the line at <see cref="From"/>,
/// <see cref="Width"/> wide, on a bridge.
/// </summary>
public sealed class SceneryItem
{
    public string? Kind { get; init; }
    public float From { get; init; }
    public float To { get; init; }
    public string Side { get; set; } = "both";
    public float Spacing { get; set; } = 20f;
    public float Offset { get; set; } = 16f;
    public float Width { get; set; } = 40f;
}

/// <summary>
/// An extra route camera at <see cref="Point"/>, switched on at <see cref="From"/> and off at <see cref="To"/>,
/// looking at <see cref="Look"/> (left out: the track beside the camera, kept within its stretch).
/// </summary>
public sealed class RouteCameraItem
{
    public float From { get; init; }
    public float To { get; init; }
    public TrackPoint? Point { get; init; }
    public TrackPoint? Look { get; init; }
}
