namespace Mainline.Game.Autopilot;

/// <summary>
/// How the train answers the throttle, as a driver learns it: the speed follows a moved throttle only after it
/// has rested a moment, then walks one km/h per control step; each km/h carries the train half a unit a second.
/// </summary>
static class TrainFeel
{
    const float UnitsPerKmhSecond = 0.5f;

    /// <summary>From a press on the throttle to the first speed step: the press lands next frame, the throttle rests 0.15 s.</summary>
    public const float Lag = 0.15f + 2f / 60f;

    public static float Travel(int kmh, float seconds) => kmh * UnitsPerKmhSecond * seconds;

    /// <summary>
    /// Distance covered from <paramref name="from"/> km/h until the speed is down to <paramref name="to"/>, when the
    /// speed stands still for <paramref name="lag"/> seconds first and then drops one km/h every <paramref name="step"/> seconds.
    /// </summary>
    public static float SlowingDistance(int from, int to, float step, float lag)
    {
        if (from <= to) return Travel(from, lag);
        int steps = from - to;
        // After step k the train runs at from − k for one step; the last step lands on the target.
        float summed = steps * (float)from - steps * (steps + 1) * 0.5f;
        return Travel(from, lag) + summed * UnitsPerKmhSecond * step;
    }
}
