using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;
using Raylib_cs;

namespace Mainline.Desktop.Input;

/// <summary>
/// The steering keys and the steering stick (the left one as shipped) push the touch kit's directional pad as a finger on it would, while the
/// pad is on screen and within reach; when they let go the pad comes back to rest.
/// </summary>
internal sealed class PadSteer(World world)
{
    bool _pushing;

    public void Update(IInputSource input, PadKeys keys, PadAxis? steerStick)
    {
        var push = new Vector2(Axis(input, keys.Right, keys.Left), Axis(input, keys.Forward, keys.Back));
        if (steerStick is { } axis)
        {
            // The stick measures down as positive; the pad takes up as forward.
            var stick = PadAxisReading.Stick(input, axis);
            push += new Vector2(stick.X, -stick.Y);
        }
        if (push != Vector2.Zero && Reachable.Control<DragArea>(world, ControlNames.DirectionalPad) != null)
        {
            world.Touch.DPad.Value = push;
            _pushing = true;
        }
        else if (_pushing)
        {
            world.Touch.DPad.Value = Vector2.Zero;
            _pushing = false;
        }
    }

    static float Axis(IInputSource input, KeyboardKey[] plus, KeyboardKey[] minus) => (AnyDown(input, plus) ? 1f : 0f) - (AnyDown(input, minus) ? 1f : 0f);

    static bool AnyDown(IInputSource input, KeyboardKey[] keys)
    {
        foreach (var key in keys) if (input.IsKeyDown(key)) return true;
        return false;
    }
}
