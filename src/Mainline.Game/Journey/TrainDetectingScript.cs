using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// The track event dispatcher on a trackside marker (or on an AI train body or obstacle): its own object name
/// says what it means (<see cref="TrackMarkers"/>), the visitor's name who came — "Train" the player's train
/// trigger, "AITrain" an AI train, "Engine_New" and "P_Couch_body" the player's locomotive and coach bodies.
/// A stop zone reports the train standing still in it once per stay and fails the journey when the train
/// leaves it without having stopped.
/// </summary>
public sealed class TrainDetectingScript : Behaviour
{
    const float LeverResetSeconds = 10f;
    const string AiTrain = "AITrain";
    const string Locomotive = "Engine_New";
    const string CoachBody = "P_Couch_body";

    public bool isStopFlag;

    protected override void OnTriggerEnter(Collider other)
    {
        var marker = TrackMarkers.Find(name);
        string visitor = other.gameObject.name;
        if (TrainTrigger.IsTrain(other)) marker.OnTrainEnter?.Invoke(this);
        if (marker.Is(MarkerRole.SignalRelease) && Is(visitor, AiTrain)) GamePlayManager.instance?.aiTrainTravels(3);
        if ((marker.Is(MarkerRole.CrashBody) && Is(visitor, Locomotive)) || (marker.Is(MarkerRole.CoachCrashBody) && Is(visitor, CoachBody)))
        {
            GamePlayManager.instance?.trainAccedent();
            GameManager.failReason = "Train Crash";
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (GameManager.speed > 0 || isStopFlag || !TrainTrigger.IsTrain(other)) return;
        if (!TrackMarkers.Find(name).Is(MarkerRole.StopZone)) return;
        GameManager.isTrainStop = true;
        isStopFlag = true;
        GamePlayManager.instance?.newStationStopSign();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!TrainTrigger.IsTrain(other) || !TrackMarkers.Find(name).Is(MarkerRole.StopZone)) return;
        if (GameManager.isTrainStop)
        {
            isStopFlag = false;
            GameManager.isTrainStop = false;
            return;
        }
        GameManager.isGameOver = true;
        GameManager.failReason = "Station Missed";
        GeneralFunctions.instance?.gameOver();
    }

    /// <summary>Ten seconds after a junction marker the turn lever goes back to straight ahead; several may be pending.</summary>
    public void StartLeverReset() => Invoke("Delay_Gear_default", LeverResetSeconds, Delay_Gear_default);

    static void Delay_Gear_default() => Prefs.SetInt(StoreKeys.TURN_GEAR, 0);

    static bool Is(string visitor, string expected) => string.Equals(visitor, expected, StringComparison.Ordinal);
}
