namespace Mainline.Bench;

/// <summary>
/// How the game logic of a frame grows with the size of the line: level 9 driven by the autopilot on the
/// shipped line and on one with ten times its markers and waypoints, measured alike in the same process.
/// </summary>
static class ScalingBench
{
    // Far beyond anything a journey on the shipped part could meet.
    const float MinimumClearance = 1000f;

    public static IEnumerable<string> Run(string[] args)
    {
        bool smoke = args.Contains("--smoke");
        var (shipped, tenfold) = TenfoldLine.Plans();
        float clearance = TenfoldLine.Clearance(shipped, tenfold);
        if (clearance < MinimumClearance)
        {
            yield return $"scaling-ratio: failed (the added straight passes {clearance:F0} units from the line)";
            yield break;
        }
        int markers = TenfoldLine.MarkerCount(shipped), tenfoldMarkers = TenfoldLine.MarkerCount(tenfold);
        var samples = FrameCostBench.Measure([new LevelJourney(FrameCostBench.Level, shipped), new LevelJourney(FrameCostBench.Level, tenfold)], smoke);
        var (normal, big) = (samples[0], samples[1]);
        yield return $"scaling-ratio: {big.MedianMicroseconds / normal.MedianMicroseconds:F3}";
        yield return $"scaling-frame-us: {normal.MedianMicroseconds:F1} µs shipped, {big.MedianMicroseconds:F1} µs tenfold";
        yield return $"scaling-line: {markers} markers, {shipped.PathChainages.Length} waypoints shipped; {tenfoldMarkers} markers, {tenfold.PathChainages.Length} waypoints tenfold";
    }
}
