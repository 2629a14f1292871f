/*
 * Starts the benchmark program as a child process and checks its exit code and printed lines.
 * RunBench does the starting and collects both output streams, and the tests then look for lines
 * of the form "name: value unit". A figure added to the benchmarks is checked only once its name
 * is in Figures, and in WindowFigures too if it needs a display.
 */
using System.Diagnostics;
using System.Globalization;

namespace Mainline.Desktop.Tests.Bench;

/// <summary>
/// The benchmark program, built beside this assembly, run in its smoke mode: every benchmark runs briefly on
/// its real code paths and prints its figures. Only that they are there and well formed is checked; their
/// values are a benchmark's business. Without a display the window figures say they were skipped.
/// </summary>
public sealed class BenchSmokeTests
{
    static readonly string[] Figures =
    [
        "engine-world-fps", "frame-us", "alloc-bytes-per-frame", "scaling-ratio",
        "render-fps-driving", "render-fps-empty", "render-ratio", "render-1080-fps-driving", "render-1080-fps-empty", "render-1080-ratio",
        "render-1080-slowest-second", "startup-ms", "idle-cpu-cores", "idle-cpu-cores-awake", "journeys-per-second",
    ];

    /// <summary>
    /// These names must also stand in Figures, since the test loops over that list and uses this
    /// one only to decide whether a skipped line is allowed.
    /// </summary>
    static readonly string[] WindowFigures =
    [
        "render-fps-driving", "render-fps-empty", "render-ratio", "render-1080-fps-driving", "render-1080-fps-empty", "render-1080-ratio",
        "render-1080-slowest-second", "startup-ms", "idle-cpu-cores", "idle-cpu-cores-awake",
    ];

    [Fact]
    public void Every_benchmark_runs_briefly_and_prints_each_figure_as_name_value_unit()
    {
        var (code, output, errors) = RunBench("all", "--smoke");

        Assert.True(code == 0, $"exit {code}: {errors}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Only Linux is judged by DISPLAY; other systems are taken to have a display, so a skipped
        // figure fails there.
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux();
        foreach (string figure in Figures)
        {
            // The colon is part of the match because one name can begin another: "idle-cpu-cores"
            // would otherwise also find "idle-cpu-cores-awake".
            string? line = lines.FirstOrDefault(l => l.StartsWith(figure + ": ", StringComparison.Ordinal));
            Assert.True(line != null, $"no '{figure}' line in:\n{output}");
            // The 2 skips the colon and the space, so "frame-us: 12.5 us" leaves "12.5 us", of
            // which the first word is parsed.
            string value = line[(figure.Length + 2)..];
            if (!display && WindowFigures.Contains(figure)) Assert.StartsWith("skipped (needs a display", value);
            else Assert.True(double.TryParse(value.Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out _), $"'{line}' has no number");
        }
    }

    [Fact]
    public void A_figure_asked_for_by_name_is_the_only_line_and_an_unknown_name_is_refused()
    {
        var (code, output, _) = RunBench("frame-us", "--smoke");
        Assert.Equal(0, code);
        // Assert.Single with a condition counts the matching lines only, so the next check is
        // needed to see that another figure is absent.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("frame-us: ", StringComparison.Ordinal));
        Assert.DoesNotContain("alloc-bytes-per-frame", output);

        var (refused, _, errors) = RunBench("no-such-figure");
        Assert.Equal(2, refused);
        Assert.Contains("unknown benchmark 'no-such-figure'", errors);
    }

    static (int Code, string Output, string Errors) RunBench(params string[] args)
    {
        // The dotnet command line sets this variable to the host it runs under, which keeps the
        // child on the same installation; otherwise the one on the path is used.
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Mainline.Bench.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var bench = Process.Start(start)!;
        // Both streams are read while the child runs. If one were left unread, its pipe could
        // fill, the child would block on writing and the wait would run out.
        var errors = bench.StandardError.ReadToEndAsync();
        var output = bench.StandardOutput.ReadToEndAsync();
        if (!bench.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            bench.Kill(entireProcessTree: true);
            Assert.Fail("the benchmark's smoke run took more than three minutes");
        }
        // Result blocks until each stream is closed, so the text is complete here.
        return (bench.ExitCode, output.Result, errors.Result);
    }
}
