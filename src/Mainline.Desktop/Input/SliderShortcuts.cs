using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Input;

/// <summary>
/// Moves sliders from held keys, the d-pad and the analogue triggers. The position is kept as a fraction of
/// its own so that a slider of whole numbers still moves when one frame's step is smaller than one unit.
/// </summary>
internal sealed class SliderShortcuts(World world, IReadOnlyList<SliderBinding> bindings)
{
    readonly float[] _position = new float[bindings.Count];
    readonly float[] _lastSet = new float[bindings.Count];
    readonly bool[] _moving = new bool[bindings.Count];

    public void Update(IInputSource input, float realDelta)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            float drive = Drive(input, bindings[i]);
            var slider = drive != 0f ? Reachable.Control<Slider>(world, bindings[i].Target) : null;
            if (slider == null) { _moving[i] = false; continue; }
            if (!_moving[i] || slider.normalizedValue != _lastSet[i]) _position[i] = slider.normalizedValue;
            _moving[i] = true;
            _position[i] = Math.Clamp(_position[i] + drive * realDelta / KeyBindings.SliderSweepSeconds, 0f, 1f);
            slider.normalizedValue = _position[i];
            _lastSet[i] = slider.normalizedValue;
        }
    }

    /// <summary>The wheel moves the slider under the pointer, or the throttle when the pointer is over none.</summary>
    public static void Wheel(World world, System.Numerics.Vector2 pointer, float steps)
    {
        if (steps == 0f) return;
        var slider = world.UI.ControlAt(pointer) as Slider;
        if (slider == null || !slider.interactable) slider = Reachable.Control<Slider>(world, KeyBindings.WheelSlider);
        if (slider == null) return;
        slider.normalizedValue += steps * KeyBindings.WheelStep;
    }

    /// <summary>−1..1: keys and d-pad at full rate, triggers and sticks by how far they are pulled or pushed.</summary>
    static float Drive(IInputSource input, SliderBinding binding)
    {
        float drive = 0f;
        if (AnyKey(input, binding.UpKeys)) drive += 1f;
        if (AnyKey(input, binding.DownKeys)) drive -= 1f;
        if (input.GamepadPresent)
        {
            if (AnyPad(input, binding.UpPadButtons)) drive += 1f;
            if (AnyPad(input, binding.DownPadButtons)) drive -= 1f;
            drive += Pull(input, binding.UpAxis) - Pull(input, binding.DownAxis);
        }
        return Math.Clamp(drive, -1f, 1f);
    }

    static float Pull(IInputSource input, PadAxis? axis) => axis is { } a ? PadAxisReading.Pull(input, a) : 0f;

    static bool AnyKey(IInputSource input, Raylib_cs.KeyboardKey[] keys)
    {
        foreach (var key in keys) if (input.IsKeyDown(key)) return true;
        return false;
    }

    static bool AnyPad(IInputSource input, Raylib_cs.GamepadButton[] buttons)
    {
        foreach (var button in buttons) if (input.IsGamepadButtonDown(button)) return true;
        return false;
    }
}
