using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// The journey controller of a driving scene, on the scene object "AllScripts", published as
/// <see cref="instance"/> when the scene starts. It shows the driving messages on the banner.
/// </summary>
public sealed class GamePlayManager : Behaviour
{
    const string MessageRoutine = "waitFor_Delay_Messange";
    const float MessageSeconds = 3.5f;
    const int RedLamp = 0;

    public static GamePlayManager? instance;

    /// <summary>Pictures of the driving screen's signal lamp: 0 red, 2 green.</summary>
    public string?[] signalSprite = [];
    public GameObject? messageDisplayObject;
    public Image? signalImg;
    public GameObject? signalImg_BG_OBJ;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Red lamp and the "Signal Ahead" notice; the lamp stays red until the signal is released.</summary>
    public void Signal_Ahead()
    {
        StopRoutine(MessageRoutine);
        signalImg_BG_OBJ?.SetActive(true);
        ShowLamp(RedLamp);
        ShowMessage("Signal Ahead");
    }

    public void Turn_Left_Ahead()
    {
        StopRoutine(MessageRoutine);
        ShowMessage("Left Turn Ahead");
    }

    public void Turn_Right_Ahead()
    {
        StopRoutine(MessageRoutine);
        ShowMessage("Right Turn Ahead");
    }

    void ShowMessage(string message)
    {
        GameManager.msgDisplay = message;
        messageDisplayObject?.SetActive(true);
        StartRoutine(MessageRoutine, waitFor_Delay_Messange());
    }

    void ShowLamp(int picture)
    {
        if (signalImg == null) return;
        signalImg.enabled = true;
        if (picture < signalSprite.Length) signalImg.sprite = signalSprite[picture];
    }

    IEnumerator<Wait> waitFor_Delay_Messange()
    {
        yield return Wait.Seconds(MessageSeconds);
        messageDisplayObject?.SetActive(false);
    }
}
