using Mainline.Engine.Core;

namespace Mainline.Game.Scenes;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class SceneCatalog
{
    public static void Register(World world)
    {
        world.Scenes.Register("HomeScene", HomeSceneBuilder.Build);
        world.Scenes.Register("Loading", LoadingScene.Build);
    }
}
