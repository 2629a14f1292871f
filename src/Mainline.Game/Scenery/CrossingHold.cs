using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Motion;

namespace Mainline.Game.Scenery;

/// <summary>
/// On the trigger over a crossing and the train's length beyond it: while a train is inside, or any car of the
/// player's train is between the warning and the far side of the road, the barriers stay fully down however
/// slowly it runs (lowering them first if the warning was missed); they rise once it is clear. The cars are
/// looked at themselves: a slow train takes longer from the warning than the barriers' clip holds, and in long
/// frames the coaches fall behind the locomotive, farther than the trigger reaches.
/// </summary>
public sealed class CrossingHold : Behaviour
{
    public Animation[] barriers = [];
    /// <summary>The player's locomotive and coaches; hidden coaches are not part of the train.</summary>
    public Transform[] cars = [];
    /// <summary>Where the road crosses the middle of the line, and the line's direction there.</summary>
    public Vector3 centre;
    public Vector3 along = Vector3.UnitZ;
    /// <summary>How far before the road's middle the hold begins: the warning's distance.</summary>
    public float ahead;
    /// <summary>How far beyond the road's middle a car's middle may be and the car still stand on the road.</summary>
    public float reach;

    int _inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        _inside++;
        Lower();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TrainTrigger.IsTrain(other) && _inside > 0) _inside--;
    }

    protected override void LateUpdate()
    {
        if (_inside == 0 && !TrainAtCrossing()) return;
        Lower();
        foreach (var barrier in barriers)
            if (barrier.playingClip is BarrierLift lift && barrier.time > lift.LastDown) barrier.time = lift.LastDown;
    }

    void Lower()
    {
        foreach (var barrier in barriers)
            if (!barrier.isPlaying) barrier.Play();
    }

    bool TrainAtCrossing()
    {
        foreach (var car in cars)
        {
            if (!car.gameObject.activeInHierarchy) continue;
            float at = Vector3.Dot(car.position - centre, along);
            if (at > -ahead && at < reach) return true;
        }
        return false;
    }
}
