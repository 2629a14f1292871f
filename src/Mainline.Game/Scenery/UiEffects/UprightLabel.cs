using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// A label laid along a radius of a turning disc (a wheel's prize): turned half round whenever the disc
/// would show it upside down, so it always reads from below.
/// </summary>
public sealed class UprightLabel : Behaviour
{
    /// <summary>The radius it lies along, in degrees anticlockwise from the disc's top.</summary>
    public float Along;

    protected override void Update()
    {
        float disc = transform.parent?.localEulerAngles.Z ?? 0f;
        float onScreen = ((disc + Along) % 360f + 360f) % 360f;
        bool upsideDown = onScreen > 100f && onScreen < 260f;
        transform.localEulerAngles = new Vector3(0f, 0f, upsideDown ? Along + 180f : Along);
    }
}
