using System.Text.Json;
using System.Text.Json.Nodes;
using Mainline.Engine.Hosting;
using Mainline.Game.Lines;
using Xunit.Abstractions;

namespace Mainline.Game.Tests.Reliability;

/// <summary>
/// Thousands of randomly damaged copies of the shipped charts: reading one never throws or hangs, every rejection
/// names the file, the item and the reason, and a chart that is accepted can be planned and built into a line.
/// </summary>
public class ChartFuzzTests(ITestOutputHelper output)
{
    static readonly TimeSpan TrialLimit = TimeSpan.FromSeconds(20);

    [Fact]
    public void Damaged_charts_are_rejected_with_file_item_and_reason_or_built_without_a_fault()
    {
        int trials = RunLength.Pick(1000, 25000);
        // Building a line is a hundred times dearer than reading its chart, so the short run builds only a few.
        int builds = RunLength.Pick(8, int.MaxValue);
        var problems = new List<string>();
        // The shipped charts as their scenes read them, and the example line as a player's line is read: under whatever scene it names.
        var charts = ShippedLines.Current.Scenes.Select(s => (File: s + ".json", Path: Path.Combine(ChartLoader.ContentFolder, s + ".json"), Scene: (string?)s))
            .Append(("riverside.json", Path.Combine(AppContext.BaseDirectory, "examples", "riverside.json"), null));
        foreach (var (file, path, scene) in charts)
        {
            // The mutator reads plain JSON: the example's notes go.
            string shipped = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!.ToJsonString();
            int rejected = 0, accepted = 0, built = 0;
            for (int seed = 0; seed < trials && problems.Count < 10; seed++)
            {
                string damaged = new ChartMutator(seed).Mutate(shipped);
                bool build = built < builds;
                var (isAccepted, problem) = Watched(() => Try(damaged, file, scene, build));
                if (problem != null) problems.Add($"{file} seed {seed}: {problem}");
                else if (!isAccepted) rejected++;
                else
                {
                    accepted++;
                    if (build) built++;
                }
            }
            output.WriteLine($"{file}: {trials} damaged copies, {rejected} rejected, {accepted} accepted, {built} of them built");
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <returns>Whether the chart was accepted, and what went wrong when reading, planning or building it.</returns>
    static (bool Accepted, string? Problem) Try(string json, string file, string? scene, bool build)
    {
        ChartReading reading;
        try
        {
            reading = ChartLoader.Read(json, file, scene);
        }
        catch (Exception e)
        {
            return (false, "the loader threw " + e);
        }
        if (!reading.IsValid)
        {
            if (reading.Faults.Count == 0) return (false, "rejected with no fault named");
            var vague = reading.Faults.FirstOrDefault(f => f.File != file || string.IsNullOrWhiteSpace(f.Item) || string.IsNullOrWhiteSpace(f.Reason));
            return (false, vague == null ? null : $"a fault without file, item or reason: '{vague}'");
        }
        try
        {
            var plan = LinePlan.Of(reading.Chart!, scene ?? reading.Chart!.Scene!);
            if (build) LineGeometry.Build(new HeadlessHost().World, plan);
            return (true, null);
        }
        catch (Exception e)
        {
            return (true, "an accepted chart could not be planned or built: " + e);
        }
    }

    /// <summary>Runs a trial on its own thread, so one that never ends is reported instead of hanging the run.</summary>
    static (bool, string?) Watched(Func<(bool, string?)> trial)
    {
        (bool, string?) result = (false, "the trial did not finish");
        var thread = new Thread(() => result = trial()) { IsBackground = true };
        thread.Start();
        return thread.Join(TrialLimit) ? result : (false, $"reading, planning or building took longer than {TrialLimit.TotalSeconds} s");
    }
}
