/*
 * Calls ProgramEntry.Run in-process and checks the exit code, the captured output and errors, and
 * what is left on disk. The codes checked are 0 for success, 1 for a run or check that failed and
 * 2 for arguments that are refused. Most tests go through Launch with the test game; those that
 * need the real game or the launcher hook call the entry themselves, and the clock test builds a
 * world directly. xUnit makes a new instance for each test, so folder and writers are not shared
 * between tests.
 */
using System.Text.RegularExpressions;
using Mainline.Desktop.App;
using Mainline.Desktop.CommandLine;
using Mainline.Desktop.Sound;
using Mainline.Desktop.Tests.Automation;
using Mainline.Engine.Hosting;
using Mainline.Engine.Storage;
using Mainline.Game;
using Mainline.Game.Lines;

namespace Mainline.Desktop.Tests.CommandLine;

/// <summary>The real program entry, headless and in-process, against the test game.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-launch-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Text piles up over several launches in one test, so a check for empty errors must come
    /// before a launch that is meant to fail.
    /// </summary>
    readonly StringWriter _output = new(), _errors = new();

    public LaunchTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    int Launch(params string[] args) => ProgramEntry.Run(args, TestGame.Entry, _output, _errors);

    /// <summary>
    /// The constructor does not make this folder. That lets a test tell from its absence that a run
    /// stopped before it touched the store.
    /// </summary>
    string SaveDir => Path.Combine(_dir, "save");

    string WriteScript(string text)
    {
        string path = Path.Combine(_dir, "run.script");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Reads the store afresh from disk, so it shows only what the finished run really saved.
    /// </summary>
    ProgressStore Saved() => ProgressStore.Open(SaveDir, _ => { });

    [Fact]
    public void Exporting_the_sounds_writes_every_clip_and_its_table_and_starts_no_game()
    {
        string folder = Path.Combine(_dir, "sounds");
        Assert.Equal(0, Launch("--export-sounds", folder, "--save-dir", SaveDir));
        var table = File.ReadAllLines(Path.Combine(folder, SoundExport.TableName));
        Assert.Equal(SoundExport.Header, table[0]);
        // The first tab-separated column must list the clips in the same order as SoundClips.All,
        // with none missing or added.
        Assert.Equal(SoundClips.All, table.Skip(1).Select(row => row.Split('\t')[0]));
        Assert.All(SoundClips.All, name => Assert.True(File.Exists(Path.Combine(folder, name + ".wav")), name));
        Assert.False(Directory.Exists(SaveDir));

        // A folder that cannot be made is a failed run with the reason, not a crash.
        string blocked = Path.Combine(_dir, "taken");
        // A plain file stands where the parent folder would have to be, so creating a folder below
        // it must fail.
        File.WriteAllText(blocked, "");
        Assert.Equal(1, Launch("--export-sounds", Path.Combine(blocked, "sounds")));
        Assert.Contains("the sounds could not be written", _errors.ToString());
    }

    [Fact]
    public void Headless_frames_run_then_quit_handlers_run_and_the_store_is_saved()
    {
        Assert.Equal(0, Launch("--headless", "--frames", "10", "--save-dir", SaveDir));
        Assert.True(File.Exists(Path.Combine(SaveDir, "progress.json")));
        Assert.Contains("seed", File.ReadAllText(Path.Combine(SaveDir, WorldFactory.LogFileName)));
        var saved = Saved();
        Assert.Equal(10500, saved.GetInt("coins"));
        // This value is set when the game hears the quit, so finding it on disk proves that the
        // store is saved after the quit handlers and not before.
        Assert.Equal(1, saved.GetInt("quitHeard"));
        Assert.Equal("", _errors.ToString());
    }

    [Fact]
    public void The_real_game_runs_headless_for_ten_frames_and_saves()
    {
        var game = new GameEntry(MainlineGame.Install, () => MainlineGame.FirstScene);
        int code = ProgramEntry.Run(["--headless", "--frames", "10", "--save-dir", SaveDir], game, _output, _errors);
        // The errors are compared before the exit code, so that a failure shows the reason and not
        // just a number.
        Assert.Equal("", _errors.ToString());
        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(SaveDir, "progress.json")));
    }

    [Fact]
    public void A_script_that_passes_exits_0_and_its_effects_are_saved()
    {
        string script = WriteScript("press PlayBtn\nwait-text StatusLbl Clicked 1 5\npress PlayBtn\nexpect clicks = 2\n");
        Assert.Equal(0, Launch("--headless", "--script", script, "--save-dir", SaveDir));
        Assert.Equal(2, Saved().GetInt("clicks"));
        Assert.Equal("", _errors.ToString());
    }

    [Fact]
    public void A_failing_step_exits_1_with_file_line_and_reason_on_stderr_and_still_saves()
    {
        string script = WriteScript("press PlayBtn\n# the menu has no such button\npress NoSuchBtn\n");
        Assert.Equal(1, Launch("--headless", "--script", script, "--save-dir", SaveDir));
        Assert.Equal($"script {script}:3: cannot press \"NoSuchBtn\": there is no object named \"NoSuchBtn\"", _errors.ToString().TrimEnd());
        // A failed step still goes through the normal shutdown: the quit handlers ran and the
        // store was written.
        Assert.Equal(1, Saved().GetInt("quitHeard"));
    }

    [Fact]
    public void A_script_that_does_not_parse_exits_1_before_anything_runs()
    {
        string script = WriteScript("wait 1\nfly away\npress\n");
        Assert.Equal(1, Launch("--headless", "--script", script, "--save-dir", SaveDir));
        Assert.Equal([$"script {script}:2: unknown command \"fly\"", $"script {script}:3: press needs a button name"],
            _errors.ToString().TrimEnd().Split(Environment.NewLine));
        Assert.False(Directory.Exists(SaveDir));
    }

    [Fact]
    public void The_frame_limit_cuts_an_unfinished_script_short_with_exit_1()
    {
        // The wait would need 3600 frames, far more than the 5 allowed.
        string script = WriteScript("wait 60\n");
        Assert.Equal(1, Launch("--headless", "--frames", "5", "--script", script, "--save-dir", SaveDir));
        Assert.Equal($"script {script}:1: the frame limit (--frames 5) ended the run before the script ended", _errors.ToString().TrimEnd());
    }

    /// <summary>
    /// One case each for a bad value, two options that exclude each other and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--what")]
    public void Bad_arguments_exit_2_with_the_reason_and_the_usage(params string[] args)
    {
        Assert.Equal(2, Launch(args));
        string errors = _errors.ToString();
        Assert.StartsWith("mainline: ", errors);
        Assert.Contains("usage: mainline [options]", errors);
        Assert.Equal("", _output.ToString());
    }

    [Fact]
    public void A_missing_script_file_is_a_bad_argument()
    {
        Assert.Equal(2, Launch("--headless", "--script", Path.Combine(_dir, "none.script"), "--save-dir", SaveDir));
        // Only the start is compared, because the rest of the message is not fixed by this test.
        Assert.StartsWith($"mainline: cannot read the script {Path.Combine(_dir, "none.script")}", _errors.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        Assert.Equal(0, Launch("--help"));
        Assert.Contains("--script FILE", _output.ToString());
    }

    [Fact]
    public void Autopilot_option_and_commands_use_the_launcher_hook()
    {
        var switched = new List<bool>();
        string script = WriteScript("autopilot off\n");
        // The last argument receives the launcher before the game runs, and here it puts a
        // recorder in place of the autopilot switch.
        int code = ProgramEntry.Run(["--headless", "--autopilot", "--script", script, "--save-dir", SaveDir], TestGame.Entry, _output, _errors,
            launcher => launcher.AutopilotSwitch = switched.Add);
        Assert.Equal(0, code);
        // The option switches it on at the start, and the script line then switches it off.
        Assert.Equal([true, false], switched);
    }

    [Fact]
    public void The_clock_given_by_now_runs_on_with_the_headless_frames()
    {
        var start = new DateTime(2025, 3, 30, 1, 59, 30, DateTimeKind.Local);
        var options = new LaunchOptions { Headless = true, SaveDir = SaveDir, Now = start, Seed = 7 };
        var world = WorldFactory.Create(options, TextWriter.Null, clipboard: null);
        var host = new HeadlessHost(world);
        host.RunFrames(120);
        // 120 frames at 60 to the second make 2.0 s. Both moments are turned into UTC first, so a
        // change of the local offset could not distort the difference.
        Assert.Equal(2.0, (world.Clock.Now.ToUniversalTime() - start.ToUniversalTime()).TotalSeconds, 3);
        // This world was not made by the program entry, so the test must shut it down itself,
        // before Dispose deletes the save folder.
        world.Shutdown();
    }

    [Fact]
    public void Check_line_prints_one_summary_for_a_good_chart_and_every_fault_of_a_bad_one()
    {
        string good = Path.Combine(_dir, "level1.json");
        File.Copy(Path.Combine(ChartLoader.ContentFolder, "level1.json"), good);
        Assert.Equal(0, Launch("--check-line", good));
        // The length is matched as a pattern with one decimal, so the chart's distances may
        // change, but its counts of levels and stations may not.
        Assert.Matches($"^{Regex.Escape(good)}: good: 2 levels, 5 stations, [0-9]+\\.[0-9] km$", _output.ToString().Trim());
        Assert.Equal("", _errors.ToString());

        string bad = Path.Combine(_dir, "bad.json");
        // Two edits break the copy: a limit of 90, for which there is no sign, and a name in small
        // letters, which the board cannot show. Both depend on the exact text and spacing in
        // level1.json. If that changes, Replace does nothing and the checks below fail.
        File.WriteAllText(bad, File.ReadAllText(good).Replace("\"limit\": 80}", "\"limit\": 90}").Replace("\"name\": \"QUHA\"", "\"name\": \"Quha\""));
        Assert.Equal(1, Launch("--check-line", bad));
        var faults = _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(faults, f => f.StartsWith(bad + ": stations[0] 'Quha': ", StringComparison.Ordinal) && f.Contains("name board cannot show"));
        Assert.Contains(faults, f => f.StartsWith(bad + ": speedSigns[", StringComparison.Ordinal) && f.Contains("no sign for 90"));
        // Each line must start with the path, so that faults can be told apart by file.
        Assert.All(faults, f => Assert.StartsWith(bad + ": ", f));
    }
}
