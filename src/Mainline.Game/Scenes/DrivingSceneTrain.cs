using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>The player's train as built: the locomotive, its parts the scene wires, and the eight coach slots.</summary>
public sealed record DrivingTrain(GameObject Locomotive, GameObject Body, GameObject[] Coaches, GameObject FogLight, GameObject BlastPoint,
    Transform CameraMount, GameObject Rain);

/// <summary>
/// Builds the player's train at the journey's start stop: the object "Train" (the path follower, with the
/// trigger collider the trackside markers answer to, spanning the front half of the locomotive), its body
/// "Engine_New" (the collider crash markers react to) carrying the four engines of which the selected one is
/// shown, and eight coaches laid along the track behind it, as many shown as the selected train owns.
/// </summary>
public static class DrivingSceneTrain
{
    public const int CoachSlots = 8;
    /// <summary>The trigger that trackside markers see: from this far ahead of the train's position to its nose.</summary>
    public static readonly Vector3 TriggerSize = new(2.6f, 3f, 6f);
    public static readonly Vector3 TriggerCentre = new(0f, 1.6f, DrivingTrainModels.Nose - 3f);
    const float EngineVolume = 0.8f;
    const float CoachVolume = 0.1f;

    public static DrivingTrain Build(DrivingSceneParts parts)
    {
        var world = parts.World;
        var line = parts.Line;
        var stop = line.Stops[parts.StartStop];
        float startAt = line.Plan.Stops[parts.StartStop].Chainage;
        int selected = Math.Clamp(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), 1, TrainCatalogue.Count);
        var aims = world.Create("TrainAims").transform;

        var locomotive = world.Create(TrainTrigger.Name);
        locomotive.transform.SetPositionAndRotation(stop.Placement.position, stop.Placement.rotation);
        var trigger = locomotive.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = TriggerSize;
        trigger.center = TriggerCentre;
        var follower = locomotive.AddComponent<TrainScript>();
        follower.trainSound = GameClips.Source(locomotive, GameClips.EngineLoop, loop: true, volume: EngineVolume);
        Follow(follower, line, aims);

        var body = world.Create("Engine_New", locomotive.transform);
        var bodyBox = body.AddComponent<BoxCollider>();
        bodyBox.isTrigger = true;
        bodyBox.size = new Vector3(DrivingTrainModels.Width, 4.2f, DrivingTrainModels.EngineLength);
        bodyBox.center = new Vector3(0f, 2.5f, 0f);
        var material = new Material("PlayerTrain", Rgba.White);
        var engines = new GameObject?[TrainCatalogue.Count];
        for (int train = 1; train <= TrainCatalogue.Count; train++)
        {
            var engine = Model(world, "Engine" + train, body.transform, DrivingTrainModels.Engine(train), material);
            Headlights(world, engine.transform, train);
            engine.SetActive(train == selected);
            engines[train - 1] = engine;
        }

        var coaches = Coaches(world, line, startAt, DrivingTrainModels.Coach(selected), material, aims);
        var check = locomotive.AddComponent<Train_Coach_CHECK>();
        check.All_Engine = engines;
        check.Coach_Obj = coaches;
        check.Coach_POS_Obj = CoachPoints(world, locomotive.transform);

