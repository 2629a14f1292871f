/*
 * Projects a collider's half-size onto a unit travel direction, so callers can offset its centre
 * to find its near face.
 */
using System.Numerics;
using Mainline.Engine.Physics;

namespace Mainline.Game.Autopilot;

/// <summary>How far a trigger volume reaches from its centre along the track: where a train first touches it.</summary>
static class Reach
{
    public static Vector3 Centre(Collider collider) => collider.bounds.center;

    public static float Along(Collider collider, Vector3 direction)
    {
        if (collider is BoxCollider box)
        {
            var t = box.transform;
            var scale = t.lossyScale;
            // Local half-size; lossy scale makes it world-sized. Size 4, scale 2 along the track
            // gives 4.
            var half = box.size * 0.5f;
            return MathF.Abs(Vector3.Dot(t.right, direction)) * half.X * MathF.Abs(scale.X)
                + MathF.Abs(Vector3.Dot(t.up, direction)) * half.Y * MathF.Abs(scale.Y)
                + MathF.Abs(Vector3.Dot(t.forward, direction)) * half.Z * MathF.Abs(scale.Z);
        }
        // World-axis bounds already include rotation and scale, so a turned shape can measure
        // longer than it is.
        var extents = collider.bounds.extents;
        return MathF.Abs(direction.X) * extents.X + MathF.Abs(direction.Y) * extents.Y + MathF.Abs(direction.Z) * extents.Z;
    }
}
