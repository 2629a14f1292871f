using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.State;
using Mainline.Game.Tutorials;

namespace Mainline.Game.Scenes;

/// <summary>
/// Builds a driving scene from its line's chart, for the journey the garage and the
/// loading scene selected: the line, the player's train at its start stop, the cameras, the journey's
/// behaviours on the trackside markers, the driving screen and its dialogs, the driving tutorial and the
/// autopilot. Objects are created in the order their scene-start handlers must run.
/// </summary>
public static class DrivingScene
{
    public static void Build(World world, string sceneName) => Build(world, LinePlan.Of(ChartLoader.Load(sceneName), sceneName));

    /// <summary>Builds the scene on a line already resolved from a chart that passed the checks (benchmarks grow one).</summary>
    public static void Build(World world, LinePlan plan) => Build(world, plan, level: null);

    /// <summary>Builds the scene for that level of the line; without one, for the level selected in the store.</summary>
    public static void Build(World world, LinePlan plan, int? level)
    {
        GameStatics.ForgetScene();
        Sound_Manager.Create(world);
        ADS_Manager.Create(world, AdUnits.House);
        DrivingSceneLook.Build(world, LevelCatalogue.TryGet(level ?? GameManager.levelNo, out var details) && details.Scene == plan.Scene ? details.Group : 1);
        var line = LineGeometry.Build(world, plan);
        var parts = new DrivingSceneParts(world, line, level);
        parts.Train = DrivingSceneTrain.Build(parts);
        DrivingSceneCameras.Build(parts);
        DrivingSceneWiring.Build(parts);
        DrivingSceneSounds.Build(parts);
        DrivingSceneScenery.Build(parts);

        parts.Hud = UiKit.Canvas(world, "DrivingCanvas");
        DrivingSceneHud.Build(parts);
        DrivingSceneControls.Build(parts);
        DrivingHudRegions.Arrange(parts.Hud);
        parts.Dialogs = UiKit.Canvas(world, "DrivingDialogCanvas", DrivingSceneParts.DialogSortingOrder);
        DrivingSceneDialogs.Build(parts);
        DrivingTutorialPanels.Build(parts.Dialogs).Attach(line);
        Autopilot.Autopilot.AttachTo(world);
    }
}
