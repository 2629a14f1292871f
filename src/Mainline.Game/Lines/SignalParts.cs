/*
 * Builds the signals of the plan together with the AI trains that release them, one pair per
 * planned train. For each, Build makes the post and lamps, has AiTrack lay the rails and reserve
 * their ground, and has AiTrain place the vehicles, waypoints and markers. The parts are gathered
 * in a BuiltSignal added to build.Line.Signals. Signal positions are chainages of the main line,
 * while the train stands and runs on its own track, where chainage 0 is the locomotive's starting
 * place.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds each signal: its post with a blinking lamp, red and green lamps and a flashing warning light, the trigger at the signal and
/// the notice ahead of it, and the AI train that releases it, with the train's track, waypoints and markers.
/// </summary>
static class SignalParts
{
    const float PostOffset = 3.6f;
    const float PostHeight = 5.2f;
    const float BodyHeight = 4.4f;

    public static void Build(LineBuild build)
    {
        var root = build.World.Create("Signals", build.Root).transform;
        var trains = build.World.Create("AITrains", build.Root).transform;
        foreach (var planned in build.Plan.AiTrains)
        {
            var item = planned.Signal;
            float side = StationParts.Side(item.Side);
            var pose = build.Main.PoseAt(item.At);
            var head = build.World.Create($"Signal {planned.Number}", root);
            var mesh = new MeshBuilder();
            var foot = pose.Beside(side * PostOffset);
            Boards.Post(mesh, foot, PostHeight, 0.3f, LineColours.Steel);
            Boards.Plate(mesh, foot + Vector3.UnitY * (PostHeight + 0.9f) - pose.Forward * 0.2f, pose.Right, -pose.Forward, 0.9f, 2.6f, LineColours.Dark);
            AiTrack(build, planned);
            build.MeshObject("Post", head.transform, mesh.Build("Signal post"), isStatic: true);

            // The lamps stand 0.35 before the post, 0.15 clear of the plate, on the side an
            // approaching driver sees. Stacked 0.8 apart, they sit 6.9, 6.1 and 5.3 above the
            // foot.
            var lampAt = foot + Vector3.UnitY * (PostHeight + 0.9f) - pose.Forward * 0.35f;
            var blink = Lamp(build, "SignalLamp", head.transform, lampAt + Vector3.UnitY * 0.8f, pose, build.Materials.LampOff, null);
            var red = Lamp(build, "RedLight", head.transform, lampAt, pose, build.Materials.LampRed, LineColours.LampRed);
            var green = Lamp(build, "GreenLight", head.transform, lampAt - Vector3.UnitY * 0.8f, pose, build.Materials.LampGreen, LineColours.LampGreen);
            // Red stays active and green is switched off, so the signal starts out holding the
            // train.
            green.SetActive(false);
            // The post's warning light, flashing whatever the signal shows, so a driver sees the signal from afar.
            var warn = Lamp(build, "SignalWarnLamp", head.transform, foot + Vector3.UnitY * (PostHeight - 0.9f) - pose.Forward * 0.3f, pose, build.Materials.LampAmber,
                LineColours.LampAmber);

            var trigger = build.Marker(MarkerKind.Signal, "Signal", item.At, depth: 2f);
            // Placed by subtraction, as chainage grows in the direction of travel: a signal at
            // 1500 with the default notice of 420 is announced at 1080.
            var notice = build.Marker(MarkerKind.Notice, "SignalAhead", item.At - item.Notice, notice: new NoticeFlags(true, false, false));
            var train = AiTrain(build, planned, trains);
            build.Line.Signals.Add(new BuiltSignal(item.At, trigger, notice, red, green, blink, warn, build.Materials.SignalLooks, train));
        }
    }

    /// <summary>The AI train's own track, from just behind the train to a little past its run, a buffer stop at each end.</summary>
    static void AiTrack(LineBuild build, PlannedAiTrain planned)
    {
        var track = planned.Course.Track;
        // The coaches stand at negative chainages behind the locomotive, so the rails must begin
        // before 0. TrainLength leaves out the 0.6 gaps between vehicles; the spare 20 units take
        // them up, 1.8 for three coaches.
        float from = -TrainLength(planned.Item) - 20f, to = track.Length + 20f;
        TrackMesh.Lay(build.Track, track, from, to);
        build.Occupied.Along(track, from, to, 8f);
        // Like a wrong-way track's, each buffer stands a little short of the rails' end.
        var start = track.PoseAt(from + 4f);
        var end = track.PoseAt(to - 4f);
        // Forward is reversed at the start so that both buffer stops are placed with Forward
        // pointing out of the track.
        JunctionParts.BufferStop(build.Track.At(start.Position), start with { Forward = -start.Forward });
        JunctionParts.BufferStop(build.Track.At(end.Position), end);
    }

    static float TrainLength(AiTrainItem item) => VehicleMeshes.LocomotiveLength / 2f + item.Coaches * VehicleMeshes.CoachLength;

    static GameObject Lamp(LineBuild build, string name, Transform parent, Vector3 at, TrackPose pose, Material material, Rgba? glow)
    {
        var go = build.World.Create(name, parent);
        go.transform.SetPositionAndRotation(at, pose.Rotation);
        go.transform.localScale = new Vector3(0.5f, 0.5f, 0.12f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.primitive = PrimitiveType.Box;
        renderer.material = material;
        // A null glow leaves the lamp as a plain box without a halo, as for the blinking lamp,
        // which starts with the unlit material.
        if (glow is { } color)
        {
            var halo = go.AddComponent<Glow>();
            halo.color = color;
            halo.size = 0.9f;
        }
        return go;
    }

    static BuiltAiTrain AiTrain(LineBuild build, PlannedAiTrain planned, Transform parent)
    {
        var item = planned.Item;
        var track = planned.Course.Track;
        // The remainder reuses liveries once the numbers run past the list; the number must not be
        // negative, or the index would be too.
        var livery = LineColours.Liveries[planned.Number % LineColours.Liveries.Length];
        var start = track.PoseAt(0f);
        var locomotive = build.World.Create(MarkerNames.AiTrain, parent);
        locomotive.transform.SetPositionAndRotation(start.Position + Vector3.UnitY * TrackProfile.RailTop, start.Rotation);
        Collider(locomotive, VehicleMeshes.LocomotiveLength);
        var body = build.MeshObject(MarkerNames.AiTrainBody, locomotive.transform, VehicleMeshes.Locomotive(livery), isStatic: false);
        Collider(body, VehicleMeshes.LocomotiveLength);
        var coachMesh = VehicleMeshes.Coach(livery);
        var coaches = new GameObject[item.Coaches];
        for (int i = 0; i < coaches.Length; i++)
        {
            // Distance from the locomotive's centre to this coach's centre: half a locomotive, the
            // coaches before it, half of its own length and a 0.6 gap per coupling. It is negated
            // below because the coach stands behind chainage 0.
            float back = VehicleMeshes.LocomotiveLength / 2f + VehicleMeshes.CoachLength * (i + 0.5f) + 0.6f * (i + 1);
            var pose = track.PoseAt(-back);
            // Coaches hang under the common parent and not under the locomotive, so moving the
            // locomotive doesn't carry them along; its body, a child, does follow.
            var coach = build.MeshObject(MarkerNames.AiCoach, parent, coachMesh, isStatic: false);
            coach.transform.SetPositionAndRotation(pose.Position + Vector3.UnitY * TrackProfile.RailTop, pose.Rotation);
            Collider(coach, VehicleMeshes.CoachLength);
            coaches[i] = coach;
        }
        var points = LineSampler.At(track, planned.Course.Waypoints);
        var path = LineSampler.Points(build.World, build.World.Create($"AITrack {planned.Number}", parent).transform, "AIPoint", points);
        var startMarker = build.Marker(MarkerKind.AiTrainStart, MarkerNames.AiTrainStart(planned.Number), item.StartAt, planned.Number);
        BuiltMarker? stopMarker = item.StopAt is { } stop ? build.Marker(MarkerKind.AiTrainStop, MarkerNames.AiTrainStop(planned.Number), stop, planned.Number) : null;
        // The start and stop markers are placed by main-line chainage, but this one lies on the AI
        // train's track. It carries the signal's chainage and the train's number, which tie it to
        // its signal.
        var release = build.MarkerOn(MarkerKind.SignalOn, MarkerNames.SignalOn, track.PoseAt(item.ReleaseAfter), planned.Signal.At, planned.Number);
        return new BuiltAiTrain(planned.Number, locomotive, body, coaches, path, startMarker, stopMarker, release);
    }

    static void Collider(GameObject go, float length)
    {
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(VehicleMeshes.Width, BodyHeight, length);
        // Lifts the box so that it spans 0.4 to 4.8 above the object's origin, which was placed at
        // rail top.
        box.center = new Vector3(0f, BodyHeight / 2f + 0.4f, 0f);
    }
}
