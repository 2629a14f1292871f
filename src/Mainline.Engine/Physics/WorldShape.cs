/*
 * Turns a collider's local box or ball into the world-space form that overlap and ray tests read.
 * Box and Sphere compute the bounds once, when the shape is built, so changing a field afterwards
 * leaves Min and Max out of date. IsSphere tells which size applies: Radius for a ball, Half for a
 * box.
 */
using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>
/// A collider's volume in world space: an oriented box (unit axes and half extents) or a sphere,
/// with the axis-aligned box around it. Built from the full local-to-world matrix, so parent
/// rotation and scale (mirrored axes included) are honoured.
/// </summary>
internal struct WorldShape
{
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public float Radius;
    public bool IsSphere;
    public Vector3 Min, Max;

    public static WorldShape Box(in Matrix4x4 m, Vector3 localCenter, Vector3 size)
    {
        var shape = new WorldShape { Center = Vector3.Transform(localCenter, m) };
        // The matrix rows are the images of the local axes, so their lengths are the scale along
        // each.
        float sx = Axis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out shape.AxisX);
        float sy = Axis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out shape.AxisY);
        float sz = Axis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out shape.AxisZ);
        shape.Half = Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz);
        // Sums each axis's reach along the world axes: a cube with halves of 1 turned 45 degrees
        // about y reaches about 1.41 along x and z.
        var extent = Vector3.Abs(shape.AxisX) * shape.Half.X + Vector3.Abs(shape.AxisY) * shape.Half.Y + Vector3.Abs(shape.AxisZ) * shape.Half.Z;
        shape.Min = shape.Center - extent;
        shape.Max = shape.Center + extent;
        return shape;
    }

    public static WorldShape Sphere(in Matrix4x4 m, Vector3 localCenter, float radius)
    {
        // A radius of 0.5 under scale (1, 3, 2) becomes 1.5.
        float scale = MathF.Max(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        return Sphere(Vector3.Transform(localCenter, m), MathF.Abs(radius) * scale);
    }

    /// <summary>
    /// The radius must not be negative here, or Min and Max would swap.
    /// </summary>
    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Center = center,
        AxisX = Vector3.UnitX,
        AxisY = Vector3.UnitY,
        AxisZ = Vector3.UnitZ,
        Radius = radius,
        IsSphere = true,
        Min = center - new Vector3(radius),
        Max = center + new Vector3(radius),
    };

    /// <summary>
    /// Touching bounds count as overlapping.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    static float Axis(Vector3 scaled, Vector3 fallback, out Vector3 unit)
    {
        float length = scaled.Length();
        // An axis scaled to nothing takes the fallback direction, since dividing by its length
        // would give NaN.
        unit = length > 1e-12f ? scaled / length : fallback;
        return length;
    }
}
