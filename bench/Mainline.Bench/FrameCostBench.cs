using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>
/// Game logic of level 9 driven by the autopilot, headless: the median wall time of a frame and the managed
/// bytes allocated per frame, over whole journeys that follow a warm-up journey in the same process.
/// </summary>
static class FrameCostBench
{
    public const int Level = 9;
    // The countdowns of the first scene's levels stay well under four minutes.
    const int JourneyFrameLimit = 60 * 240;
    // The scene's start handlers and the first physics contacts.
    const int SettleFrames = 120;
    // The runtime compiles the game's code again, optimised, only once it has run a while: a player's process
    // has long reached that point, so the journeys measured must too.
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    public static IEnumerable<string> Run(string[] args)
    {
        var sample = Measure([new LevelJourney(Level)], args.Contains("--smoke"))[0];
        yield return $"frame-us: {sample.MedianMicroseconds:F1} µs";
        yield return $"alloc-bytes-per-frame: {sample.BytesPerFrame:F2} B";
        yield return $"alloc-frames: {sample.AllocatingFrames} of {sample.Frames} frames allocated";
    }

    /// <summary>
    /// Warms the code up on journeys of each kind in turn, then measures journeys of the kinds in turn, a few
    /// rounds, each from its settled start to its end; the samples are by kind. Each kind keeps its one world. Taking turns spreads any
    /// change in the machine's load over all kinds alike.
    /// </summary>
    public static FrameSample[] Measure(IReadOnlyList<LevelJourney> kinds, bool smoke)
    {
        var warming = Stopwatch.StartNew();
        do
        {
            foreach (var journey in kinds) journey.Begin().DriveToTheEnd(smoke ? SettleFrames : JourneyFrameLimit);
        } while (!smoke && warming.Elapsed < WarmUp);
        var samples = kinds.Select(_ => new FrameSample()).ToArray();
        int rounds = smoke ? 1 : 3;
        for (int round = 0; round < rounds; round++)
            for (int k = 0; k < kinds.Count; k++) MeasureJourney(kinds[k].Begin(), samples[k], smoke);
        return samples;
    }

    static void MeasureJourney(LevelJourney journey, FrameSample sample, bool smoke)
    {
        var host = journey.Host;
        host.RunFrames(SettleFrames);
        sample.Measure(smoke ? 2 * SettleFrames : JourneyFrameLimit, () =>
        {
            host.Step();
            return !journey.Over;
        });
    }
}
