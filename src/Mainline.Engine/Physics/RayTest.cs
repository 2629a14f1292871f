/*
 * Finds the distance and surface normal at which a ray enters a sphere or an oriented box. Hit
 * chooses the routine by shape. The direction must have unit length, as PhysicsWorld.Raycast
 * ensures, or the results would not be distances. On a miss the out values are not meaningful.
 */
using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>Where a ray enters a world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayTest
{
    public static bool Hit(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        return s.IsSphere
            ? Sphere(s, origin, dir, maxDistance, out distance, out normal)
            : Box(s, origin, dir, maxDistance, out distance, out normal);
    }

    static bool Sphere(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var m = origin - s.Center;
        float b = Vector3.Dot(m, dir);
        float c = m.LengthSquared() - s.Radius * s.Radius;
        // Refuses an origin inside or on the sphere, and a ray heading away from the centre.
        if (c <= 0f || b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point: starting 5 from the centre, straight at radius 1, b
        // = -5 and c = 24 give 5 - 1 = 4.
        distance = -b - MathF.Sqrt(disc);
        if (distance > maxDistance) return false;
        if (s.Radius > 0f) normal = (origin + dir * distance - s.Center) / s.Radius;
        return true;
    }

    static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        // The stretch of the ray inside all slabs handled so far; each pair of faces can only
        // narrow it.
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        var offset = origin - s.Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = i == 0 ? s.AxisX : i == 1 ? s.AxisY : s.AxisZ;
            float half = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            float o = Vector3.Dot(offset, axis), d = Vector3.Dot(dir, axis);
            if (MathF.Abs(d) < 1e-9f)
            {
                // A ray parallel to these faces never crosses them: it misses if outside, and
                // otherwise this axis sets no limit.
                if (MathF.Abs(o) > half) return false;
                continue;
            }
            float near = (-half - o) / d, far = (half - o) / d;
            if (near > far) (near, far) = (far, near);
            // The last slab entered decides the face hit, and its normal faces back against the
            // ray.
            if (near > enter) { enter = near; normal = d > 0f ? -axis : axis; }
            if (far < leave) leave = far;
            if (enter > leave) return false;
        }
        // A negative entry means the origin is inside the box or the box lies behind.
        if (enter < 0f || enter > maxDistance) return false;
        distance = enter;
        return true;
    }
}
