using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

// The message banner and the signal lamp of the driving screen.
public sealed partial class GamePlayManager
{
    const string MessageRoutine = "waitFor_Delay_Messange";
    const string SignalLightOffRoutine = "waitForSignalLightOFF";
    const string SignalOnRoutine = "waitFor_Delay_Signal_On";
    const float MessageSeconds = 3.5f;
    const float SignalLightOffSeconds = 3f;
    const float SignalOnSeconds = 3f;
    const int RedLamp = 0, GreenLamp = 2;

    /// <summary>Red lamp and the "Signal Ahead" notice; the lamp stays red until the signal is released.</summary>
    public void Signal_Ahead()
    {
        StopRoutine(MessageRoutine);
        LampOn(RedLamp);
        ShowNotice("Signal Ahead");
    }

    public void Turn_Left_Ahead()
    {
        StopRoutine(MessageRoutine);
        ShowNotice("Left Turn Ahead");
    }

    public void Turn_Right_Ahead()
    {
        StopRoutine(MessageRoutine);
        ShowNotice("Right Turn Ahead");
    }

    void ShowNotice(string message)
    {
        ShowBanner(message);
        Invoke(MessageRoutine, MessageSeconds, _hideBanner);
    }

    /// <summary>The banner with that message, until something hides it.</summary>
    void ShowBanner(string message)
    {
        GameManager.msgDisplay = message;
        messageDisplayObject?.SetActive(true);
    }

    void HideBanner() => messageDisplayObject?.SetActive(false);

    bool BannerShown => messageDisplayObject is { activeSelf: true };

    /// <summary>The lamp lit with that picture, on its backdrop.</summary>
    void LampOn(int picture)
    {
        signalImg_BG_OBJ?.SetActive(true);
        if (signalImg == null) return;
        signalImg.enabled = true;
        LampPicture(picture);
    }

    void LampPicture(int picture)
    {
        if (signalImg != null && picture < signalSprite.Length) signalImg.sprite = signalSprite[picture];
    }

    void LampOff()
    {
        if (signalImg != null) signalImg.enabled = false;
        signalImg_BG_OBJ?.SetActive(false);
    }

    /// <summary>Banner and lamp go out three seconds after the train was sent on its way.</summary>
    void StartSignalLightOff() => Invoke(SignalLightOffRoutine, SignalLightOffSeconds, _bannerAndLampOff);

    void BannerAndLampOff()
    {
        HideBanner();
        LampOff();
    }

    /// <summary>The green lamp for three seconds once the signal lets the train go.</summary>
    void waitFor_Delay_Signal_On()
    {
        LampOn(GreenLamp);
        Invoke(SignalOnRoutine, SignalOnSeconds, _lampOff);
    }
}
