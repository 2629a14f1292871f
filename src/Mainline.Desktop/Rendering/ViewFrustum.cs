using System.Numerics;

namespace Mainline.Desktop.Rendering;

/// <summary>The six planes of a camera's view in GL space, for throwing away boxes that cannot be seen.</summary>
internal readonly struct ViewFrustum
{
    readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a row-vector view × projection matrix whose depth runs 0..1 (System.Numerics' convention).</summary>
    public ViewFrustum(Matrix4x4 m)
    {
        _left = Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _right = Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _bottom = Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _top = Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _near = Make(m.M13, m.M23, m.M33, m.M43);
        _far = Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    public bool Intersects(Vector3 min, Vector3 max) =>
        Inside(_left, min, max) && Inside(_right, min, max) && Inside(_bottom, min, max)
        && Inside(_top, min, max) && Inside(_near, min, max) && Inside(_far, min, max);

    /// <summary>The box is at least partly on the inner side: its corner furthest along the normal is.</summary>
    static bool Inside(Plane p, Vector3 min, Vector3 max)
    {
        var corner = new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y, p.Normal.Z >= 0 ? max.Z : min.Z);
        return Vector3.Dot(p.Normal, corner) + p.D >= 0f;
    }

    static Plane Make(float a, float b, float c, float d) => new(a, b, c, d);
}
