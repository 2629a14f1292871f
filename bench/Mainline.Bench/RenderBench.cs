using System.Diagnostics;
using Mainline.Desktop.Window;

namespace Mainline.Bench;

/// <summary>
/// The window at 1280×720 without vsync: level 0 driven by the autopilot in the real window host, against
/// empty Raylib frames in the same window. The two take turns a second at a time, so a machine whose load
/// changes during the run weighs on both alike. Needs a display (Xvfb here).
/// </summary>
static class RenderBench
{
    const int Width = 1280, Height = 720;
    const double Turn = 1.0;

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
        var run = Measure(smoke ? 0.5 : 3, smoke ? 1 : 25);
        yield return $"render-fps-driving: {run.Driving:F0} fps";
        yield return $"render-fps-empty: {run.Empty:F0} fps";
        yield return $"render-ratio: {run.Driving / run.Empty:F3}";
        yield return $"render-fps-driving-slowest-second: {run.SlowestTurn:F0} fps";
        yield return $"render-driving-draw-calls: {run.DrawCalls:F0} per frame";
        yield return $"render-driving-vertices: {run.Vertices:F0} per frame";
    }

    readonly record struct Result(double Driving, double Empty, double SlowestTurn, double DrawCalls, double Vertices);

    /// <summary>Level 0 from its station: a warm-up, then <paramref name="turns"/> seconds of driving, each followed by a second of empty frames.</summary>
    static Result Measure(double warmUpSeconds, int turns)
    {
        var journey = new LevelJourney(0);
        journey.Ready();
        using var window = new WindowHost(journey.World, new WindowOptions(Width, Height, VSync: false, FrameCap: 0));
        journey.World.Scenes.Load(journey.Scene);
        Drive(window, journey, warmUpSeconds);
        EmptyWindow.Frames(warmUpSeconds);

        double drivingSeconds = 0, emptySeconds = 0, slowest = double.PositiveInfinity;
        long drivingFrames = 0, emptyFrames = 0, drawCalls = 0, vertices = 0;
        for (int i = 0; i < turns && !journey.Over; i++)
        {
            var clock = Stopwatch.StartNew();
            var (frames, calls, sent) = Drive(window, journey, Turn);
            double seconds = clock.Elapsed.TotalSeconds;
            drivingSeconds += seconds;
            drivingFrames += frames;
            drawCalls += calls;
            vertices += sent;
            slowest = Math.Min(slowest, frames / seconds);

            clock.Restart();
            emptyFrames += EmptyWindow.Frames(Turn);
            emptySeconds += clock.Elapsed.TotalSeconds;
        }
        long shown = Math.Max(1, drivingFrames);
        return new Result(drivingFrames / drivingSeconds, emptyFrames / emptySeconds, slowest, drawCalls / (double)shown, vertices / (double)shown);
    }

    static (int Frames, long DrawCalls, long Vertices) Drive(WindowHost window, LevelJourney journey, double seconds)
    {
        int frames = 0;
        long drawCalls = 0, vertices = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !journey.Over)
        {
            window.Step();
            frames++;
            drawCalls += window.WorldStats.DrawCalls;
            vertices += window.WorldStats.Vertices;
        }
        return (frames, drawCalls, vertices);
    }
}
