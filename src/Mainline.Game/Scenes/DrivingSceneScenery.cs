using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Cameras;
using Mainline.Game.Lines;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.Figures;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Scenes;

/// <summary>
/// The life of a driving scene: the turning sky, three bystanders on every platform (two standing ones who
/// face the camera in use, one resting on a bench), the station cameras following the locomotive, a car
/// driving over each level crossing, the flashing arrow of each junction's turn board, the dry inside of
/// every tunnel, and the puff of the engine starting.
/// </summary>
public static class DrivingSceneScenery
{
    /// <summary>Across the platform from the track: clear of its edge and of the canopy posts.</summary>
    const float StandAcross = StationParts.PlatformGap + 3.1f;
    const float BenchAcross = StationParts.PlatformGap + 5.9f;
    /// <summary>Where a car's run starts on the crossing road, this far to the side of the line; its 210-unit legs stay on the road.</summary>
    const float CarStart = -155f;
    const float CarLane = 2.5f;
    static readonly Material BenchWood = new("PlatformBench", Rgba.FromHex("#8B5A2B"));
    static readonly Material ArrowLit = new("TurnArrowLit", Rgba.White) { emission = LineColours.LampAmber };
    static readonly Material ArrowDim = new("TurnArrowDim", new Rgba(0.3f, 0.3f, 0.3f));

    public static void Build(DrivingSceneParts parts)
    {
        var world = parts.World;
        world.Create("Sky").AddComponent<Sky_Rotation>();
        var bystanders = world.Create("Bystanders", parts.Line.Root.transform).transform;
        for (int stop = 0; stop < parts.Line.Stops.Count; stop++) Platform(parts.Line, stop, bystanders);
        var locomotive = parts.Train.Locomotive.transform;
        foreach (var camera in parts.Line.StationCameras) camera.AddComponent<Look_Obj_Camera>().Look_Target_Obj = locomotive;
        var carBody = CarMesh();
        foreach (var crossing in parts.Line.Crossings) Car(parts.Line, crossing, world.Create("CrossingCar", parts.Line.Root.transform), carBody);
        foreach (var junction in parts.Line.Junctions)
        {
            var flash = junction.TurnBoard.AddComponent<ArrowAnimation>();
            flash.NEW_Matirial = [ArrowLit, ArrowDim];
        }
        parts.Train.Rain.GetComponent<ScreenRain>()!.Bores = new TunnelBores(parts.Line.Plan);
        StartSmoke(parts.Train.Locomotive.transform);
    }

    /// <summary>The engine starting up: a puff over the locomotive's roof as the scene opens, gone with its smoke.</summary>
    static void StartSmoke(Transform locomotive)
    {
        var go = locomotive.gameObject.world.Create("EngineStartSmoke", locomotive);
        go.transform.localPosition = new Vector3(0f, 5f, 2f);
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.looping = false;
        smoke.duration = 1.5f;
        smoke.burstCount = 40;
        smoke.emissionRate = 24f;
        smoke.startLifetime = 1.4f;
        smoke.startSpeed = 3f;
        smoke.startSize = 2.4f;
        smoke.startColor = Rgba.FromHex("#5C6168").WithAlpha(0.9f);
        smoke.endColor = Rgba.FromHex("#9AA0A8").WithAlpha(0f);
        smoke.gravity = new Vector3(0f, 1.5f, 0f);
        smoke.shapeAngle = 18f;
        go.AddComponent<destroy_delay>();
    }

