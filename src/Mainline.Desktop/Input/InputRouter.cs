using Mainline.Engine.Core;

namespace Mainline.Desktop.Input;

/// <summary>Turns one frame of device input into what the world understands: pointer events, presses, drags, back.</summary>
public sealed class InputRouter
{
    readonly World _world;
    readonly IInputSource _input;
    readonly PointerRouter _pointer;
    readonly ButtonShortcuts _buttons;
    readonly SliderShortcuts _sliders;
    readonly GamepadLook _look;
    bool _backWasDown, _fullscreenWasDown;

    public InputRouter(World world, IInputSource input)
    {
        _world = world;
        _input = input;
        _pointer = new PointerRouter(world);
        _buttons = new ButtonShortcuts(world, KeyBindings.Buttons);
        _sliders = new SliderShortcuts(world, KeyBindings.Sliders);
        _look = new GamepadLook(world);
    }

    /// <summary>Raised when the fullscreen key goes down.</summary>
    public event Action? FullscreenToggled;

    /// <summary>Reads the devices and queues or applies their effects before the world's next frame.</summary>
    public void Update(float realDelta)
    {
        _pointer.Update(_input);
        SliderShortcuts.Wheel(_world, _input.PointerPosition, _input.WheelSteps);
        _buttons.Update(_input);
        _sliders.Update(_input, realDelta);
        _look.Update(_input, realDelta, _pointer.DraggingWorld);

        bool back = AnyDown(KeyBindings.BackKeys) || AnyPadDown(KeyBindings.BackPadButtons);
        if (back && !_backWasDown) _world.UI.Back();
        _backWasDown = back;

        bool fullscreen = _input.IsKeyDown(KeyBindings.FullscreenKey);
        if (fullscreen && !_fullscreenWasDown) FullscreenToggled?.Invoke();
        _fullscreenWasDown = fullscreen;
    }

    /// <summary>The window lost the pointer: a held press ends as a finger lifted off.</summary>
    public void CancelPointer() => _pointer.Cancel();

    bool AnyDown(Raylib_cs.KeyboardKey[] keys)
    {
        foreach (var key in keys) if (_input.IsKeyDown(key)) return true;
        return false;
    }

    bool AnyPadDown(Raylib_cs.GamepadButton[] buttons)
    {
        if (!_input.GamepadPresent) return false;
        foreach (var button in buttons) if (_input.IsGamepadButtonDown(button)) return true;
        return false;
    }
}
