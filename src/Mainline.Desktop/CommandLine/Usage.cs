/*
 * Holds the command line's help as a single compile-time constant and does no parsing or printing
 * itself, so a changed option needs its wording changed here by hand.
 */
namespace Mainline.Desktop.CommandLine;

/// <summary>
/// Nothing is interpolated: figures such as 1280x720, 1/60 s and exit statuses 0 to 2 are typed in,
/// and no compiler check ties them to the behaviour they describe.
/// </summary>
public static class Usage
{
    /// <summary>
    /// The closing quotes' indentation is stripped from each line: ten spaces before --save-dir
    /// print as two. A text line indented less than those quotes won't compile. The string ends
    /// without a newline.
    /// </summary>
    public const string Text = """
        usage: mainline [options]
          --save-dir DIR        where progress.json and mainline.log live (default: the user data folder)
          --headless            no window, no sound; frames advance by a fixed 1/60 s as fast as possible
          --frames N            quit after N frames
          --script FILE         run an automation script; the process exits when it ends
          --screenshot FILE     save a PNG of the last drawn frame at exit (window mode)
          --autopilot           the autopilot drives every journey
          --seed N              seed of the game's random numbers
          --now YYYY-MM-DDTHH:MM:SS
                                the local clock starts at this moment and runs on with the frames
          --size WxH            window size for this run (default: the settings, 1280x720)
          --fullscreen          fullscreen for this run (the settings file keeps its own choice)
          --lines DIR           a folder of your own track charts, besides lines/ in the save folder
          --check-line FILE     validate a track chart and exit: 0 and a summary when it is good,
                                1 and every fault as FILE: ITEM: REASON on standard error
          --export-sounds DIR   write every clip the game makes as a 16-bit WAV, with clips.tsv
                                (name, role, length, peak, loudness), and exit
          --export-icon FILE    write the game's icon as a 256x256 PNG and exit (needs a display)
          --help                show this text
        exit status: 0 done, 1 a script step failed (or the run stopped on an error, or the chart has faults), 2 bad arguments
        """;
}
