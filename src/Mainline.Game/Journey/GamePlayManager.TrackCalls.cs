using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

// What the trackside markers ask of the journey: AI trains, the crash and the turn-button hints.
public sealed partial class GamePlayManager
{
    const string CrashRoutine = "waitForTrainAccedent";
    const string LeftHandRoutine = "waitForLeftHandTutorial";
    const string RightHandRoutine = "waitForRightHandTutorial";
    const float CrashSeconds = 1f;
    const float HandShownSeconds = 0.75f, HandHiddenSeconds = 0.5f;

    /// <summary>The current AI train: 1 starts it, 2 stops it, 3 has it release the signal for the player.</summary>
    public void aiTrainTravels(int isFlag)
    {
        var train = AiTrain(aiIndex);
        switch (isFlag)
        {
            case 1:
                if (train != null) train.isAITrainStart = true;
                break;
            case 2:
                if (train != null) train.isAITrainStart = false;
                break;
            case 3:
                train?.signalOnForUserTrain();
                waitFor_Delay_Signal_On();
                break;
        }
    }

    /// <summary>AI train number <paramref name="train"/> becomes the current one: 1 starts it, 2 stops and hides it.</summary>
    public void aiTrainTravels2(int isFlag, int train)
    {
        aiIndex = train;
        var ai = AiTrain(train);
        if (ai == null) return;
        if (isFlag == 1) ai.isAITrainStart = true;
        else if (isFlag == 2)
        {
            ai.isAITrainStart = false;
            ai.gameObject.SetActive(false);
        }
    }

    AITrainScript? AiTrain(int index) =>
        (uint)index < (uint)totalAITrain.Length ? totalAITrain[index]?.GetComponent<AITrainScript>() : null;

    /// <summary>The train has hit something: everything stops, an explosion, and a second later the game over.</summary>
    public void trainAccedent()
    {
        GameManager.isGameOver = true;
        var blast = blastObject?.Invoke(world);
        if (blast != null && cylenderObject != null) blast.transform.position = cylenderObject.transform.position;
        if (GameManager.isSoundOnOff()) GeneralFunctions.instance?.trainBlastSound?.Play();
        StartRoutine(CrashRoutine, waitForTrainAccedent(blast));
    }

    IEnumerator<Wait> waitForTrainAccedent(GameObject? blast)
    {
        yield return Wait.Seconds(CrashSeconds);
        if (blast != null) Destroy(blast);
        GeneralFunctions.instance?.gameOver();
    }

    /// <summary>Starts the blinking hand over the left turn button; it blinks until cancelled by name.</summary>
    public void LeftHandHintOn() => ShowHand(leftHandObject, LeftHandRoutine, _leftHandBlink);

    public void LeftHandHintOff()
    {
        StopRoutine(LeftHandRoutine);
        leftHandObject?.SetActive(false);
    }

    public void RightHandHintOn() => ShowHand(rightHandObject, RightHandRoutine, _rightHandBlink);

    public void RightHandHintOff()
    {
        StopRoutine(RightHandRoutine);
        rightHandObject?.SetActive(false);
    }

    void LeftHandBlink() => BlinkHand(leftHandObject, LeftHandRoutine, _leftHandBlink);

    void RightHandBlink() => BlinkHand(rightHandObject, RightHandRoutine, _rightHandBlink);

    /// <summary>The hand shows for 0.75 s and hides for 0.5 s, over and over until its hint is switched off.</summary>
    void ShowHand(GameObject? hand, string routine, Action blink)
    {
        if (hand == null) return;
        StopRoutine(routine);
        hand.SetActive(true);
        Invoke(routine, HandShownSeconds, blink);
    }

    void BlinkHand(GameObject? hand, string routine, Action again)
    {
        if (hand == null) return;
        // Held steady for a player who asked for less flashing.
        bool show = !hand.activeSelf || world.Settings.ReduceMotion.Value;
        hand.SetActive(show);
        Invoke(routine, show ? HandShownSeconds : HandHiddenSeconds, again);
    }
}
