using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>
/// The real game in its window, left on the home screen as a player leaves it: the processor time the whole
/// process uses over ten seconds (the renderer's threads included), in cores. Needs a display.
/// </summary>
static class IdleCpuBench
{
    const double SettleSeconds = 4, MeasuredSeconds = 10;

    public static IEnumerable<string> Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            yield return "idle-cpu-cores: skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            yield break;
        }
        bool smoke = args.Contains("--smoke");
        var (cores, problem) = Measure(smoke ? 0.5 : SettleSeconds, smoke ? 0.5 : MeasuredSeconds);
        yield return cores is { } value ? $"idle-cpu-cores: {value:F2} cores" : $"idle-cpu-cores: failed ({problem})";
    }

    static (double? Cores, string Problem) Measure(double settle, double measured)
    {
        using var save = new GameProgram.SaveFolder();
        Directory.CreateDirectory(save.Dir);
        string script = Path.Combine(save.Dir, "idle.script");
        File.WriteAllText(script, $"wait-scene HomeScene 30\nwait {settle + measured + 5}\nquit\n");
        using var game = Process.Start(GameProgram.Start("--save-dir", save.Dir, "--script", script)) ?? throw new InvalidOperationException("the game did not start");
        game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            // The home scene follows the loading screen within a second or two; the wait covers it.
            Thread.Sleep(TimeSpan.FromSeconds(settle + 2));
            if (game.HasExited) return (null, $"the game exited early ({game.ExitCode}): {stderr.Result.Trim()}");
            game.Refresh();
            var before = game.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(measured));
            game.Refresh();
            if (game.HasExited) return (null, $"the game exited early ({game.ExitCode}): {stderr.Result.Trim()}");
            return ((game.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds, "");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