        return new DrivingTrain(locomotive, body, coaches, FogLight(world, locomotive.transform), Point(world, "BlastPoint", locomotive.transform,
            new Vector3(0f, 2.5f, DrivingTrainModels.Nose)), world.Create("TrainCameras", locomotive.transform).transform, Rain(world, locomotive.transform));
    }

    static void Follow(RouteFollower follower, BuiltLine line, Transform aims)
    {
        line.ApplyRoute(follower);
        // Each vehicle turns smoothly toward its waypoint through an aiming object of its own.
        follower.Look_Obj = follower.world.Create("Aim " + follower.name, aims).transform;
    }

    /// <summary>The coaches, hidden, standing on the track behind the locomotive in train order.</summary>
    static GameObject[] Coaches(World world, BuiltLine line, float startAt, Mesh mesh, Material material, Transform aims)
    {
        var coaches = new GameObject[CoachSlots];
        for (int i = 0; i < CoachSlots; i++)
        {
            var coach = Model(world, "Coach" + (i + 1), null, mesh, material);
            var pose = line.PoseAt(startAt - CoachOffset(i));
            coach.transform.SetPositionAndRotation(pose.Position + Vector3.UnitY * line.RailTop, pose.Rotation);
            RouteFollower follower = (i % 3) switch
            {
                0 => coach.AddComponent<TrainCoach1>(),
                1 => coach.AddComponent<TrainCoach2>(),
                _ => coach.AddComponent<TrainCoach3>(),
            };
            // A coach has no engine: its own running sound is its wheels rolling.
            follower.trainSound = GameClips.Source(coach, GameClips.CoachRolling, loop: true, volume: CoachVolume);
            Follow(follower, line, aims);
            coach.SetActive(false);
            coaches[i] = coach;
        }
        return coaches;
    }

    /// <summary>How far behind the locomotive's middle coach <paramref name="index"/>'s middle is.</summary>
    public static float CoachOffset(int index) =>
        DrivingTrainModels.EngineLength / 2f + DrivingTrainModels.CoachGap + DrivingTrainModels.CoachLength * (index + 0.5f);

    /// <summary>The places the coaches snap back to after a station stop, riding with the locomotive.</summary>
    static GameObject?[] CoachPoints(World world, Transform locomotive)
    {
        var root = world.Create("CoachPoints", locomotive).transform;
        var points = new GameObject?[CoachSlots];
        for (int i = 0; i < CoachSlots; i++) points[i] = Point(world, "CoachPoint" + (i + 1), root, new Vector3(0f, 0f, -CoachOffset(i)));
        return points;
    }

    static GameObject Model(World world, string name, Transform? parent, Mesh mesh, Material material)
    {
        var go = world.Create(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    static void Headlights(World world, Transform engine, int train)
    {
        var (apart, height, face) = DrivingTrainModels.Headlights(train);
        foreach (float side in new[] { -1f, 1f })
        {
            var lamp = Point(world, "Headlight", engine, new Vector3(side * apart, height, face + 0.15f));
            var glow = lamp.AddComponent<Glow>();
            glow.color = Rgba.FromHex("#FFF1C4");
            glow.size = 0.45f;
        }
    }

    /// <summary>The fog light on the nose: a beam down the track and a bright halo, shown by the light button.</summary>
    static GameObject FogLight(World world, Transform locomotive)
    {
        var lamp = Point(world, "FogLight", locomotive, new Vector3(0f, 3.2f, DrivingTrainModels.Nose + 0.2f));
        var beam = lamp.AddComponent<Light>();
        beam.type = LightType.Spot;
        beam.color = Rgba.FromHex("#FFF4D6");
        beam.intensity = 1.6f;
        beam.range = 120f;
        beam.spotAngle = 40f;
        var halo = lamp.AddComponent<Glow>();
        halo.color = Rgba.FromHex("#FFFBE8");
        halo.size = 1.1f;
        lamp.SetActive(false);
        return lamp;
    }

    /// <summary>Rain falling around the train wherever it runs, hidden until a rain zone.</summary>
    static GameObject Rain(World world, Transform locomotive)
    {
        var go = Point(world, "RainFall", locomotive, new Vector3(0f, 22f, 25f));
        go.transform.localRotation = MathUtil.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var rain = go.AddComponent<ParticleSystem>();
        rain.shape = ParticleShape.Box;
        rain.shapeBox = new Vector3(70f, 70f, 1f);
        rain.maxParticles = 900;
        rain.emissionRate = 1100f;
        rain.startLifetime = 0.7f;
        rain.startSpeed = 36f;
        rain.startSize = 0.07f;
        rain.startColor = Rgba.FromHex("#D6E6F5").WithAlpha(0.75f);
        rain.endColor = Rgba.FromHex("#D6E6F5").WithAlpha(0.35f);
        go.AddComponent<ScreenRain>();
        go.SetActive(false);
        return go;
    }

    static GameObject Point(World world, string name, Transform parent, Vector3 local)
    {
        var go = world.Create(name, parent);
        go.transform.localPosition = local;
        return go;
    }
}
