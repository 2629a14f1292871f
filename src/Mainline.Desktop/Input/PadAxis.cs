using System.Numerics;
using Mainline.Engine.Settings;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>The gamepad's analogue inputs as the bindings name them (<see cref="PadAxes"/>).</summary>
public enum PadAxis { LeftTrigger, RightTrigger, LeftStick, RightStick }

/// <summary>Reads a trigger or a stick: as a pull (0..1), as a stick (−1..1 each way, y down) and as the press that answers a rebind.</summary>
public static class PadAxisReading
{
    const float DeadZone = 0.2f;
    /// <summary>Past this a trigger or a stick answers a rebind: well beyond a nudge or a stick's drift.</summary>
    const float Answer = 0.6f;

    public static PadAxis? Parse(string? name) => Enum.TryParse(name, ignoreCase: false, out PadAxis axis) && !name!.All(char.IsDigit) ? axis : null;

    public static bool IsStick(PadAxis axis) => axis is PadAxis.LeftStick or PadAxis.RightStick;

    /// <summary>A trigger by how far it is pulled, a stick by how far it is pushed up.</summary>
    public static float Pull(IInputSource input, PadAxis axis)
    {
        if (!input.GamepadPresent) return 0f;
        if (IsStick(axis))
        {
            float up = -Stick(input, axis).Y;
            return up > DeadZone ? Math.Min(up, 1f) : 0f;
        }
        // Some drivers report 0 for a trigger nobody touched yet, so only the far half of its travel counts.
        float pulled = input.GamepadAxis(axis == PadAxis.LeftTrigger ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger);
        return pulled > 0.05f ? Math.Min(pulled, 1f) : 0f;
    }

    /// <summary>A stick's deflection, zero inside its dead zone; a trigger is no stick and reads zero.</summary>
    public static Vector2 Stick(IInputSource input, PadAxis axis)
    {
        if (!input.GamepadPresent || !IsStick(axis)) return Vector2.Zero;
        var stick = axis == PadAxis.LeftStick
            ? new Vector2(input.GamepadAxis(GamepadAxis.LeftX), input.GamepadAxis(GamepadAxis.LeftY))
            : new Vector2(input.GamepadAxis(GamepadAxis.RightX), input.GamepadAxis(GamepadAxis.RightY));
        return stick.Length() < DeadZone ? Vector2.Zero : stick;
    }

    /// <summary>Pulled or pushed far enough to be the player's answer to a rebind.</summary>
    public static bool Answers(IInputSource input, PadAxis axis) =>
        IsStick(axis) ? Stick(input, axis).Length() > Answer : Pull(input, axis) > Answer;
}
