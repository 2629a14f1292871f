namespace Mainline.Bench;

/// <summary>
/// Prints one line per figure, "name: value unit". Run with -c Release: <c>all</c>, a benchmark's name or one of
/// its figures' names; <c>--smoke</c> runs each briefly (seconds) to show it still works, its figures meaningless;
/// <c>--release DIR</c> also times the start of the published program in DIR; <c>--render-scale S</c> draws the
/// driving world of the window figures at that share of the resolution.
/// </summary>
static class Program
{
    sealed record Benchmark(string Name, string[] Figures, Func<string[], IEnumerable<string>> Run);

    static readonly Benchmark[] Benchmarks =
    [
        new("engine-world", ["engine-world-fps", "engine-world-frame-us", "engine-world-alloc-bytes-per-frame"], EngineWorldBench.Run),
        new("frame-cost", ["frame-us", "alloc-bytes-per-frame"], FrameCostBench.Run),
        new("scaling", ["scaling-ratio"], ScalingBench.Run),
        new("render", ["render-fps-driving", "render-fps-empty", "render-ratio", "render-1080-fps-driving", "render-1080-fps-empty",
            "render-1080-ratio", "render-1080-slowest-second"], RenderBench.Run),
        new("startup", ["startup-ms", "startup-ms-release"], StartupBench.Run),
        new("idle", ["idle-cpu-cores", "idle-cpu-cores-awake"], IdleCpuBench.Run),
        new("journeys", ["journeys-per-second"], JourneyRateBench.Run),
    ];

    static int Main(string[] args)
    {
        string which = "all";
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--smoke") rest.Add(args[i]);
            else if (args[i] is "--release" or "--render-scale" && i + 1 < args.Length) rest.AddRange([args[i], args[++i]]);
            else if (!args[i].StartsWith("--", StringComparison.Ordinal)) which = args[i];
        }
        if (which == "all")
        {
            foreach (var bench in Benchmarks) Print(bench.Run([.. rest]), _ => true);
            return 0;
        }
        var chosen = Benchmarks.FirstOrDefault(b => b.Name == which || b.Figures.Contains(which));
        if (chosen == null)
        {
            var known = Benchmarks.SelectMany(b => b.Figures.Prepend(b.Name));
            Console.Error.WriteLine($"unknown benchmark '{which}'; known: all, {string.Join(", ", known)}");
            return 2;
        }
        Print(chosen.Run([.. rest]), line => chosen.Name == which || line.StartsWith(which + ":", StringComparison.Ordinal));
        return 0;
    }

    static void Print(IEnumerable<string> lines, Func<string, bool> wanted)
    {
        foreach (var line in lines)
            if (wanted(line)) Console.WriteLine(line);
    }
}
