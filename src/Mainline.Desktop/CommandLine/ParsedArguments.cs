namespace Mainline.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options to launch with, a request for help, or an error.</summary>
public sealed record ParsedArguments(LaunchOptions? Options, bool HelpWanted, string? Error)
{
    public static ParsedArguments Launch(LaunchOptions options) => new(options, false, null);
    public static ParsedArguments Help() => new(null, true, null);
    public static ParsedArguments Bad(string error) => new(null, false, error);
}
