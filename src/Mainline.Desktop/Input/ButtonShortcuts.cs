using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Input;

/// <summary>
/// Presses on-screen buttons from keys and gamepad buttons as a second finger would: down when the key goes
/// down, up (and a click, if the button still takes one) when it comes up. Each binding holds its own press,
/// so the brake can be held while the horn sounds and the mouse drags.
/// </summary>
internal sealed class ButtonShortcuts(World world, IReadOnlyList<ButtonBinding> bindings)
{
    readonly Button?[] _held = new Button?[bindings.Count];
    readonly bool[] _wasDown = new bool[bindings.Count];

    public void Update(IInputSource input)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            bool down = IsDown(input, bindings[i]);
            if (down && !_wasDown[i]) Press(i);
            else if (!down && _wasDown[i]) Release(i, click: true);
            else if (_held[i] is { } held && !held.isActiveAndEnabled) Release(i, click: false);
            _wasDown[i] = down;
        }
    }

    /// <summary>Lets go of every held press without a click, as when the bindings change under it.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < bindings.Count; i++) Release(i, click: false);
    }

    static bool IsDown(IInputSource input, ButtonBinding binding)
    {
        foreach (var key in binding.Keys)
            if (input.IsKeyDown(key)) return true;
        if (!input.GamepadPresent) return false;
        foreach (var button in binding.PadButtons)
            if (input.IsGamepadButtonDown(button)) return true;
        return false;
    }

    void Press(int index)
    {
        foreach (string target in bindings[index].Targets)
        {
            var button = Reachable.Control<Button>(world, target);
            if (button == null) continue;
            _held[index] = button;
            button.onPointerDown.Invoke();
            return;
        }
    }

    /// <summary>Every press gets its one pointer-up; a button that went away meanwhile gets no click.</summary>
    void Release(int index, bool click)
    {
        var button = _held[index];
        if (button == null) return;
        _held[index] = null;
        button.onPointerUp.Invoke();
        if (click && button.isActiveAndEnabled && button.interactable) button.onClick.Invoke();
    }
}
