namespace Mainline.Game.Lines;

/// <summary>
/// A junction whose switch stands at <see cref="At"/>. Taking the branch (the turn flag of <see cref="Kind"/>)
/// keeps the train on the main line; otherwise it runs onto the wrong-way track, which ends at a buffer stop
/// <see cref="WrongWay"/> units beyond the switch. The junction is armed <see cref="Arm"/> units before the
/// switch, announced <see cref="Notice"/> units before it, and disarmed just beyond it.
/// </summary>
public sealed class JunctionItem
{
    /// <summary>The junction marker name: "FirstRight", "SecondRight", "ThirdRight", "FourthRight", "FirstLeft", "SecondLeft" or "ThirdLeft".</summary>
    public string? Kind { get; init; }
    public float At { get; init; }
    public float Arm { get; set; } = 260f;
    public float Notice { get; set; } = 480f;
    public float WrongWay { get; set; } = 240f;
    /// <summary>
    /// Whether the turn buttons lock once the branch is behind the train: a third marker of the junction's
    /// name beyond the disarming one carries the lock-out. Off for a junction another one of the same
    /// journey follows, whose branch the buttons must still take.
    /// </summary>
    public bool LockTurns { get; set; } = true;
}

/// <summary>An automatic turn: the train passing <see cref="At"/> takes the branch of that <see cref="Side"/> ("left" or "right") by itself.</summary>
public sealed class AutoTurnItem
{
    public float At { get; set; }
    public string? Side { get; set; }
}

/// <summary>A point beside the main line: <see cref="Offset"/> units to its right (negative: left) at chainage <see cref="At"/>, <see cref="Height"/> above the ground.</summary>
public sealed class TrackPoint
{
    public float At { get; init; }
    public float Offset { get; init; }
    public float Height { get; init; }
}

/// <summary>A maximum-speed sign: the marker named after <see cref="Limit"/> (one of 180, 150, 120, 100, 80, 50, 20).</summary>
public sealed class SpeedSignItem
{
    public float At { get; init; }
    public int Limit { get; init; }
}

/// <summary>A trigger that sets the minimum speed when the train passes.</summary>
public sealed class MinSpeedItem
{
    public float At { get; init; }
    public int Min { get; init; }
}

/// <summary>An entry of the speed schedule: from <see cref="Km"/> kilometres covered along the line, the limits are <see cref="Min"/>-<see cref="Max"/>.</summary>
public sealed class ScheduleEntry
{
    public int Km { get; init; }
    public int Min { get; init; }
    public int Max { get; init; }
}
