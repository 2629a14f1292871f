using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>The real mouse, keyboard and first gamepad, as Raylib polled them for this frame.</summary>
public sealed class RaylibInputSource : IInputSource
{
    const int Pad = 0;

    public Vector2 PointerPosition
    {
        get
        {
            // On high-density screens the mouse reports window units, the UI works in render pixels.
            var mouse = Raylib.GetMousePosition();
            float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
            float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
            return new Vector2(mouse.X * sx, mouse.Y * sy);
        }
    }

    public bool PointerHeld => Raylib.IsMouseButtonDown(MouseButton.Left);
    public float WheelSteps => Raylib.GetMouseWheelMove();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool GamepadPresent => Raylib.IsGamepadAvailable(Pad);
    public bool IsGamepadButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);
    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);
}
