using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>What the parts of <see cref="LineGeometry"/> share while they build one line.</summary>
sealed class LineBuild
{
    static readonly Vector3 MarkerSize = new(8f, 6f, 4f);

    public LineBuild(World world, LinePlan plan, GameObject root, BuiltLine line)
    {
        World = world;
        Plan = plan;
        Root = root.transform;
        Line = line;
        MarkerRoot = world.Create("Markers", Root).transform;
        Occupied = new Occupancy();
        Shades = new GroundShades(plan);
    }

    public World World { get; }
    public LinePlan Plan { get; }
    public Alignment Main => Plan.Main;
    public Transform Root { get; }
    public Transform MarkerRoot { get; }
    public BuiltLine Line { get; }
    public LineMaterials Materials { get; } = new();
    public ChunkSet Track { get; } = new("Track");
    public ChunkSet Ground { get; } = new("Ground", 400f);
    public ChunkSet Scenery { get; } = new("Scenery");
    /// <summary>Ground the scenery must keep off: stations, roads, water, side tracks.</summary>
    public Occupancy Occupied { get; }
    public GroundShades Shades { get; }

    /// <summary>A trigger box across the main line at a chainage, recorded in the line's markers.</summary>
    public BuiltMarker Marker(MarkerKind kind, string name, float chainage, int value = 0, NoticeFlags notice = default, float depth = 0f)
    {
        var size = depth > 0f ? MarkerSize with { Z = depth } : MarkerSize;
        var go = Trigger(name, Main.PoseAt(chainage), size);
        var marker = new BuiltMarker(kind, go, chainage) { Value = value, Notice = notice };
        Line.Markers.Add(marker);
        return marker;
    }

    /// <summary>A trigger box on any track (an AI train's, a wrong-way track), recorded with the main-line chainage it lies beside.</summary>
    public BuiltMarker MarkerOn(MarkerKind kind, string name, TrackPose pose, float chainage, int value = 0)
    {
        var marker = new BuiltMarker(kind, Trigger(name, pose, MarkerSize), chainage) { Value = value };
        Line.Markers.Add(marker);
        return marker;
    }

    /// <summary>A trigger volume along the main line from <paramref name="from"/> to <paramref name="to"/>, not one of the line's markers.</summary>
    public GameObject Volume(string name, float from, float to, float width)
    {
        var pose = Main.PoseAt((from + to) / 2f);
        return Trigger(name, pose, new Vector3(width, MarkerSize.Y, to - from));
    }

    GameObject Trigger(string name, TrackPose pose, Vector3 size)
    {
        var go = World.Create(name, MarkerRoot);
        go.isStatic = true;
        go.transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        return go;
    }

    /// <summary>An object with a generated mesh of its own, drawn with the line's surface material.</summary>
    public GameObject MeshObject(string name, Transform parent, Mesh mesh, bool isStatic)
    {
        var go = World.Create(name, parent);
        go.isStatic = isStatic;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = Materials.Surface;
        return go;
    }
}
