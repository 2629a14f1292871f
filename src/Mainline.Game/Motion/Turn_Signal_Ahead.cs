using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Journey;

namespace Mainline.Game.Motion;

/// <summary>A warning volume ahead of a junction or a signal: the journey controller shows the notice.</summary>
public sealed class Turn_Signal_Ahead : Behaviour
{
    public bool Signal;
    public bool Turn_Left;
    public bool Turn_Right;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        var journey = Find("AllScripts")?.GetComponent<GamePlayManager>();
        if (journey == null) return;
        if (Signal) journey.Signal_Ahead();
        if (Turn_Left) journey.Turn_Left_Ahead();
        if (Turn_Right) journey.Turn_Right_Ahead();
    }
}
