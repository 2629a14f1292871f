using System.Numerics;
using Mainline.Engine.Core;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>The right stick drags the world like a finger held on the screen, while the mouse is not dragging it.</summary>
internal sealed class GamepadLook(World world)
{
    const float DeadZone = 0.2f;
    /// <summary>Reference pixels of drag per second at full deflection.</summary>
    const float Speed = 700f;

    Vector2 _finger;
    bool _down;

    public void Update(IInputSource input, float realDelta, bool mouseDragging)
    {
        var stick = input.GamepadPresent
            ? new Vector2(input.GamepadAxis(GamepadAxis.RightX), input.GamepadAxis(GamepadAxis.RightY))
            : Vector2.Zero;
        var pad = world.Touch.DragPad;
        if (stick.Length() < DeadZone || mouseDragging)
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
