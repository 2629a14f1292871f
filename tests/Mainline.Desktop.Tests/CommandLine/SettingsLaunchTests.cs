/*
 * Runs the real game several times over one save folder, to see which settings survive a restart.
 * Scripts work the settings screen in headless runs, while the window test reads the size of its
 * screenshots. Each launch builds its own game entry, so a later run can learn of earlier choices
 * only from disk. The "Window" collection keeps these tests from running beside others that open a
 * window in this process.
 */
using Mainline.Desktop.App;
using Mainline.Desktop.Tests.Window;
using Mainline.Game;

namespace Mainline.Desktop.Tests.CommandLine;

/// <summary>The real game's settings across runs of the real program: set on the screen, back after a restart, overridden for one run.</summary>
[Collection("Window")]
public sealed class SettingsLaunchTests : IDisposable
{
    /// <summary>
    /// Both runs see the same moment, so the daily gift claimed in the first is not offered again
    /// in the second.
    /// </summary>
    const string Now = "2025-03-03T10:00:00";
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-settings-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter _output = new(), _errors = new();

    public SettingsLaunchTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string SaveDir => Path.Combine(_dir, "save");
    string SettingsFile => Path.Combine(SaveDir, "settings.json");

    int Launch(params string[] args)
    {
        var game = new GameEntry(MainlineGame.Install, () => MainlineGame.FirstScene);
        // These options are added to every launch, so a test must not pass them itself: the parser
        // refuses an option given twice.
        return ProgramEntry.Run([.. args, "--save-dir", SaveDir, "--now", Now, "--seed", "3"], game, _output, _errors);
    }

    string Script(string name, string text)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Settings_slid_pressed_and_rebound_on_the_screen_are_back_after_a_restart_and_print_text_reports_them()
    {
        // The gift of a new save is claimed first, since it comes up over the home screen. The
        // waits give the screens time to settle before the next press.
        string first = Script("first.script", """
            wait 1.5
            press DailyClaimBtn
            wait 3
            press SettingsBtn
            wait 0.5
            slider MusicVolumeSlider 30
            press AdvertsBtn
            press FrameCapNextBtn
            press ControlsBtn
            press BindHornBtn
            key J
            expect-text ControlsMessageLbl Horn: J.
            """);
        Assert.Equal(0, Launch("--headless", "--script", first));
        Assert.Equal("", _errors.ToString());

        // Nothing is set here, only read: 30% for the slider, OFF for the adverts, 120 FPS after
        // one step of the frame cap, and J for the horn.
        string second = Script("second.script", """
            wait 1
            press SettingsBtn
            wait 0.5
            expect-text MusicVolumeSlider_Value 30%
            expect-text AdvertsBtn OFF
            expect-text FrameCapLbl 120 FPS
            print-text MusicVolumeSlider_Value
            press ControlsBtn
            expect-text BindHornLbl J
            """);
        Assert.Equal(0, Launch("--headless", "--script", second));
        Assert.Equal("", _errors.ToString());
        Assert.Contains("MusicVolumeSlider_Value: 30%" + Environment.NewLine, _output.ToString());
    }

    [DisplayFact]
    public void Size_and_fullscreen_on_the_command_line_hold_for_that_run_without_rewriting_the_file()
    {
        Directory.CreateDirectory(SaveDir);
        // Kept as a string so that the file can be compared character by character afterwards;
        // even a rewrite with equal values would show.
        string saved = """{"version": 1, "windowWidth": 1600, "windowHeight": 900, "fullscreen": false}""";
        File.WriteAllText(SettingsFile, saved);
        string shot = Path.Combine(_dir, "shot.png");

        Assert.Equal(0, Launch("--size", "800x600", "--frames", "5", "--screenshot", shot));

        Assert.Equal(saved, File.ReadAllText(SettingsFile));
        // The image is disposed at once, before the next launch writes to the same path.
        using (var image = new Screenshot(shot)) Assert.Equal((800, 600), (image.Width, image.Height));

        // Without --size the saved 1600×900 must come back, which shows that the override was
        // neither stored nor kept.
        Assert.Equal(0, Launch("--frames", "5", "--screenshot", shot));
        using (var image = new Screenshot(shot)) Assert.Equal((1600, 900), (image.Width, image.Height));
    }
}
