using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>Builds each tunnel: its bore, the hill over it, the portals, and the entry and exit triggers.</summary>
static class TunnelParts
{
    const float Bore = 4.8f;
    const float BoreHeight = 7.5f;
    const float Ridge = 17f;
    const float RidgeHalf = 12f;
    const float Foot = 45f;
    const float Step = 8f;

    public static void Build(LineBuild build)
    {
        foreach (var tunnel in build.Plan.Chart.Tunnels)
        {
            for (float d = tunnel.From; d < tunnel.To - 1e-3f; d += Step)
            {
                var a = build.Main.PoseAt(d);
                var b = build.Main.PoseAt(MathF.Min(d + Step, tunnel.To));
                Segment(build.Scenery.At(a.Position), a, b);
            }
            Portal(build.Scenery.At(build.Main.PoseAt(tunnel.From).Position), build.Main.PoseAt(tunnel.From), -1f);
            Portal(build.Scenery.At(build.Main.PoseAt(tunnel.To).Position), build.Main.PoseAt(tunnel.To), 1f);
            build.Occupied.Along(build.Main, tunnel.From - 10f, tunnel.To + 10f, Foot + 6f);
            build.Line.Tunnels.Add(new BuiltStretch(tunnel.From, tunnel.To,
                build.Marker(MarkerKind.TunnelEnter, "TunnelEnter", tunnel.From), build.Marker(MarkerKind.TunnelExit, "TunnelExit", tunnel.To)));
        }
    }

    static void Segment(MeshBuilder mesh, TrackPose a, TrackPose b)
    {
        var up = Vector3.UnitY;
        MeshKit.Face(mesh, a.Beside(-Bore), a.Beside(-Bore, BoreHeight), b.Beside(-Bore, BoreHeight), b.Beside(-Bore), a.Right, LineColours.TunnelInside);
        MeshKit.Face(mesh, a.Beside(Bore), a.Beside(Bore, BoreHeight), b.Beside(Bore, BoreHeight), b.Beside(Bore), -a.Right, LineColours.TunnelInside);
        MeshKit.Face(mesh, a.Beside(-Bore, BoreHeight), a.Beside(Bore, BoreHeight), b.Beside(Bore, BoreHeight), b.Beside(-Bore, BoreHeight), -up, LineColours.Dark);
        MeshKit.Face(mesh, a.Beside(-RidgeHalf, Ridge), a.Beside(RidgeHalf, Ridge), b.Beside(RidgeHalf, Ridge), b.Beside(-RidgeHalf, Ridge), up, LineColours.Hill);
        MeshKit.Face(mesh, a.Beside(RidgeHalf, Ridge), a.Beside(Foot), b.Beside(Foot), b.Beside(RidgeHalf, Ridge), a.Right + up, LineColours.Hill);
        MeshKit.Face(mesh, a.Beside(-RidgeHalf, Ridge), a.Beside(-Foot), b.Beside(-Foot), b.Beside(-RidgeHalf, Ridge), -a.Right + up, LineColours.Hill);
    }

    /// <summary>The hill's end face around the opening, and a stone frame; <paramref name="outward"/> is −1 at the entry, +1 at the exit.</summary>
    static void Portal(MeshBuilder mesh, TrackPose pose, float outward)
    {
        var facing = pose.Forward * outward;
        MeshKit.Face(mesh, pose.Beside(-Foot), pose.Beside(-Bore), pose.Beside(-Bore, Ridge), pose.Beside(-RidgeHalf, Ridge), facing, LineColours.Hill);
        MeshKit.Face(mesh, pose.Beside(Foot), pose.Beside(Bore), pose.Beside(Bore, Ridge), pose.Beside(RidgeHalf, Ridge), facing, LineColours.Hill);
        MeshKit.Face(mesh, pose.Beside(-Bore, BoreHeight), pose.Beside(Bore, BoreHeight), pose.Beside(Bore, Ridge), pose.Beside(-Bore, Ridge), facing, LineColours.Hill);
        var frame = pose.Frame(pose.Position + facing * 0.6f);
        MeshKit.Block(mesh, frame, new Vector3(-Bore - 0.8f, BoreHeight / 2f + 0.5f, 0f), new Vector3(1.6f, BoreHeight + 1f, 1.2f), LineColours.Portal);
        MeshKit.Block(mesh, frame, new Vector3(Bore + 0.8f, BoreHeight / 2f + 0.5f, 0f), new Vector3(1.6f, BoreHeight + 1f, 1.2f), LineColours.Portal);
        MeshKit.Block(mesh, frame, new Vector3(0f, BoreHeight + 1f, 0f), new Vector3(2f * Bore + 3.2f, 2f, 1.2f), LineColours.Portal);
    }
}
