/*
 * Points the game's line library at a temporary content folder and checks what a third chart does
 * to the level catalogue. A chart that fits adds its levels, and the autopilot drives the last of
 * them to the end; one that clashes is refused and leaves the catalogue as it was. ShippedLines
 * holds the chosen folder in static state, so disposing the folder after each test has to reset
 * it.
 */
using Mainline.Engine.Services;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.State;
using Mainline.Game.Tests.Autopilot;

namespace Mainline.Game.Tests.Lines;

/// <summary>A content folder with a third chart beside the shipped ones: nothing but the folder changes.</summary>
public sealed class ContentFolderTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_example_line_is_a_good_chart()
    {
        var reading = ChartLoader.ReadFile(ContentFolder.Example);

        Assert.Empty(reading.Faults);
    }

    [Fact]
    public void A_third_chart_in_the_content_folder_adds_its_levels_and_is_driven_to_the_end_by_the_autopilot()
    {
        // The example numbers its levels 0 and 1, so they become 12 and 13, right after the
        // shipped levels 0 to 11.
        _folder.AddExample("level2", firstLevel: 12);
        ShippedLines.Use(_folder.Path);

        Assert.Empty(ShippedLines.Current.Refused);
        Assert.Equal(14, LevelCatalogue.Count);
        Assert.True(LevelCatalogue.TryGet(13, out var last));
        Assert.Equal(("level2", "RIVERSIDE", "HIGH BRIDGE", 0, 1), (last.Scene, last.From, last.To, last.Signals, last.BonusChances));

        var drive = new LevelDrive(13);
        Assert.True(drive.Drive(), "the journey did not end");
        Assert.True(drive.Completed, $"game over: \"{GameManager.failReason}\"");
    }

    /// <summary>
    /// Each case breaks one rule: 12 is the right next number but HomeScene is taken, 11 is already
    /// used by level1.json, and 14 would leave a gap at 12.
    /// </summary>
    [Theory]
    [InlineData("HomeScene", 12, "HomeScene.json", "another scene of the game")]
    [InlineData("level2", 11, "level2.json", "already a journey of level1.json")]
    [InlineData("level2", 14, "level2.json", "there is no level 12")]
    public void A_chart_that_clashes_with_the_others_is_refused_and_the_shipped_lines_stay(string scene, int firstLevel, string file, string reason)
    {
        _folder.AddExample(scene, firstLevel);
        ShippedLines.Use(_folder.Path);

        var fault = Assert.Single(ShippedLines.Current.Refused);
        Assert.Equal(file, fault.File);
        Assert.Contains(reason, fault.Reason);
        var logged = new List<string>();
        using var log = new GameLog(null, null);
        log.LineWritten += logged.Add;
        ShippedLines.ReportRefused(log);
        // The second call must add nothing: a refusal is reported once, so the log below holds a
        // single line.
        ShippedLines.ReportRefused(log);
        Assert.Equal([$"line {file} refused: {fault.Item}: {fault.Reason}"], logged);
        Assert.Equal(["level0", "level1"], ShippedLines.Current.Scenes);
        Assert.Equal(12, LevelCatalogue.Count);
    }
}
