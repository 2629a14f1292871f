using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>Whether the player did anything this frame: moved or pressed the pointer, turned the wheel, held a key, a button or a stick.</summary>
internal sealed class InputActivity
{
    const float StickRest = 0.25f;
    static readonly GamepadAxis[] Sticks = [GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY];
    static readonly GamepadAxis[] Triggers = [GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger];

    Vector2 _pointer = new(float.NaN);

    public bool Observe(IInputSource input, IReadOnlyList<KeyboardKey> keys, IReadOnlyList<GamepadButton> padButtons)
    {
        bool moved = input.PointerPosition != _pointer;
        _pointer = input.PointerPosition;
        if (moved || input.PointerHeld || input.WheelSteps != 0f) return true;
        foreach (var key in keys) if (input.IsKeyDown(key)) return true;
        if (!input.GamepadPresent) return false;
        foreach (var button in padButtons) if (input.IsGamepadButtonDown(button)) return true;
        foreach (var axis in Sticks) if (MathF.Abs(input.GamepadAxis(axis)) > StickRest) return true;
        // A trigger rests at −1.
        foreach (var axis in Triggers) if (input.GamepadAxis(axis) > -1f + StickRest) return true;
        return false;
    }
}
