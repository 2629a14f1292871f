using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// The waypoints the followers run on, sampled along the tracks. Every stage array of the route lies on the
/// same index line as <c>path</c>: it shares path's waypoints up to its junction's switch and follows that
/// junction's wrong-way track after it, so a switch of array at any index carries on where the train is.
/// </summary>
public static class LineSampler
{
    /// <summary>Points at each of <paramref name="distances"/> along <paramref name="shape"/>, at rail height.</summary>
    public static Vector3[] At(ITrackShape shape, IReadOnlyList<float> distances, float height = TrackProfile.RailTop)
    {
        var points = new Vector3[distances.Count];
        for (int i = 0; i < points.Length; i++) points[i] = shape.PoseAt(distances[i]).Position + Vector3.UnitY * height;
        return points;
    }

    /// <summary>Points every <paramref name="spacing"/> units along the shape from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector3[] Even(ITrackShape shape, float from, float to, float spacing, float height = TrackProfile.RailTop)
    {
        var distances = new List<float>();
        for (float d = from; d <= to + 1e-3f; d += spacing) distances.Add(d);
        return At(shape, distances, height);
    }

    /// <summary>The positions of every stage array of the route, <c>path</c> included.</summary>
    public static Dictionary<StagePath, Vector3[]> Stages(LinePlan plan)
    {
        var path = At(plan.Main, plan.PathChainages);
        var arrays = new Dictionary<StagePath, Vector3[]> { [StagePath.path] = path };
        var stages = plan.Stages();
        for (int k = 0; k < stages.Count - 1; k++) arrays[stages[k]] = WrongWayStage(plan, plan.Junctions[k], path);
        return arrays;
    }

    static Vector3[] WrongWayStage(LinePlan plan, PlannedJunction junction, Vector3[] path)
    {
        var points = path.Take(junction.SwitchIndex + 1).ToList();
        float end = junction.BufferAt + LinePlan.BufferOverrun;
        for (int i = junction.SwitchIndex + 1; i < plan.PathChainages.Length; i++)
        {
            float along = plan.PathChainages[i] - junction.At;
            if (along > end) break;
            points.Add(junction.WrongWay.PoseAt(along).Position + Vector3.UnitY * TrackProfile.RailTop);
        }
        return points.ToArray();
    }

    /// <summary>Waypoint objects for the stage arrays; stages share the very objects of <c>path</c> up to their switch.</summary>
    public static Dictionary<StagePath, Transform[]> Create(World world, Transform parent, LinePlan plan)
    {
        var positions = Stages(plan);
        var path = Points(world, world.Create("Path", parent).transform, "Waypoint", positions[StagePath.path]);
        var arrays = new Dictionary<StagePath, Transform[]> { [StagePath.path] = path };
        var stages = plan.Stages();
        for (int k = 0; k < stages.Count - 1; k++)
        {
            var junction = plan.Junctions[k];
            var own = positions[stages[k]].Skip(junction.SwitchIndex + 1).ToArray();
            var wrong = Points(world, world.Create($"WrongWay {junction.Kind}", parent).transform, "Waypoint", own);
            arrays[stages[k]] = path.Take(junction.SwitchIndex + 1).Concat(wrong).ToArray();
        }
        return arrays;
    }

    /// <summary>One plain object per position under <paramref name="parent"/>.</summary>
    public static Transform[] Points(World world, Transform parent, string name, IReadOnlyList<Vector3> positions)
    {
        var points = new Transform[positions.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var point = world.Create(name, parent).transform;
            point.position = positions[i];
            points[i] = point;
        }
        return points;
    }
}
