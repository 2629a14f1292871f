using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Interface;

/// <summary>
/// Draws smooth shapes for the UI through <see cref="UiShader"/>. Coordinates are in the units of the current
/// frame — the reference pixels of one rectangle, origin at its top-left, y down — which the frame matrix
/// carries to the screen with the rectangle's scale and turn. Shapes come out antialiased at any scale.
/// The UI is drawn with face culling off, so the winding of what is emitted here does not matter.
/// </summary>
internal sealed class Painter
{
    // One pixel on each side of a shape so that its smoothed edge is not cut off.
    const float EdgePixels = 1f;

    readonly Vector2[] _polygon = new Vector2[72];
    Matrix3x2 _frame = Matrix3x2.Identity;
    float _pixels = 1f;
    Vector2 _min, _max;

    /// <summary>While set, nothing is sent to be drawn; <see cref="Touched"/> still grows as if it were.</summary>
    public bool Measuring { get; set; }

    /// <summary>The screen pixels touched since <see cref="StartTouched"/>: every corner sent, whole pixels, outwards.</summary>
    public ScreenBox Touched => ScreenBox.Around(_min, _max);

    public void StartTouched()
    {
        _min = new Vector2(float.PositiveInfinity);
        _max = new Vector2(float.NegativeInfinity);
    }

    /// <summary>Counts a screen point as touched; for what is sent without the painter's help (glyphs).</summary>
    public void Touch(Vector2 screen)
    {
        _min = Vector2.Min(_min, screen);
        _max = Vector2.Max(_max, screen);
    }

    /// <summary>Screen pixels per frame unit.</summary>
    public float PixelsPerUnit => _pixels;

    public Matrix3x2 Frame => _frame;

    public void SetFrame(Matrix3x2 unitsToScreen)
    {
        _frame = unitsToScreen;
        float sx = new Vector2(unitsToScreen.M11, unitsToScreen.M12).Length();
        float sy = new Vector2(unitsToScreen.M21, unitsToScreen.M22).Length();
        _pixels = Math.Max(1e-4f, (sx + sy) * 0.5f);
    }

    /// <summary>A point of the frame on the screen, counted as touched.</summary>
    public Vector2 ToScreen(Vector2 units)
    {
        var p = Vector2.Transform(units, _frame);
        Touch(p);
        return p;
    }

    /// <summary>A filled rounded rectangle; <paramref name="visible"/> cuts it to a part of itself (fills).</summary>
    public void RoundedRect(Vector2 min, Vector2 max, float radius, Color color, (Vector2 Min, Vector2 Max)? visible = null) =>
        Shape(min, max, radius, 0, color, visible);

    /// <summary>Only the rim of a rounded rectangle, <paramref name="width"/> units wide, inside its edge.</summary>
    public void RoundedRim(Vector2 min, Vector2 max, float radius, float width, Color color)
    {
        int rim = Math.Max(1, (int)MathF.Round(width * _pixels));
        // Only bands along the edges are shaded: the middle of a rim is empty, and software rendering would
        // shade and blend every pixel of it for nothing. The bands take in the rounded corners whole.
        float band = MathF.Max(radius, width) + 1f;
        if (max.X - min.X <= 2f * band || max.Y - min.Y <= 2f * band)
        {
            Shape(min, max, radius, rim, color, null);
            return;
        }
        // The bands reach past the edge so that its smoothing outside stays whole.
        float room = EdgePixels / _pixels + 1f;
        var lo = min - new Vector2(room);
        var hi = max + new Vector2(room);
        Shape(min, max, radius, rim, color, (lo, new Vector2(hi.X, min.Y + band)));
        Shape(min, max, radius, rim, color, (new Vector2(lo.X, max.Y - band), hi));
        Shape(min, max, radius, rim, color, (new Vector2(lo.X, min.Y + band), new Vector2(min.X + band, max.Y - band)));
        Shape(min, max, radius, rim, color, (new Vector2(max.X - band, min.Y + band), new Vector2(hi.X, max.Y - band)));
    }

