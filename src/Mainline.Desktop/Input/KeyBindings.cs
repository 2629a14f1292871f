using Mainline.Engine.Settings;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>
/// A shortcut for on-screen buttons: its keys and gamepad buttons press the first of <see cref="Targets"/>
/// that is shown, interactable and not covered, and hold it as long as they are held.
/// </summary>
public sealed record ButtonBinding(string[] Targets, string Meaning, KeyboardKey[] Keys, GamepadButton[] PadButtons);

/// <summary>A shortcut that moves a slider while held: up raises it, down lowers it.</summary>
public sealed record SliderBinding(string Target, string Meaning, KeyboardKey[] UpKeys, KeyboardKey[] DownKeys,
    GamepadButton[] UpPadButtons, GamepadButton[] DownPadButtons, PadAxis? UpAxis, PadAxis? DownAxis);

/// <summary>The keys that push the touch kit's directional pad while it is on screen.</summary>
public sealed record PadKeys(KeyboardKey[] Forward, KeyboardKey[] Left, KeyboardKey[] Back, KeyboardKey[] Right);

/// <summary>
/// The keyboard and gamepad shortcuts in force: the player's bindings of every control action (the engine's
/// <see cref="ControlActions"/>, which docs/controls.md lists) turned into the input library's keys and buttons.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>A held key moves a slider across its whole range in this many seconds.</summary>
    public const float SliderSweepSeconds = 2f;
    /// <summary>One wheel notch moves a slider by this fraction of its range.</summary>
    public const float WheelStep = 0.05f;
    /// <summary>The slider the wheel moves when the pointer is not over a slider.</summary>
    public const string WheelSlider = ControlActions.Throttle;

    /// <summary>The shortcuts as the game ships them.</summary>
    public static KeyBindings Default { get; } = From(GameSettings.InMemory().Controls);

    KeyBindings(List<ButtonBinding> buttons, List<SliderBinding> sliders, PadKeys pad, KeyboardKey[] backKeys, GamepadButton[] backPads,
        KeyboardKey[] fullscreenKeys, GamepadButton[] fullscreenPads, PadAxis? lookStick, PadAxis? steerStick, List<string> unknown)
    {
        LookStick = lookStick;
        SteerStick = steerStick;
        Pad = pad;
        Buttons = buttons;
        Sliders = sliders;
        BackKeys = backKeys;
        BackPadButtons = backPads;
        FullscreenKeys = fullscreenKeys;
        FullscreenPadButtons = fullscreenPads;
        UnknownNames = unknown;
    }

    public IReadOnlyList<ButtonBinding> Buttons { get; }
    public IReadOnlyList<SliderBinding> Sliders { get; }
    /// <summary>The driving keys steer the pad: throttle up and down push it forward and back, the branch keys to the sides.</summary>
    public PadKeys Pad { get; }
    public KeyboardKey[] BackKeys { get; }
    public GamepadButton[] BackPadButtons { get; }
    public KeyboardKey[] FullscreenKeys { get; }
    public GamepadButton[] FullscreenPadButtons { get; }
    /// <summary>The stick that turns the view like a drag on the screen.</summary>
    public PadAxis? LookStick { get; }
    /// <summary>The stick that pushes the touch kit's directional pad.</summary>
    public PadAxis? SteerStick { get; }
    /// <summary>Names in the bindings that are no key or button of this input library (a hand-edited file).</summary>
    public IReadOnlyList<string> UnknownNames { get; }

    public static KeyBindings From(ControlBindings controls)
    {
        var unknown = new List<string>();
        KeyboardKey[] Keys(string action) => Parse<KeyboardKey>(controls.KeysOf(action), unknown);
        GamepadButton[] Pads(string action) => Parse<GamepadButton>(controls.PadButtonsOf(action), unknown);

        var buttons = new List<ButtonBinding>();
        var ups = new Dictionary<string, ControlAction>();
        var downs = new Dictionary<string, ControlAction>();
        KeyboardKey[] backKeys = [], fullscreenKeys = [];
        GamepadButton[] backPads = [], fullscreenPads = [];
        PadAxis? look = null, steer = null;
        foreach (var action in ControlActions.All)
        {
            switch (action.Kind)
            {
                case ControlKind.Button:
                    buttons.Add(new ButtonBinding(action.Targets, action.Caption, Keys(action.Id), Pads(action.Id)));
                    break;
                case ControlKind.SliderUp: ups[action.Targets[0]] = action; break;
                case ControlKind.SliderDown: downs[action.Targets[0]] = action; break;
                case ControlKind.Back: backKeys = Keys(action.Id); backPads = Pads(action.Id); break;
                case ControlKind.Fullscreen: fullscreenKeys = Keys(action.Id); fullscreenPads = Pads(action.Id); break;
                case ControlKind.Look: look = PadAxisReading.Parse(controls.AxisOf(action.Id)); break;
                case ControlKind.Steer: steer = PadAxisReading.Parse(controls.AxisOf(action.Id)); break;
            }
        }
        var sliders = new List<SliderBinding>();
        foreach (var (target, up) in ups)
        {
            var down = downs.GetValueOrDefault(target);
            sliders.Add(new SliderBinding(target, up.Caption, Keys(up.Id), down == null ? [] : Keys(down.Id), Pads(up.Id), down == null ? [] : Pads(down.Id),
                PadAxisReading.Parse(controls.AxisOf(up.Id)), down == null ? null : PadAxisReading.Parse(controls.AxisOf(down.Id))));
        }
        var steering = ControlActions.PadSteering;
        var pad = new PadKeys(Keys(steering[0]), Keys(steering[1]), Keys(steering[2]), Keys(steering[3]));
        return new KeyBindings(buttons, sliders, pad, backKeys, backPads, fullscreenKeys, fullscreenPads, look, steer, unknown);
    }

    static T[] Parse<T>(IReadOnlyList<string> names, List<string> unknown) where T : struct, Enum
    {
        var parsed = new List<T>();
        foreach (string name in names)
        {
            if (Enum.TryParse(name, ignoreCase: false, out T value) && !name.All(char.IsDigit) && Convert.ToInt32(value) != 0) parsed.Add(value);
            else unknown.Add(name);
        }
        return parsed.ToArray();
    }
}
