using Mainline.Engine.Core;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Makes an element pulse: it swells toward 1.3 times its size, turns back at 1.2, shrinks to about its own
/// size and swells again, <see cref="Speed"/> of the remaining gap each frame. Switched on and off through
/// <see cref="Component.enabled"/> by whoever wants attention drawn (the bonus buttons, the free-coin offers).
/// </summary>
public sealed class Scalling : Behaviour
{
    public float Speed = 0.025f;

    bool Scaling;

    protected override void Update() => Scaling = PulseStep.Step(transform, Scaling, Math.Clamp(Speed, 0f, 1f));
}
