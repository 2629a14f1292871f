using Mainline.Engine.Core;
using Mainline.Game.Audio;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

// The throttle sets a target; the speed walks toward it one km/h at a time at the train's control rate.
// The over-speed watch takes accuracy off for every two-second window spent outside the limits.
public sealed partial class GamePlayManager
{
    const string SpeedStepRoutine = "waitForSpeedLabelIncrease";
    const string OverSpeedRoutine = "waitForOverSpeed";
    const float ThrottleRestSeconds = 0.15f;
    const float OverSpeedWindowSeconds = 2f;
    const string OverSpeeding = "Over Speeding", LowerSpeeding = "Lower Speeding";

    protected override void Update()
    {
        var slider = speedUpSlider;
        Train_Slider_Val = slider == null || slider.maxValue == 0f ? 0f : slider.value / slider.maxValue * 100f;
    }

    /// <summary>The throttle moved (by the player or by code): the train's top speed bounds it, and its value is the new target.</summary>
    public void trainSpeedslider()
    {
        Sound_Manager.Find(world)?.SliderDrag_Sound();
        var slider = speedUpSlider;
        if (slider == null) return;
        slider.maxValue = Prefs.GetInt(StoreKeys.Train(SelectedTrain, StoreKeys.TrainSuffix.SPEED));
        maxSpeed = (int)slider.value;
        increaseOrDecreaseTrainSpeed();
    }

    /// <summary>Each real change pushes the first step 0.15 s away, so the speed follows once the throttle rests.</summary>
    public void increaseOrDecreaseTrainSpeed()
    {
        if (speedUpSlider == null) return;
        float value = speedUpSlider.value;
        if (currentSliderValue != value)
        {
            StopRoutine(SpeedStepRoutine);
            InvokeRepeating(SpeedStepRoutine, ThrottleRestSeconds, Accelerator_speed, _speedStep);
        }
        currentSliderValue = value;
    }

    void SpeedStep()
    {
        if (!waitForSpeedLabelIncrease()) CancelInvoke(SpeedStepRoutine);
    }

    /// <summary>One km/h toward the target; false when there is nothing more to do.</summary>
    bool waitForSpeedLabelIncrease()
    {
        if (GameManager.isGameOver) return false;
        int speed = GameManager.speed;
        int step = speed < maxSpeed ? 1 : speed > maxSpeed ? -1 : 0;
        if (step == 0) return false;
        GameManager.speed = speed + step;
        if (speedLabel != null) speedLabel.text = NumberText.Of(GameManager.speed);
        return true;
    }

    void StartOverSpeedWatch()
    {
        StopRoutine(OverSpeedRoutine);
        Invoke(OverSpeedRoutine, 0f, _overSpeedLook);
    }

    /// <summary>A round of the watch opens in the frame after the last closed: the banner warns at once...</summary>
    void OverSpeedLook()
    {
        if (GameManager.isGameOver) return;
        if (GameManager.speed > GameManager.speedLimit && !BannerShown) ShowBanner(OverSpeeding);
        if (GameManager.speed < GameManager.speedLimit_Min && !BannerShown) ShowBanner(LowerSpeeding);
        Invoke(OverSpeedRoutine, OverSpeedWindowSeconds, _overSpeedVerdict);
    }

    /// <summary>...and a speed still outside the limits when the window closes costs a point of accuracy.</summary>
    void OverSpeedVerdict()
    {
        if (GameManager.msgDisplay is OverSpeeding or LowerSpeeding) HideBanner();
        // A window that closes after the journey ended costs nothing: the result is already settled.
        if (GameManager.isGameOver) return;
        if (GameManager.speed > GameManager.speedLimit) LowerAccuracy();
        if (GameManager.speed < GameManager.speedLimit_Min) LowerAccuracy();
        Invoke(OverSpeedRoutine, 0f, _overSpeedLook);
    }

    static void LowerAccuracy() => GameManager.accuracy = Math.Max(0, GameManager.accuracy - 1);
}
