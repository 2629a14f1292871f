using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>How much of an image shows: its fill method, origin, direction and amount.</summary>
internal readonly record struct SpriteFill(FillMethod Method, int Origin, bool Clockwise, float Amount);

/// <summary>
/// What a sprite is drawn into: a box of <see cref="Size"/> reference units (the painter's frame, y down),
/// the tint, the fill when the image is filled, and the look of the control it belongs to.
/// </summary>
internal readonly record struct SpriteArea(Vector2 Size, Color Tint, SpriteFill? Fill, ControlState? State)
{
    public Vector2 Centre => Size * 0.5f;
    public float Side => MathF.Min(Size.X, Size.Y);

    /// <summary>The part of the box a horizontal or vertical fill shows; the whole box otherwise.</summary>
    public (Vector2 Min, Vector2 Max)? Visible
    {
        get
        {
            if (Fill is not { } f || f.Method == FillMethod.Radial360) return null;
            float a = f.Amount;
            return f.Method == FillMethod.Horizontal
                ? f.Origin == 1 ? (new Vector2(Size.X * (1f - a), 0f), Size) : (Vector2.Zero, new Vector2(Size.X * a, Size.Y))
                : f.Origin == 1 ? (Vector2.Zero, new Vector2(Size.X, Size.Y * a)) : (new Vector2(0f, Size.Y * (1f - a)), Size);
        }
    }
}
