using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Input;

/// <summary>Finds a named control that a finger could operate right now: shown, interactable and on top at its centre.</summary>
internal static class Reachable
{
    public static T? Control<T>(World world, string name) where T : Control
    {
        var control = world.Find(name)?.GetComponent<T>();
        if (control == null || !control.isActiveAndEnabled || !control.interactable) return null;
        var centre = control.rectTransform.GetScreenRect().center;
        return world.UI.ControlAt(centre) == control ? control : null;
    }
}
