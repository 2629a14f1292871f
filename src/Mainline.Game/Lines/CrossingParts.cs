/*
 * Turns the crossings of the chart into geometry and moving parts. Build takes the track pose at a
 * crossing's chainage, and Road and Barrier place their parts from that pose through P, so the
 * whole crossing turns with the line. Road surface, posts and crosses go into the shared scenery
 * meshes, while the barrier arms become objects of their own because a clip moves them. Build then
 * records barriers, warning marker and occupied volume together in the line's crossings.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds each level crossing: the road over the line, posts with St Andrew's crosses, and two barriers that
/// stand raised and carry a clip lowering them across the road, holding, and raising them again.
/// </summary>
static class CrossingParts
{
    const float RoadHalfLength = 160f;
    const float RoadHalfWidth = BuiltCrossing.RoadHalfWidth;
    /// <summary>
    /// Distances from the track's middle: the road is flat out to Deck and slopes down to its low
    /// height at Ramp, so Deck must stay below Ramp.
    /// </summary>
    const float Deck = 3.4f;
    const float Ramp = 7f;
    const float ArmLength = 8.5f;
    const float BarrierOffset = 8f;
    /// <summary>An engine and eight coaches, with room to spare: the barriers stay down until the last coach is over.</summary>
    const float LongestTrain = 160f;
    const float MarkerWidth = 8f;
    const float BarrierAlong = 6f;

    public static void Build(LineBuild build)
    {
        var root = build.World.Create("Crossings", build.Root).transform;
        foreach (var crossing in build.Plan.Chart.Crossings)
        {
            var pose = build.Main.PoseAt(crossing.At);
            var mesh = build.Scenery.At(pose.Position);
            Road(mesh, pose);
            // Steps of 4 with a radius of 9 make the discs overlap, leaving no gap along the road.
            for (float off = -RoadHalfLength; off <= RoadHalfLength; off += 4f) build.Occupied.Disc(pose.Beside(off), RoadHalfWidth + 4f);
            var barriers = new[]
            {
                Barrier(build, root, pose, -1f),
                Barrier(build, root, pose, 1f),
            };
            var warning = build.Marker(MarkerKind.Crossing, "Crossing", crossing.At - crossing.Warning);
            // For a crossing at 1000 this runs from 991, 4 before the road's edge, to 1160.
            var occupied = build.Volume(MarkerNames.CrossingOccupied, crossing.At - RoadHalfWidth - 4f, crossing.At + LongestTrain, MarkerWidth);
            build.Line.Crossings.Add(new BuiltCrossing(crossing.At, warning, barriers) { Occupied = occupied });
        }
    }

    /// <summary>
    /// The road's length runs along offset (positive is right of the line) and its width along the
    /// direction of travel.
    /// </summary>
    static Vector3 P(TrackPose pose, float offset, float height, float along) => pose.Beside(offset, height) + pose.Forward * along;

    static void Road(MeshBuilder mesh, TrackPose pose)
    {
        float low = 0.03f, deck = TrackProfile.RailTop + 0.02f;
        (float From, float To, float H0, float H1)[] pieces =
        [
            (-RoadHalfLength, -Ramp, low, low), (-Ramp, -Deck, low, deck), (-Deck, Deck, deck, deck),
            (Deck, Ramp, deck, low), (Ramp, RoadHalfLength, low, low),
        ];
        foreach (var (from, to, h0, h1) in pieces)
            MeshKit.Face(mesh, P(pose, from, h0, -RoadHalfWidth), P(pose, to, h1, -RoadHalfWidth), P(pose, to, h1, RoadHalfWidth), P(pose, from, h0, RoadHalfWidth),
                Vector3.UnitY, LineColours.Road);
        for (float off = -RoadHalfLength + 2f; off < RoadHalfLength - 3f; off += 7f)
        {
            // Dashes lie flat at the low height, so one touching the ramps or deck is left out:
            // those starting at -4 and 3 go, those at -11 and 10 stay.
            if (off + 3f > -Ramp && off < Ramp) continue;
            MeshKit.Face(mesh, P(pose, off, low + 0.01f, -0.15f), P(pose, off + 3f, low + 0.01f, -0.15f), P(pose, off + 3f, low + 0.01f, 0.15f), P(pose, off, low + 0.01f, 0.15f),
                Vector3.UnitY, LineColours.RoadLine);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var foot = P(pose, side * (BarrierOffset - 2f), 0f, side * (RoadHalfWidth + 2f));
            Boards.Post(mesh, foot, 3.2f, 0.16f, LineColours.Steel);
            var facing = -pose.Right * side;
            foreach (float turn in new[] { 40f, -40f })
            {
                // The turn comes first, so the boards cross in their own plane before being placed
                // on the post.
                var frame = Matrix4x4.CreateRotationZ(turn * MathF.PI / 180f) * Boards.Facing(foot + Vector3.UnitY * 3.3f, pose.Forward * side, Vector3.UnitY, facing);
                MeshKit.Block(mesh, frame, Vector3.Zero, new Vector3(2.2f, 0.32f, 0.06f), LineColours.BarrierWhite, LineColours.BarrierRed);
            }
        }
    }

    /// <summary>A raised barrier on the <paramref name="side"/> of the line; it lowers across its half of the road.</summary>
    static Animation Barrier(LineBuild build, Transform parent, TrackPose pose, float side)
    {
        // The posts stand at diagonally opposite corners, 1 beyond the road's edge. Lowered, the
        // right arm reaches from 6 to -2.5 along the line, past the road's middle.
        var post = P(pose, side * BarrierOffset, 0f, side * BarrierAlong);
        var postMesh = build.Scenery.At(post);
        Boards.Post(postMesh, post, 1.2f, 0.5f, LineColours.BarrierWhite);
        var arm = new MeshBuilder();
        int stripes = 6;
        for (int i = 0; i < stripes; i++)
        {
            float length = ArmLength / stripes;
            // Stripes stack upwards from the origin, which keeps the pivot at the arm's foot, set
            // on top of the 1.2 high post.
            MeshKit.Block(arm, Matrix4x4.Identity, new Vector3(0f, length * (i + 0.5f), 0f), new Vector3(0.25f, length, 0.25f),
                i % 2 == 0 ? LineColours.BarrierRed : LineColours.BarrierWhite);
        }
        var go = build.MeshObject("Barrier", parent, arm.Build("Barrier"), isStatic: false);
        go.transform.SetPositionAndRotation(post + Vector3.UnitY * 1.2f, pose.Rotation);
        var animation = go.AddComponent<Animation>();
        // Lowering swings the arm from upright towards the middle of the road.
        var clip = new BarrierLift(BuiltCrossing.BarrierClip, Vector3.UnitX, -side * 90f, 1.5f, 10f);
        animation.AddClip(clip);
        animation.clip = clip;
        return animation;
    }
}
