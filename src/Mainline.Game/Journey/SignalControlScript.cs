using Mainline.Engine.Core;

namespace Mainline.Game.Journey;

/// <summary>
/// Blinks a signal lamp: half a second shown, half a second hidden, on game time so a pause holds the lamp
/// as it is. The lamp must be another object than this one, or hiding it would stop the blinking. With the
/// player's less-flashing setting the lamp stays lit.
/// </summary>
public sealed class SignalControlScript : Behaviour
{
    const float HalfCycle = 0.5f;

    public GameObject? signalObject;

    protected override void Start()
    {
        if (signalObject == null)
        {
            world.Log.Error($"SignalControlScript on '{name}' has no signalObject; nothing blinks");
            return;
        }
        StartRoutine("waitForsignalBlink", waitForsignalBlink(signalObject, world.Settings.ReduceMotion));
    }

    static IEnumerator<Wait> waitForsignalBlink(GameObject lamp, Mainline.Engine.Settings.BoolSetting steady)
    {
        while (!lamp.IsDestroyed)
        {
            yield return Wait.Seconds(HalfCycle);
            lamp.SetActive(true);
            yield return Wait.Seconds(HalfCycle);
            lamp.SetActive(steady.Value);
        }
    }
}
