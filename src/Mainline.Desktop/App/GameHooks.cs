using Mainline.Game.Autopilot;
using Mainline.Game.Lines;

namespace Mainline.Desktop.App;

/// <summary>What the launcher hands over to the game: the autopilot switch and the player's line folders.</summary>
public static class GameHooks
{
    public static void Configure(Launcher launcher)
    {
        launcher.AutopilotSwitch = on => Autopilot.Enabled = on;
        launcher.BeforeInstall = options => PlayerLines.Folders = PlayerLineFolders.Of(options);
    }
}
