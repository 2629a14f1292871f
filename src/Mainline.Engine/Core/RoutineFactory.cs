namespace Mainline.Engine.Core;

/// <summary>The delayed and repeating calls, written as ordinary routines so one mechanism cancels both.</summary>
internal static class RoutineFactory
{
    public static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public static IEnumerator<Wait> Repeating(float delay, float rate, Action action)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            yield return rate > 0f ? Wait.Seconds(rate) : Wait.NextFrame;
        }
    }
}
