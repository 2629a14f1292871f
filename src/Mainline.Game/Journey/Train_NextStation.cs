using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// On a station's stop zone: the train entering it moves the distance counter on to the next leg; the train
/// standing still in it saves the stop, so a journey left here resumes from this station.
/// </summary>
public sealed class Train_NextStation : Behaviour
{
    public const string StopZoneName = "TrainEndPoint";

    public GameObject? StopHERE_OBJ;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        var counter = Station_Distance_Count.instance;
        if (counter != null && Station_Distance_Count.NextStation < Station_Distance_Count.TotalStation - 1)
        {
            Station_Distance_Count.NextStation += 1;
            counter.Distatane_DIFF();
        }
        Train_Coach_CHECK.instance?.Coach_POS_Reset();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (GameManager.speed != 0 || StopHERE_OBJ == null || !TrainTrigger.IsTrain(other)) return;
        if (!string.Equals(name, StopZoneName, StringComparison.Ordinal)) return;
        StopHERE_OBJ.SetActive(false);
        if (GameManager.isGameCompleted)
        {
            Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, 0);
            return;
        }
        Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, Station_Distance_Count.NextStation);
        Prefs.SetInt(StoreKeys.SAVE_LAST_Accuracy, GameManager.accuracy);
        if (GamePlayManager.instance is { } journey) Prefs.SetInt(StoreKeys.LAST_SAVE_TIMER, journey.secTimer);
        Prefs.SetInt(StoreKeys.SAVE_LAST_LVL_EXIT, GameManager.levelNo);
    }
}
