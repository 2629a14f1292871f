using System.Diagnostics;
using System.Globalization;
using Mainline.Desktop.Window;

namespace Mainline.Bench;

/// <summary>
/// The window at 1280×720 and at 1920×1080, unlimited: level 0 driven by the autopilot in the real window host,
/// against empty Raylib frames in the same window. The two take turns a second at a time, so a machine whose
/// load changes during the run weighs on both alike. <c>--render-scale S</c> draws the world at that share of
/// the resolution (default 1, the player's default). Needs a display (Xvfb here).
/// </summary>
static class RenderBench
{
    const double Turn = 1.0;

    /// <summary>A window size and the prefix of its figures.</summary>
    readonly record struct Size(int Width, int Height, string Prefix)
    {
        // The 720p figure kept its first name.
        public string Slowest => Prefix == "render" ? "render-fps-driving-slowest-second" : $"{Prefix}-slowest-second";
    }

    static readonly Size[] Sizes = [new(1280, 720, "render"), new(1920, 1080, "render-1080")];

    public static IEnumerable<string> Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            const string why = "skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            foreach (var size in Sizes)
            {
                yield return $"{size.Prefix}-fps-driving: {why}";
                yield return $"{size.Prefix}-fps-empty: {why}";
                yield return $"{size.Prefix}-ratio: {why}";
                yield return $"{size.Slowest}: {why}";
            }
            yield break;
        }
        bool smoke = args.Contains("--smoke");
        int at = Array.IndexOf(args, "--render-scale");
        float scale = at >= 0 && at + 1 < args.Length && float.TryParse(args[at + 1], CultureInfo.InvariantCulture, out float s) ? s : 1f;
        foreach (var size in Sizes)
        {
            var run = Measure(size, scale, smoke ? 0.5 : 3, smoke ? 1 : 25);
            string p = size.Prefix;
            yield return $"{p}-fps-driving: {run.Driving:F0} fps";
            yield return $"{p}-fps-empty: {run.Empty:F0} fps";
            yield return $"{p}-ratio: {run.Driving / run.Empty:F3}";
            yield return $"{size.Slowest}: {run.SlowestTurn:F0} fps";
            yield return $"{p}-driving-draw-calls: {run.DrawCalls:F0} per frame";
            yield return $"{p}-driving-vertices: {run.Vertices:F0} per frame";
            yield return $"{p}-driving-cpu-ms: {run.DrivingCpuMs:F2} ms per frame";
            yield return $"{p}-driving-interface-redrawn: {run.Redrawn * 100:F1} % of the screen per frame";
            yield return $"{p}-empty-cpu-ms: {run.EmptyCpuMs:F2} ms per frame";
        }
    }

    /// <remarks>
    /// The processor time a frame costs, all threads of the process together (the software rasteriser's
    /// included), moves less with the machine's load than the frame rate does: it shows the work, not the wait.
    /// </remarks>
    readonly record struct Result(double Driving, double Empty, double SlowestTurn, double DrawCalls, double Vertices, double DrivingCpuMs, double EmptyCpuMs, double Redrawn);

    /// <summary>Level 0 from its station: a warm-up, then <paramref name="turns"/> seconds of driving, each followed by a second of empty frames.</summary>
    static Result Measure(Size size, float renderScale, double warmUpSeconds, int turns)
    {
        var journey = new LevelJourney(0);
        journey.Ready();
        using var window = new WindowHost(journey.World, new WindowOptions(size.Width, size.Height, VSync: false, FrameCap: 0)) { RenderScale = renderScale };
        journey.World.Scenes.Load(journey.Scene);
        Drive(window, journey, warmUpSeconds);
        EmptyWindow.Frames(warmUpSeconds);

        double drivingSeconds = 0, emptySeconds = 0, slowest = double.PositiveInfinity, drivingCpu = 0, emptyCpu = 0;
        var process = Process.GetCurrentProcess();
        long drivingFrames = 0, emptyFrames = 0, drawCalls = 0, vertices = 0, redrawn = 0;
        for (int i = 0; i < turns && !journey.Over; i++)
        {
            var clock = Stopwatch.StartNew();
            var cpu = CpuSeconds(process);
            var (frames, calls, sent, pixels) = Drive(window, journey, Turn);
            double seconds = clock.Elapsed.TotalSeconds;
            drivingCpu += CpuSeconds(process) - cpu;
            drivingSeconds += seconds;
            drivingFrames += frames;
            drawCalls += calls;
            vertices += sent;
            redrawn += pixels;
            slowest = Math.Min(slowest, frames / seconds);

            clock.Restart();
            cpu = CpuSeconds(process);
            emptyFrames += EmptyWindow.Frames(Turn);
            emptySeconds += clock.Elapsed.TotalSeconds;
            emptyCpu += CpuSeconds(process) - cpu;
        }
        long shown = Math.Max(1, drivingFrames);
        return new Result(drivingFrames / drivingSeconds, emptyFrames / emptySeconds, slowest, drawCalls / (double)shown, vertices / (double)shown,
            drivingCpu * 1000 / shown, emptyCpu * 1000 / Math.Max(1, emptyFrames), redrawn / (double)shown / (size.Width * size.Height));
    }

    static double CpuSeconds(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    static (int Frames, long DrawCalls, long Vertices, long Redrawn) Drive(WindowHost window, LevelJourney journey, double seconds)
    {
        int frames = 0;
        long drawCalls = 0, vertices = 0, redrawn = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !journey.Over)
        {
            window.Step();
            frames++;
            drawCalls += window.WorldStats.DrawCalls;
            vertices += window.WorldStats.Vertices;
            redrawn += window.InterfacePixelsRedrawn;
        }
        return (frames, drawCalls, vertices, redrawn);
    }
}
