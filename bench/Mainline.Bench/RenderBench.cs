using System.Diagnostics;
using Mainline.Desktop.Window;

namespace Mainline.Bench;

/// <summary>
/// The window at 1280×720 without vsync: level 0 driven by the autopilot in the real window host, against an
/// empty Raylib window, in the same process. Needs a display (Xvfb here).
/// </summary>
static class RenderBench
{
    const int Width = 1280, Height = 720;

    public static IEnumerable<string> Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            const string why = "skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            yield return $"render-fps-driving: {why}";
            yield return $"render-fps-empty: {why}";
            yield return $"render-ratio: {why}";
            yield break;
        }
        bool smoke = args.Contains("--smoke");
        double warmUp = smoke ? 0.5 : 2, seconds = smoke ? 1 : 10;
        double empty = EmptyWindow.FramesPerSecond(Width, Height, warmUp, seconds);
        var driving = Driving(warmUp, smoke ? 2 : 40);
        yield return $"render-fps-driving: {driving.FramesPerSecond:F0} fps";
        yield return $"render-fps-empty: {empty:F0} fps";
        yield return $"render-ratio: {driving.FramesPerSecond / empty:F3}";
        yield return $"render-fps-driving-slowest-second: {driving.SlowestSecond:F0} fps";
        yield return $"render-driving-draw-calls: {driving.DrawCalls:F0} per frame";
        yield return $"render-driving-vertices: {driving.Vertices:F0} per frame";
    }

    readonly record struct Drive(double FramesPerSecond, double SlowestSecond, double DrawCalls, double Vertices);

    /// <summary>Level 0 from its station, driven for <paramref name="seconds"/> of wall time once the scene has drawn a while.</summary>
    static Drive Driving(double warmUpSeconds, double seconds)
    {
        var journey = new LevelJourney(0);
        using var window = new WindowHost(journey.World, new WindowOptions(Width, Height, VSync: false));
        journey.World.Scenes.Load(journey.Scene);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < warmUpSeconds) window.Step();

        int frames = 0, framesThisSecond = 0;
        long drawCalls = 0, vertices = 0;
        double slowest = double.PositiveInfinity, secondStart = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !journey.Over)
        {
            window.Step();
            frames++;
            framesThisSecond++;
            drawCalls += window.WorldStats.DrawCalls;
            vertices += window.WorldStats.Vertices;
            double now = clock.Elapsed.TotalSeconds;
            if (now - secondStart >= 1)
            {
                slowest = Math.Min(slowest, framesThisSecond / (now - secondStart));
                secondStart = now;
                framesThisSecond = 0;
            }
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        if (double.IsPositiveInfinity(slowest)) slowest = frames / elapsed;
        return new Drive(frames / elapsed, slowest, drawCalls / (double)Math.Max(1, frames), vertices / (double)Math.Max(1, frames));
    }
}
