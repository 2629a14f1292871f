using Mainline.Engine.Core;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game;

/// <summary>The game as a host sees it: install it into a new world, then load <see cref="FirstScene"/>.</summary>
public static class MainlineGame
{
    public const string HomeScene = SceneNames.Home;

    /// <summary>The scene the application opens on.</summary>
    public static string FirstScene { get; private set; } = HomeScene;

    /// <summary>Binds the game's process-wide state to this world and registers every scene.</summary>
    public static void Install(World world)
    {
        Prefs.Use(world.Store, world.Log);
        // Only the loading scene takes this request; one left by a run that ended on its way home would send the next journey home.
        if (Prefs.GetInt(StoreKeys.HOME_BTN_CLICK) != 0) Prefs.SetInt(StoreKeys.HOME_BTN_CLICK, 0);
        GameStatics.Reset(world.Identity);
        ShippedLines.Preload();
        SceneCatalog.Register(world);
        FirstScene = world.Scenes.IsRegistered(HomeScene) ? HomeScene : world.Scenes.Names.FirstOrDefault() ?? HomeScene;
        ToastOverlay.Create(world);
        FaultNotice.Attach(world);
        if (world.Store.LoadProblem is { } problem) world.Toasts.Show(problem, 5f);
        else if (world.Settings.LoadProblem is { } settingsProblem) world.Toasts.Show(settingsProblem, 5f);
    }
}
