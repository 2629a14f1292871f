namespace Mainline.Desktop.CommandLine;

/// <summary>What the command line asked for. Null means "not given".</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string SaveDir { get; init; } = DefaultSaveDir();
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScriptPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Autopilot { get; init; }
    public int? Seed { get; init; }
    public DateTime? Now { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    /// <summary>A track chart to validate instead of starting the game.</summary>
    public string? CheckLinePath { get; init; }

    /// <summary>The user data folder: ~/.local/share/mainline on Linux.</summary>
    public static string DefaultSaveDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "mainline");
}
