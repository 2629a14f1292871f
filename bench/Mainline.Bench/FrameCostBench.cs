namespace Mainline.Bench;

/// <summary>
/// Game logic of level 9 driven by the autopilot, headless: the median wall time of a frame and the managed
/// bytes allocated per frame, over a whole journey that follows a warm-up journey in the same process.
/// </summary>
static class FrameCostBench
{
    public const int Level = 9;
    // The countdowns of the first scene's levels stay well under four minutes.
    const int JourneyFrameLimit = 60 * 240;
    // The scene's start handlers and the first physics contacts.
    const int SettleFrames = 120;

    public static IEnumerable<string> Run(string[] args)
    {
        var sample = Measure(() => new LevelJourney(Level).Begin(), args.Contains("--smoke"));
        yield return $"frame-us: {sample.MedianMicroseconds:F1} µs";
        yield return $"alloc-bytes-per-frame: {sample.BytesPerFrame:F1} B";
    }

    /// <summary>Warms the code up on one journey, then measures a second from its settled start to its end.</summary>
    public static FrameSample Measure(Func<LevelJourney> start, bool smoke)
    {
        start().DriveToTheEnd(smoke ? SettleFrames : JourneyFrameLimit);
        var journey = start();
        var host = journey.Host;
        host.RunFrames(SettleFrames);
        var sample = new FrameSample();
        sample.Measure(smoke ? 2 * SettleFrames : JourneyFrameLimit, () =>
        {
            host.Step();
            return !journey.Over;
        });
        return sample;
    }
}
