using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Journey;

/// <summary>
/// Blinks the halo of a red lamp: on for half a second, off for half a second. With the player's
/// less-flashing setting the halo stays lit instead.
/// </summary>
public sealed class RedLight : Behaviour
{
    const float HalfCycle = 0.5f;

    protected override void Start() => StartRoutine("waitForsignalBlink", waitForsignalBlink());

    IEnumerator<Wait> waitForsignalBlink()
    {
        while (true)
        {
            yield return Wait.Seconds(HalfCycle);
            // Looked up at each blink: the lamp may gain or lose its halo while the scene runs.
            var halo = GetComponent<Glow>();
            if (halo != null) halo.enabled = true;
            yield return Wait.Seconds(HalfCycle);
            if (halo != null) halo.enabled = world.Settings.ReduceMotion.Value;
        }
    }
}
