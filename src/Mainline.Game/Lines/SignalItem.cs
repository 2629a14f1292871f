namespace Mainline.Game.Lines;

/// <summary>
/// A signal at <see cref="At"/> that holds the player's train until its AI train releases it. The signal is
/// announced <see cref="Notice"/> units before it; its post stands on <see cref="Side"/>.
/// </summary>
public sealed class SignalItem
{
    public float At { get; init; }
    public string Side { get; set; } = "right";
    public float Notice { get; set; } = 420f;
    public AiTrainItem? Train { get; init; }
}

/// <summary>
/// The AI train of a signal. The player's train starts it by passing its "AITrainStart" + <see cref="Number"/>
/// marker at <see cref="StartAt"/>; it then runs once along <see cref="Track"/> (a polyline of points beside the
/// main line) and releases the signal when it reaches the "SignalOn" trigger <see cref="ReleaseAfter"/> units
/// along its track. An optional "AITrainStop" marker at <see cref="StopAt"/> stops and hides it.
/// </summary>
public sealed class AiTrainItem
{
    public int Number { get; init; }
    public float StartAt { get; init; }
    public List<TrackPoint>? Track { get; init; }
    public float ReleaseAfter { get; init; }
    public int Coaches { get; set; } = 3;
    public float? StopAt { get; init; }
}
