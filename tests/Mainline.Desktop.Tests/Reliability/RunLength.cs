namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// How long the reliability runs go. CI runs the short version; MAINLINE_LONG_RUNS=1 runs the full one
/// (docs/reliability.md lists both and the figures of the last full run).
/// </summary>
static class RunLength
{
    public static bool Long => Environment.GetEnvironmentVariable("MAINLINE_LONG_RUNS") == "1";

    public static int Pick(int shortRun, int longRun) => Long ? longRun : shortRun;
}
