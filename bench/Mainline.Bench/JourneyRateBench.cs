/*
 * Except in smoke runs, warms up for as long as the frame-cost figures do, then times ten journeys
 * back to back, giving up at the first that fails.
 */
using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>Whole journeys of level 0 driven by the autopilot headless in one world, scene build included, per wall second.</summary>
static class JourneyRateBench
{
    const int Level = 0;
    const int FrameLimit = 60 * 240;

    public static IEnumerable<string> Run(string[] args)
    {
        bool smoke = args.Contains("--smoke");
        var journey = new LevelJourney(Level);
        var warming = Stopwatch.StartNew();
        while (!smoke && warming.Elapsed < FrameCostBench.WarmUp) Drive(journey);
        int journeys = smoke ? 1 : 10;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < journeys; i++)
            if (!Drive(journey))
            {
                yield return "journeys-per-second: failed (a journey of level 0 was not completed)";
                yield break;
            }
        yield return $"journeys-per-second: {journeys / clock.Elapsed.TotalSeconds:F2}";
    }

    /// <summary>
    /// Begin loads the scene anew each time, so its build falls inside the timing; running out of
    /// frames and ending in game over both give false.
    /// </summary>
    static bool Drive(LevelJourney journey) => journey.Begin().DriveToTheEnd(FrameLimit) && journey.Completed;
}
