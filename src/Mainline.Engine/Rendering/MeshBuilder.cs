/*
 * Gathers geometry in four parallel vertex lists and one index list per submesh, which Build
 * flattens into the arrays of a Mesh. AddPrimitive and AddMesh first call Place to set the matrix,
 * the normal matrix and the mirror flag; the shape methods then send their points through Vertex
 * and Triangle, which apply that state and end in AddVertex and AddTriangle. Calling those two
 * directly bypasses the placement, so the caller supplies final positions and winding. Vertices
 * must be added before a triangle refers to them, and Submesh must be set before the triangles
 * meant for it.
 */
using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>: single triangles, unit primitives placed by a
/// matrix, or whole meshes (how static scenery is merged). A mirroring matrix flips the winding so that
/// faces keep pointing outwards. Texture coordinates run 0..1 from the bottom left of each face.
/// </summary>
public sealed class MeshBuilder
{
    const int RoundSegments = 16;
    const int SphereRings = 10;

    /// <summary>
    /// One vertex is the same index across these four lists, so they must grow and clear together;
    /// AddVertex is the only place that appends to them.
    /// </summary>
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<Rgba> _colors = new();
    /// <summary>
    /// Holds at least one list, and _submesh is a valid index into it; Clear keeps entry 0 for this
    /// reason.
    /// </summary>
    readonly List<List<int>> _submeshes = new() { new List<int>() };
    int _submesh;
    Matrix4x4 _matrix = Matrix4x4.Identity;
    Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    bool _mirrored;

    public int VertexCount => _positions.Count;

