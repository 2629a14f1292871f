/*
 * Checks how a command line becomes LaunchOptions, a request for help or an error text. The lines
 * are written as single strings and cut into arguments by Split, then handed to
 * ArgumentParser.Parse without starting the program. Good lines are compared as whole option
 * values and bad lines by their exact message, so a reworded message must be changed here too.
 */
using Mainline.Desktop.CommandLine;

namespace Mainline.Desktop.Tests.CommandLine;

public class ArgumentParserTests
{
    /// <summary>
    /// The rows below copy this with "with", so each expected value differs from the defaults only
    /// in what its line sets. Comparing the whole value therefore also catches an option that
    /// changes another by accident.
    /// </summary>
    static readonly LaunchOptions Defaults = new();

    public static TheoryData<string, LaunchOptions> GoodLines => new()
    {
        { "", Defaults },
        { "--headless --frames 10 --save-dir /tmp/m", Defaults with { Headless = true, Frames = 10, SaveDir = "/tmp/m" } },
        { "--frames 0", Defaults with { Frames = 0 } },
        { "--script run.txt --autopilot --seed -42", Defaults with { ScriptPath = "run.txt", Autopilot = true, Seed = -42 } },
        { "--now 2024-02-29T23:59:30", Defaults with { Now = new DateTime(2024, 2, 29, 23, 59, 30, DateTimeKind.Local) } },
        { "--size 800x600 --fullscreen --screenshot out.png", Defaults with { Width = 800, Height = 600, Fullscreen = true, ScreenshotPath = "out.png" } },
        { "--export-icon release/mainline.png", Defaults with { IconPath = "release/mainline.png" } },
        { "--export-sounds clips", Defaults with { ExportSoundsDir = "clips" } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_give_their_options(string line, LaunchOptions expected)
    {
        var parsed = ArgumentParser.Parse(Split(line));
        Assert.Null(parsed.Error);
        Assert.Equal(expected, parsed.Options);
    }

    [Fact]
    public void The_default_save_folder_is_the_user_data_folder()
    {
        // DoNotVerify returns the path even when the folder does not exist yet; without it a fresh
        // account would give an empty string.
        string expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "mainline");
        Assert.Equal(expected, Defaults.SaveDir);
        // With XDG_DATA_HOME unset or empty, .NET falls back to .local/share below the home
        // folder, so the path can be spelled out only in that case.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_DATA_HOME") is null or "")
            Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "mainline"), expected);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--headless -h")]
    public void Help_is_asked_for(string line) => Assert.True(ArgumentParser.Parse(Split(line)).HelpWanted);

    /// <summary>
    /// The rows mark the borders of each rule. A following word that starts with two dashes counts
    /// as a missing value, while "-1" is taken as the value and then refused by range. 99999999999
    /// does not fit in an int, and 30 February is refused although 29 February 2024 is accepted
    /// above. Sizes fail on both sides of 1 to 16384.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("--seed=3", "unknown option \"--seed=3\"")]
    [InlineData("level0", "unexpected argument \"level0\"")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--save-dir --headless", "--save-dir needs a value")]
    [InlineData("--export-icon", "--export-icon needs a value")]
    [InlineData("--frames ten", "--frames needs a whole number of frames, 0 or more, not \"ten\"")]
    [InlineData("--frames -1", "--frames needs a whole number of frames, 0 or more, not \"-1\"")]
    [InlineData("--frames 99999999999", "--frames needs a whole number of frames, 0 or more, not \"99999999999\"")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not \"1.5\"")]
    [InlineData("--now 2024-02-30T10:00:00", "--now needs a moment written YYYY-MM-DDTHH:MM:SS, not \"2024-02-30T10:00:00\"")]
    [InlineData("--now 2024-02-01", "--now needs a moment written YYYY-MM-DDTHH:MM:SS, not \"2024-02-01\"")]
    [InlineData("--size 800", "--size needs WIDTHxHEIGHT in pixels (1 to 16384 each), not \"800\"")]
    [InlineData("--size 0x600", "--size needs WIDTHxHEIGHT in pixels (1 to 16384 each), not \"0x600\"")]
    [InlineData("--size 800x-6", "--size needs WIDTHxHEIGHT in pixels (1 to 16384 each), not \"800x-6\"")]
    [InlineData("--size 99999x600", "--size needs WIDTHxHEIGHT in pixels (1 to 16384 each), not \"99999x600\"")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--headless --headless", "--headless is given more than once")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; it cannot be used with --headless")]
    public void Bad_lines_say_what_is_wrong(string line, string error)
    {
        Assert.Equal(error, ArgumentParser.Parse(Split(line)).Error);
    }

    [Fact]
    public void Empty_values_are_refused()
    {
        // These arguments are given as arrays because Split drops empty entries and could not
        // produce a blank value.
        Assert.Equal("--save-dir needs a folder", ArgumentParser.Parse(["--save-dir", " "]).Error);
        Assert.Equal("--script needs a file", ArgumentParser.Parse(["--script", ""]).Error);
    }

    /// <summary>
    /// There is no quoting, so a value in these lines cannot contain a space. An empty line gives
    /// no arguments at all.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
