namespace Mainline.Game.Lines;

/// <summary>The line's first station, where stop 0 places the train (<see cref="At"/> is the locomotive's chainage).</summary>
public sealed class OriginItem
{
    public string? Name { get; init; }
    public float At { get; init; }
    /// <summary>"left" or "right": the side of the platform.</summary>
    public string Side { get; set; } = "left";
    public float PlatformLength { get; set; } = 180f;
}

/// <summary>
/// A station with a stop zone ("TrainEndPoint") centred on <see cref="At"/>, where the locomotive stands when
/// it stops there and where a journey that starts at this station is placed. A <see cref="Final"/> station
/// ends the journey that reaches it: a "Complet" marker stands before its stop zone.
/// </summary>
public sealed class StationItem
{
    public string? Name { get; init; }
    public float At { get; init; }
    public string Side { get; set; } = "left";
    public bool Final { get; set; } = true;
    public float ZoneLength { get; set; } = 60f;
    public float PlatformLength { get; set; } = 180f;
}
