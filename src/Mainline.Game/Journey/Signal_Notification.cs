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

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other) || Notify_Obj == null) return;
        Notify_Obj.SetActive(true);
        StartRoutine("Delay_Msg_False", Delay_Msg_False(Notify_Obj));
    }

    static IEnumerator<Wait> Delay_Msg_False(GameObject notice)
    {
        yield return Wait.Seconds(ShowSeconds);
        if (!notice.IsDestroyed) notice.SetActive(false);
    }
}
