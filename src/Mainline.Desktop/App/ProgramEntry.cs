/*
 * Turns the command line into one action and its exit status. Run answers a help request first,
 * then a parse error, then the jobs that need no game (chart check, sound export, icon export),
 * and builds a Launcher only when none of these applies. Output and error text go to the writers
 * passed in.
 */
using Mainline.Desktop.CommandLine;
using Mainline.Desktop.Sound;

namespace Mainline.Desktop.App;

/// <summary>The whole program behind <c>Main</c>: read the command line, then launch the game or explain why not.</summary>
public static class ProgramEntry
{
    /// <param name="configure">Lets the caller hook things into the launcher (the autopilot) before it runs.</param>
    public static int Run(IReadOnlyList<string> args, GameEntry game, TextWriter output, TextWriter errors, Action<Launcher>? configure = null)
    {
        var parsed = ArgumentParser.Parse(args);
        if (parsed.HelpWanted)
        {
            output.WriteLine(Usage.Text);
            return Launcher.ExitDone;
        }
        if (parsed.Error is { } error)
        {
            errors.WriteLine($"mainline: {error}");
            errors.WriteLine(Usage.Text);
            return Launcher.ExitBadArguments;
        }
        // Each of these returns at once, so if more than one is set, the first in this order runs
        // and the rest are ignored.
        if (parsed.Options!.CheckLinePath is { } chart) return LineCheck.Run(chart, output, errors);
        if (parsed.Options!.ExportSoundsDir is { } folder) return ExportSounds(folder, output, errors);
        if (parsed.Options!.IconPath is { } icon) return IconExport.Run(icon, output, errors);
        var launcher = new Launcher(game);
        // Must come before launcher.Run, which reads the hooks set here; the jobs above return
        // without calling it.
        configure?.Invoke(launcher);
        return launcher.Run(parsed.Options!, output, errors);
    }

    static int ExportSounds(string folder, TextWriter output, TextWriter errors)
    {
        // File and path errors become a message and ExitFailed; other exceptions pass through to
        // the caller.
        try
        {
            var clips = SoundExport.Write(folder);
            output.WriteLine($"mainline: {clips.Count} clips and {SoundExport.TableName} written to {folder}");
            return Launcher.ExitDone;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"mainline: the sounds could not be written to {folder}: {ex.Message}");
            return Launcher.ExitFailed;
        }
    }
}
