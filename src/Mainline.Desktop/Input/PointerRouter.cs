using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Input;

/// <summary>
/// The mouse as the touch: a press on a touch target goes to the UI; a press anywhere else drags the
/// world through the touch kit's drag pad, in reference pixels, until the button comes up.
/// </summary>
internal sealed class PointerRouter(World world)
{
    Vector2 _last = new(float.NaN);
    bool _wasHeld, _onUi, _onWorld;

    public bool DraggingWorld => _onWorld;

    public void Update(IInputSource input)
    {
        var ui = world.UI;
        var at = input.PointerPosition;
        bool held = input.PointerHeld;
        if (at != _last)
        {
            ui.PointerMove(at);
            if (_onWorld) world.Touch.DragPad.Move(at / ui.scaleFactor);
            _last = at;
        }
        if (held && !_wasHeld)
        {
            if (ui.Hit(at) != null) { ui.PointerDown(at); _onUi = true; }
            else { world.Touch.DragPad.Press(at / ui.scaleFactor); _onWorld = true; }
        }
        else if (!held && _wasHeld) Release(at);
        _wasHeld = held;
    }

    /// <summary>Ends a press the window can no longer follow (focus lost, window closing).</summary>
    public void Cancel()
    {
        if (_wasHeld) Release(_last);
        _wasHeld = false;
    }

    void Release(Vector2 at)
    {
        if (_onUi) world.UI.PointerUp(at);
        if (_onWorld) world.Touch.DragPad.Release();
        _onUi = _onWorld = false;
    }
}
