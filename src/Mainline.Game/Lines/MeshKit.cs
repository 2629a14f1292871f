using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>Flat-shaded shapes added to a <see cref="MeshBuilder"/>, each face with its own vertices.</summary>
static class MeshKit
{
    /// <summary>A four-cornered face, wound so that it faces <paramref name="outward"/>.</summary>
    public static void Face(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Rgba color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) normal = Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(normal, outward) < 0f) (b, d) = (d, b);
        normal = Vector3.Normalize(Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a));
        int i0 = mesh.AddVertex(a, normal, new Vector2(0, 0), color);
        int i1 = mesh.AddVertex(b, normal, new Vector2(1, 0), color);
        int i2 = mesh.AddVertex(c, normal, new Vector2(1, 1), color);
        int i3 = mesh.AddVertex(d, normal, new Vector2(0, 1), color);
        mesh.AddTriangle(i0, i1, i2);
        mesh.AddTriangle(i0, i2, i3);
    }

    /// <summary>
    /// A soft shadow on flat ground: a disc (an ellipse stretched by <paramref name="stretch"/> along x) darkest
    /// in the middle and fading to the ground's own colour at its rim, so it has no edge to see.
    /// </summary>
    public static void Shadow(MeshBuilder mesh, Vector3 centre, float radius, Rgba ground, float stretch = 1f, float height = 0.025f)
    {
        const int Sides = 10;
        var up = Vector3.UnitY;
        var dark = ground * new Rgba(0.62f, 0.62f, 0.62f);
        var middle = centre + up * height;
        int c = mesh.AddVertex(middle, up, Vector2.Zero, dark);
        int first = -1, previous = -1;
        for (int i = 0; i < Sides; i++)
        {
            float a = i * MathF.Tau / Sides;
            int rim = mesh.AddVertex(middle + new Vector3(MathF.Cos(a) * radius * stretch, 0f, MathF.Sin(a) * radius), up, Vector2.One, ground);
            if (previous >= 0) mesh.AddTriangle(c, rim, previous);
            else first = rim;
            previous = rim;
        }
        mesh.AddTriangle(c, first, previous);
    }

    public static void Triangle(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Rgba color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, outward) < 0f) (b, c) = (c, b);
        normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i0 = mesh.AddVertex(a, normal, new Vector2(0, 0), color);
        int i1 = mesh.AddVertex(b, normal, new Vector2(1, 0), color);
        int i2 = mesh.AddVertex(c, normal, new Vector2(0, 1), color);
        mesh.AddTriangle(i0, i1, i2);
    }

    /// <summary>
    /// A box in the frame <paramref name="frame"/> (local +Z along, +X across, +Y up): <paramref name="size"/>
    /// wide, high and long around <paramref name="center"/> given in that frame. The bottom is left out.
    /// </summary>
    public static void Block(MeshBuilder mesh, Matrix4x4 frame, Vector3 center, Vector3 size, Rgba color, Rgba? sides = null)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(center + new Vector3(x, y, z), frame);
        Vector3 D(Vector3 v) => Vector3.TransformNormal(v, frame);
        var side = sides ?? color;
        Face(mesh, P(-h.X, h.Y, -h.Z), P(h.X, h.Y, -h.Z), P(h.X, h.Y, h.Z), P(-h.X, h.Y, h.Z), D(Vector3.UnitY), color);
        Face(mesh, P(-h.X, -h.Y, h.Z), P(h.X, -h.Y, h.Z), P(h.X, h.Y, h.Z), P(-h.X, h.Y, h.Z), D(Vector3.UnitZ), side);
        Face(mesh, P(-h.X, -h.Y, -h.Z), P(h.X, -h.Y, -h.Z), P(h.X, h.Y, -h.Z), P(-h.X, h.Y, -h.Z), D(-Vector3.UnitZ), side);
        Face(mesh, P(h.X, -h.Y, -h.Z), P(h.X, -h.Y, h.Z), P(h.X, h.Y, h.Z), P(h.X, h.Y, -h.Z), D(Vector3.UnitX), side);
        Face(mesh, P(-h.X, -h.Y, -h.Z), P(-h.X, -h.Y, h.Z), P(-h.X, h.Y, h.Z), P(-h.X, h.Y, -h.Z), D(-Vector3.UnitX), side);
    }

    /// <summary>A pitched roof over a box of <paramref name="size"/> (local frame as in <see cref="Block"/>), its ridge along local Z.</summary>
    public static void Roof(MeshBuilder mesh, Matrix4x4 frame, Vector3 baseCenter, Vector3 size, float rise, Rgba color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(baseCenter + new Vector3(x, y, z), frame);
        Vector3 D(Vector3 v) => Vector3.TransformNormal(v, frame);
        Face(mesh, P(-h.X, 0, -h.Z), P(0, rise, -h.Z), P(0, rise, h.Z), P(-h.X, 0, h.Z), D(new Vector3(-rise, h.X, 0)), color);
        Face(mesh, P(h.X, 0, -h.Z), P(0, rise, -h.Z), P(0, rise, h.Z), P(h.X, 0, h.Z), D(new Vector3(rise, h.X, 0)), color);
        Triangle(mesh, P(-h.X, 0, h.Z), P(h.X, 0, h.Z), P(0, rise, h.Z), D(Vector3.UnitZ), color);
        Triangle(mesh, P(-h.X, 0, -h.Z), P(h.X, 0, -h.Z), P(0, rise, -h.Z), D(-Vector3.UnitZ), color);
    }

    /// <summary>A square pyramid standing on <paramref name="baseCenter"/> (world space), its base <paramref name="width"/> across.</summary>
    public static void Pyramid(MeshBuilder mesh, Vector3 baseCenter, float width, float height, float turn, Rgba color)
    {
        var apex = baseCenter + Vector3.UnitY * height;
        var corners = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            float angle = turn + i * MathF.PI / 2f;
            corners[i] = baseCenter + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (width * 0.7071f);
        }
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            var outward = (a + b) * 0.5f - baseCenter + Vector3.UnitY * (width * 0.3f);
            Triangle(mesh, a, b, apex, outward, color);
        }
    }
}
