using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>
/// The sprites things are built on: panels, buttons, slider parts, circles, pills and plain rounded shapes.
/// All honour fills (horizontal, vertical and radial) and draw with the reference 14-unit corner radius.
/// </summary>
internal static class SurfaceSprites
{
    public const float Radius = 14f;

    public static void Register(Dictionary<string, Action<Painter, SpriteArea>> into)
    {
        into["Panel"] = Panel;
        into["Button"] = Button;
        into["SliderTrack"] = Pill;
        into["SliderFill"] = Pill;
        into["SliderHandle"] = Handle;
        into["Pill"] = Pill;
        into["Circle"] = Circle;
        into["Ring"] = Ring;
        into["Rounded"] = Rounded;
        into["Shadow"] = (p, a) => p.Shadow(Vector2.Zero, a.Size, Radius, 24f, Colors.From(a.Tint));
    }

    /// <summary>A plain rectangle: an image without a sprite.</summary>
    public static void Plain(Painter p, SpriteArea a) => Body(p, a, 0f, a.Tint);

    /// <summary>A rounded rectangle in the tint: also what an unknown sprite name draws.</summary>
    public static void Rounded(Painter p, SpriteArea a) => Body(p, a, Radius, a.Tint);

    /// <summary>Deep panel: soft drop shadow, the body, a 2-unit rim a little lighter than the body.</summary>
    static void Panel(Painter p, SpriteArea a)
    {
        if (a.Fill == null)
            p.Shadow(new Vector2(0f, 8f), a.Size + new Vector2(0f, 8f), Radius, 26f, Colors.From(new Color(0f, 0f, 0f, 0.32f * a.Tint.a)), Inside(a.Size, Radius, a.Tint));
        Body(p, a, Radius, a.Tint);
        if (a.Fill == null) p.RoundedRim(Vector2.Zero, a.Size, Radius, 2f, Colors.From(Colors.Lighter(a.Tint, 0.22f) with { a = Math.Min(1f, a.Tint.a * 1.05f) }));
    }

    /// <summary>
    /// An arcade button: a darker lip under the face, a soft shadow and a gloss on the upper half. Hovered it
    /// brightens, pressed the face sinks onto its lip, disabled it turns grey.
    /// </summary>
    static void Button(Painter p, SpriteArea a)
    {
        var tint = a.State == ControlState.Disabled ? Colors.Grey(a.Tint) with { a = a.Tint.a * 0.75f } : a.Tint;
        if (a.State == ControlState.Highlighted) tint = Colors.Lighter(tint, 0.12f);
        bool pressed = a.State == ControlState.Pressed;
        float lip = Lip(a.Size);
        float sink = pressed ? PressSink(a.Size) : 0f;
        if (a.Fill != null) { Body(p, a, Radius, tint); return; }
        p.Shadow(new Vector2(0f, 5f), a.Size + new Vector2(0f, 5f), Radius, 14f, Colors.From(new Color(0f, 0f, 0f, 0.28f * tint.a)), Inside(a.Size, Radius, tint));
        p.RoundedRect(Vector2.Zero, a.Size, Radius, Colors.From(Colors.Darker(tint, 0.28f)));
        var faceMin = new Vector2(0f, sink);
        var faceMax = new Vector2(a.Size.X, a.Size.Y - lip + sink);
        p.RoundedRect(faceMin, faceMax, Radius, Colors.From(pressed ? Colors.Darker(tint, 0.08f) : tint));
        float glossBottom = faceMin.Y + (faceMax.Y - faceMin.Y) * 0.5f;
        p.RoundedRect(faceMin + new Vector2(4f, 3f), new Vector2(faceMax.X - 4f, glossBottom), Radius - 4f, Colors.From(new Color(1f, 1f, 1f, 0.16f * tint.a)));
    }

    /// <summary>
    /// The part of a rounded box that its body surely hides: the box less its corner radius all round, when the
    /// body is opaque. Through a see-through body a hole in the shadow would show as an edge.
    /// </summary>
    static (Vector2, Vector2)? Inside(Vector2 size, float radius, Color body) =>
        body.a >= 0.99f ? (new Vector2(radius), size - new Vector2(radius)) : null;

    /// <summary>How far a pressed button's face (and what lies on it) sinks, in reference units.</summary>
    public static float PressSink(Vector2 buttonSize) => Lip(buttonSize) * 0.7f;

    static float Lip(Vector2 size) => Math.Min(6f, size.Y * 0.1f);

    static void Pill(Painter p, SpriteArea a) => Body(p, a, a.Side * 0.5f, a.Tint);

    static void Circle(Painter p, SpriteArea a)
    {
        float side = a.Side;
        var min = a.Centre - new Vector2(side * 0.5f);
        Body(p, a, side * 0.5f, a.Tint, min, min + new Vector2(side));
    }

    static void Ring(Painter p, SpriteArea a)
    {
        float radius = a.Side * 0.5f;
        p.Ring(a.Centre, radius, Math.Max(2f, radius * 0.16f), Colors.From(a.Tint));
    }

    /// <summary>A slider knob: a round body with a light rim and a small shadow.</summary>
    static void Handle(Painter p, SpriteArea a)
    {
        float radius = a.Side * 0.5f;
        p.Shadow(new Vector2(0f, 3f), a.Size + new Vector2(0f, 3f), radius, 8f, Colors.From(new Color(0f, 0f, 0f, 0.35f * a.Tint.a)), Inside(a.Size, radius, a.Tint));
        p.RoundedRect(Vector2.Zero, a.Size, radius, Colors.From(a.Tint));
        p.RoundedRim(Vector2.Zero, a.Size, radius, 3f, Colors.From(Colors.Lighter(a.Tint, 0.5f)));
    }

    static void Body(Painter p, SpriteArea a, float radius, Color tint) => Body(p, a, radius, tint, Vector2.Zero, a.Size);

    static void Body(Painter p, SpriteArea a, float radius, Color tint, Vector2 min, Vector2 max)
    {
        var colour = Colors.From(tint);
        if (a.Fill is { Method: FillMethod.Radial360 } radial)
        {
            p.Pie(min, max, radius, RadialStart(radial.Origin), radial.Amount, radial.Clockwise, colour);
            return;
        }
        p.RoundedRect(min, max, radius, colour, a.Visible);
    }

    /// <summary>Radial origins 0 bottom, 1 right, 2 top, 3 left, as screen angles (y down).</summary>
    static float RadialStart(int origin) => (origin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
}
