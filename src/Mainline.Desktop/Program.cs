/*
 * Hands the game to `ProgramEntry.Run`, whose result becomes the process exit code.
 */
using Mainline.Desktop.App;
using Mainline.Game;

namespace Mainline.Desktop;

static class Program
{
    /// <summary>
    /// The lambda puts off reading `FirstScene` until it is invoked.
    /// </summary>
    static int Main(string[] args) =>
        ProgramEntry.Run(args, new GameEntry(MainlineGame.Install, () => MainlineGame.FirstScene), Console.Out, Console.Error, GameHooks.Configure);
}
