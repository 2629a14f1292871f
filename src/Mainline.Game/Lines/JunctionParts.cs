using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds each junction: the wrong-way track from the switch to its buffer stop, the switch stand, the
/// arming marker ahead of the switch, the disarming marker just beyond it and (unless the chart says not) the
/// marker that locks the turn buttons after it, and the turn notice; and the automatic turns.
/// </summary>
static class JunctionParts
{
    public static void Build(LineBuild build)
    {
        foreach (var junction in build.Plan.Junctions)
        {
            var wrongWay = junction.WrongWay;
            TrackMesh.Lay(build.Track, wrongWay, 0f, junction.BufferAt + 4f);
            build.Occupied.Along(wrongWay, 0f, junction.BufferAt + 10f, 8f);
            var side = SideOf(junction.Kind);
            SwitchStand(build, junction, side);
            BufferStop(build, junction);
            var arm = build.Marker(MarkerKind.Junction, junction.Kind, junction.ArmAt);
            var disarm = build.Marker(MarkerKind.Junction, junction.Kind, junction.DisarmAt);
            var lockOut = junction.Item.LockTurns ? build.Marker(MarkerKind.Junction, junction.Kind, junction.LockAt) : null;
            var notice = build.Marker(MarkerKind.Notice, "TurnAhead", junction.At - junction.Item.Notice,
                notice: new NoticeFlags(false, side == TurnSide.Left, side == TurnSide.Right));
            var buffer = build.MarkerOn(MarkerKind.Buffer, MarkerNames.Obstruct, wrongWay.PoseAt(junction.BufferAt), junction.At + junction.BufferAt);
            var board = TurnBoard(build, junction, side);
            build.Line.Junctions.Add(new BuiltJunction(junction.Kind, junction.At, side, arm, disarm, notice, buffer, lockOut, board));
        }
        foreach (var turn in build.Plan.Chart.AutoTurns)
            build.Line.AutoTurns.Add(new BuiltAutoTurn(turn.Side == "left" ? TurnSide.Left : TurnSide.Right, build.Marker(MarkerKind.AutoTurn, "AutoTurn", turn.At)));
    }

    public static TurnSide SideOf(string kind) => RouteStages.FlagOf(kind) is TurnFlags.L1 or TurnFlags.L2 or TurnFlags.L3 ? TurnSide.Left : TurnSide.Right;

    /// <summary>
    /// A board at the turn notice on the side of the turn, with an arrow pointing the branch's way: its own
    /// object, the arrow in material slot 1 so that the scene can make it flash.
    /// </summary>
    static GameObject TurnBoard(LineBuild build, PlannedJunction junction, TurnSide side)
    {
        const float BoardHeight = 3.2f;
        float away = side == TurnSide.Left ? -1f : 1f;
        var pose = build.Main.PoseAt(junction.At - junction.Item.Notice);
        var foot = pose.Beside(away * 4.2f);
        var mesh = new MeshBuilder();
        Boards.Post(mesh, foot - pose.Position, BoardHeight, 0.2f, LineColours.Steel);
        var face = pose.Frame(foot - pose.Position + Vector3.UnitY * (BoardHeight + 0.7f));
        MeshKit.Block(mesh, face, Vector3.Zero, new Vector3(1.8f, 1.3f, 0.12f), LineColours.Dark);
        mesh.Submesh = 1;
        MeshKit.Block(mesh, face, new Vector3(-away * 0.15f, 0f, -0.1f), new Vector3(0.9f, 0.18f, 0.06f), LineColours.LampAmber);
        foreach (float tilt in (float[])[1f, -1f])
            MeshKit.Block(mesh, Matrix4x4.CreateRotationZ(-tilt * away * MathF.PI / 4f) * Matrix4x4.CreateTranslation(away * 0.28f, tilt * 0.15f, -0.1f) * face,
                Vector3.Zero, new Vector3(0.5f, 0.18f, 0.06f), LineColours.LampAmber);
        var board = build.MeshObject("TurnBoard", build.Root, mesh.Build("Turn board"), isStatic: false);
        board.transform.position = pose.Position;
        board.GetComponent<MeshRenderer>()!.materials.Add(build.Materials.LampAmber);
        return board;
    }

    static void SwitchStand(LineBuild build, PlannedJunction junction, TurnSide side)
    {
        // The lever stands on the side the wrong way leaves to; its arm points the way the branch is set.
        var pose = build.Main.PoseAt(junction.At - 6f);
        float away = side == TurnSide.Left ? 1f : -1f;
        var mesh = build.Track.At(pose.Position);
        var foot = pose.Beside(away * 3.6f);
        var frame = pose.Frame(foot);
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 1.4f), LineColours.Steel);
        MeshKit.Block(mesh, frame, new Vector3(0f, 1.2f, 0f), new Vector3(0.12f, 1f, 0.12f), LineColours.Dark);
        Boards.Plate(mesh, foot + Vector3.UnitY * 1.9f, pose.Right, -pose.Forward, 0.7f, 0.7f, LineColours.PlatformEdge);
        // The switch blades: two short rails closing on the main line's rails.
        for (int i = 0; i < 2; i++)
        {
            float offset = (i == 0 ? -1f : 1f) * (TrackProfile.Gauge / 2f - 0.35f);
            var a = build.Main.PoseAt(junction.At - 12f);
            var b = build.Main.PoseAt(junction.At);
            MeshKit.Face(mesh, a.Beside(offset - 0.08f, TrackProfile.RailTop + 0.01f), a.Beside(offset + 0.08f, TrackProfile.RailTop + 0.01f),
                b.Beside(offset + 0.08f + 0.3f * away, TrackProfile.RailTop + 0.01f), b.Beside(offset - 0.08f + 0.3f * away, TrackProfile.RailTop + 0.01f),
                Vector3.UnitY, LineColours.Rail);
        }
    }

    static void BufferStop(LineBuild build, PlannedJunction junction)
    {
        var pose = junction.WrongWay.PoseAt(junction.BufferAt);
        BufferStop(build.Track.At(pose.Position), pose);
    }

    /// <summary>A buffer stop across the track's end at <paramref name="pose"/>, facing back along the track.</summary>
    public static void BufferStop(MeshBuilder mesh, TrackPose pose)
    {
        var frame = pose.Frame(pose.Position);
        MeshKit.Block(mesh, frame, new Vector3(0f, 1.2f, 0.8f), new Vector3(3.6f, 2.4f, 1.6f), LineColours.Buffer, LineColours.Steel);
        MeshKit.Block(mesh, frame, new Vector3(0f, 2.5f, 0.8f), new Vector3(3.8f, 0.3f, 1.8f), LineColours.BarrierWhite);
        Boards.Plate(mesh, pose.Beside(0f, 3.3f), pose.Right, -pose.Forward, 1.2f, 0.6f, LineColours.Stop);
    }
}
