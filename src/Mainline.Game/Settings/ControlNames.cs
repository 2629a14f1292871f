/*
 * Turns the bindings of an action into the text the controls page shows. Keys answers look and
 * steer actions with fixed words and looks up the bound keys for the rest, while PadButtons lists
 * buttons and then the axis. Both pass their names through Join, which swaps in a friendly name
 * where a table has one.
 */
using Mainline.Engine.Settings;

namespace Mainline.Game.Settings;

/// <summary>How the controls page writes keys, gamepad buttons, triggers and sticks for a player.</summary>
public static class ControlNames
{
    /// <summary>
    /// Buttons and axes share this table, so their names must differ: a repeated key would silently
    /// overwrite the earlier entry. "LT button" and "LT" keep the trigger's button apart from its
    /// axis.
    /// </summary>
    static readonly Dictionary<string, string> PadNames = new()
    {
        ["RightFaceDown"] = "A", ["RightFaceRight"] = "B", ["RightFaceLeft"] = "X", ["RightFaceUp"] = "Y",
        ["LeftFaceUp"] = "D-pad up", ["LeftFaceDown"] = "D-pad down", ["LeftFaceLeft"] = "D-pad left", ["LeftFaceRight"] = "D-pad right",
        ["LeftTrigger1"] = "LB", ["RightTrigger1"] = "RB", ["LeftTrigger2"] = "LT button", ["RightTrigger2"] = "RT button",
        ["LeftThumb"] = "Left stick click", ["RightThumb"] = "Right stick click", ["MiddleRight"] = "Start", ["MiddleLeft"] = "Select",
        [PadAxes.LeftTrigger] = "LT", [PadAxes.RightTrigger] = "RT", [PadAxes.LeftStick] = "Left stick", [PadAxes.RightStick] = "Right stick",
    };

    static readonly Dictionary<string, string> KeyNames = new()
    {
        ["KpEnter"] = "Num Enter", ["Escape"] = "Esc", ["LeftShift"] = "Left Shift", ["RightShift"] = "Right Shift",
        ["LeftControl"] = "Left Ctrl", ["RightControl"] = "Right Ctrl", ["LeftAlt"] = "Left Alt", ["RightAlt"] = "Right Alt",
        ["PageUp"] = "Page Up", ["PageDown"] = "Page Down", ["Backspace"] = "Backspace",
    };

    /// <summary>The action's keys; a stick's action says what does its work from the keyboard and the mouse.</summary>
    public static string Keys(ControlBindings controls, string action) => ControlActions.Find(action)?.Kind switch
    {
        ControlKind.Look => "Mouse drag",
        ControlKind.Steer => "Driving keys",
        _ => Join(controls.KeysOf(action), KeyNames, "no key"),
    };

    /// <summary>The action's gamepad buttons, then its trigger or stick.</summary>
    public static string PadButtons(ControlBindings controls, string action)
    {
        // The axis goes last in a new list, leaving the bindings' own list as it was:
        // RightFaceDown with the left trigger reads "Pad: A / LT".
        var names = controls.AxisOf(action) is { } axis ? [.. controls.PadButtonsOf(action), axis] : controls.PadButtonsOf(action);
        return "Pad: " + Join(names, PadNames, "none");
    }

    /// <summary>
    /// A name missing from the table is shown as it stands, so only names that read badly need an
    /// entry.
    /// </summary>
    static string Join(IReadOnlyList<string> names, Dictionary<string, string> friendly, string none) =>
        names.Count == 0 ? none : string.Join(" / ", names.Select(n => friendly.GetValueOrDefault(n, n)));
}
