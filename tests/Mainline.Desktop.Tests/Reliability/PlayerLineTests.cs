/*
 * Runs the whole program inside the test process and judges it by its exit code, its log, the save
 * and the static state left behind. The constructor lays out the line files before the run, the
 * test method plays one script against them and then checks what remains, and Dispose resets the
 * statics and removes the folder.
 */
using Mainline.Desktop.App;
using Mainline.Engine.Storage;
using Mainline.Game;
using Mainline.Game.Home;
using Mainline.Game.Lines;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// The real program, headless, with lines of the player's own in the save folder's lines/ and in a --lines
/// folder: a good one, one named like a shipped scene, and a broken one. A script drives one of them through
/// the MY LINES screen with the autopilot.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class PlayerLineTests : IDisposable
{
    /// <summary>
    /// Save and Extra both lie under this folder, so one recursive delete clears everything.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-mylines-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter _output = new(), _errors = new();

    public PlayerLineTests()
    {
        string example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "examples", "riverside.json"));
        Directory.CreateDirectory(Path.Combine(Save, "lines"));
        Directory.CreateDirectory(Extra);
        File.WriteAllText(Path.Combine(Save, "lines", "riverside.json"), example);
        // The accepted countdown is 20-600 seconds, so 5 is refused. Replace changes nothing if
        // the example no longer holds this exact text, and the copy would then be a good line.
        File.WriteAllText(Path.Combine(Save, "lines", "a-broken.json"), example.Replace("\"countdown\": 80", "\"countdown\": 5"));
        File.WriteAllText(Path.Combine(Extra, "level0.json"), example.Replace("\"scene\": \"riverside\"", "\"scene\": \"level0\""));
    }

    public void Dispose()
    {
        // The game ran in this process, so a drive or autopilot left on in these statics would
        // carry over into later tests.
        PlayerDrive.End();
        Game.Autopilot.Autopilot.Enabled = false;
        Directory.Delete(_dir, recursive: true);
    }

    string Save => Path.Combine(_dir, "save");
    string Extra => Path.Combine(_dir, "extra");

    [Fact]
    public void A_good_line_is_driven_free_a_broken_one_is_listed_with_its_reason_and_logged_once()
    {
        string script = Path.Combine(_dir, "run.script");
        // The list is closed and opened again before the drive, so that the single-entry check on
        // the log also covers a second showing of the refused line.
        File.WriteAllText(script, """
            wait 1.5
            press DailyClaimBtn
            wait 3
            press HomePlayBtn
            press MyLinesBtn
            wait-active MyLineBtn3 5
            expect-text MyLineRefusedLbl a-broken.json cannot be driven: level 1: the level needs a countdown of 20-600 seconds
            expect-text MyLineStations MILL LANE  >  RIVERSIDE
            press MyLinesCloseBtn
            press MyLinesBtn
            press MyLineBtn3
            wait-scene MyLine 30
            autopilot on
            wait-active LevelCompleteDialog 200
            expect TOTAL_XP = 10500
            expect UnlockedLevel = 0
            expect MYLINE_riverside.json_1_BEST_ACC >= 80
            expect MYLINE_riverside.json_1_BEST_TIME > 20
            press homeBtn
            wait-scene HomeScene 30
            quit
            """);

        // Returns once the script quits; a failed expectation shows up in the exit code, with its
        // reason in _errors.
        int code = ProgramEntry.Run(["--headless", "--save-dir", Save, "--lines", Extra, "--now", "2026-03-02T10:00:00", "--script", script],
            new GameEntry(MainlineGame.Install, () => MainlineGame.FirstScene), _output, _errors, GameHooks.Configure);

        Assert.True(code == 0, _errors.ToString());
        string log = File.ReadAllText(Path.Combine(Save, WorldFactory.LogFileName));
        Assert.Single(log.Split('\n'), l => l.Contains("my line a-broken.json refused: level 1: the level needs a countdown of 20-600 seconds"));
        Assert.Contains("free drive on my line riverside.json, level 1", log);
        // Checked before Dispose ends the drive itself, so this shows that going home ended it.
        Assert.False(PlayerDrive.Active);
        Assert.Equal(["level0", "level1"], ShippedLines.Current.Scenes);
        Assert.Equal(0, ProgressStore.Open(Save, _ => { }).GetInt("MYLINE_level0.json_0_BEST_TIME"));
    }
}
