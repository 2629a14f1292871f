using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// A stop of the line (stop 0 is the line's start; stop s ≥ 1 stands in station s − 1): where a journey from it
/// places the train, the waypoint index the followers resume at, the station camera and the station's model.
/// </summary>
public sealed record BuiltStop(int Index, string Name, Transform Placement, int MapPathIndex, GameObject Camera, GameObject Model);

/// <summary>
/// A station with a stop zone. <see cref="StopPoint"/> is its entry in the distance counter's station list;
/// <see cref="StopSign"/> is the sign hidden once the train has stopped; <see cref="Board"/> is the name board,
/// an object named after the station.
/// </summary>
public sealed record BuiltStation(int Index, string Name, float Chainage, bool Final, float Km,
    BuiltMarker StopZone, GameObject StopSign, Transform StopPoint, GameObject Board);

/// <summary>
/// An AI train: the locomotive object "AITrain" (its collider answers "SignalOn"), its body "Train_body" and
/// coaches "Coach", each with a trigger collider (they take the track event dispatcher, so that the player's
/// locomotive running into them crashes), and the waypoints of its one run, which the coaches follow too.
/// </summary>
public sealed record BuiltAiTrain(int Number, GameObject Locomotive, GameObject Body, GameObject[] Coaches, Transform[] Path,
    BuiltMarker Start, BuiltMarker? Stop, BuiltMarker SignalOn);

/// <summary>
/// A signal: the trigger that fails a journey passing it while <see cref="GreenLamp"/> is off, the notice ahead,
/// the red and green lamp objects the AI train switches, and the blinking lamp whose first material slot
/// shows <see cref="Looks"/> 0 (off), 1 (red) or 2 (green).
/// </summary>
public sealed record BuiltSignal(float Chainage, BuiltMarker Trigger, BuiltMarker Notice, GameObject RedLamp, GameObject GreenLamp,
    GameObject BlinkLamp, GameObject WarnLamp, Material[] Looks, BuiltAiTrain Train);

/// <summary>A junction: its arming and disarming markers, the turn notice, and the buffer stop ending its wrong-way track.</summary>
public sealed record BuiltJunction(string Kind, float Chainage, TurnSide Side, BuiltMarker Arm, BuiltMarker Disarm, BuiltMarker Notice, BuiltMarker Buffer,
    BuiltMarker? LockOut, GameObject TurnBoard);

/// <summary>An automatic turn: the trigger that takes the branch of <see cref="Side"/> when the train passes.</summary>
public sealed record BuiltAutoTurn(TurnSide Side, BuiltMarker Trigger);

/// <summary>A level crossing: the warning trigger and the barriers, each with the clip <see cref="BarrierClip"/> that lowers and raises it.</summary>
public sealed record BuiltCrossing(float Chainage, BuiltMarker Warning, Animation[] Barriers)
{
    public const string BarrierClip = "barrier";
    /// <summary>Half the road's width, along the line: the stretch of track the road covers either side of its middle.</summary>
    public const float RoadHalfWidth = 5f;

    /// <summary>A trigger over the road and the longest train's length beyond it: while a train is in it, the barriers stay down.</summary>
    public GameObject? Occupied { get; init; }
}

/// <summary>A stretch between two markers: a tunnel's entry and exit, or a rain zone's start and stop.</summary>
public sealed record BuiltStretch(float From, float To, BuiltMarker Start, BuiltMarker End);

/// <summary>The boat or the plane, and the waypoints of its run.</summary>
public sealed record BuiltVehicle(string Kind, GameObject Body, Transform[] Path, BuiltMarker Start);

/// <summary>An extra route camera (inactive until its start marker) and its two markers.</summary>
public sealed record BuiltRouteCamera(GameObject Camera, BuiltMarker Start, BuiltMarker Stop);

/// <summary>The speed schedule as the journey's schedule behaviour takes it: marks in km, minimum and maximum per mark.</summary>
public sealed record SpeedSchedule(int[] Km, int[] Min, int[] Max);
