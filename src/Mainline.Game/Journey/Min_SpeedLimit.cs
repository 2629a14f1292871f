using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>A minimum-speed sign: the train passing it sets the lower limit, until the next writer of it.</summary>
public sealed class Min_SpeedLimit : Behaviour
{
    public int Min_Speed_Limit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TrainTrigger.IsTrain(other)) GameManager.speedLimit_Min = Min_Speed_Limit;
    }
}
