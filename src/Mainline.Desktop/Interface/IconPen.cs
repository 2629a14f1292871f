using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>
/// Draws an icon in a unit square (0..1, y down) centred in the sprite's box, in the tint and in a
/// contrasting shade for the details that would otherwise be cut out of the shape.
/// </summary>
internal readonly struct IconPen
{
    readonly Painter _painter;
    readonly Vector2 _origin;
    readonly float _side;

    public IconPen(Painter painter, SpriteArea area)
    {
        _painter = painter;
        _side = area.Side;
        _origin = area.Centre - new Vector2(_side * 0.5f);
        Ink = area.Tint;
        Detail = Colors.Contrast(area.Tint);
    }

    public Color Ink { get; }
    public Color Detail { get; }

    Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _side;
    float L(float length) => length * _side;

    public void Circle(float x, float y, float r, Color? c = null) => _painter.Circle(P(x, y), L(r), Colors.From(c ?? Ink));
    public void Ring(float x, float y, float r, float width, Color? c = null) => _painter.Ring(P(x, y), L(r), L(width), Colors.From(c ?? Ink));
    public void Line(float x1, float y1, float x2, float y2, float width, Color? c = null) => _painter.Capsule(P(x1, y1), P(x2, y2), L(width), Colors.From(c ?? Ink));
    public void Box(float x1, float y1, float x2, float y2, float radius, Color? c = null) => _painter.RoundedRect(P(x1, y1), P(x2, y2), L(radius), Colors.From(c ?? Ink));
    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color? c = null) => _painter.Triangle(P(x1, y1), P(x2, y2), P(x3, y3), Colors.From(c ?? Ink));
    public void Arc(float x, float y, float r, float from, float to, float width, Color? c = null) => _painter.Arc(P(x, y), L(r), from, to, L(width), Colors.From(c ?? Ink));

    /// <summary>A pie slice of a disc (fortune wheel segments).</summary>
    public void Slice(float x, float y, float r, float fromDegrees, float turn, Color? c = null) =>
        _painter.Pie(P(x - r, y - r), P(x + r, y + r), L(r), fromDegrees, turn, true, Colors.From(c ?? Ink));

    /// <summary>A five-pointed star: filled, or only its outline.</summary>
    public void Star(float x, float y, float r, bool filled, float width = 0.07f, Color? c = null)
    {
        Span<Vector2> points = stackalloc Vector2[11];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float reach = i % 2 == 0 ? r : r * 0.45f;
            points[i] = new Vector2(x + MathF.Cos(a) * reach, y + MathF.Sin(a) * reach);
        }
        points[10] = points[0];
        if (filled)
            for (int i = 0; i < 10; i++) Triangle(x, y, points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, c);
        for (int i = 0; i < 10; i++) Line(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, filled ? 0.035f : width, c);
    }
}
