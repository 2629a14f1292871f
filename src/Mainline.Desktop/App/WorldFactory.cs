using System.Globalization;
using Mainline.Desktop.CommandLine;
using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Engine.Settings;
using Mainline.Engine.Storage;

namespace Mainline.Desktop.App;

/// <summary>Makes the world of one run from its options: log and store in the save folder, clock, seed, shell.</summary>
public static class WorldFactory
{
    public const string LogFileName = "mainline.log";

    /// <param name="console">Where log lines are echoed.</param>
    /// <param name="clipboard">The window's clipboard; headless runs record clipboard writes instead.</param>
    public static World Create(LaunchOptions options, TextWriter console, ClipboardRelay? clipboard)
    {
        var log = new GameLog(LogPath(options), console);
        int seed = options.Seed ?? Random.Shared.Next();
        IPlatformShell shell = clipboard == null ? new RecordingShell() : new DesktopShell(clipboard.Set, log);
        var services = new WorldServices
        {
            Log = log,
            Store = ProgressStore.Open(options.SaveDir, log.Info),
            Settings = GameSettings.Open(options.SaveDir, log.Info),
            Clock = new GameClock(options.Now),
            Seed = seed,
            Shell = shell,
        };
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Mainline starting {(options.Headless ? "headless" : "in a window")}; save folder {Path.GetFullPath(options.SaveDir)}; seed {seed}"));
        // A fault is logged (its detail in the log file only) and play goes on.
        return new World(services) { RethrowFaults = false };
    }

    public static string LogPath(LaunchOptions options) => Path.GetFullPath(Path.Combine(options.SaveDir, LogFileName));
}
