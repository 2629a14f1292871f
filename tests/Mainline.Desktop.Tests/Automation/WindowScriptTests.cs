/*
 * Runs the program entry with the test game in a real window, driven by a script file, and then
 * judges the run by its exit code, its error text, two PNG files and the saved progress.
 * Everything is written below a temporary folder that belongs to the test and is deleted after it.
 * The pictures are read back only once the run has ended.
 */
using Mainline.Desktop.App;
using Mainline.Engine.Storage;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Automation;

/// <summary>Scripts in the real window: the same commands, plus screenshots. One window per process, hence the collection.</summary>
[Collection("Window")]
public sealed class WindowScriptTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-window-" + Guid.NewGuid().ToString("N"));

    public WindowScriptTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_script_clicks_and_takes_screenshots_in_the_window()
    {
        string during = Path.Combine(_dir, "shots", "during.png");
        string atExit = Path.Combine(_dir, "exit.png");
        string script = Path.Combine(_dir, "run.script");
        // One screenshot is taken by the script in mid-run, the other by the command-line option
        // at exit, so both ways are covered.
        File.WriteAllText(script, $"wait 0.2\npress PlayBtn\nwait-text StatusLbl Clicked 1 5\nscreenshot {during}\nslider Throttle 0.5\nexpect throttle = 0.5\n");
        var errors = new StringWriter();
        string save = Path.Combine(_dir, "save");

        int code = ProgramEntry.Run(["--script", script, "--screenshot", atExit, "--size", "640x360", "--save-dir", save],
            TestGame.Entry, TextWriter.Null, errors);

        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
        Assert.True(new FileInfo(during).Length > 0);
        // At 640×360 the canvas is a third of its reference size: the white play button's centre is at (100, 100).
        Assert.Equal((255, 255, 255), Pixel(atExit, 100, 100));
        // A second point near the bottom right corner must differ, or an all-white picture would
        // pass.
        Assert.NotEqual((255, 255, 255), Pixel(atExit, 600, 340));
        // The store is opened again from disk, so these values prove that the window run saved on
        // its way out.
        var saved = ProgressStore.Open(save, _ => { });
        Assert.Equal(1, saved.GetInt("clicks"));
        Assert.Equal(1, saved.GetInt("quitHeard"));
    }

    static (int R, int G, int B) Pixel(string png, int x, int y)
    {
        // The image is held in native memory that the garbage collector does not free, hence the
        // unload in the finally block.
        var image = Raylib.LoadImage(png);
        try
        {
            var colour = Raylib.GetImageColor(image, x, y);
            return (colour.R, colour.G, colour.B);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
