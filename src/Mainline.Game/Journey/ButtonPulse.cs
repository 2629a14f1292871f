using Mainline.Engine.Settings;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Journey;

/// <summary>
/// The four-second pulse of the horn or wiper button when a bonus zone begins. A new start cancels the running
/// pulse of the same button, whichever marker started it, so the button pulses until four seconds after the
/// latest start and is then set back to its own size.
/// </summary>
public sealed class ButtonPulse
{
    const float PulseSeconds = 4f;

    public static readonly ButtonPulse Horn = new(ControlNames.Horn, "Delay_Horn_BT_Scale");
    public static readonly ButtonPulse Wiper = new(ControlNames.Wiper, "Delay_Wiper_BT_Scale");

    readonly string _buttonName;
    readonly string _routineName;
    readonly Action _end;
    Behaviour? _owner;
    GameObject? _button;

    ButtonPulse(string buttonName, string routineName)
    {
        _buttonName = buttonName;
        _routineName = routineName;
        _end = End;
    }

    public void Restart(Behaviour marker)
    {
        if (_owner != null && _owner.world == marker.world) _owner.StopRoutine(_routineName);
        _owner = marker;
        _button = marker.world.Find(_buttonName);
        // A player who asked for less motion gets the highlight without the pulse.
        if (_button != null) SetPulsing(_button, !marker.world.Settings.ReduceMotion.Value);
        marker.Invoke(_routineName, PulseSeconds, _end);
    }

    void End()
    {
        var button = _button;
        _button = null;
        if (button == null || button.IsDestroyed) return;
        SetPulsing(button, false);
        button.transform.localScale = Vector3.One;
    }

    static void SetPulsing(GameObject button, bool pulsing)
    {
        var effect = button.GetComponent<Scalling>();
        if (effect != null) effect.enabled = pulsing;
    }
}