    static void Platform(BuiltLine line, int stop, Transform parent)
    {
        var plan = line.Plan;
        float side = StationParts.Side(stop == 0 ? plan.Chart.Origin!.Side : plan.Stations[stop - 1].Item.Side);
        var pose = line.PoseAt(plan.Stops[stop].Chainage);
        float platform = StationParts.PlatformHeight;
        float towardTrack = Heading(-pose.Right * side);
        int look = stop * 3;

        var caller = Figure(parent, $"PlatformCaller {stop}", look, pose.Beside(side * StandAcross, platform) + pose.Forward * 4f, towardTrack);
        caller.gameObject.AddComponent<NEW_Anim_Char_4>().talk_phone = true;
        caller.gameObject.AddComponent<Look_Character>();
        var talker = Figure(parent, $"PlatformTalker {stop}", look + 1, pose.Beside(side * StandAcross, platform) + pose.Forward * 7f, towardTrack);
        talker.gameObject.AddComponent<NEW_Anim_Char_1>().Standing_talk = true;
        talker.gameObject.AddComponent<Look_Character>();
        // The sitter keeps facing the track: turned toward a camera it would slide off its bench.
        var seat = pose.Beside(side * BenchAcross, platform) - pose.Forward * 8f;
        Bench(parent, $"PlatformBench {stop}", seat, towardTrack);
        Figure(parent, $"PlatformSitter {stop}", look + 2, seat, towardTrack).gameObject.AddComponent<NEW_Anim_Char_3>().idle_seating = true;
    }

    static Transform Figure(Transform parent, string name, int look, Vector3 at, float heading)
    {
        var figure = FigureBuilder.Build(parent.gameObject.world, name, FigureLook.Of(look), parent).transform;
        figure.position = at;
        figure.eulerAngles = new Vector3(0f, heading, 0f);
        return figure;
    }

    /// <summary>A seat at knee height (0.45) centred on <paramref name="at"/>, its backrest away from <paramref name="heading"/>.</summary>
    static void Bench(Transform parent, string name, Vector3 at, float heading)
    {
        var bench = parent.gameObject.world.Create(name, parent).transform;
        bench.position = at;
        bench.eulerAngles = new Vector3(0f, heading, 0f);
        Plank(bench, new Vector3(0f, 0.41f, -0.05f), new Vector3(1.8f, 0.08f, 0.5f));
        Plank(bench, new Vector3(0f, 0.8f, -0.3f), new Vector3(1.8f, 0.5f, 0.06f));
    }

    static void Plank(Transform bench, Vector3 at, Vector3 size)
    {
        var plank = bench.gameObject.world.Create("Plank", bench);
        plank.transform.localPosition = at;
        plank.transform.localScale = size;
        plank.AddComponent<MeshRenderer>().material = BenchWood;
    }

    /// <summary>A car at one end of the crossing road, facing across the line; it drives over and back for as long as the scene runs.</summary>
    static void Car(BuiltLine line, BuiltCrossing crossing, GameObject car, Mesh body)
    {
        var pose = line.PoseAt(crossing.Chainage);
        car.transform.position = pose.Beside(CarStart) + pose.Forward * CarLane;
        car.transform.rotation = MathUtil.LookRotation(pose.Right, Vector3.UnitY);
        var renderer = car.AddComponent<MeshRenderer>();
        renderer.mesh = body;
        renderer.material = new Material("CrossingCar", Rgba.White);
        var stop = car.AddComponent<CrossingCarStop>();
        stop.car = car.AddComponent<MoveCar>();
        stop.barriers = crossing.Barriers;
        stop.barrierClip = BuiltCrossing.BarrierClip;
        stop.centre = pose.Position;
        stop.along = pose.Right;
    }

    static Mesh CarMesh()
    {
        var mesh = new MeshBuilder();
        Block(mesh, new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 0.8f, 4.2f), Rgba.FromHex("#3A7BD5"));
        Block(mesh, new Vector3(0f, 1.45f, -0.3f), new Vector3(1.6f, 0.6f, 2.2f), Rgba.FromHex("#1C2A3C"));
        foreach (float x in new[] { -0.85f, 0.85f })
            foreach (float z in new[] { -1.35f, 1.35f })
                Block(mesh, new Vector3(x, 0.35f, z), new Vector3(0.25f, 0.7f, 0.7f), Rgba.FromHex("#22252B"));
        return mesh.Build("CrossingCar");
    }

    static void Block(MeshBuilder mesh, Vector3 centre, Vector3 size, Rgba color) =>
        mesh.AddPrimitive(PrimitiveType.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>The heading about the vertical axis that turns +Z toward <paramref name="direction"/>.</summary>
    static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);
}
