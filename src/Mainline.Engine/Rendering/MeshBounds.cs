using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>An axis-aligned box, used for culling meshes by distance and view.</summary>
public readonly record struct MeshBounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;

    public MeshBounds Encapsulate(Vector3 point) => new(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>The box around this box after a transform (its eight corners carried over).</summary>
    public MeshBounds Transformed(Matrix4x4 matrix)
    {
        var first = Vector3.Transform(min, matrix);
        var result = new MeshBounds(first, first);
        for (int corner = 1; corner < 8; corner++)
        {
            var p = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            result = result.Encapsulate(Vector3.Transform(p, matrix));
        }
        return result;
    }
}
