using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// At a signal: the train passing while the green lamp is off fails the journey. Only the lamp's own active
/// flag counts, so a green lamp under a hidden parent is still green.
/// </summary>
public sealed class Signal_Missing : Behaviour
{
    public GameObject? Green_Light;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        if (Green_Light != null && Green_Light.activeSelf) return;
        GameManager.isGameOver = true;
        GameManager.failReason = "Signal Missed";
        GeneralFunctions.instance?.gameOver();
    }
}
