/*
 * StartLights sets up the station view and red lamp, then starts a routine that waits five seconds
 * before it starts the countdown, cameras and over-speed watch.
 */
using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

// The start of the journey: red light at the station, green five seconds later.
public sealed partial class GamePlayManager
{
    const string GreenLightRoutine = "waitForGreenLight";
    const float GreenLightSeconds = 5f;

    void StartLights(int savedStop)
    {
        ShowBanner("PICK UP THE PASSENGERS");
        // SetOffCameras later takes this inactive state as the station view and then opens the
        // chase camera.
        All_Camera_Obj?.SetActive(false);
        if (savedStop <= 0) ShowStationCamera(0);
        else
        {
            ShowStationCamera(camindex);
            camindex += 1;
        }
        waitingObject?.SetActive(true);
        LampOn(RedLamp);
        StartRoutine(GreenLightRoutine, waitForGreenLight());
    }

    IEnumerator<Wait> waitForGreenLight()
    {
        yield return Wait.Seconds(GreenLightSeconds);
        var flow = GeneralFunctions.instance;
        if (GameManager.isSoundOnOff()) flow?.hornSound?.Play();
        // Cleared before the countdown and over-speed watch start, because both stop when they
        // find it set.
        GameManager.isGameOver = false;
        GameManager.msgDisplay = "HAPPY JOURNEY";
        Train_Slider_Tutorial_Obj?.SetActive(true);
        messageDisplayObject?.SetActive(true);
        LampPicture(GreenLamp);
        startTimer();
        waitingObject?.SetActive(false);
        SetOffCameras();
        StartSignalLightOff();
        StartOverSpeedWatch();
    }
}
