using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Motion;

namespace Mainline.Game.Journey;

/// <summary>
/// Before a signal: shows its notice for six seconds. Every entry starts its own timer and none is cancelled,
/// so after quick repeated entries the notice goes six seconds after the first.
/// </summary>
public sealed class Signal_Notification : Behaviour
{
    const float ShowSeconds = 6f;

    public GameObject? Notify_Obj;

    // Made with the behaviour, so a signal passed mid-journey allocates nothing.
    readonly Action _hide;

    public Signal_Notification() => _hide = Delay_Msg_False;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other) || Notify_Obj == null) return;
        Notify_Obj.SetActive(true);
        Invoke("Delay_Msg_False", ShowSeconds, _hide);
    }

    void Delay_Msg_False()
    {
        if (Notify_Obj != null && !Notify_Obj.IsDestroyed) Notify_Obj.SetActive(false);
    }
}
