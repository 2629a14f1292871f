using System.Numerics;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// The engine's axes are left-handed (+X right, +Y up, +Z forward); OpenGL's are right-handed with the
/// camera looking down −Z. Negating Z maps one onto the other so that +X stays on the right of the screen.
/// The mirror turns triangle winding around, so geometry uploaded in GL space swaps two corners of each triangle.
/// </summary>
internal static class GlSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine object-to-world matrix as a GL one acting on GL-space vertices (row-vector convention).</summary>
    public static Matrix4x4 Transform(Matrix4x4 engine) => Mirror * engine * Mirror;

    /// <summary>Raylib takes matrices for column vectors: the transpose of System.Numerics' row-vector form.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
