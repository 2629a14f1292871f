namespace Mainline.Engine.UI;

/// <summary>Something the UI renderer draws in its object's rectangle.</summary>
public abstract class Graphic : Core.Component, Rendering.IAnimatable
{
    /// <summary>Fade clips reach a graphic through its alpha.</summary>
    public void SetAnimatedAlpha(float alpha) => color = color.WithAlpha(alpha);

    RectTransform? _rectTransform;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the graphic catches pointer events (and blocks whatever lies below it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The object's rectangle; one is added when the object has none.</summary>
    public RectTransform rectTransform => _rectTransform ??= UiObjects.RectOf(gameObject);
}
