using Mainline.Engine.Settings;

namespace Mainline.Game.Settings;

/// <summary>How the controls page writes keys and gamepad buttons for a player.</summary>
public static class ControlNames
{
    static readonly Dictionary<string, string> PadNames = new()
    {
        ["RightFaceDown"] = "A", ["RightFaceRight"] = "B", ["RightFaceLeft"] = "X", ["RightFaceUp"] = "Y",
        ["LeftFaceUp"] = "D-pad up", ["LeftFaceDown"] = "D-pad down", ["LeftFaceLeft"] = "D-pad left", ["LeftFaceRight"] = "D-pad right",
        ["LeftTrigger1"] = "LB", ["RightTrigger1"] = "RB", ["LeftTrigger2"] = "LT", ["RightTrigger2"] = "RT",
        ["LeftThumb"] = "Left stick", ["RightThumb"] = "Right stick", ["MiddleRight"] = "Start", ["MiddleLeft"] = "Select",
    };

    static readonly Dictionary<string, string> KeyNames = new()
    {
        ["KpEnter"] = "Num Enter", ["Escape"] = "Esc", ["LeftShift"] = "Left Shift", ["RightShift"] = "Right Shift",
        ["LeftControl"] = "Left Ctrl", ["RightControl"] = "Right Ctrl", ["LeftAlt"] = "Left Alt", ["RightAlt"] = "Right Alt",
        ["PageUp"] = "Page Up", ["PageDown"] = "Page Down", ["Backspace"] = "Backspace",
    };

    public static string Keys(ControlBindings controls, string action) => Join(controls.KeysOf(action), KeyNames, "no key");

    public static string PadButtons(ControlBindings controls, string action) => "Pad: " + Join(controls.PadButtonsOf(action), PadNames, "none");

    static string Join(IReadOnlyList<string> names, Dictionary<string, string> friendly, string none) =>
        names.Count == 0 ? none : string.Join(" / ", names.Select(n => friendly.GetValueOrDefault(n, n)));
}
