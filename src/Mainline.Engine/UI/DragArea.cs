using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.UI;

/// <summary>
/// An invisible touch surface over its rectangle that reports a finger's press, movement and release,
/// in canvas units of its layer (y down from the top-left), e.g. to a drag pad. A release is also
/// reported when the area goes away under a held finger, so a listener never waits for it forever.
/// </summary>
public sealed class DragArea : Control
{
    public event Action<Vector2>? Pressed;
    public event Action<Vector2>? Moved;
    public event Action? Released;

    /// <summary>Screen pixels per canvas unit of the layer the area lies on: the points it raises are in those units.</summary>
    public float layerScale => gameObject.GetComponentInParent<Canvas>()?.scaleFactor ?? world.UI.scaleFactor;

    internal override void OnPointerDown(Vector2 screenPoint) => Raise(Pressed, screenPoint, nameof(Pressed));
    internal override void OnPointerDrag(Vector2 screenPoint) => Raise(Moved, screenPoint, nameof(Moved));

    internal override void OnPointerUp(bool over)
    {
        try { Released?.Invoke(); }
        catch (Exception ex) when (ex is not GameFaultException) { world.ReportFault($"{nameof(Released)} of {this}", ex); }
    }

    void Raise(Action<Vector2>? handler, Vector2 screenPoint, string eventName)
    {
        if (handler == null) return;
        try { handler(screenPoint / layerScale); }
        catch (Exception ex) when (ex is not GameFaultException) { world.ReportFault($"{eventName} of {this}", ex); }
    }
}
