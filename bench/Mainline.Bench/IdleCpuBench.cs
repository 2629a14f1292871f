using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>
/// The real game in its window at its default frame cap, left on the home screen as a player leaves it: the
/// processor time the whole process uses (the renderer's threads included), in cores. First while the home
/// screen still draws every frame (<c>idle-cpu-cores-awake</c>), then once it rests after its quiet seconds
/// (<c>idle-cpu-cores</c>). Needs a display.
/// </summary>
static class IdleCpuBench
{
    /// <summary>The home screen shows within two seconds of the start; it rests ten seconds later.</summary>
    const double AwakeFrom = 4, AwakeSeconds = 5, RestedFrom = 14, RestedSeconds = 10;

    public static IEnumerable<string> Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            yield return "idle-cpu-cores: skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            yield return "idle-cpu-cores-awake: skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            yield break;
        }
        bool smoke = args.Contains("--smoke");
        (double From, double Seconds)[] windows = smoke ? [(1, 0.5), (1.5, 0.5)] : [(AwakeFrom, AwakeSeconds), (RestedFrom, RestedSeconds)];
        var (cores, problem) = Measure(windows);
        yield return Line("idle-cpu-cores", cores?[1], problem);
        yield return Line("idle-cpu-cores-awake", cores?[0], problem);
    }

    static string Line(string name, double? cores, string problem) =>
        cores is { } value ? $"{name}: {value:F2} cores" : $"{name}: failed ({problem})";

    /// <summary>The cores used in each window, given as seconds after the start and a length.</summary>
    static (double[]? Cores, string Problem) Measure((double From, double Seconds)[] windows)
    {
        using var save = new GameProgram.SaveFolder();
        Directory.CreateDirectory(save.Dir);
        string script = Path.Combine(save.Dir, "idle.script");
        var last = windows[^1];
        File.WriteAllText(script, $"wait-scene HomeScene 30\nwait {last.From + last.Seconds + 5}\nquit\n");
        var started = Stopwatch.StartNew();
        using var game = Process.Start(GameProgram.Start("--save-dir", save.Dir, "--script", script)) ?? throw new InvalidOperationException("the game did not start");
        game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            var cores = new double[windows.Length];
            for (int i = 0; i < windows.Length; i++)
            {
                var wait = TimeSpan.FromSeconds(windows[i].From) - started.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
                if (game.HasExited) return (null, $"the game exited early ({game.ExitCode}): {stderr.Result.Trim()}");
                game.Refresh();
                var before = game.TotalProcessorTime;
                var clock = Stopwatch.StartNew();
                Thread.Sleep(TimeSpan.FromSeconds(windows[i].Seconds));
                game.Refresh();
                if (game.HasExited) return (null, $"the game exited early ({game.ExitCode}): {stderr.Result.Trim()}");
                cores[i] = (game.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
            }
            return (cores, "");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
