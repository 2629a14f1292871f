using System.Numerics;

namespace Mainline.Engine.UI;

/// <summary>How a control looks right now; the renderer tints it by this.</summary>
public enum ControlState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// Something the pointer operates: it handles the presses that land on its object's touch targets or on
/// those of its descendants (the nearest control up the hierarchy wins).
/// </summary>
public abstract class Control : Core.Component
{
    RectTransform? _rectTransform;

    /// <summary>A control that is not interactable still catches presses but does nothing with them.</summary>
    public bool interactable { get; set; } = true;

    public RectTransform rectTransform => _rectTransform ??= UiObjects.RectOf(gameObject);

    public ControlState state =>
        !interactable ? ControlState.Disabled
        : IsPressed && IsHovered ? ControlState.Pressed
        : IsHovered ? ControlState.Highlighted
        : ControlState.Normal;

    internal bool IsHovered { get; set; }
    internal bool IsPressed { get; set; }

    internal virtual void OnPointerDown(Vector2 screenPoint) { }
    internal virtual void OnPointerDrag(Vector2 screenPoint) { }

    /// <summary>The press ends: released over this control, elsewhere, or cut short because the control went away.</summary>
    internal virtual void OnPointerUp(bool over) { }

    internal sealed override void OnDeactivatedInternal() => world.UI.Forget(this);
}
