/*
 * Gathers vertex attributes in parallel lists, one entry per vertex, and copies them into raylib
 * memory in one go. AddVertex returns the index that AddTriangle takes, and widens the bounding
 * box as it adds. Upload builds a GpuMesh with that box and leaves the lists filled; Clear empties
 * them for reuse.
 */
using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Vertices and triangles collected in GL space, then uploaded as one <see cref="GpuMesh"/>. Indices are
/// 16-bit, so one upload holds at most <see cref="MaxVertices"/> vertices; callers start a new one when full.
/// </summary>
internal sealed class GlGeometry
{
    public const int MaxVertices = ushort.MaxValue;

    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<uint> _colors = new();
    readonly List<ushort> _indices = new();
    /// <summary>
    /// Starts inside out, so the first vertex sets both corners; with no vertices, min stays above
    /// max.
    /// </summary>
    Vector3 _min = new(float.MaxValue), _max = new(float.MinValue);

    public int VertexCount => _positions.Count;
    public int IndexCount => _indices.Count;
    /// <summary>
    /// Ask before adding vertices: for 3 more it is true with 65,532 held and false with 65,533.
    /// </summary>
    public bool HasRoomFor(int vertices) => _positions.Count + vertices <= MaxVertices;

    public int AddVertex(Vector3 glPosition, Vector3 glNormal, Vector2 uv, uint rgba)
    {
        _positions.Add(glPosition);
        _normals.Add(glNormal);
        _uvs.Add(uv);
        _colors.Add(rgba);
        _min = Vector3.Min(_min, glPosition);
        _max = Vector3.Max(_max, glPosition);
        return _positions.Count - 1;
    }

    /// <summary>
    /// The corners are indices that AddVertex returned on this same instance, already in GL winding
    /// order.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Colour channels packed as the bytes R, G, B, A in memory order.</summary>
    public static uint Pack(Engine.Rendering.Rgba color)
    {
        var (r, g, b, a) = color.ToBytes();
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }

    /// <summary>
    /// The arrays come from raylib's allocator because UnloadMesh, called when the GpuMesh is
    /// disposed, frees them with it.
    /// </summary>
    public unsafe GpuMesh Upload()
    {
        int vertices = _positions.Count;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = vertices,
            TriangleCount = _indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(_indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < vertices; i++)
        {
            var p = _positions[i];
            var n = _normals[i];
            var uv = _uvs[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
            ((uint*)mesh.Colors)[i] = _colors[i];
        }
        for (int i = 0; i < _indices.Count; i++) mesh.Indices[i] = _indices[i];
        // Writes the GPU buffer ids into the struct, so it has to run before GpuMesh takes its
        // copy; false asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh, _min, _max);
    }

    /// <summary>
    /// The box is reset too, or the next geometry's would still span the old vertices.
    /// </summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
    }
}
