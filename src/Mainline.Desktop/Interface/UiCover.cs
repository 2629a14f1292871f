using System.Numerics;

namespace Mainline.Desktop.Interface;

/// <summary>
/// Where an interface graphic hides the world whole: the inside of an opaque, unturned panel or plain box. The
/// world need not be drawn there, which spares software rendering every pixel behind a dialog or a bar.
/// </summary>
internal static class UiCover
{
    /// <summary>Smaller boxes are not worth a pass of their own.</summary>
    public const long LeastArea = 64 * 64;

    /// <summary>
    /// The screen pixels the look's body surely covers, its rounded corners and smoothed edge left out; empty when
    /// it may let the world through (see-through, filled, turned, a button's sinking face, any other picture).
    /// </summary>
    public static ScreenBox Inside(in UiLook look, bool isImage)
    {
        if (!isImage || look.Text != null || look.Tint.a < 0.999f || (look.Style & 1) != 0) return ScreenBox.Empty;
        float radius;
        if (string.IsNullOrEmpty(look.Name)) radius = 0f;
        else if (string.Equals(look.Name, "Panel", StringComparison.OrdinalIgnoreCase)) radius = SurfaceSprites.Radius;
        else return ScreenBox.Empty;
        var frame = look.Frame;
        if (MathF.Abs(frame.M12) > 1e-5f || MathF.Abs(frame.M21) > 1e-5f) return ScreenBox.Empty;
        var size = look.Size;
        radius = MathF.Min(radius, MathF.Min(size.X, size.Y) * 0.5f);
        var a = Vector2.Transform(new Vector2(radius), frame);
        var b = Vector2.Transform(size - new Vector2(radius), frame);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // A pixel in from the edge, where smoothing starts.
        var box = new ScreenBox(Whole(MathF.Ceiling(min.X)) + 1, Whole(MathF.Ceiling(min.Y)) + 1,
            Whole(MathF.Floor(max.X)) - 1, Whole(MathF.Floor(max.Y)) - 1);
        return box.Area >= LeastArea ? box : ScreenBox.Empty;
    }

    static int Whole(float v) => (int)Math.Clamp(v, -1_000_000f, 1_000_000f);
}
