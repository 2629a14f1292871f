using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Home;

namespace Mainline.Game.Motion;

/// <summary>A trackside volume that takes the branch by itself when the train passes; it records no key.</summary>
public sealed class AUTO_Turn : Behaviour
{
    public bool Left_TURN;
    public bool Right_TURN;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        var flow = GeneralFunctions.instance;
        if (flow == null) return;
        if (Right_TURN) JunctionTurns.TakeBranch(flow, TurnSide.Right, recordKey: false);
        else if (Left_TURN) JunctionTurns.TakeBranch(flow, TurnSide.Left, recordKey: false);
    }
}
