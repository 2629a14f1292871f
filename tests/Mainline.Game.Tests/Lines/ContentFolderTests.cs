using System.Text.Json.Nodes;
using Mainline.Engine.Services;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.State;
using Mainline.Game.Tests.Autopilot;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Lines;

/// <summary>
/// A content folder of its own: the shipped charts and a third, the example line of the documentation with its
/// levels numbered on from the shipped ones. Nothing but the folder changes.
/// </summary>
public sealed class ContentFolderTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "mainline-content-" + Guid.NewGuid().ToString("N"));

    public ContentFolderTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in new[] { "level0.json", "level1.json" }) File.Copy(Path.Combine(ChartLoader.ContentFolder, file), Path.Combine(_folder, file));
    }

    public void Dispose()
    {
        ShippedLines.Reset();
        Pilot.Enabled = false;
        Directory.Delete(_folder, recursive: true);
    }

    static string Example => Path.Combine(AppContext.BaseDirectory, "examples", "riverside.json");

    /// <summary>The example chart as the scene <paramref name="scene"/>, its levels numbered from <paramref name="firstLevel"/>.</summary>
    void AddExample(string scene, int firstLevel)
    {
        var chart = JsonNode.Parse(File.ReadAllText(Example), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        chart["scene"] = scene;
        foreach (var level in chart["levels"]!.AsArray()) level!["level"] = firstLevel + level["level"]!.GetValue<int>();
        File.WriteAllText(Path.Combine(_folder, scene + ".json"), chart.ToJsonString());
    }

    [Fact]
    public void The_example_line_is_a_good_chart()
    {
        var reading = ChartLoader.ReadFile(Example);

        Assert.Empty(reading.Faults);
    }

    [Fact]
    public void A_third_chart_in_the_content_folder_adds_its_levels_and_is_driven_to_the_end_by_the_autopilot()
    {
        AddExample("level2", firstLevel: 12);
        ShippedLines.Use(_folder);

        Assert.Empty(ShippedLines.Current.Refused);
        Assert.Equal(14, LevelCatalogue.Count);
        Assert.True(LevelCatalogue.TryGet(13, out var last));
        Assert.Equal(("level2", "RIVERSIDE", "HIGH BRIDGE", 0, 1), (last.Scene, last.From, last.To, last.Signals, last.BonusChances));

        var drive = new LevelDrive(13);
        Assert.True(drive.Drive(), "the journey did not end");
        Assert.True(drive.Completed, $"game over: \"{GameManager.failReason}\"");
    }

    [Theory]
    [InlineData("HomeScene", 12, "HomeScene.json", "another scene of the game")]
    [InlineData("level2", 11, "level2.json", "already a journey of level1.json")]
    [InlineData("level2", 14, "level2.json", "there is no level 12")]
    public void A_chart_that_clashes_with_the_others_is_refused_and_the_shipped_lines_stay(string scene, int firstLevel, string file, string reason)
    {
        AddExample(scene, firstLevel);
        ShippedLines.Use(_folder);

        var fault = Assert.Single(ShippedLines.Current.Refused);
        Assert.Equal(file, fault.File);
        Assert.Contains(reason, fault.Reason);
        var logged = new List<string>();
        using var log = new GameLog(null, null);
        log.LineWritten += logged.Add;
        ShippedLines.ReportRefused(log);
        ShippedLines.ReportRefused(log);
        Assert.Equal([$"line {file} refused: {fault.Item}: {fault.Reason}"], logged);
        Assert.Equal(["level0", "level1"], ShippedLines.Current.Scenes);
        Assert.Equal(12, LevelCatalogue.Count);
    }
}
