/*
 * Turns the argument list into launch options, a help request or an error text. Parse goes through
 * it once from left to right, replacing an immutable LaunchOptions with a changed copy for each
 * option, and returns at the first mistake, so later ones go unreported. A name meets the switch
 * of plain flags first, then the switch of options that take the next argument as their value. An
 * option with a value therefore has to be listed both in that second switch and in
 * IsKnownWithValue.
 */
using System.Globalization;
using Mainline.Engine.Services;

namespace Mainline.Desktop.CommandLine;

/// <summary>Reads <c>mainline [options]</c>. Every option may be given once; anything unknown is an error.</summary>
public static class ArgumentParser
{
    /// <summary>
    /// Inclusive limit for each side, enforced by TrySize and quoted in the --size error.
    /// </summary>
    public const int MaxWindowSide = 16384;

    public static ParsedArguments Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Ordinal comparison keeps names case-sensitive, as the switches below do.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Help wins over anything to its right, but a mistake further left has already
            // returned its error.
            if (name is "--help" or "-h") return ParsedArguments.Help();
            if (!name.StartsWith("--", StringComparison.Ordinal))
                return ParsedArguments.Bad($"unexpected argument \"{name}\"");
            if (!seen.Add(name)) return ParsedArguments.Bad($"{name} is given more than once");

            string? error = null;
            switch (name)
            {
                // These continue statements move the for loop on, so a flag never takes a value:
                // in "--headless 5" the 5 is read as the next argument and refused as unexpected.
                case "--headless": options = options with { Headless = true }; continue;
                case "--autopilot": options = options with { Autopilot = true }; continue;
                case "--fullscreen": options = options with { Fullscreen = true }; continue;
            }

            // A next argument that starts with two dashes counts as another option, so "--frames
            // --headless" reports a missing value. A single dash is let through, which is what
            // allows "--seed -5".
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return IsKnownWithValue(name)
                    ? ParsedArguments.Bad($"{name} needs a value")
                    : ParsedArguments.Bad($"unknown option \"{name}\"");
            // Advances i past the value so that the loop does not read it as an option.
            string value = args[++i];
            switch (name)
            {
                case "--save-dir":
                    if (string.IsNullOrWhiteSpace(value)) error = "--save-dir needs a folder";
                    else options = options with { SaveDir = value };
                    break;
                case "--frames":
                    if (TryWhole(value, out int frames) && frames >= 0) options = options with { Frames = frames };
                    else error = $"--frames needs a whole number of frames, 0 or more, not \"{value}\"";
                    break;
                case "--script":
                    if (string.IsNullOrWhiteSpace(value)) error = "--script needs a file";
                    else options = options with { ScriptPath = value };
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value)) error = "--screenshot needs a file";
                    else options = options with { ScreenshotPath = value };
                    break;
                case "--seed":
                    // The leading sign is allowed here, unlike for --frames, so negative seeds are
                    // accepted.
                    if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        options = options with { Seed = seed };
                    else error = $"--seed needs a whole number, not \"{value}\"";
                    break;
                case "--now":
                    if (GameClock.TryParseStart(value, out DateTime now)) options = options with { Now = now };
                    else error = $"--now needs a moment written YYYY-MM-DDTHH:MM:SS, not \"{value}\"";
                    break;
                case "--size":
                    // Both sides are set together, so after parsing either both are given or both
                    // are null.
                    if (TrySize(value, out int width, out int height)) options = options with { Width = width, Height = height };
                    else error = $"--size needs WIDTHxHEIGHT in pixels (1 to {MaxWindowSide} each), not \"{value}\"";
                    break;
                case "--lines":
                    if (string.IsNullOrWhiteSpace(value)) error = "--lines needs a folder";
                    else options = options with { LinesDir = value };
                    break;
                case "--check-line":
                    if (string.IsNullOrWhiteSpace(value)) error = "--check-line needs a chart file";
                    else options = options with { CheckLinePath = value };
                    break;
                case "--export-sounds":
                    if (string.IsNullOrWhiteSpace(value)) error = "--export-sounds needs a folder";
                    else options = options with { ExportSoundsDir = value };
                    break;
                case "--export-icon":
                    if (string.IsNullOrWhiteSpace(value)) error = "--export-icon needs a file";
                    else options = options with { IconPath = value };
                    break;
                default:
                    // Reached when an unknown option is followed by a value; the check above gives
                    // the same message when none follows.
                    return ParsedArguments.Bad($"unknown option \"{name}\"");
            }
            // Every bad value leaves through here, so options built from a faulty command line are
            // never returned.
            if (error != null) return ParsedArguments.Bad(error);
        }

        // A headless run draws nothing, so there is no frame to save.
        if (options.Headless && options.ScreenshotPath != null)
            return ParsedArguments.Bad("--screenshot needs a window; it cannot be used with --headless");
        // Conflicting options are checked only once the loop is over, so the order in which they
        // were given does not matter.
        return ParsedArguments.Launch(options);
    }

    /// <summary>
    /// Used only to word the error when a value is missing. A name handled by the value switch but
    /// absent here would then be called unknown, although it works when given a value.
    /// </summary>
    static bool IsKnownWithValue(string name) =>
        name is "--save-dir" or "--frames" or "--script" or "--screenshot" or "--seed" or "--now" or "--size" or "--check-line" or "--export-sounds" or "--lines" or "--export-icon";

    /// <summary>
    /// NumberStyles.None takes digits only: signs, spaces and separators fail, as does a number too
    /// large for an int.
    /// </summary>
    static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    static bool TrySize(string text, out int width, out int height)
    {
        // Both out values need a value before the && chain, which may stop before either is
        // parsed.
        width = height = 0;
        // Splits at the first lowercase x: "1280x720" gives x = 4, then "1280" and "720". An x at
        // position 0 has no width and fails, "1280x" fails on its empty height, and "1x2x3" fails
        // because "2x3" is not all digits.
        int x = text.IndexOf('x');
        return x > 0
            && TryWhole(text[..x], out width) && TryWhole(text[(x + 1)..], out height)
            && width is >= 1 and <= MaxWindowSide && height is >= 1 and <= MaxWindowSide;
    }
}
