namespace Mainline.Desktop.CommandLine;

/// <summary>What the command line asked for. Null means "not given".</summary>
public sealed record LaunchOptions
{
    public string SaveDir { get; init; } = DefaultSaveDir();
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScriptPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Autopilot { get; init; }
    public int? Seed { get; init; }
    public DateTime? Now { get; init; }
    /// <summary>The window size for this run; when not given, the settings' size is used.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>Fullscreen for this run whatever the settings say; the settings file is not rewritten.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>A folder of the player's own track charts, besides lines/ in the save folder.</summary>
    public string? LinesDir { get; init; }
    /// <summary>A track chart to validate instead of starting the game.</summary>
    public string? CheckLinePath { get; init; }
    /// <summary>Write every clip the game makes into this folder and exit, instead of playing.</summary>
    public string? ExportSoundsDir { get; init; }
    /// <summary>Write the game's icon as a PNG to this file and exit, instead of playing.</summary>
    public string? IconPath { get; init; }

    /// <summary>The user data folder: ~/.local/share/mainline on Linux.</summary>
    public static string DefaultSaveDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "mainline");
}
