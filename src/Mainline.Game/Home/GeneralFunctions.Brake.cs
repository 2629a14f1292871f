using Mainline.Engine.Core;
using Mainline.Game.Journey;
using Mainline.Game.State;

namespace Mainline.Game.Home;

// The emergency brake, held down on the brake button.
public sealed partial class GeneralFunctions
{
    const string EmergencyBrakeRoutine = "waitForEmargencyBreak";
    const float BrakeStepSeconds = 0.45f;
    const float BrakeThrottleStep = 40f;

    /// <summary>
    /// One brake step every 0.45 s until the train is below 2 km/h: the train's brake value above 20 km/h,
    /// then 10, then 2. Each step also pulls the throttle down by 40, so the speed stepping follows it down.
    /// </summary>
    IEnumerator<Wait> waitForEmargencyBreak()
    {
        while (true)
        {
            int speed = GameManager.speed;
            if (speed > 20) speed -= Prefs.GetInt(StoreKeys.Train(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), StoreKeys.TrainSuffix.BRAKE));
            else if (speed > 10) speed -= 10;
            else if (speed >= 2) speed -= 2;
            else yield break;
            // A brake stronger than the speed left stops the train; it never sets it running backwards.
            GameManager.speed = Math.Max(0, speed);
            var throttle = GamePlayManager.instance?.speedUpSlider;
            if (throttle != null) throttle.value -= BrakeThrottleStep;
            yield return Wait.Seconds(BrakeStepSeconds);
        }
    }
}
