using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mainline.Bench;

/// <summary>
/// A fresh process of the real game, in its window, from process start to the first frame of the home scene
/// drawn: the time the window host logs for that frame. The median of a few runs, each with a new save folder.
/// <c>startup-ms</c> starts the build beside the bench; with <c>--release DIR</c>, <c>startup-ms-release</c> starts
/// the program in that folder, as <c>dotnet publish</c> made it.
/// </summary>
static partial class StartupBench
{
    const int Runs = 5;

    [GeneratedRegex(@"window: first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    public static IEnumerable<string> Run(string[] args)
    {
        int release = Array.IndexOf(args, "--release");
        string? releaseFolder = release >= 0 && release + 1 < args.Length ? args[release + 1] : null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            yield return "startup-ms: skipped (needs a display; DISPLAY is not set — run under Xvfb)";
            if (releaseFolder != null) yield return "startup-ms-release: skipped (needs a display)";
            yield break;
        }
        bool smoke = args.Contains("--smoke");
        yield return $"startup-ms: {Median(AppContext.BaseDirectory, smoke)}";
        if (releaseFolder != null) yield return $"startup-ms-release: {Median(Path.GetFullPath(releaseFolder), smoke)}";
    }

    /// <summary>The median start of the program in <paramref name="folder"/>, or why it could not be measured.</summary>
    static string Median(string folder, bool smoke)
    {
        // One run first, so every measured one finds the program's files in the disk cache as a player's second start does.
        if (!smoke) StartOnce(folder);
        var times = new List<double>();
        for (int i = 0; i < (smoke ? 1 : Runs); i++)
        {
            var (ms, problem) = StartOnce(folder);
            if (ms is not { } measured) return $"failed ({problem})";
            times.Add(measured);
        }
        times.Sort();
        return $"{times[times.Count / 2]:F0} ms";
    }

    static (double? Ms, string Problem) StartOnce(string folder)
    {
        using var save = new GameProgram.SaveFolder();
        using var game = Process.Start(GameProgram.StartIn(folder, "--frames", "3", "--save-dir", save.Dir)) ?? throw new InvalidOperationException("the game did not start");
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
