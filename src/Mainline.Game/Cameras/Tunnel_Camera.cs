using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Home;
using Mainline.Game.Motion;

namespace Mainline.Game.Cameras;

/// <summary>A tunnel mouth: the train entering forces the tunnel view, the train leaving gives the player's camera back.</summary>
public sealed class Tunnel_Camera : Behaviour
{
    const string FlowObject = "AllScripts";

    public bool Tunnel_Enter;
    public bool Tunnel_Exit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        if (Tunnel_Enter) Flow()?.Camera_Tunnel_Enter();
        if (Tunnel_Exit) Flow()?.Camera_Tunnel_Exit();
    }

    GeneralFunctions? Flow() => world.Find(FlowObject)?.GetComponent<GeneralFunctions>();
}
