using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>
/// A shortcut for on-screen buttons: its keys and gamepad buttons press the first of <see cref="Targets"/>
/// that is shown, interactable and not covered, and hold it as long as they are held.
/// </summary>
public sealed record ButtonBinding(string[] Targets, string Meaning, KeyboardKey[] Keys, GamepadButton[] PadButtons);

/// <summary>A shortcut that moves a slider while held: up raises it, down lowers it.</summary>
public sealed record SliderBinding(string Target, string Meaning, KeyboardKey[] UpKeys, KeyboardKey[] DownKeys,
    GamepadButton[] UpPadButtons, GamepadButton[] DownPadButtons, GamepadAxis? UpTrigger, GamepadAxis? DownTrigger);

/// <summary>Every keyboard and gamepad shortcut of the game; docs/controls.md lists the same table.</summary>
public static class KeyBindings
{
    /// <summary>A held key moves a slider across its whole range in this many seconds.</summary>
    public const float SliderSweepSeconds = 2f;
    /// <summary>One wheel notch moves a slider by this fraction of its range.</summary>
    public const float WheelStep = 0.05f;
    /// <summary>The slider the wheel moves when the pointer is not over a slider.</summary>
    public const string WheelSlider = "Throttle";

    public static readonly KeyboardKey[] BackKeys = [KeyboardKey.Escape];
    public static readonly GamepadButton[] BackPadButtons = [GamepadButton.MiddleLeft];
    public const KeyboardKey FullscreenKey = KeyboardKey.F11;

    public static readonly IReadOnlyList<ButtonBinding> Buttons =
    [
        new(["BrakeBtn"], "brake (held)", [KeyboardKey.Space, KeyboardKey.B], [GamepadButton.RightFaceRight]),
        new(["HornBtn"], "horn", [KeyboardKey.H], [GamepadButton.RightFaceDown]),
        new(["WiperBtn"], "wipers", [KeyboardKey.V], [GamepadButton.RightFaceLeft]),
        new(["CameraBtn"], "next camera", [KeyboardKey.C], [GamepadButton.RightFaceUp]),
        new(["CamResetBtn"], "reset the cab view", [KeyboardKey.R], []),
        new(["LBtn"], "take the left branch", [KeyboardKey.A, KeyboardKey.Left], [GamepadButton.LeftTrigger1]),
        new(["RBtn"], "take the right branch", [KeyboardKey.D, KeyboardKey.Right], [GamepadButton.RightTrigger1]),
        new(["LeverLeftBtn"], "turn lever left", [KeyboardKey.Q], [GamepadButton.LeftFaceLeft]),
        new(["LeverRightBtn"], "turn lever right", [KeyboardKey.E], [GamepadButton.LeftFaceRight]),
        new(["lightBtn"], "fog light", [KeyboardKey.L], [GamepadButton.LeftThumb]),
        new(["pauseBtn", "resumeBtn"], "pause / resume", [KeyboardKey.P], [GamepadButton.MiddleRight]),
        new(["ContinueBtn", "nextBtn"], "continue from the station / next level", [KeyboardKey.Enter, KeyboardKey.KpEnter], [GamepadButton.RightThumb]),
    ];

    public static readonly IReadOnlyList<SliderBinding> Sliders =
    [
        new("Throttle", "throttle up / down", [KeyboardKey.W, KeyboardKey.Up], [KeyboardKey.S, KeyboardKey.Down],
            [GamepadButton.LeftFaceUp], [GamepadButton.LeftFaceDown], GamepadAxis.RightTrigger, GamepadAxis.LeftTrigger),
    ];
}
