using Mainline.Engine.Core;
using Mainline.Game.Cameras;
using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.Motion;
using Mainline.Game.Scenery;

namespace Mainline.Game.Scenes;

/// <summary>
/// Puts the journey's behaviours on what the line built: the track event dispatcher and the smaller trigger
/// behaviours on the trackside markers, the AI trains with their signals, the boat and the plane, and the
/// line's stations, legs, schedule and countdown on the journey's own objects.
/// </summary>
public static class DrivingSceneWiring
{
    public static void Build(DrivingSceneParts parts)
    {
        Markers(parts);
        AiTrains(parts);
        Vehicles(parts);
        Journey(parts);
    }

    static void Markers(DrivingSceneParts parts)
    {
        var line = parts.Line;
        foreach (var marker in line.Markers)
        {
            // The dispatcher goes first on every marker, so that it has answered a contact before any other behaviour there.
            if (marker.ForDispatcher) marker.Object.AddComponent<TrainDetectingScript>();
            switch (marker.Kind)
            {
                case MarkerKind.MinSpeed:
                    marker.Object.AddComponent<Min_SpeedLimit>().Min_Speed_Limit = marker.Value;
                    break;
                case MarkerKind.Notice:
                    var notice = marker.Object.AddComponent<Turn_Signal_Ahead>();
                    notice.Signal = marker.Notice.Signal;
                    notice.Turn_Left = marker.Notice.TurnLeft;
                    notice.Turn_Right = marker.Notice.TurnRight;
                    break;
                case MarkerKind.RainStart or MarkerKind.RainStop:
                    var rain = marker.Object.AddComponent<Rain_StartStop>();
                    rain.Rain_START = marker.Kind == MarkerKind.RainStart;
                    rain.Rain_STOP = marker.Kind == MarkerKind.RainStop;
                    rain.Rain_Particle_Obj = parts.Train.Rain;
                    break;
                case MarkerKind.TunnelEnter or MarkerKind.TunnelExit:
                    var tunnel = marker.Object.AddComponent<Tunnel_Camera>();
                    tunnel.Tunnel_Enter = marker.Kind == MarkerKind.TunnelEnter;
                    tunnel.Tunnel_Exit = marker.Kind == MarkerKind.TunnelExit;
                    break;
            }
        }
        // Added after the dispatcher, as on every marker: the lock reads the junction as the third marker leaves it,
        // disarmed when the branch was taken, so the buttons lock once the branch is behind the train.
        foreach (var junction in line.Junctions) junction.LockOut?.Object.AddComponent<STOP_TURN>();
        foreach (var turn in line.AutoTurns)
        {
            var auto = turn.Trigger.Object.AddComponent<AUTO_Turn>();
            auto.Left_TURN = turn.Side == TurnSide.Left;
            auto.Right_TURN = turn.Side == TurnSide.Right;
        }
        foreach (var station in line.Stations) station.StopZone.Object.AddComponent<Train_NextStation>().StopHERE_OBJ = station.StopSign;
        foreach (var signal in line.Signals)
        {
            signal.Trigger.Object.AddComponent<Signal_Missing>().Green_Light = signal.GreenLamp;
            signal.RedLamp.AddComponent<RedLight>();
            // On the trigger, which stays active, so the warning light's blinking never stops with a lamp.
            signal.Trigger.Object.AddComponent<SignalControlScript>().signalObject = signal.WarnLamp;
        }
        foreach (var crossing in line.Crossings)
        {
            var gate = crossing.Warning.Object.AddComponent<Crossing_animation>();
            gate.Crossing_Ani_Obj = crossing.Barriers.ElementAtOrDefault(0);
            gate.Crossing_Ani_Obj2 = crossing.Barriers.ElementAtOrDefault(1);
            if (crossing.Occupied == null) continue;
            var hold = crossing.Occupied.AddComponent<CrossingHold>();
            hold.barriers = crossing.Barriers;
            hold.cars = [parts.Train.Locomotive.transform, .. parts.Train.Coaches.Select(coach => coach.transform)];
            var road = line.PoseAt(crossing.Chainage);
            (hold.centre, hold.along) = (road.Position, road.Forward);
            hold.ahead = crossing.Chainage - crossing.Warning.Chainage;
            hold.reach = BuiltCrossing.RoadHalfWidth + DrivingTrainModels.CoachLength / 2f;
        }
        // A lineside camera takes over from the train cameras for its stretch of the line.
        foreach (var view in line.RouteCameras)
        {
            var start = view.Start.Object.AddComponent<ExtraCamera_View>();
            start.START = true;
            start.all_Cam_Stop = true;
            start.Camera_Obj = view.Camera;
            var stop = view.Stop.Object.AddComponent<ExtraCamera_View>();
            stop.STOP = true;
            stop.all_Cam_Start = true;
            stop.Camera_Obj = view.Camera;
        }
    }

