using System.Numerics;

namespace Mainline.Engine.UI;

/// <summary>
/// A pressable control. A click is a press and a release both on this button while it is interactable;
/// every press it took is followed by exactly one <see cref="onPointerUp"/>.
/// </summary>
public sealed class Button : Control
{
    public Button()
    {
        onClick = new UiEvent(this, nameof(onClick));
        onPointerDown = new UiEvent(this, nameof(onPointerDown));
        onPointerUp = new UiEvent(this, nameof(onPointerUp));
    }

    public UiEvent onClick { get; }
    public UiEvent onPointerDown { get; }
    public UiEvent onPointerUp { get; }

    internal override void OnPointerDown(Vector2 screenPoint) => onPointerDown.Invoke();

    internal override void OnPointerUp(bool over)
    {
        onPointerUp.Invoke();
        if (over && interactable && isActiveAndEnabled) onClick.Invoke();
    }
}
