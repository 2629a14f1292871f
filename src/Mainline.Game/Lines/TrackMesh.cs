/*
 * Turns a stretch of track into coloured faces, written to the mesh of the chunk each piece starts
 * in. Lay is the way in and makes two passes: the first walks the shape in steps and has Ballast
 * and Rail span each pair of neighbouring poses, the second sets sleepers one by one, each from a
 * single pose. Cross-section sizes come from TrackProfile, so the parts stack up consistently.
 */
using System.Numerics;
using Mainline.Engine.Rendering;
using static Mainline.Game.Lines.TrackProfile;

namespace Mainline.Game.Lines;

/// <summary>Lays ballast, sleepers and rails along a track shape into the static chunks.</summary>
static class TrackMesh
{
    /// <summary>
    /// On a curve each piece is a straight chord of this length: a smaller step follows the bend
    /// more closely but costs more faces.
    /// </summary>
    const float Step = 6f;

    public static void Lay(ChunkSet chunks, ITrackShape shape, float from, float to)
    {
        // The small margin keeps rounding from leaving a sliver at the end. A curve from 0 to 20
        // gives pieces ending at 6, 12, 18 and 20.
        for (float d = from; d < to - 1e-3f;)
        {
            var a = shape.PoseAt(d);
            float end = MathF.Min(d + Step, to);
            var b = shape.PoseAt(end);
            // Along a straight the steps lie in one plane: one long piece per cell draws the same faces with far fewer vertices.
            while (end < to - 1e-3f && SameHeading(a, b))
            {
                // Looks one step ahead and takes it only if the heading holds and the new end is
                // still in the cell where the piece began.
                float next = MathF.Min(end + Step, to);
                var c = shape.PoseAt(next);
                if (!SameHeading(b, c) || !chunks.SameCell(a.Position, c.Position)) break;
                end = next;
                b = c;
            }
            var mesh = chunks.At(a.Position);
            Ballast(mesh, a, b);
            Rail(mesh, a, b, -Gauge / 2f);
            Rail(mesh, a, b, Gauge / 2f);
            d = end;
        }
        // Starting half a spacing in keeps the first sleeper off the seam, so stretches laid end
        // to end do not double one there.
        for (float d = from + SleeperSpacing / 2f; d < to; d += SleeperSpacing)
        {
            var pose = shape.PoseAt(d);
            Sleeper(chunks.At(pose.Position), pose);
        }
    }

    /// <summary>Poses on one straight carry the very same heading; on a curve no two steps do.</summary>
    static bool SameHeading(TrackPose a, TrackPose b) => a.Forward == b.Forward;

    /// <summary>
    /// Draws the top and two sloping sides; the underside gets no face.
    /// </summary>
    static void Ballast(MeshBuilder mesh, TrackPose a, TrackPose b)
    {
        float top = BallastTop / 2f, bottom = BallastBottom / 2f;
        MeshKit.Face(mesh, a.Beside(-top, BallastHeight), a.Beside(top, BallastHeight), b.Beside(top, BallastHeight), b.Beside(-top, BallastHeight), Vector3.UnitY, LineColours.Ballast);
        MeshKit.Face(mesh, a.Beside(top, BallastHeight), a.Beside(bottom), b.Beside(bottom), b.Beside(top, BallastHeight), a.Right + Vector3.UnitY, LineColours.BallastSide);
        MeshKit.Face(mesh, a.Beside(-top, BallastHeight), a.Beside(-bottom), b.Beside(-bottom), b.Beside(-top, BallastHeight), -a.Right + Vector3.UnitY, LineColours.BallastSide);
    }

    /// <summary>
    /// The offset is the rail's centre line, negative for the left rail. Its sides reach down to
    /// the top of the sleepers.
    /// </summary>
    static void Rail(MeshBuilder mesh, TrackPose a, TrackPose b, float offset)
    {
        float inner = offset - RailWidth / 2f, outer = offset + RailWidth / 2f;
        float foot = BallastHeight + SleeperHeight;
        MeshKit.Face(mesh, a.Beside(inner, RailTop), a.Beside(outer, RailTop), b.Beside(outer, RailTop), b.Beside(inner, RailTop), Vector3.UnitY, LineColours.Rail);
        MeshKit.Face(mesh, a.Beside(outer, RailTop), a.Beside(outer, foot), b.Beside(outer, foot), b.Beside(outer, RailTop), a.Right, LineColours.RailSide);
        MeshKit.Face(mesh, a.Beside(inner, RailTop), a.Beside(inner, foot), b.Beside(inner, foot), b.Beside(inner, RailTop), -a.Right, LineColours.RailSide);
    }

    static void Sleeper(MeshBuilder mesh, TrackPose pose)
    {
        float half = SleeperLength / 2f, top = BallastHeight + SleeperHeight;
        var along = pose.Forward * (SleeperWidth / 2f);
        var left = pose.Beside(-half, top);
        var right = pose.Beside(half, top);
        // Lowers the edges from the sleeper's top to the ballast surface, where its front and back
        // faces end.
        var drop = Vector3.UnitY * SleeperHeight;
        MeshKit.Face(mesh, left - along, right - along, right + along, left + along, Vector3.UnitY, LineColours.Sleeper);
        MeshKit.Face(mesh, left + along, right + along, right + along - drop, left + along - drop, pose.Forward, LineColours.Sleeper);
        MeshKit.Face(mesh, left - along, right - along, right - along - drop, left - along - drop, -pose.Forward, LineColours.Sleeper);
    }
}
