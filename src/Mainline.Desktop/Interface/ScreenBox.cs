using System.Numerics;

namespace Mainline.Desktop.Interface;

/// <summary>A box of whole screen pixels, <see cref="X0"/>/<see cref="Y0"/> included, <see cref="X1"/>/<see cref="Y1"/> not.</summary>
internal readonly record struct ScreenBox(int X0, int Y0, int X1, int Y1)
{
    // Smoothing and rounding may reach a pixel past the corners sent.
    const int Margin = 1;

    public static readonly ScreenBox Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The pixels around the points from <paramref name="min"/> to <paramref name="max"/>; empty when nothing was touched.</summary>
    public static ScreenBox Around(Vector2 min, Vector2 max)
    {
        if (!(min.X <= max.X && min.Y <= max.Y)) return Empty;
        return new ScreenBox(Whole(MathF.Floor(min.X)) - Margin, Whole(MathF.Floor(min.Y)) - Margin,
            Whole(MathF.Ceiling(max.X)) + Margin, Whole(MathF.Ceiling(max.Y)) + Margin);
    }

    public ScreenBox Union(ScreenBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
            : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public ScreenBox Intersect(ScreenBox other)
    {
        var box = new ScreenBox(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        return box.IsEmpty ? Empty : box;
    }

    public bool Overlaps(ScreenBox other) => !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    // Far outside any screen, yet safe to add a margin to.
    static int Whole(float v) => (int)Math.Clamp(v, -1_000_000f, 1_000_000f);
}
