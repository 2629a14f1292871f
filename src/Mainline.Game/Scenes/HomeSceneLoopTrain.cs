using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;
using Mainline.Game.Motion;

namespace Mainline.Game.Scenes;

/// <summary>
/// A short train circling the depot on an oval of track, behind the shed and round in front of the apron,
/// wide of the showroom camera's circle and the siding's ends: each car runs the loop on its own, a few
/// waypoints behind the one ahead, so the train keeps together as its speed ramps up.
/// </summary>
static class HomeSceneLoopTrain
{
    const int Points = 30;
    static readonly Vector2 Centre = new(0f, -5f);
    const float RadiusX = 62f, RadiusZ = 31f;
    const float RailHeight = 0.25f;
    /// <summary>Cars a couple of waypoints apart, about one car length.</summary>
    const int PointsPerCar = 2;
    const int Coaches = 2;

    public static void Build(World world)
    {
        var root = world.Create("LoopTrain");
        var points = Waypoints(world, root.transform);
        Track(world, root.transform, points);

        var livery = LineColours.Liveries[1];
        var material = new Material("LoopTrain", Rgba.White);
        Car(world, root.transform, "LoopLocomotive", VehicleMeshes.Locomotive(livery), material, points, 0);
        var coach = VehicleMeshes.Coach(livery);
        for (int i = 1; i <= Coaches; i++) Car(world, root.transform, "LoopCoach" + i, coach, material, points, i * PointsPerCar);
    }

    static Transform[] Waypoints(World world, Transform parent)
    {
        var loop = world.Create("LoopWaypoints", parent).transform;
        var points = new Transform[Points];
        for (int i = 0; i < Points; i++)
        {
            // Anticlockwise seen from above, starting in front of the depot.
            float a = MathF.PI / 2f + i * 2f * MathF.PI / Points;
            var point = world.Create("LoopPoint" + i, loop).transform;
            point.position = new Vector3(Centre.X + RadiusX * MathF.Cos(a), RailHeight, Centre.Y + RadiusZ * MathF.Sin(a));
            points[i] = point;
        }
        return points;
    }

    /// <summary>Ballast and two rails along the oval, one merged mesh.</summary>
    static void Track(World world, Transform parent, Transform[] points)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < points.Length; i++)
        {
            var from = points[i].position;
            var to = points[(i + 1) % points.Length].position;
            var forward = Vector3.Normalize(to - from);
            var right = Vector3.Cross(Vector3.UnitY, forward);
            var frame = new Matrix4x4(right.X, 0f, right.Z, 0f, 0f, 1f, 0f, 0f, forward.X, 0f, forward.Z, 0f, (from.X + to.X) / 2f, 0f, (from.Z + to.Z) / 2f, 1f);
            float length = Vector3.Distance(from, to) + 0.6f;
            MeshKit.Block(mesh, frame, new Vector3(0f, 0.06f, 0f), new Vector3(3.4f, 0.12f, length), LineColours.Ballast);
            MeshKit.Block(mesh, frame, new Vector3(-0.75f, 0.2f, 0f), new Vector3(0.12f, 0.16f, length), LineColours.Steel);
            MeshKit.Block(mesh, frame, new Vector3(0.75f, 0.2f, 0f), new Vector3(0.12f, 0.16f, length), LineColours.Steel);
        }
        var go = world.Create("LoopTrack", parent);
        go.isStatic = true;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build("Loop track");
        renderer.material = new Material("LoopTrack", Rgba.White);
    }

    static void Car(World world, Transform parent, string name, Mesh body, Material material, Transform[] points, int behind)
    {
        var go = world.Create(name, parent);
        int at = (Points - behind) % Points;
        var next = points[(at + 1) % Points].position;
        go.transform.position = points[at].position;
        go.transform.LookAt(next);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = body;
        renderer.material = material;
        // The car's own loop starts at the waypoint ahead of it.
        var mover = go.AddComponent<TrainSelect_AITrain_Animation>();
        mover.path = [.. Enumerable.Range(1, Points).Select(k => points[(at + k) % Points])];
        mover.isAIStart = true;
    }
}
