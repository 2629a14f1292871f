using System.Numerics;
using Mainline.Desktop.Input;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// A restless player at the mouse and keyboard: taps, long holds, drags and wheel turns, mostly aimed at
/// something on screen that takes a touch, sometimes anywhere; and every key the game binds, held for a
/// moment or a while, the back key among them. It is read by the desktop's own input router, so every
/// action reaches the game the way a real one does. The same seed plays the same way on the same screens.
/// </summary>
sealed class MonkeyInput(World world, int seed) : IInputSource
{
    static readonly KeyboardKey[] Keys = KeyBindings.Default.Buttons.SelectMany(b => b.Keys)
        .Concat(KeyBindings.Default.Sliders.SelectMany(s => s.UpKeys.Concat(s.DownKeys)))
        .Concat(KeyBindings.Default.BackKeys).Distinct().ToArray();

    readonly Random _random = new(seed);
    readonly List<Graphic> _graphics = new();
    readonly List<Control> _controls = new();
    readonly HashSet<KeyboardKey> _held = new();
    readonly Dictionary<KeyboardKey, int> _releaseIn = new();
    Vector2 _from, _to;
    int _pointerFrames, _pointerLength, _idle;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public float WheelSteps { get; private set; }
    public bool GamepadPresent => false;

    public bool IsKeyDown(KeyboardKey key) => _held.Contains(key);
    public bool IsGamepadButtonDown(GamepadButton button) => false;
    public float GamepadAxis(GamepadAxis axis) => 0f;

    /// <summary>Decides what the hands do in the coming frame.</summary>
    public void NextFrame()
    {
        WheelSteps = 0f;
        ReleaseKeys();
        if (_pointerFrames < _pointerLength) MovePointer();
        else if (PointerHeld) PointerHeld = false;
        else if (_idle > 0) _idle--;
        else Choose();
    }

    void Choose()
    {
        switch (_random.Next(10))
        {
            case <= 3:
                StartPointer(frames: 1 + _random.Next(6), drag: false);
                break;
            case 4:
                StartPointer(frames: 30 + _random.Next(240), drag: false);
                break;
            case 5:
            case 6:
                StartPointer(frames: 10 + _random.Next(90), drag: true);
                break;
            case 7:
                var key = Keys[_random.Next(Keys.Length)];
                _held.Add(key);
                _releaseIn[key] = _random.Next(3) == 0 ? 30 + _random.Next(300) : 1 + _random.Next(8);
                break;
            case 8:
                PointerPosition = Target();
                WheelSteps = _random.Next(-3, 4);
                break;
            default:
                _idle = _random.Next(120);
                break;
        }
    }

    void StartPointer(int frames, bool drag)
    {
        _from = Target();
        _to = drag ? (_random.Next(2) == 0 ? Target() : _from + new Vector2(_random.Next(-600, 601), _random.Next(-400, 401))) : _from;
        _pointerFrames = 0;
        _pointerLength = frames;
        PointerPosition = _from;
        PointerHeld = true;
    }

    void MovePointer()
    {
        _pointerFrames++;
        PointerPosition = Vector2.Lerp(_from, _to, _pointerFrames / (float)_pointerLength);
    }

    void ReleaseKeys()
    {
        foreach (var key in _held.ToList())
        {
            if (--_releaseIn[key] > 0) continue;
            _held.Remove(key);
            _releaseIn.Remove(key);
        }
    }

    /// <summary>Mostly somewhere on a control that would take a touch there now; sometimes anywhere on the screen.</summary>
    Vector2 Target()
    {
        var screen = new Vector2(world.UI.screenWidth, world.UI.screenHeight);
        if (_random.Next(4) > 0)
        {
            FindReachableControls();
            if (_controls.Count > 0)
            {
                var rect = _controls[_random.Next(_controls.Count)].rectTransform.GetScreenRect();
                var jitter = new Vector2((float)(_random.NextDouble() - 0.5), (float)(_random.NextDouble() - 0.5)) * rect.size * 0.8f;
                return Vector2.Clamp(rect.center + jitter, Vector2.Zero, screen);
            }
        }
        return new Vector2((float)_random.NextDouble(), (float)_random.NextDouble()) * screen;
    }

    /// <summary>The interactable controls that a press at their centre would reach.</summary>
    void FindReachableControls()
    {
        _graphics.Clear();
        _controls.Clear();
        world.UI.CollectGraphics(_graphics);
        foreach (var graphic in _graphics)
        {
            if (!graphic.raycastTarget) continue;
            var control = world.UI.ControlAt(graphic.rectTransform.GetScreenRect().center);
            if (control is { interactable: true } && !_controls.Contains(control)) _controls.Add(control);
        }
    }
}
