/*
 * Decides whether two spheres or oriented boxes overlap and, if so, how to part them. Test picks a
 * routine by shape kind; two boxes go through Boxes, which feeds candidate directions to Axis and
 * keeps the shallowest. The box arithmetic relies on unit-length, mutually perpendicular axes and
 * non-negative half sizes. Shapes that just touch count as overlapping with depth 0, and normal
 * and depth mean nothing when the result is false.
 */
using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>
/// Exact overlap of two world shapes. On overlap, <c>normal</c> points from <c>a</c> toward <c>b</c>
/// and <c>depth</c> is how far <c>b</c> must move along it to stop touching.
/// </summary>
internal static class Overlap
{
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.IsSphere && b.IsSphere) return Spheres(a, b, out normal, out depth);
        if (b.IsSphere) return BoxSphere(a, b, out normal, out depth);
        if (a.IsSphere)
        {
            // BoxSphere takes the box first, so the arguments are swapped; its normal then points
            // from b to a and has to be flipped.
            bool hit = BoxSphere(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return Boxes(a, b, out normal, out depth);
    }

    static bool Spheres(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var d = b.Center - a.Center;
        float reach = a.Radius + b.Radius;
        float distSq = d.LengthSquared();
        normal = Vector3.UnitY;
        depth = 0f;
        // Compared squared, so a miss costs no square root. Radii 1 and 2 with centres 2.5 apart
        // give a depth of 0.5.
        if (distSq > reach * reach) return false;
        float dist = MathF.Sqrt(distSq);
        // Coinciding centres have no direction to divide out, so the upward normal stays and the
        // depth is the full reach.
        if (dist > 1e-6f) normal = d / dist;
        depth = reach - dist;
        return true;
    }

    static bool BoxSphere(in WorldShape box, in WorldShape sphere, out Vector3 normal, out float depth)
    {
        var offset = sphere.Center - box.Center;
        // The sphere's centre in the box's own axes; clamping it to the half sizes gives the
        // closest point of the box, which is the centre itself when it lies inside.
        float lx = Vector3.Dot(offset, box.AxisX), ly = Vector3.Dot(offset, box.AxisY), lz = Vector3.Dot(offset, box.AxisZ);
        var closest = box.Center
            + box.AxisX * Math.Clamp(lx, -box.Half.X, box.Half.X)
            + box.AxisY * Math.Clamp(ly, -box.Half.Y, box.Half.Y)
            + box.AxisZ * Math.Clamp(lz, -box.Half.Z, box.Half.Z);
        var outward = sphere.Center - closest;
        float distSq = outward.LengthSquared();
        normal = Vector3.UnitY;
        depth = 0f;
        if (distSq > sphere.Radius * sphere.Radius) return false;
        if (distSq > 1e-12f)
        {
            float dist = MathF.Sqrt(distSq);
            normal = outward / dist;
            depth = sphere.Radius - dist;
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        float gx = box.Half.X - MathF.Abs(lx), gy = box.Half.Y - MathF.Abs(ly), gz = box.Half.Z - MathF.Abs(lz);
        // The depth is the way out to the face plus the radius: half size 1, centre at 0.8 and
        // radius 0.5 give 0.2 + 0.5 = 0.7.
        if (gx <= gy && gx <= gz) { normal = box.AxisX * Sign(lx); depth = sphere.Radius + gx; }
        else if (gy <= gz) { normal = box.AxisY * Sign(ly); depth = sphere.Radius + gy; }
        else { normal = box.AxisZ * Sign(lz); depth = sphere.Radius + gz; }
        return true;
    }

    /// <summary>Separating-axis test over the 3 + 3 face normals and the 9 edge cross products.</summary>
    static bool Boxes(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var t = b.Center - a.Center;
        normal = Vector3.UnitY;
        // Starts at the maximum so that the first face axis replaces it; from then on Axis lowers
        // it through the ref.
        depth = float.MaxValue;
        if (!Axis(a, b, t, a.AxisX, false, ref normal, ref depth)) return false;
        if (!Axis(a, b, t, a.AxisY, false, ref normal, ref depth)) return false;
        if (!Axis(a, b, t, a.AxisZ, false, ref normal, ref depth)) return false;
        if (!Axis(a, b, t, b.AxisX, false, ref normal, ref depth)) return false;
        if (!Axis(a, b, t, b.AxisY, false, ref normal, ref depth)) return false;
        if (!Axis(a, b, t, b.AxisZ, false, ref normal, ref depth)) return false;
        for (int i = 0; i < 3; i++)
        {
            var ea = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            if (!Axis(a, b, t, Vector3.Cross(ea, b.AxisX), true, ref normal, ref depth)) return false;
            if (!Axis(a, b, t, Vector3.Cross(ea, b.AxisY), true, ref normal, ref depth)) return false;
            if (!Axis(a, b, t, Vector3.Cross(ea, b.AxisZ), true, ref normal, ref depth)) return false;
        }
        return true;
    }

    /// <summary>
    /// Returns false when the axis separates the boxes, which ends the whole test; otherwise keeps
    /// this axis if it is the shallowest so far.
    /// </summary>
    static bool Axis(in WorldShape a, in WorldShape b, Vector3 t, Vector3 axis, bool isEdge, ref Vector3 normal, ref float depth)
    {
        float lengthSq = axis.LengthSquared();
        if (lengthSq < 1e-10f) return true; // parallel edges: covered by the face axes
        // A cross product is shorter than 1 unless the edges are perpendicular; left unscaled, its
        // overlap would look too shallow beside the face axes.
        if (isEdge) axis /= MathF.Sqrt(lengthSq);
        float ra = Reach(a, axis), rb = Reach(b, axis);
        float distance = Vector3.Dot(t, axis);
        // Reaches of 1 and 1 with centres -1.5 apart along the axis overlap by 0.5, and the
        // negative distance turns the normal so that it still points toward b.
        float overlap = ra + rb - MathF.Abs(distance);
        if (overlap < 0f) return false;
        // Edge axes win only when clearly shallower, so resting faces give steady normals.
        if (isEdge ? overlap < depth - 1e-4f : overlap < depth)
        {
            depth = overlap;
            normal = distance < 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis; absolute values pick the farthest corner
    /// whichever way the axes point.
    /// </summary>
    static float Reach(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>
    /// Zero counts as positive, so a centre exactly in the middle still gets a usable normal.
    /// </summary>
    static float Sign(float v) => v < 0f ? -1f : 1f;
}
