using Mainline.Engine.Core;

namespace Mainline.Game.Lines;

/// <summary>What a trackside trigger object is for; its object name is what the game's behaviours compare.</summary>
public enum MarkerKind
{
    /// <summary>Maximum-speed sign named "180" … "20"; <see cref="BuiltMarker.Value"/> is the limit.</summary>
    SpeedSign,
    /// <summary>Minimum-speed trigger; <see cref="BuiltMarker.Value"/> is the minimum.</summary>
    MinSpeed,
    /// <summary>"Complet", before a level's final station.</summary>
    Complete,
    /// <summary>A station's stop zone, "TrainEndPoint".</summary>
    StopZone,
    /// <summary>"AITrainStart" + n; <see cref="BuiltMarker.Value"/> is the AI train's number.</summary>
    AiTrainStart,
    /// <summary>"AITrainStop" + n; <see cref="BuiltMarker.Value"/> is the AI train's number.</summary>
    AiTrainStop,
    /// <summary>"SignalOn" on an AI train's track: the AI train reaching it releases its signal.</summary>
    SignalOn,
    /// <summary>At a signal: the player's train passing while the green lamp is off fails the journey.</summary>
    Signal,
    /// <summary>Warning ahead of a signal or a junction; see <see cref="BuiltMarker.Notice"/>.</summary>
    Notice,
    /// <summary>A junction marker ("FirstRight" …): the first arms the junction, the second (beyond the switch) disarms it.</summary>
    Junction,
    /// <summary>"Obstruct", the buffer stop at the end of a wrong-way track.</summary>
    Buffer,
    HornStart,
    HornStop,
    WiperStart,
    WiperStop,
    RainStart,
    RainStop,
    TunnelEnter,
    TunnelExit,
    /// <summary>Ahead of a level crossing: the train passing sets the barriers going.</summary>
    Crossing,
    BoatStart,
    PlaneStart,
    /// <summary>"STATION_SOUND_ON" / "STATION_SOUND_OFF".</summary>
    StationSound,
    /// <summary>A first-time tutorial trigger ("Break_Tutorial" …).</summary>
    Tutorial,
    /// <summary>"RightHandOn" … "LeftHandOff".</summary>
    HandHint,
    /// <summary>"GameOver".</summary>
    GameOver,
    /// <summary>Switches an extra route camera on.</summary>
    CameraStart,
    /// <summary>Switches an extra route camera off.</summary>
    CameraStop,
    /// <summary>Takes a junction's branch by itself.</summary>
    AutoTurn,
}

/// <summary>The notice a <see cref="MarkerKind.Notice"/> trigger asks for.</summary>
public readonly record struct NoticeFlags(bool Signal, bool TurnLeft, bool TurnRight);

/// <summary>A trackside trigger object: a static box collider set as a trigger, at <see cref="Chainage"/> along the main line.</summary>
public sealed record BuiltMarker(MarkerKind Kind, GameObject Object, float Chainage)
{
    public string Name => Object.name;
    public int Value { get; init; }
    public NoticeFlags Notice { get; init; }

    /// <summary>Whether the track event dispatcher acts on this marker's name (every marker but the ones other behaviours answer for).</summary>
    public bool ForDispatcher => Kind is not (MarkerKind.MinSpeed or MarkerKind.Signal or MarkerKind.Notice or MarkerKind.RainStart or MarkerKind.RainStop
        or MarkerKind.TunnelEnter or MarkerKind.TunnelExit or MarkerKind.Crossing or MarkerKind.Tutorial or MarkerKind.CameraStart or MarkerKind.CameraStop or MarkerKind.AutoTurn);
}