    /// <summary>The submesh (material slot) that the triangles added from now on belong to.</summary>
    public int Submesh
    {
        // Setting a slot creates any missing lists below it too. Setting 2 on a new builder gives
        // submeshes 0, 1 and 2, and those left empty still get a zero-length range in Build, so
        // submesh numbers keep matching material slots.
        get => _submesh;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_submeshes.Count <= value) _submeshes.Add(new List<int>());
            _submesh = value;
        }
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Rgba color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // As uint, a negative index becomes a huge number (-1 is 4294967295), so one comparison
        // rejects both ends. The check precedes the adds, so a rejected triangle leaves no partial
        // triple in the list.
        uint count = (uint)_positions.Count;
        if ((uint)a >= count || (uint)b >= count || (uint)c >= count)
            throw new ArgumentOutOfRangeException(nameof(a), $"triangle ({a}, {b}, {c}) refers past the {count} vertices");
        var list = _submeshes[_submesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    public void AddPrimitive(PrimitiveType type, Matrix4x4 transform, Rgba color)
    {
        Place(transform);
        switch (type)
        {
            case PrimitiveType.Box: Box(color); break;
            case PrimitiveType.Cylinder: Cylinder(color); break;
            case PrimitiveType.Sphere: Sphere(color); break;
            case PrimitiveType.Plane: Face(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, color); break;
            case PrimitiveType.Cone: Cone(color); break;
            case PrimitiveType.Quad: Face(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, color); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        Place(Matrix4x4.Identity);
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/> to the current submesh, its colours tinted.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform, Rgba tint)
    {
        Place(transform);
        // The source indices count from 0, so they are shifted by the vertices already here: with
        // 24 present, source index 0 becomes 24. The source's own submesh split is lost, as its
        // whole index array goes to the current submesh.
        int first = _positions.Count;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (int i = 0; i < positions.Length; i++) Vertex(positions[i], normals[i], uvs[i], colors[i] * tint);
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        Place(Matrix4x4.Identity);
    }

    /// <summary>
    /// Joins the submesh lists in order and records where each begins: lists of 36 and 6 indices
    /// give the ranges (0, 36) and (36, 6). The arrays are copies, so the builder can be extended
    /// or cleared afterwards without altering the mesh.
    /// </summary>
    public Mesh Build(string name)
    {
        int total = 0;
        foreach (var list in _submeshes) total += list.Count;
        var indices = new int[total];
        var ranges = new (int Start, int Count)[_submeshes.Count];
        int at = 0;
        for (int s = 0; s < _submeshes.Count; s++)
        {
            _submeshes[s].CopyTo(indices, at);
            ranges[s] = (at, _submeshes[s].Count);
            at += _submeshes[s].Count;
        }
        return new Mesh(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), indices, ranges);
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _submeshes.RemoveRange(1, _submeshes.Count - 1);
        _submeshes[0].Clear();
        _submesh = 0;
    }

    /// <summary>
    /// Scaling X by 2 turns the slope direction (1, -1, 0) into (2, -1, 0); its normal (1, 1, 0)
    /// must become (0.5, 1, 0) to stay perpendicular, which the inverse transpose gives. A matrix
    /// that can't be inverted, such as one flattening an axis, is used for normals as it is. A
    /// negative determinant means an odd number of mirrored axes; mirroring two amounts to a
    /// rotation and needs no flip.
    /// </summary>
    void Place(Matrix4x4 transform)
    {
        _matrix = transform;
        // Normals follow the inverse transpose so that non-uniform scale keeps them perpendicular.
        _normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        _mirrored = transform.GetDeterminant() < 0f;
    }

    int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Rgba color)
    {
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        // Scale changes a normal's length, so it is brought back to 1; one that has collapsed to
        // almost zero is left alone, since dividing by it could give NaN.
        float length = n.Length();
        if (length > 1e-12f) n /= length;
        return AddVertex(Vector3.Transform(position, _matrix), n, uv, color);
    }

    void Triangle(int a, int b, int c)
    {
        if (_mirrored) AddTriangle(a, c, b);
        else AddTriangle(a, b, c);
    }

    /// <summary>A square face of side 1 around <paramref name="center"/>, wound to face <paramref name="normal"/>.</summary>
    void Face(Vector3 center, Vector3 right, Vector3 up, Vector3 normal, Rgba color)
    {
        var r = right * 0.5f;
        var u = up * 0.5f;
        int a = Vertex(center - r - u, normal, new Vector2(0, 0), color);
        int b = Vertex(center + r - u, normal, new Vector2(1, 0), color);
        int c = Vertex(center + r + u, normal, new Vector2(1, 1), color);
        int d = Vertex(center - r + u, normal, new Vector2(0, 1), color);
        // The cross product tells whether a, b, c already winds towards the normal. For the Plane,
        // X cross Z is -Y against a normal of +Y, so the dot product is -1 and the reversed order
        // is used.
        if (Vector3.Dot(Vector3.Cross(right, up), normal) > 0f) { Triangle(a, b, c); Triangle(a, c, d); }
        else { Triangle(a, c, b); Triangle(a, d, c); }
    }

    void Box(Rgba color)
    {
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Texture "up" is +Y on the sides and +Z on top and bottom; "right" is then as seen from outside.
            var up = n.Y != 0f ? Vector3.UnitZ : Vector3.UnitY;
            Face(n * 0.5f, Vector3.Cross(n, up), up, n, color);
        }
    }

    /// <summary>
    /// Segment 0 lies on +X and segment 4 on +Z, a quarter turn of 16. Segment 16 comes back to the
    /// start, apart from rounding.
    /// </summary>
    static Vector3 Around(int segment, float radius, float y)
    {
        float angle = MathF.Tau * segment / RoundSegments;
        return new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
    }

    /// <summary>
    /// Neighbouring segments repeat their shared edge with the same radial normal, so the side
    /// shades smoothly, while the caps add their own rim vertices to keep a sharp edge.
    /// </summary>
    void Cylinder(Rgba color)
    {
        for (int i = 0; i < RoundSegments; i++)
        {
            var p0 = Around(i, 0.5f, 0f);
            var p1 = Around(i + 1, 0.5f, 0f);
            float u0 = (float)i / RoundSegments, u1 = (float)(i + 1) / RoundSegments;
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            int bottom0 = Vertex(p0 - Vector3.UnitY * 0.5f, n0, new Vector2(u0, 0), color);
            int top0 = Vertex(p0 + Vector3.UnitY * 0.5f, n0, new Vector2(u0, 1), color);
            int top1 = Vertex(p1 + Vector3.UnitY * 0.5f, n1, new Vector2(u1, 1), color);
            int bottom1 = Vertex(p1 - Vector3.UnitY * 0.5f, n1, new Vector2(u1, 0), color);
            Triangle(bottom0, top0, top1);
            Triangle(bottom0, top1, bottom1);
        }
        Cap(0.5f, Vector3.UnitY, color);
        Cap(-0.5f, -Vector3.UnitY, color);
    }

    void Cone(Rgba color)
    {
        for (int i = 0; i < RoundSegments; i++)
        {
            var p0 = Around(i, 0.5f, -0.5f);
            var p1 = Around(i + 1, 0.5f, -0.5f);
            // The slant normal of a cone of radius 0.5 and height 1 leans up by half the outward direction.
            var n0 = Vector3.Normalize(new Vector3(p0.X * 2f, 0.5f, p0.Z * 2f));
            var n1 = Vector3.Normalize(new Vector3(p1.X * 2f, 0.5f, p1.Z * 2f));
            // The tip has no single normal, so each segment gets its own tip vertex, with the
            // normal and the u coordinate halfway between its two base corners.
            var nTip = Vector3.Normalize(n0 + n1);
            float u0 = (float)i / RoundSegments, u1 = (float)(i + 1) / RoundSegments;
            int a = Vertex(p0, n0, new Vector2(u0, 0), color);
            int tip = Vertex(new Vector3(0, 0.5f, 0), nTip, new Vector2((u0 + u1) * 0.5f, 1), color);
            int b = Vertex(p1, n1, new Vector2(u1, 0), color);
            Triangle(a, tip, b);
        }
        Cap(-0.5f, -Vector3.UnitY, color);
    }

    void Cap(float y, Vector3 normal, Rgba color)
    {
        int center = Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f), color);
        int first = _positions.Count;
        // The rim has 17 vertices, the last repeating the first position, so first + i + 1 needs
        // no wrap-around in the loop below.
        for (int i = 0; i <= RoundSegments; i++)
        {
            var p = Around(i, 0.5f, y);
            Vertex(p, normal, new Vector2(0.5f + p.X, 0.5f + p.Z), color);
        }
        for (int i = 0; i < RoundSegments; i++)
        {
            // Angles run from +X towards +Z, and Z cross X is +Y, so an upward cap takes the later
            // rim point first and a downward cap the earlier one.
            if (normal.Y > 0f) Triangle(center, first + i + 1, first + i);
            else Triangle(center, first + i, first + i + 1);
        }
    }

    void Sphere(Rgba color)
    {
        int first = _positions.Count;
        for (int ring = 0; ring <= SphereRings; ring++)
        {
            float polar = MathF.PI * ring / SphereRings;
            // Each ring ends with a repeat of its first position at u = 1; without it the last
            // column of faces would run the texture backwards from 15/16 to 0.
            for (int i = 0; i <= RoundSegments; i++)
            {
                float angle = MathF.Tau * i / RoundSegments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(angle), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(angle));
                Vertex(n * 0.5f, n, new Vector2((float)i / RoundSegments, 1f - (float)ring / SphereRings), color);
            }
        }
        // Each ring takes 17 vertices, so adding the stride steps to the same angle one ring
        // lower. For ring 1, segment 0, the corners a, b, c and d are first plus 17, 34, 35 and
        // 18.
        int stride = RoundSegments + 1;
        for (int ring = 0; ring < SphereRings; ring++)
        {
            for (int i = 0; i < RoundSegments; i++)
            {
                int a = first + ring * stride + i;
                int b = a + stride;
                int c = b + 1;
                int d = a + 1;
                // The first and last rings meet at the poles, where one of the two triangles has no area.
                if (ring < SphereRings - 1) Triangle(a, c, b);
                if (ring > 0) Triangle(a, d, c);
            }
        }
    }
}
