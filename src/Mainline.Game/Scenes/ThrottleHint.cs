using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>On the throttle hint shown at the green light: it goes once the player has raised the throttle.</summary>
public sealed class ThrottleHint : Behaviour
{
    public Slider? Throttle;

    protected override void Update()
    {
        if (Throttle != null && Throttle.value > Throttle.minValue) gameObject.SetActive(false);
    }
}
