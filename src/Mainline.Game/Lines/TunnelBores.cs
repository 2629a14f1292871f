/*
 * Tells whether a world point lies inside a tunnel, using track poses sampled once per tunnel when
 * the object is constructed. Contains picks the closest sample through Nearest, then measures the
 * point along, across and above the track from that pose, against the same bore dimensions
 * TunnelParts builds with.
 */
using System.Numerics;

namespace Mainline.Game.Lines;

/// <summary>The line's tunnel bores as spaces: whether a point (a camera) is inside one, under the roof.</summary>
public sealed class TunnelBores
{
    const float Step = 4f;
    readonly List<(float From, float To, (float At, TrackPose Pose)[] Samples)> _bores = new();

    public TunnelBores(LinePlan plan)
    {
        foreach (var tunnel in plan.Chart.Tunnels)
        {
            var samples = new List<(float, TrackPose)>();
            // Running up to one step past the end, with the clamp below, puts the last sample
            // exactly on To: 0 to 10 gives 0, 4, 8, 10.
            for (float d = tunnel.From; d < tunnel.To + Step; d += Step)
            {
                float at = MathF.Min(d, tunnel.To);
                samples.Add((at, plan.Main.PoseAt(at)));
            }
            _bores.Add((tunnel.From, tunnel.To, samples.ToArray()));
        }
    }

    public bool Contains(Vector3 point)
    {
        foreach (var (from, to, samples) in _bores)
        {
            var (at, pose) = Nearest(samples, point);
            var off = point - pose.Position;
            // The track is taken as straight around the sample, so a point 1.5 ahead of the sample
            // at 8 counts as 9.5.
            float along = at + Vector3.Dot(off, pose.Forward);
            if (along < from || along > to) continue;
            // The cross-section is a plain box that ignores the roof's sloping shoulders, and it
            // reaches 1 unit below the track.
            if (MathF.Abs(Vector3.Dot(off, pose.Right)) < TunnelParts.Bore && off.Y > -1f && off.Y < TunnelParts.BoreHeight) return true;
        }
        return false;
    }

    static (float At, TrackPose Pose) Nearest((float At, TrackPose Pose)[] samples, Vector3 point)
    {
        var best = samples[0];
        float bestDistance = float.MaxValue;
        foreach (var sample in samples)
        {
            float distance = Vector3.DistanceSquared(sample.Pose.Position, point);
            if (distance < bestDistance) (best, bestDistance) = (sample, distance);
        }
        return best;
    }
}
