using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>
/// The state of the input devices at the start of a frame. The window reads Raylib; tests hand in a
/// scripted source so that clicks and keys need no real device.
/// </summary>
public interface IInputSource
{
    /// <summary>Pointer position in render pixels from the top-left corner of the window.</summary>
    Vector2 PointerPosition { get; }
    /// <summary>The primary (left) button is held.</summary>
    bool PointerHeld { get; }
    /// <summary>Wheel notches turned since the last frame, positive away from the user.</summary>
    float WheelSteps { get; }
    bool IsKeyDown(KeyboardKey key);
    bool GamepadPresent { get; }
    bool IsGamepadButtonDown(GamepadButton button);
    /// <summary>Sticks −1..1; triggers −1 (released) to 1 (fully pulled).</summary>
    float GamepadAxis(GamepadAxis axis);
}
