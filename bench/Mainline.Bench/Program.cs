namespace Mainline.Bench;

/// <summary>Prints one line per figure, "name: value unit". Run with -c Release.</summary>
static class Program
{
    static readonly Dictionary<string, Func<string[], IEnumerable<string>>> Benchmarks = new(StringComparer.Ordinal)
    {
        ["engine-world"] = EngineWorldBench.Run,
    };

    static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        bool smoke = args.Contains("--smoke");
        var rest = smoke ? new[] { "--smoke" } : Array.Empty<string>();
        if (which == "all")
        {
            foreach (var bench in Benchmarks.Values) Print(bench(rest));
            return 0;
        }
        if (!Benchmarks.TryGetValue(which, out var run))
        {
            Console.Error.WriteLine($"unknown benchmark '{which}'; known: all, {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }
        Print(run(rest));
        return 0;
    }

    static void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines) Console.WriteLine(line);
    }
}
