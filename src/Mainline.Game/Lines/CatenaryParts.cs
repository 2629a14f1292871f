using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// The overhead line over the main line, for the electric trains' pantographs: a steel mast every span with
/// its arm reaching over the track, a contact wire at the height of a raised pantograph and a messenger
/// wire above it. A mast stands on the right unless a platform, the start of a wrong-way track, a signal or a
/// crossing road is there; then on the left; with both sides taken, the span goes without. Inside tunnels
/// the wires hang from the bore's roof.
/// </summary>
static class CatenaryParts
{
    const float Span = 50f;
    const float MastOffset = 4.4f;
    /// <summary>The contact wire's height above the ground: the top of a raised pantograph on the rails.</summary>
    public const float ContactHeight = 6.5f + TrackProfile.RailTop;
    const float MessengerHeight = ContactHeight + 1.1f;
    const float MastHeight = MessengerHeight + 0.5f;
    static readonly Rgba WireColour = Rgba.FromHex("#3A3F47");

    public static void Build(LineBuild build)
    {
        var main = build.Main;
        var chart = build.Plan.Chart;
        // About as thin as real wire: seen from right under it in the cab it must read as a wire, not a pole;
        // the renderer keeps it at least a pixel wide in the distance.
        var contact = Wire(build, "ContactWire", 0.035f);
        var messenger = Wire(build, "MessengerWire", 0.03f);
        for (float d = 0f; ; d += Span)
        {
            float at = MathF.Min(d, main.Length);
            var pose = main.PoseAt(at);
            contact.positions.Add(pose.Beside(0f, ContactHeight));
            messenger.positions.Add(pose.Beside(0f, MessengerHeight));
            if (at >= main.Length - 1e-3f) break;
            if (InTunnel(chart, d)) continue;
            var mesh = build.Scenery.At(pose.Position);
            if (Free(build, d, 1f)) Mast(mesh, pose, 1f);
            else if (Free(build, d, -1f)) Mast(mesh, pose, -1f);
        }
    }

    /// <summary>One wire the whole length of the line, strung from span to span.</summary>
    static LineRenderer Wire(LineBuild build, string name, float thickness)
    {
        var wire = build.World.Create(name, build.Root).AddComponent<LineRenderer>();
        wire.width = thickness;
        wire.color = WireColour;
        return wire;
    }

    static void Mast(MeshBuilder mesh, TrackPose pose, float side)
    {
        var frame = pose.Frame(pose.Position);
        float x = side * MastOffset;
        MeshKit.Block(mesh, frame, new Vector3(x, MastHeight / 2f, 0f), new Vector3(0.4f, MastHeight, 0.4f), LineColours.Steel);
        MeshKit.Block(mesh, frame, new Vector3(x, 0.2f, 0f), new Vector3(0.9f, 0.4f, 0.9f), LineColours.Concrete);
        // The arm over the track, a stay from the mast to its tip, and the dropper down to the contact wire.
        MeshKit.Block(mesh, frame, new Vector3(x / 2f, MessengerHeight, 0f), new Vector3(MastOffset + 0.4f, 0.16f, 0.16f), LineColours.Steel);
        MeshKit.Block(mesh, frame, new Vector3(x * 0.55f, ContactHeight + 0.15f, 0f), new Vector3(MastOffset * 0.9f, 0.1f, 0.1f), LineColours.Steel);
        MeshKit.Block(mesh, frame, new Vector3(0f, (ContactHeight + MessengerHeight) / 2f, 0f), new Vector3(0.06f, MessengerHeight - ContactHeight, 0.06f), WireColour);
    }

    static bool InTunnel(Chart chart, float d)
    {
        foreach (var tunnel in chart.Tunnels)
            if (d > tunnel.From - 6f && d < tunnel.To + 6f) return true;
        return false;
    }

    /// <summary>Whether a mast may stand at chainage <paramref name="d"/> on <paramref name="side"/> (1 right, −1 left).</summary>
    static bool Free(LineBuild build, float d, float side)
    {
        var plan = build.Plan;
        var origin = plan.Chart.Origin!;
        if (Platform(d, origin.At, origin.PlatformLength, StationParts.Side(origin.Side), side)) return false;
        foreach (var station in plan.Stations)
            if (Platform(d, station.At, station.Item.PlatformLength, StationParts.Side(station.Item.Side), side)) return false;
        foreach (var junction in plan.Junctions)
        {
            float away = RouteStages.FlagOf(junction.Kind) is Motion.TurnFlags.L1 or Motion.TurnFlags.L2 or Motion.TurnFlags.L3 ? 1f : -1f;
            if (away == side && d > junction.At - 20f && d < junction.At + junction.BufferAt + 10f) return false;
        }
        foreach (var signal in plan.Chart.Signals)
            if (StationParts.Side(signal.Side) == side && MathF.Abs(d - signal.At) < 5f) return false;
        foreach (var crossing in plan.Chart.Crossings)
            if (MathF.Abs(d - crossing.At) < 14f) return false;
        return true;
    }

    static bool Platform(float d, float at, float length, float platformSide, float side) =>
        platformSide == side && MathF.Abs(d - at) < length / 2f + 8f;
}
