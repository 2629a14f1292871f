using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// One frame of the pulse the scaling effects share: growing eases the scale toward 1.3 until it passes 1.2,
/// shrinking eases it toward 1.0 until it is back under 1.05, each by <c>fraction</c> of the gap.
/// </summary>
static class PulseStep
{
    const float GrowToward = 1.3f, TurnAt = 1.2f;
    const float ShrinkToward = 1f, GrowAgainAt = 1.05f;

    /// <summary>Steps <paramref name="element"/>'s scale; returns whether the next frame grows.</summary>
    public static bool Step(Transform element, bool growing, float fraction)
    {
        float goal = growing ? GrowToward : ShrinkToward;
        var scale = element.localScale;
        scale += (new Vector3(goal) - scale) * fraction;
        element.localScale = scale;
        return growing ? scale.X < TurnAt : scale.X <= GrowAgainAt;
    }
}