    /// <summary>
    /// A soft shadow: the shape blurred over <paramref name="blur"/> units. The part inside
    /// <paramref name="hidden"/>, which the caster will cover, is not drawn at all: shading it would be wasted.
    /// </summary>
    public void Shadow(Vector2 min, Vector2 max, float radius, float blur, Color color, (Vector2 Min, Vector2 Max)? hidden = null)
    {
        int soft = Math.Max(2, (int)MathF.Round(blur * _pixels));
        if (hidden is not { } hole || hole.Min.X >= hole.Max.X || hole.Min.Y >= hole.Max.Y)
        {
            Shape(min, max, radius, -soft, color, null);
            return;
        }
        var outer = (min - new Vector2(blur), max + new Vector2(blur));
        Shape(min, max, radius, -soft, color, (outer.Item1, new Vector2(outer.Item2.X, hole.Min.Y)));
        Shape(min, max, radius, -soft, color, (new Vector2(outer.Item1.X, hole.Max.Y), outer.Item2));
        Shape(min, max, radius, -soft, color, (new Vector2(outer.Item1.X, hole.Min.Y), new Vector2(hole.Min.X, hole.Max.Y)));
        Shape(min, max, radius, -soft, color, (new Vector2(hole.Max.X, hole.Min.Y), new Vector2(outer.Item2.X, hole.Max.Y)));
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        Shape(centre - new Vector2(radius), centre + new Vector2(radius), radius, 0, color, null);

    public void Ring(Vector2 centre, float radius, float width, Color color) =>
        RoundedRim(centre - new Vector2(radius), centre + new Vector2(radius), radius, width, color);

    /// <summary>A thick line with round ends.</summary>
    public void Capsule(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-5f) { Circle(a, thickness * 0.5f, color); return; }
        var dir = along / length;
        var side = new Vector2(-dir.Y, dir.X);
        float half = thickness * 0.5f;
        float pad = EdgePixels / _pixels;
        var centre = (a + b) * 0.5f;
        var halfSize = new Vector2(length * 0.5f + half, half);
        var reach = halfSize + new Vector2(pad);
        Span<Vector2> local = [new(-reach.X, -reach.Y), new(reach.X, -reach.Y), new(reach.X, reach.Y), new(-reach.X, reach.Y)];
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++) corners[i] = centre + dir * local[i].X + side * local[i].Y;
        EmitShape(corners, local, halfSize, half, 0, color);
    }

    /// <summary>A polyline of capsules: arcs, ticks, check marks.</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (int i = 0; i + 1 < points.Length; i++) Capsule(points[i], points[i + 1], thickness, color);
    }

    /// <summary>An arc of a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = right, clockwise on screen).</summary>
    public void Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness, Color color)
    {
        int steps = Math.Clamp((int)(MathF.Abs(toDegrees - fromDegrees) / 12f) + 1, 2, 40);
        Span<Vector2> points = stackalloc Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Stroke(points, thickness, color);
    }

    /// <summary>A hard-edged filled triangle (small icon parts; large ones use smooth shapes).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (Measuring)
        {
            ToScreen(a);
            ToScreen(b);
            ToScreen(c);
            return;
        }
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Plain(a);
        Plain(b);
        Plain(c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A rounded rectangle cut to a pie slice around its centre: <paramref name="amount"/> of a full turn
    /// from the direction <paramref name="startDegrees"/>, clockwise or not (radial fills).
    /// </summary>
    public void Pie(Vector2 min, Vector2 max, float radius, float startDegrees, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f) return;
        if (amount >= 1f) { RoundedRect(min, max, radius, color); return; }
        var centre = (min + max) * 0.5f;
        // Far enough out to cover the corners of the rectangle.
        float reach = (max - min).Length();
        int steps = Math.Clamp((int)MathF.Ceiling(amount * 64f), 1, _polygon.Length - 2);
        _polygon[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            float degrees = startDegrees + (clockwise ? 1f : -1f) * 360f * amount * i / steps;
            float a = degrees * MathF.PI / 180f;
            _polygon[i + 1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach;
        }
        var halfSize = (max - min) * 0.5f;
        radius = Math.Min(radius, Math.Min(halfSize.X, halfSize.Y));
        if (Measuring)
        {
            for (int i = 0; i <= steps + 1; i++) ToScreen(_polygon[i]);
            return;
        }
        BeginShape(halfSize, radius, 0, color, out float depth);
        for (int i = 1; i <= steps; i++)
        {
            ShapeVertex(_polygon[0], centre, depth);
            ShapeVertex(_polygon[i], centre, depth);
            ShapeVertex(_polygon[i + 1], centre, depth);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A texture over a rectangle; <paramref name="uv"/> is the part shown (x, y, width, height in texture fractions).</summary>
    public void Texture(Texture2D texture, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        Span<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        // The rectangle's top edge shows the top of the shown part; texture rows run top first.
        Span<Vector2> coords = [new(uv.X, uv.Y + uv.W), new(uv.X + uv.Z, uv.Y + uv.W), new(uv.X + uv.Z, uv.Y), new(uv.X, uv.Y)];
        if (Measuring)
        {
            foreach (var corner in corners) ToScreen(corner);
            return;
        }
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
        foreach (int i in order)
        {
            Rlgl.TexCoord2f(coords[i].X, 1f - coords[i].Y);
            var p = ToScreen(corners[i]);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Shape(Vector2 min, Vector2 max, float radius, int extra, Color color, (Vector2 Min, Vector2 Max)? visible)
    {
        if (color.A == 0) return;
        var centre = (min + max) * 0.5f;
        var half = Vector2.Abs(max - min) * 0.5f;
        radius = Math.Clamp(radius, 0f, Math.Min(half.X, half.Y));
        float pad = (extra < 0 ? -extra * 0.5f + EdgePixels : EdgePixels) / _pixels;
        var from = centre - half - new Vector2(pad);
        var to = centre + half + new Vector2(pad);
        if (visible is { } cut)
        {
            from = Vector2.Max(from, cut.Min);
            to = Vector2.Min(to, cut.Max);
            if (from.X >= to.X || from.Y >= to.Y) return;
        }
        Span<Vector2> corners = [from, new(to.X, from.Y), to, new(from.X, to.Y)];
        Span<Vector2> local = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++) local[i] = corners[i] - centre;
        EmitShape(corners, local, half, radius, extra, color);
    }

    /// <summary>A quad of a shape: corners in frame units, and the same corners relative to the shape's unturned centre.</summary>
    void EmitShape(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> local, Vector2 halfSize, float radius, int extra, Color color)
    {
        if (Measuring)
        {
            foreach (var corner in corners) ToScreen(corner);
            return;
        }
        BeginShape(halfSize, radius, extra, color, out float depth);
        ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
        foreach (int i in order)
        {
            Rlgl.TexCoord2f(local[i].X * _pixels, local[i].Y * _pixels);
            var p = ToScreen(corners[i]);
            Rlgl.Vertex3f(p.X, p.Y, depth);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Starts the triangles of one smooth shape and sets the figures every vertex of it carries (see <see cref="UiShader"/>).</summary>
    void BeginShape(Vector2 halfSize, float radius, int extra, Color color, out float depth)
    {
        var figures = new Vector3(halfSize * _pixels, radius * _pixels);
        // A zero half width would read as a textured vertex; such a shape covers nothing anyway.
        figures.X = Math.Max(figures.X, 1e-3f);
        depth = UiShader.PackDepth(figures.Length(), extra);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(figures.X, figures.Y, figures.Z);
    }

    void ShapeVertex(Vector2 at, Vector2 centre, float depth)
    {
        var local = (at - centre) * _pixels;
        Rlgl.TexCoord2f(local.X, local.Y);
        var p = ToScreen(at);
        Rlgl.Vertex3f(p.X, p.Y, depth);
    }

    void Plain(Vector2 at)
    {
        Rlgl.TexCoord2f(0f, 0f);
        var p = ToScreen(at);
        Rlgl.Vertex2f(p.X, p.Y);
    }

}
