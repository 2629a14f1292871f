using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>
/// Generated geometry: per-vertex position, normal, texture coordinate and colour, and triangles as index
/// triples. Triangles wind so that <c>Vector3.Cross(b − a, c − a)</c> points out of the surface.
/// Submesh i is drawn with material slot i of its renderer. A mesh never changes once built.
/// </summary>
public sealed class Mesh
{
    readonly Vector3[] _positions;
    readonly Vector3[] _normals;
    readonly Vector2[] _uvs;
    readonly Rgba[] _colors;
    readonly int[] _indices;
    readonly (int Start, int Count)[] _submeshes;

    internal Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Rgba[] colors,
        int[] indices, (int Start, int Count)[] submeshes)
    {
        this.name = name;
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _colors = colors;
        _indices = indices;
        _submeshes = submeshes;
        Bounds = ComputeBounds(positions);
    }

    public string name { get; }
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<Rgba> Colors => _colors;
    public ReadOnlySpan<int> Indices => _indices;
    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;
    public MeshBounds Bounds { get; }

    public int SubmeshCount => _submeshes.Length;

    /// <summary>The indices of submesh <paramref name="submesh"/>, a run of whole triangles.</summary>
    public ReadOnlySpan<int> SubmeshIndices(int submesh)
    {
        var (start, count) = _submeshes[submesh];
        return _indices.AsSpan(start, count);
    }

    static MeshBounds ComputeBounds(Vector3[] positions)
    {
        if (positions.Length == 0) return default;
        var bounds = new MeshBounds(positions[0], positions[0]);
        for (int i = 1; i < positions.Length; i++) bounds = bounds.Encapsulate(positions[i]);
        return bounds;
    }
}
