using System.Numerics;
using Mainline.Engine.Rendering;
using Raylib_cs;
using Mesh = Mainline.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Small moving renderers of one plain material (one part, opaque, unlit, untextured) are placed on the CPU
/// into one shared buffer each frame and drawn together: software rendering pays far more for each draw call
/// than for the few vertices of a small object. Anything else is drawn on its own.
/// </summary>
internal sealed unsafe class MovingBatch : IDisposable
{
    const int Capacity = ushort.MaxValue;
    const int IndexCapacity = Capacity * 3;
    /// <summary>Bigger meshes are cheaper drawn from their own uploaded copy than rewritten every frame.</summary>
    const int LargestMesh = 2048;

    readonly Vector3[] _positions = new Vector3[Capacity];
    readonly Vector3[] _normals = new Vector3[Capacity];
    readonly uint[] _colors = new uint[Capacity];
    readonly ushort[] _indices = new ushort[IndexCapacity];
    RayMesh _mesh;
    int _vertexCount, _indexCount;

    public MovingBatch()
    {
        _mesh = new RayMesh
        {
            VertexCount = Capacity,
            TriangleCount = IndexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc(Capacity * 3 * sizeof(float)),
            Normals = (float*)Raylib.MemAlloc(Capacity * 3 * sizeof(float)),
            TexCoords = (float*)Raylib.MemAlloc(Capacity * 2 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(Capacity * 4),
            Indices = (ushort*)Raylib.MemAlloc(IndexCapacity * sizeof(ushort)),
        };
        Raylib.UploadMesh(ref _mesh, true);
    }

    public bool IsEmpty => _indexCount == 0;

    /// <summary>Whether the renderer can go into the batch at all.</summary>
    public static bool Accepts(MeshRenderer renderer)
    {
        var mesh = renderer.SharedMesh;
        if (mesh.SubmeshCount != 1 || mesh.VertexCount > LargestMesh) return false;
        var material = Surfaces.For(renderer, 0);
        return !material.transparent && material.emission == Rgba.Black && material.texture == null;
    }

    /// <summary>Places the renderer's triangles in world space; false when the batch has no room left for them.</summary>
    public bool Add(MeshRenderer renderer)
    {
        var mesh = renderer.SharedMesh;
        var indices = mesh.Indices;
        if (_vertexCount + mesh.VertexCount > Capacity || _indexCount + indices.Length > IndexCapacity) return false;
        var world = renderer.transform.localToWorldMatrix;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var tint = Surfaces.For(renderer, 0).color;
        Place(mesh, world, normalMatrix, tint);
        // The axis mirror flips the winding once; a mirroring placement flips it back.
        bool swap = world.GetDeterminant() >= 0f;
        int first = _vertexCount;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            _indices[_indexCount++] = (ushort)(first + indices[t]);
            _indices[_indexCount++] = (ushort)(first + indices[swap ? t + 2 : t + 1]);
            _indices[_indexCount++] = (ushort)(first + indices[swap ? t + 1 : t + 2]);
        }
        _vertexCount += mesh.VertexCount;
        return true;
    }

    /// <summary>Uploads what was added and hands back the mesh to draw (once); the batch is empty again after.</summary>
    public RayMesh Take()
    {
        fixed (Vector3* positions = _positions) Raylib.UpdateMeshBuffer(_mesh, RayMesh.VboIdIndexVertices, positions, _vertexCount * sizeof(Vector3), 0);
        fixed (Vector3* normals = _normals) Raylib.UpdateMeshBuffer(_mesh, RayMesh.VboIdIndexNormals, normals, _vertexCount * sizeof(Vector3), 0);
        fixed (uint* colors = _colors) Raylib.UpdateMeshBuffer(_mesh, RayMesh.VboIdIndexColors, colors, _vertexCount * sizeof(uint), 0);
        fixed (ushort* indices = _indices) Raylib.UpdateMeshBuffer(_mesh, RayMesh.VboIdIndexIndices, indices, _indexCount * sizeof(ushort), 0);
        var filled = _mesh;
        filled.VertexCount = _vertexCount;
        filled.TriangleCount = _indexCount / 3;
        _vertexCount = _indexCount = 0;
        return filled;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    void Place(Mesh mesh, Matrix4x4 world, Matrix4x4 normalMatrix, Rgba tint)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            int at = _vertexCount + i;
            _positions[at] = GlSpace.Point(Vector3.Transform(positions[i], world));
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            float length = n.Length();
            _normals[at] = GlSpace.Point(length > 1e-12f ? n / length : Vector3.UnitY);
            _colors[at] = GlGeometry.Pack(colors[i] * tint);
        }
    }
}
