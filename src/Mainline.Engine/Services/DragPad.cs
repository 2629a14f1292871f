using System.Numerics;

namespace Mainline.Engine.Services;

/// <summary>
/// A drag area: while a finger is down, <see cref="Axes"/> holds how far it moved this frame, in the
/// reference pixels of the UI times <see cref="Sensitivity"/>. The host or the UI feeds it pointer positions.
/// </summary>
public sealed class DragPad
{
    Vector2 _last;

    /// <summary>Axis units per reference pixel: by default ten pixels of drag make one unit.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    public Vector2 Axes { get; private set; }
    public bool FingerDown { get; private set; }

    public event Action? FingerPressed;
    public event Action? FingerReleased;

    public void Press(Vector2 position)
    {
        _last = position;
        if (FingerDown) return;
        FingerDown = true;
        FingerPressed?.Invoke();
    }

    public void Move(Vector2 position)
    {
        if (!FingerDown) return;
        Axes += (position - _last) * Sensitivity;
        _last = position;
    }

    public void Release()
    {
        if (!FingerDown) return;
        FingerDown = false;
        FingerReleased?.Invoke();
    }

    /// <summary>Movement is per frame: the next frame starts from rest.</summary>
    public void EndFrame() => Axes = Vector2.Zero;
}
