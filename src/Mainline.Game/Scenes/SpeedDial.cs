using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The speedometer's arc: filled to the train's speed over its top speed (the throttle's maximum), green
/// within the limits, amber below the minimum and red above the maximum.
/// </summary>
public sealed class SpeedDial : Behaviour
{
    /// <summary>The share of a full turn the dial's arc spans.</summary>
    public const float Sweep = 0.75f;

    public Image? Arc;
    public Slider? Throttle;
    public Color Within, Below, Above;

    protected override void Update()
    {
        if (Arc == null) return;
        int speed = GameManager.speed;
        float top = Throttle != null && Throttle.maxValue > 0f ? Throttle.maxValue : 1f;
        Arc.fillAmount = Math.Clamp(speed / top, 0f, 1f) * Sweep;
        Arc.color = speed > GameManager.speedLimit ? Above : speed < GameManager.speedLimit_Min ? Below : Within;
    }
}
