using Mainline.Engine.Core;

namespace Mainline.Game.Scenes;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class SceneCatalog
{
    public static void Register(World world)
    {
        world.Scenes.Register("HomeScene", HomeSceneBuilder.Build);
        world.Scenes.Register("Loading", LoadingScene.Build);
        world.Scenes.Register("level0", w => DrivingScene.Build(w, "level0"));
        world.Scenes.Register("level1", w => DrivingScene.Build(w, "level1"));
    }
}
