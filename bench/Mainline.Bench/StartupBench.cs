using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mainline.Bench;

/// <summary>
/// A fresh process of the real game, in its window, from process start to the first frame of the home scene
/// drawn: the time the window host logs for that frame. The median of a few runs, each with a new save folder.
/// </summary>
static partial class StartupBench
{
    const int Runs = 5;

    [GeneratedRegex(@"window: first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    public static IEnumerable<string> Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            yield return "startup-ms: skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            yield break;
        }
        bool smoke = args.Contains("--smoke");
        // One run first, so every measured one finds the program's files in the disk cache as a player's second start does.
        if (!smoke) StartOnce();
        var times = new List<double>();
        for (int i = 0; i < (smoke ? 1 : Runs); i++)
        {
            var (ms, problem) = StartOnce();
            if (ms is not { } measured)
            {
                yield return $"startup-ms: failed ({problem})";
                yield break;
            }
            times.Add(measured);
        }
        times.Sort();
        yield return $"startup-ms: {times[times.Count / 2]:F0} ms";
    }

    static (double? Ms, string Problem) StartOnce()
    {
        using var save = new GameProgram.SaveFolder();
        using var game = Process.Start(GameProgram.Start("--frames", "3", "--save-dir", save.Dir)) ?? throw new InvalidOperationException("the game did not start");
        var stderr = game.StandardError.ReadToEndAsync();
        string stdout = game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(60_000))
        {
            game.Kill(entireProcessTree: true);
            return (null, "the game did not exit within a minute");
        }
        var match = FirstFrameLine().Match(stdout);
        if (match.Success) return (double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), "");
        return (null, $"no first-frame line; exit {game.ExitCode}; {stderr.Result.Trim()}");
    }
}
