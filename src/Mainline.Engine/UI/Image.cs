namespace Mainline.Engine.UI;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A picture: a named sprite the renderer draws procedurally, tinted by <see cref="Graphic.color"/>;
/// with no sprite, a plain rectangle of that colour. A filled image shows only <see cref="fillAmount"/> of itself.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public string? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>The shown fraction, 0..1; anything else (including NaN) is clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own aspect ratio inside the rectangle rather than stretched.</summary>
    public bool preserveAspect { get; set; }
}
