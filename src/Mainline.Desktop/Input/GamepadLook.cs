using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Input;

/// <summary>The look stick (the right one as shipped) drags the world like a finger held on the screen, while the mouse is not dragging it.</summary>
internal sealed class GamepadLook(World world)
{
    /// <summary>Reference pixels of drag per second at full deflection.</summary>
    const float Speed = 700f;

    Vector2 _finger;
    bool _down;

    public void Update(IInputSource input, PadAxis? lookStick, float realDelta, bool mouseDragging)
    {
        var stick = lookStick is { } axis ? PadAxisReading.Stick(input, axis) : Vector2.Zero;
        var pad = world.Touch.DragPad;
        if (stick == Vector2.Zero || mouseDragging)
        {
            if (_down) { pad.Release(); _down = false; }
            return;
        }
        if (!_down)
        {
            _finger = UiCentre();
            pad.Press(_finger);
            _down = true;
        }
        _finger += stick * Speed * realDelta;
        pad.Move(_finger);
    }

    Vector2 UiCentre() => world.UI.canvasSize * 0.5f;
}
