using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Carries the triangles of an engine mesh into GL-space geometry: placed by a matrix, tinted, with its
/// texture coordinates scaled, each triangle into the set its centre picks (how static scenery is cut into
/// chunks). Vertices are shared again inside each target part, and winding is fixed for the axis mirror
/// and for mirroring matrices.
/// </summary>
internal sealed class MeshBaker
{
    readonly Dictionary<(GlGeometry Part, int Vertex), int> _remap = new();
    Vector3[] _positions = [];
    Vector3[] _normals = [];

    public void Bake(Mesh mesh, int submesh, Matrix4x4 engineToWorld, Rgba tint, Vector2 uvScale, Func<Vector3, GeometrySet?> setAt)
    {
        Place(mesh, engineToWorld);
        // The axis mirror flips the winding once; a mirroring matrix flips it back.
        bool swap = engineToWorld.GetDeterminant() >= 0f;
        var indices = mesh.SubmeshIndices(submesh);
        _remap.Clear();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = swap ? indices[t + 2] : indices[t + 1], c = swap ? indices[t + 1] : indices[t + 2];
            var centre = (_positions[a] + _positions[b] + _positions[c]) / 3f;
            var set = setAt(centre);
            if (set == null) continue;
            var part = set.Reserve(3);
            part.AddTriangle(Vertex(mesh, part, a, tint, uvScale), Vertex(mesh, part, b, tint, uvScale), Vertex(mesh, part, c, tint, uvScale));
        }
    }

    int Vertex(Mesh mesh, GlGeometry part, int index, Rgba tint, Vector2 uvScale)
    {
        if (_remap.TryGetValue((part, index), out int existing)) return existing;
        int made = part.AddVertex(_positions[index], _normals[index], mesh.Uvs[index] * uvScale, GlGeometry.Pack(mesh.Colors[index] * tint));
        _remap[(part, index)] = made;
        return made;
    }

    /// <summary>Every vertex of the mesh in GL world space, with normals through the inverse transpose.</summary>
    void Place(Mesh mesh, Matrix4x4 engineToWorld)
    {
        int count = mesh.VertexCount;
        if (_positions.Length < count)
        {
            _positions = new Vector3[count];
            _normals = new Vector3[count];
        }
        var normalMatrix = Matrix4x4.Invert(engineToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : engineToWorld;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (int i = 0; i < count; i++)
        {
            _positions[i] = GlSpace.Point(Vector3.Transform(positions[i], engineToWorld));
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            float length = n.Length();
            _normals[i] = GlSpace.Point(length > 1e-12f ? n / length : Vector3.UnitY);
        }
    }
}
