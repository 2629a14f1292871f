using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>
/// Turns one frame of device input into what the world understands: pointer events, presses, drags, back.
/// The shortcuts follow the player's bindings and are rebuilt when they change. While the controls page
/// listens for a new binding, the next key, gamepad button, trigger or stick that goes down goes to it instead, and nothing
/// it touches acts until it is let go.
/// </summary>
public sealed class InputRouter
{
    static readonly KeyboardKey[] AllKeys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Distinct().ToArray();
    static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).Distinct().ToArray();
    static readonly PadAxis[] AllPadAxes = Enum.GetValues<PadAxis>();

    readonly World _world;
    readonly IInputSource _input;
    readonly PointerRouter _pointer;
    readonly GamepadLook _look;
    readonly PadSteer _steer;
    readonly ControlBindings _controls;
    readonly InputActivity _activity = new();
    readonly bool[] _keyWasDown = new bool[AllKeys.Length];
    readonly bool[] _padWasDown = new bool[AllPadButtons.Length];
    readonly bool[] _axisWasMoved = new bool[AllPadAxes.Length];
    KeyBindings _bindings = null!;
    ButtonShortcuts _buttons = null!;
    SliderShortcuts _sliders = null!;
    bool _bindingsChanged = true;
    bool _backWasDown, _fullscreenWasDown;

    public InputRouter(World world, IInputSource input)
    {
        _world = world;
        _input = input;
        _pointer = new PointerRouter(world);
        _look = new GamepadLook(world);
        _steer = new PadSteer(world);
        _controls = world.Settings.Controls;
        _controls.Changed += () => _bindingsChanged = true;
    }

    /// <summary>Whether the player did anything in the frame last read.</summary>
    public bool SawInput { get; private set; }

    /// <summary>Raised when the fullscreen key goes down.</summary>
    public event Action? FullscreenToggled;

    /// <summary>The shortcuts in force now.</summary>
    public KeyBindings Bindings
    {
        get
        {
            if (_bindingsChanged) Rebuild();
            return _bindings;
        }
    }

    /// <summary>Reads the devices and queues or applies their effects before the world's next frame.</summary>
    public void Update(float realDelta)
    {
        SawInput = _activity.Observe(_input, AllKeys, AllPadButtons);
        _pointer.Update(_input);
        if (_bindingsChanged) Rebuild();
        if (_controls.Listening != null || WasListening)
        {
            Listen();
            return;
        }
        SliderShortcuts.Wheel(_world, _input.PointerPosition, _input.WheelSteps);
        _buttons.Update(_input);
        _sliders.Update(_input, realDelta);
        _look.Update(_input, _bindings.LookStick, realDelta, _pointer.DraggingWorld);
        _steer.Update(_input, _bindings.Pad, _bindings.SteerStick);

        bool back = AnyDown(_bindings.BackKeys) || AnyPadDown(_bindings.BackPadButtons);
        if (back && !_backWasDown) _world.UI.Back();
        _backWasDown = back;

        bool fullscreen = AnyDown(_bindings.FullscreenKeys) || AnyPadDown(_bindings.FullscreenPadButtons);
        if (fullscreen && !_fullscreenWasDown) FullscreenToggled?.Invoke();
        _fullscreenWasDown = fullscreen;
    }

    /// <summary>The window lost the pointer: a held press ends as a finger lifted off.</summary>
    public void CancelPointer() => _pointer.Cancel();

    // Set from the first frame of listening until every key and button it saw is up again.
    bool WasListening { get; set; }

    void Listen()
    {
        bool firstFrame = !WasListening;
        WasListening = true;
        bool anyDown = false;
        for (int i = 0; i < AllKeys.Length; i++)
        {
            bool down = _input.IsKeyDown(AllKeys[i]);
            // A key already held when listening began is not the answer.
            if (down && !_keyWasDown[i] && !firstFrame) _controls.KeyPressed(AllKeys[i].ToString());
            _keyWasDown[i] = down;
            anyDown |= down;
        }
        bool pad = _input.GamepadPresent;
        for (int i = 0; i < AllPadButtons.Length; i++)
        {
            bool down = pad && _input.IsGamepadButtonDown(AllPadButtons[i]);
            if (down && !_padWasDown[i] && !firstFrame) _controls.PadButtonPressed(AllPadButtons[i].ToString());
            _padWasDown[i] = down;
            anyDown |= down;
        }
        for (int i = 0; i < AllPadAxes.Length; i++)
        {
            bool moved = PadAxisReading.Answers(_input, AllPadAxes[i]);
            if (moved && !_axisWasMoved[i] && !firstFrame) _controls.AxisMoved(AllPadAxes[i].ToString());
            _axisWasMoved[i] = moved;
            anyDown |= moved;
        }
        if (_controls.Listening != null || anyDown) return;
        // Everything is let go: shortcuts take over again from a clean state.
        WasListening = false;
        Array.Clear(_keyWasDown);
        Array.Clear(_padWasDown);
        Array.Clear(_axisWasMoved);
        _backWasDown = _fullscreenWasDown = false;
    }

    void Rebuild()
    {
        _bindingsChanged = false;
        _buttons?.ReleaseAll();
        _bindings = KeyBindings.From(_controls);
        if (_bindings.UnknownNames.Count > 0)
            _world.Log.Info($"controls: {string.Join(", ", _bindings.UnknownNames.Distinct())} is no key or gamepad button here; left unbound");
        _buttons = new ButtonShortcuts(_world, _bindings.Buttons);
        _sliders = new SliderShortcuts(_world, _bindings.Sliders);
    }

    bool AnyDown(KeyboardKey[] keys)
    {
        foreach (var key in keys) if (_input.IsKeyDown(key)) return true;
        return false;
    }

    bool AnyPadDown(GamepadButton[] buttons)
    {
        if (!_input.GamepadPresent) return false;
        foreach (var button in buttons) if (_input.IsGamepadButtonDown(button)) return true;
        return false;
    }
}
