using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Motion;

namespace Mainline.Game.Scenery;

/// <summary>
/// On the trigger over a crossing and the train's length beyond it: while a train is inside, the barriers stay
/// fully down however slowly it runs (lowering them first if the warning was missed); they rise once it is out.
/// </summary>
public sealed class CrossingHold : Behaviour
{
    public Animation[] barriers = [];

    int _inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        _inside++;
        foreach (var barrier in barriers)
            if (!barrier.isPlaying) barrier.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TrainTrigger.IsTrain(other) && _inside > 0) _inside--;
    }

    protected override void LateUpdate()
    {
        if (_inside == 0) return;
        foreach (var barrier in barriers)
            if (barrier.playingClip is BarrierLift lift && barrier.time > lift.LastDown) barrier.time = lift.LastDown;
    }
}
