using Mainline.Desktop.App;
using Mainline.Game;
using Mainline.Game.Autopilot;

namespace Mainline.Desktop;

static class Program
{
    static int Main(string[] args) =>
        ProgramEntry.Run(args, new GameEntry(MainlineGame.Install, () => MainlineGame.FirstScene), Console.Out, Console.Error,
            launcher => launcher.AutopilotSwitch = on => Autopilot.Enabled = on);
}
