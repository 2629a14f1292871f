using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

// Standing at a station and setting off again: the countdown rests while the train stands.
public sealed partial class GamePlayManager
{
    const string ResumeRoutine = "resumeNextStation";
    const float BoardingSeconds = 2f;

    /// <summary>
    /// The train stands still in a station's stop zone (reported once per stay by the track event dispatcher):
    /// the countdown rests, the station camera shows the platform, and the final station completes the level.
    /// Until the first stop or 8 s after the start the stop offers no continue panel: the train then stands at
    /// the start station and the green light sends it off.
    /// </summary>
    public void newStationStopSign()
    {
        StopTimer();
        LampOn(RedLamp);
        bool completed = GameManager.isGameCompleted;
        if (completed) ShowBanner("Train Reached Successfully");
        else
        {
            ShowBanner("PICK UP THE PASSENGERS");
            Prefs.SetInt(StoreKeys.SAVE_LAST_AI_TRAIN_RUN, aiIndex);
            Train_Coach_CHECK.instance?.Coach_POS_Reset();
        }

        if (Last_Camera_CHK)
        {
            int savedStop = Prefs.GetInt(StoreKeys.SAVE_LAST_STOP);
            if (savedStop > 0) cameraIndex = savedStop - 1;
        }
        Last_Camera_CHK = false;
        All_Camera_Obj?.SetActive(false);
        cameraIndex += 1;
        ShowStationCamera(cameraIndex);

        if (completed)
        {
            HideBanner();
            GeneralFunctions.instance?.levelCompleted();
        }
        else
        {
            if (firstLoad)
            {
                continuePanel?.SetActive(true);
                GeneralFunctions.instance?.ShowAds();
            }
            firstLoad = true;
        }
        waitingObject?.SetActive(true);
    }

    /// <summary>Bound to the continue button of the station panel: the panel closes and the train is sent on.</summary>
    public void continueToNextStation()
    {
        continuePanel?.SetActive(false);
        ShowBanner("PICK UP THE PASSENGERS");
        Invoke(ResumeRoutine, BoardingSeconds, _resumeNextStation);
    }

    /// <summary>Two seconds after the continue button the passengers are aboard and the train goes on.</summary>
    void resumeNextStation()
    {
        GameManager.msgDisplay = "HAPPY JOURNEY";
        LampPicture(GreenLamp);
        ResumeTimer();
        var flow = GeneralFunctions.instance;
        if (GameManager.isSoundOnOff()) flow?.hornSound?.Play();
        waitingObject?.SetActive(false);
        SetOffCameras();
        StartSignalLightOff();
    }
}
