/*
 * Holds input state that a test writes and the code under test reads; nothing resets itself
 * between frames, so a key or wheel value lasts until the test changes it.
 */
using System.Numerics;
using Mainline.Desktop.Input;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

/// <summary>Input devices a test sets by hand: a pointer, held keys and a gamepad.</summary>
sealed class ScriptedInput : IInputSource
{
    public readonly HashSet<KeyboardKey> Keys = new();
    public readonly HashSet<GamepadButton> PadButtons = new();
    public readonly Dictionary<GamepadAxis, float> Axes = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public float WheelSteps { get; set; }
    public bool GamepadPresent { get; set; }

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);
    public bool IsGamepadButtonDown(GamepadButton button) => PadButtons.Contains(button);
    /// <summary>
    /// An axis without an entry reads as at rest, -1 for triggers, so clearing Axes lets go of
    /// them.
    /// </summary>
    public float GamepadAxis(GamepadAxis axis) => Axes.GetValueOrDefault(axis, axis is Raylib_cs.GamepadAxis.LeftTrigger or Raylib_cs.GamepadAxis.RightTrigger ? -1f : 0f);
}
