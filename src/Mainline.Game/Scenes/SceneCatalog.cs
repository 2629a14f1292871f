using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>Every scene of the game, registered by name with its builder: the home and loading scenes, one driving scene per shipped line, and the scene of a player's line.</summary>
public static class SceneCatalog
{
    public static void Register(World world)
    {
        world.Scenes.Register(SceneNames.Home, HomeSceneBuilder.Build);
        world.Scenes.Register(SceneNames.Loading, LoadingScene.Build);
        // By the folder's listing, so the lines can still be read while the window opens.
        foreach (string scene in ShippedLines.Scenes())
            world.Scenes.Register(scene, w => DrivingScene.Build(w, scene));
        world.Scenes.Register(SceneNames.PlayerLine, BuildPlayerLine);
    }

    static void BuildPlayerLine(World world)
    {
        var drive = PlayerDrive.Current ?? throw new InvalidOperationException("no player's line has been chosen to drive");
        DrivingScene.Build(world, drive.Line.Plan!, drive.Level.Level);
    }
}
