/*
 * Checks that settings and control bindings survive in settings.json, and how the loader copes
 * with a bad file. Each test works in its own temporary SaveFolder, whose Log collects the
 * messages from every GameSettings opened there. Opening a second GameSettings on the same folder
 * stands for a restart. A file that cannot be parsed as a settings object is set aside whole,
 * while a readable one with bad values is mended value by value.
 */
using Mainline.Engine.Settings;
using Mainline.Engine.Tests.Storage;

namespace Mainline.Engine.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    readonly SaveFolder _folder = new();

    /// <summary>
    /// xUnit disposes the instance after each test, which is when the folder is released.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Not the same as _folder.Main, which is the progress file kept beside it.
    /// </summary>
    string Main => _folder.File("settings.json");

    GameSettings Open() => GameSettings.Open(_folder.Path, _folder.Log.Add);

    [Fact]
    public void ChangedSettingsAndControlsComeBackAfterARestartWithoutTouchingProgress()
    {
        var settings = Open();
        settings.MusicVolume.Value = 35;
        settings.FrameCap.Value = 120;
        settings.Fullscreen.Value = true;
        settings.Adverts.Value = false;
        settings.Controls.Listen("Horn");
        settings.Controls.KeyPressed("J");
        settings.Controls.Listen("Look");
        settings.Controls.AxisMoved("LeftStick");
        // Writes are delayed, so without Flush the second Open could find no file.
        settings.Flush();

        var reopened = Open();

        Assert.Null(reopened.LoadProblem);
        Assert.Empty(_folder.Log);
        Assert.Equal(35, reopened.MusicVolume.Value);
        Assert.Equal(120, reopened.FrameCap.Value);
        Assert.True(reopened.Fullscreen.Value);
        Assert.False(reopened.Adverts.Value);
        Assert.Equal(["J"], reopened.Controls.KeysOf("Horn"));
        Assert.Equal("LeftStick", reopened.Controls.AxisOf("Look"));
        Assert.Equal("RightStick", reopened.Controls.AxisOf("Steer"));
        // Saving settings must not create the progress file, and the pattern below also shows that
        // no temporary or backup file stays behind.
        Assert.False(File.Exists(_folder.Main));
        Assert.Equal(["settings.json"], _folder.FilesNamed("settings*"));
    }

    [Fact]
    public void ChangesReachTheFileWithinASecondNotAtEveryStep()
    {
        var settings = Open();
        // At 0.5 the change has waited less than a second and nothing is on disk. By 1.2 the write
        // is due, and it carries the latest value, 20, not the 10 set first.
        settings.Tick(0.0);
        settings.MasterVolume.Value = 10;
        settings.Tick(0.5);
        Assert.False(File.Exists(Main));
        settings.MasterVolume.Value = 20;
        settings.Tick(1.2);
        Assert.Contains("\"masterVolume\": 20", File.ReadAllText(Main));
        Assert.False(settings.IsDirty);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"masterVolume\": ")]
    public void ADamagedFileIsKeptAsideTheDefaultsUsedAndSaidOnce(string content)
    {
        // The three cases are text that is not JSON, valid JSON that is not an object, and an
        // object cut off halfway.
        File.WriteAllText(Main, content);

        var settings = Open();

        Assert.NotNull(settings.LoadProblem);
        Assert.Single(_folder.Log);
        Assert.Contains("using the default settings", _folder.Log[0]);
        Assert.True(settings.All.All(s => s.IsDefault) && settings.Controls.IsDefault);
        var aside = Assert.Single(_folder.FilesNamed("settings.json.corrupt-*"));
        // The damaged content must survive byte for byte under the new name, so nothing the player
        // had is lost.
        Assert.Equal(content, File.ReadAllText(_folder.File(aside)));
        settings.Flush();
        // The bad file is out of the way, so the next start reports no problem.
        Assert.Null(Open().LoadProblem);
    }

    [Fact]
    public void OutOfRangeAndWrongKindValuesAreMendedOneByOne()
    {
        // Each member breaks a different rule: too high, too low, not an offered choice, far
        // beyond an int, or the wrong type. musicVolume is valid and shows that its neighbours do
        // not drag it down. ThrottleDown leaves out its axis, which is allowed.
        File.WriteAllText(Main, """
            {"version": 1, "masterVolume": 250, "effectsVolume": -4, "renderScale": 10, "interfaceScale": 400, "frameCap": 75,
             "windowWidth": 1e12, "vsync": "yes", "musicVolume": 42,
             "controls": {"Horn": {"keys": ["J"], "pad": [7]}, "Wipers": {"keys": ["V", "V", "X"], "pad": []},
                          "ThrottleUp": {"keys": ["W"], "pad": [], "axis": "Dial"}, "Look": {"keys": [], "pad": [], "axis": "LeftTrigger"},
                          "ThrottleDown": {"keys": ["S"], "pad": []}}}
            """);

        var settings = Open();

        Assert.Null(settings.LoadProblem);
        Assert.Equal(100, settings.MasterVolume.Value);
        Assert.Equal(0, settings.EffectsVolume.Value);
        Assert.Equal(50, settings.RenderScale.Value);
        Assert.Equal(150, settings.InterfaceScale.Value);
        Assert.Equal(60, settings.FrameCap.Value);
        // 1e12 does not fit in an int, so it has to be limited before conversion to end at the
        // maximum.
        Assert.Equal(7680, settings.WindowWidth.Value);
        Assert.True(settings.VSync.Value);
        Assert.Equal(42, settings.MusicVolume.Value);
        // Horn's parts are judged separately: the key J is kept, while the pad list holding a
        // number falls back to the default button.
        Assert.Equal(["J"], settings.Controls.KeysOf("Horn"));
        Assert.Equal(["RightFaceDown"], settings.Controls.PadButtonsOf("Horn"));
        // The repeated V is dropped and the order kept.
        Assert.Equal(["V", "X"], settings.Controls.KeysOf("Wipers"));
        // A file from before analogue bindings has no axis: the default, without a word.
        Assert.Equal("RightTrigger", settings.Controls.AxisOf("ThrottleUp"));
        // LeftTrigger is a real axis, but Look takes only a stick, so it is as unusable here as
        // the unknown name Dial.
        Assert.Equal("RightStick", settings.Controls.AxisOf("Look"));
        Assert.Equal("LeftTrigger", settings.Controls.AxisOf("ThrottleDown"));
        // All the mends share one log line, so a file with many bad values does not flood the log.
        var line = Assert.Single(_folder.Log);
        Assert.Contains("controls.ThrottleUp.axis is unusable", line);
        Assert.Contains("controls.Look.axis is unusable", line);
        Assert.DoesNotContain("ThrottleDown", line);
        Assert.Contains("masterVolume 250 is out of range; using 100", line);
        Assert.Contains("vsync is not true or false", line);
        Assert.Empty(_folder.FilesNamed("settings.json.corrupt-*"));
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeGivesTheDefaultsAndIsLeftAlone()
    {
        // A directory at the file's path can be neither read nor replaced by a save. The first log
        // line is for loading and the second for the failed save.
        Directory.CreateDirectory(Main);

        var settings = Open();
        settings.MusicVolume.Value = 5;
        settings.Flush();

        Assert.NotNull(settings.LoadProblem);
        Assert.True(Directory.Exists(Main));
        Assert.Equal(2, _folder.Log.Count);
        Assert.Contains("Could not save the settings", _folder.Log[1]);
    }
}
