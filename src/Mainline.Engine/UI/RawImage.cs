namespace Mainline.Engine.UI;

/// <summary>A named texture drawn over the rectangle, tinted by <see cref="Graphic.color"/>.</summary>
public sealed class RawImage : Graphic
{
    public string? texture { get; set; }

    /// <summary>The part of the texture shown, in texture fractions.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
