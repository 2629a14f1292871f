using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Engine.Settings;

namespace Mainline.Game.Motion;

/// <summary>
/// On a junction marker: when the train reaches it while the junction is not armed, the turn buttons
/// "LBtn" and "RBtn" stop responding for the rest of the scene (the lever still works).
/// The flag is read as the track event dispatcher leaves it, so scene builders add the dispatcher to the
/// marker before this behaviour: trigger handlers run in the order the behaviours were added.
/// </summary>
public sealed class STOP_TURN : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        if (!JunctionTurns.TryFindMarker(name, out var junction)) return;
        var flow = GeneralFunctions.instance;
        if (flow == null || JunctionTurns.Armed(flow, junction)) return;
        LockOut(ControlNames.TurnLeft);
        LockOut(ControlNames.TurnRight);
    }

    void LockOut(string buttonName)
    {
        var target = Find(buttonName);
        if (target == null) return;
        var button = target.GetComponent<Button>();
        if (button != null) button.interactable = false;
        var image = target.GetComponent<Image>();
        if (image != null) image.raycastTarget = false;
    }
}
