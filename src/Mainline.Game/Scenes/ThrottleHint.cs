using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>
/// On the throttle hint shown at the green light: it goes once the player has raised the throttle, or when a
/// dialog of the journey (its end, pause or the exit question) comes up over the driving screen.
/// </summary>
public sealed class ThrottleHint : Behaviour
{
    public Slider? Throttle;
    /// <summary>Whose dialogs cover the driving screen.</summary>
    public GeneralFunctions? Flow;

    protected override void Update()
    {
        if ((Throttle != null && Throttle.value > Throttle.minValue) || DialogShown()) gameObject.SetActive(false);
    }

    bool DialogShown()
    {
        if (Flow == null) return false;
        foreach (var dialog in Flow.popupBG)
            if (dialog != null && dialog.activeInHierarchy) return true;
        return false;
    }
}
