using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds each tunnel: a dark bore with an arched roof over ballast and the line's rails, lamps along its
/// walls, the hill over it with a rounded crest, the portals set into the hillside (its slopes reach past
/// each mouth on both sides of a cutting), and the entry and exit triggers.
/// </summary>
static class TunnelParts
{
    /// <summary>Half the bore's width.</summary>
    public const float Bore = 4.8f;
    public const float BoreHeight = 7.5f;
    /// <summary>Where the roof's arch starts on each wall.</summary>
    const float Spring = 5.6f;
    const float Foot = 45f;
    const float Step = 8f;
    /// <summary>How far the hillside runs on past each mouth.</summary>
    const float Apron = 26f;
    const float LampSpacing = 24f;
    const float LampHeight = 4.2f;
    static readonly float[] ProfileOffsets = [-Foot, -30f, -13f, -Bore, Bore, 13f, 30f, Foot];
    static readonly float[] ProfileHeights = [0f, 9f, 16f, 18f, 18f, 16f, 9f, 0f];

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
            var lamps = build.World.Create("TunnelLamps", build.Root).transform;
            for (float d = tunnel.From + LampSpacing / 2f; d < tunnel.To; d += LampSpacing) Lamps(build, lamps, build.Main.PoseAt(d));
            Portal(build.Scenery.At(build.Main.PoseAt(tunnel.From).Position), build.Main.PoseAt(tunnel.From), -1f);
            Portal(build.Scenery.At(build.Main.PoseAt(tunnel.To).Position), build.Main.PoseAt(tunnel.To), 1f);
            build.Occupied.Along(build.Main, tunnel.From - Apron - 10f, tunnel.To + Apron + 10f, Foot + 6f);
            build.Line.Tunnels.Add(new BuiltStretch(tunnel.From, tunnel.To,
                build.Marker(MarkerKind.TunnelEnter, "TunnelEnter", tunnel.From), build.Marker(MarkerKind.TunnelExit, "TunnelExit", tunnel.To)));
        }
    }

    static void Segment(MeshBuilder mesh, TrackPose a, TrackPose b)
    {
        var up = Vector3.UnitY;
        // The floor is ballast (the track itself runs through on it), the walls and roof dark stone.
        MeshKit.Face(mesh, a.Beside(-Bore, 0.03f), b.Beside(-Bore, 0.03f), b.Beside(Bore, 0.03f), a.Beside(Bore, 0.03f), up, LineColours.TunnelFloor);
        MeshKit.Face(mesh, a.Beside(-Bore), a.Beside(-Bore, Spring), b.Beside(-Bore, Spring), b.Beside(-Bore), a.Right, LineColours.TunnelInside);
        MeshKit.Face(mesh, a.Beside(Bore), a.Beside(Bore, Spring), b.Beside(Bore, Spring), b.Beside(Bore), -a.Right, LineColours.TunnelInside);
        float shoulder = Bore * 0.55f;
        MeshKit.Face(mesh, a.Beside(-Bore, Spring), a.Beside(-shoulder, BoreHeight), b.Beside(-shoulder, BoreHeight), b.Beside(-Bore, Spring), a.Right - up, LineColours.TunnelRoof);
        MeshKit.Face(mesh, a.Beside(Bore, Spring), a.Beside(shoulder, BoreHeight), b.Beside(shoulder, BoreHeight), b.Beside(Bore, Spring), -a.Right - up, LineColours.TunnelRoof);
        MeshKit.Face(mesh, a.Beside(-shoulder, BoreHeight), a.Beside(shoulder, BoreHeight), b.Beside(shoulder, BoreHeight), b.Beside(-shoulder, BoreHeight), -up, LineColours.TunnelRoof);
        // The hill over the bore, column by column of its profile.
        for (int i = 0; i + 1 < ProfileOffsets.Length; i++)
        {
            float o1 = ProfileOffsets[i], o2 = ProfileOffsets[i + 1], h1 = ProfileHeights[i], h2 = ProfileHeights[i + 1];
            var normal = Vector3.Normalize(a.Right * (h1 - h2) + up * (o2 - o1));
            MeshKit.Face(mesh, a.Beside(o1, h1), a.Beside(o2, h2), b.Beside(o2, h2), b.Beside(o1, h1), normal, i % 2 == 0 ? LineColours.Hill : LineColours.HillLight);
        }
    }

    /// <summary>A lamp on each wall, each with a soft glow, so the bore's length shows in the dark.</summary>
    static void Lamps(LineBuild build, Transform parent, TrackPose pose)
    {
        var mesh = build.Scenery.At(pose.Position);
        var frame = pose.Frame(pose.Position);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (Bore - 0.1f), LampHeight, 0f);
            MeshKit.Block(mesh, frame, at, new Vector3(0.2f, 0.3f, 1.4f), LineColours.LampHead);
            var glow = build.World.Create("TunnelLamp", parent).AddComponent<Glow>();
            glow.transform.position = Vector3.Transform(at - new Vector3(side * 0.2f, 0f, 0f), frame);
            glow.color = LineColours.LampGlow;
            glow.size = 0.7f;
        }
    }

    /// <summary>
    /// A mouth: the hill's end face around the opening, a stone frame, and the hillside running on past it
    /// on both sides of the cutting the line leaves by; <paramref name="outward"/> is −1 at the entry, +1 at the exit.
    /// </summary>
    static void Portal(MeshBuilder mesh, TrackPose pose, float outward)
    {
        var facing = pose.Forward * outward;
        var up = Vector3.UnitY;
        for (int i = 0; i + 1 < ProfileOffsets.Length; i++)
        {
            float o1 = ProfileOffsets[i], o2 = ProfileOffsets[i + 1], h1 = ProfileHeights[i], h2 = ProfileHeights[i + 1];
            float bottom = o1 == -Bore && o2 == Bore ? BoreHeight : 0f;
            MeshKit.Face(mesh, pose.Beside(o1, bottom), pose.Beside(o2, bottom), pose.Beside(o2, h2), pose.Beside(o1, h1), facing, LineColours.Portal);
            if (bottom > 0f) continue;
            // The hillside beyond the mouth: from the profile down to the ground an apron further out.
            var far = pose.Position + facing * Apron;
            Vector3 Out(float o) => far + pose.Right * (o * 1.15f);
            var normal = Vector3.Normalize(facing * 0.6f + up);
            MeshKit.Face(mesh, pose.Beside(o1, h1), pose.Beside(o2, h2), Out(o2), Out(o1), normal, i % 2 == 0 ? LineColours.Hill : LineColours.HillLight);
        }
        // The cutting's walls, from the mouth's edge down to the ground at the apron's end.
        foreach (float side in new[] { -1f, 1f })
        {
            float top = ProfileHeights[3];
            var far = pose.Position + facing * Apron + pose.Right * (side * Bore * 1.15f);
            MeshKit.Triangle(mesh, pose.Beside(side * Bore), pose.Beside(side * Bore, top), far, -pose.Right * side, LineColours.Portal);
        }
        var frame = pose.Frame(pose.Position + facing * 0.6f);
        MeshKit.Block(mesh, frame, new Vector3(-Bore - 0.8f, BoreHeight / 2f + 0.5f, 0f), new Vector3(1.6f, BoreHeight + 1f, 1.2f), LineColours.PortalFrame);
        MeshKit.Block(mesh, frame, new Vector3(Bore + 0.8f, BoreHeight / 2f + 0.5f, 0f), new Vector3(1.6f, BoreHeight + 1f, 1.2f), LineColours.PortalFrame);
        MeshKit.Block(mesh, frame, new Vector3(0f, BoreHeight + 1f, 0f), new Vector3(2f * Bore + 3.2f, 2f, 1.2f), LineColours.PortalFrame);
    }
}