    /// <summary>Each AI train runs its course once when started, takes its coaches along and owns its signal's lamps.</summary>
    static void AiTrains(DrivingSceneParts parts)
    {
        var trains = parts.Line.AiTrains;
        var byNumber = new GameObject?[trains.Count == 0 ? 0 : trains.Max(t => t.Number)];
        foreach (var signal in parts.Line.Signals)
        {
            var train = signal.Train;
            train.Body.AddComponent<TrainDetectingScript>();
            foreach (var coach in train.Coaches)
            {
                coach.AddComponent<TrainDetectingScript>();
                coach.AddComponent<AI_Coach>().path = train.Path;
            }
            var driver = train.Locomotive.AddComponent<AITrainScript>();
            driver.path = train.Path;
            driver.redLight = signal.RedLamp;
            driver.greenLight = signal.GreenLamp;
            driver.Coach = train.Coaches;
            driver.Signal_Obj = signal.BlinkLamp;
            driver.Sig_NEW_Matirial = signal.Looks;
            byNumber[train.Number - 1] = train.Locomotive;
        }
        parts.Journey.totalAITrain = byNumber;
    }

    static void Vehicles(DrivingSceneParts parts)
    {
        if (parts.Line.Boat is { } boat) parts.Journey.boatObject = Runner(boat);
        if (parts.Line.Plane is { } plane) parts.Journey.FlyingPlaneObj = Runner(plane);
    }

    static GameObject Runner(BuiltVehicle vehicle)
    {
        vehicle.Body.AddComponent<AITrainScript>().path = vehicle.Path;
        return vehicle.Body;
    }

    static void Journey(DrivingSceneParts parts)
    {
        var line = parts.Line;
        var train = parts.Train;

        var placement = parts.Placement;
        placement.Train_OBJ = train.Locomotive;
        placement.Station_POINT = line.Stops.Select(s => s.Placement).ToArray();
        placement.MAPPATH_Index = line.Stops.Select(s => s.MapPathIndex).ToArray();

        var distance = parts.Distance;
        distance.Station = line.Stations.Select(s => s.StopPoint).ToArray();
        distance.STATION_KM = line.StationKm;
        distance.FinalStation = parts.FinalStation;
        distance.Train = train.Locomotive.transform;

        var schedule = parts.Scripts.AddComponent<STARTING_SpeedLimit_MIN_MAX>();
        schedule.Speed_Change_Timing = line.Schedule.Km;
        schedule.Speed_MIN_VAL = line.Schedule.Min;
        schedule.Speed_MAX_VAL = line.Schedule.Max;

        var journey = parts.Journey;
        journey.timer = line.Countdown(parts.Level);
        journey.Start_Turns = line.Plan.Chart.Entry(parts.Level).StartFlags();
        journey.cylenderObject = train.BlastPoint;
        journey.blastObject = DrivingSceneLook.Blast;
        journey.Rain_Effect_All_Object = [train.Rain];
        // A line whose levels are one leg each shows just the journey's two stations; a longer journey
        // passes stations of its own on the way.
        if (line.Plan.Chart.Stations!.All(s => s.Final)) journey.PNG_Station_Obj = line.Stops.Select(s => s.Model).ToArray();
        parts.Flow.fogLight = train.FogLight;
    }
}
