using Mainline.Engine.Core;

namespace Mainline.Game.Scenes;

/// <summary>
/// What the player sees of a fault in game code: one plain notice per scene, never the exception. The log
/// already holds the detail and the stack trace; a fault that repeats every frame does not repeat the notice.
/// </summary>
public static class FaultNotice
{
    public const string Text = "Something went wrong, but the game carried on. The details are in the log.";

    public static void Attach(World world)
    {
        bool shownInThisScene = false;
        world.Scenes.Unloading += _ => shownInThisScene = false;
        world.Fault += (_, _) =>
        {
            if (shownInThisScene) return;
            shownInThisScene = true;
            world.Toasts.Show(Text, 5f);
        };
    }
}
