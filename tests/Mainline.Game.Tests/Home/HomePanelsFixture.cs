using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

/// <summary>
/// A small home scene: a canvas with a stand-in home panel and settings dialog, the upgrade, quest, exit
/// and rate panels as the home scene builds them, and the flow controller holding the exit confirmation.
/// "Loading" is an empty scene, so a drive that starts can be seen to start.
/// </summary>
sealed class HomePanelsFixture
{
    public const string SceneName = "HomeScene";

    readonly GameWorld _game = new();

    public HomePanelsFixture()
    {
        World.Scenes.Register(SceneName, Build);
        World.Scenes.Register("Loading", _ => { });
    }

    public World World => _game.World;
    public RecordingShell Shell => (RecordingShell)World.Shell;
    public GameObject Home => World.FindIncludingInactive("HomePanel")!;
    public GameObject Settings => World.FindIncludingInactive("SettingsPanel")!;

    /// <summary>The store as the garage's first run leaves it, for the trains the tests use.</summary>
    public HomePanelsFixture WithFirstRunTrains()
    {
        Purse.SetCoins(10000);
        Purse.SetSpins(3);
        Prefs.SetInt("SELECTED_TRAIN", 1);
        for (int train = 1; train <= 4; train++)
        {
            Prefs.SetInt(StoreKeys.Train(train, "_SPEED"), train == 1 ? 190 : 220);
            Prefs.SetInt(StoreKeys.Train(train, "_BRAKE"), 20);
            Prefs.SetInt(StoreKeys.Train(train, "_CONTROL"), 12);
            Prefs.SetInt(StoreKeys.Train(train, "_BUY"), train == 1 ? 1 : 0);
        }
        return this;
    }

    public HomePanelsFixture Start()
    {
        _game.Host.LoadScene(SceneName);
        Frames(1);
        return this;
    }

    public void Frames(int count) => _game.Frames(count);
    public void RunFor(float seconds) => _game.Host.RunFor(seconds);

    public GameObject Object(string name) => World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");
    public bool Shown(string name) => World.FindIncludingInactive(name) is { activeInHierarchy: true };
    public string Text(string name) => Object(name).GetComponent<Text>()!.text;
    public bool Pressable(string name) => Object(name) is { activeInHierarchy: true } go && go.GetComponent<Button>()!.interactable;

    public void Show(string name)
    {
        Object(name).SetActive(true);
        Frames(1);
    }

    /// <summary>A real click at the centre of the shown object, and the frame that delivers it.</summary>
    public void Press(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown");
        World.UI.ClickCentre(target);
        Frames(1);
    }

    public void Back()
    {
        World.UI.Back();
        Frames(1);
    }

    static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "HomeCanvas");
        var home = UiKit.Fill(canvas, "HomePanel").gameObject;
        var upgrade = HomeUpgradePanel.Build(canvas);
        HomeQuestPanel.Build(canvas);
        var settings = DialogBox.Build(canvas, "SettingsPanel", "SETTINGS", new(800, 500)).Root;
        var exit = HomeExitPanel.Build(canvas);
        var rate = RatePrompt.Build(canvas);

        var back = canvas.GetComponent<BACK_PRESSED>()!;
        back.Home_Can = home;
        back.Setting_Can = settings;
        back.Upgrade_Can = upgrade;
        back.Rate_Can = rate;
        var flow = world.Create("AllScripts").AddComponent<GeneralFunctions>();
        flow.popupBG = [home, upgrade, null, null, null, exit];
        flow._ratedialog = rate;
    }
}
