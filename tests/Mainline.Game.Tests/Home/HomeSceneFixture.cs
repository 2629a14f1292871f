using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

/// <summary>
/// The real home scene in a headless world, pressed through its real buttons. "Loading" is an empty scene,
/// so a drive that starts can be seen to start. Unless a test asks for it, today's daily gift counts as
/// taken, so its dialog does not lie over the screens.
/// </summary>
sealed class HomeSceneFixture
{
    readonly GameWorld _game = new();

    public HomeSceneFixture()
    {
        Route_Select_Inventory.TRAIN_INDEX = 1;
        Route_Select_Inventory.Total_Route_KM = 0;
        Engine_UPGRADE.TRAIN_INDEX = 1;
        Quest_Calculation.instance = null;
        Route_Select_Info.instance = null;
        Train_Coach_CHECK.instance = null;
        World.Scenes.Register(HomeSceneBuilder.Name, HomeSceneBuilder.Build);
        World.Scenes.Register("Loading", _ => { });
        Prefs.SetString("ACCEPT_DAY", World.Clock.WeekdayName);
    }

    public World World => _game.World;

    public HomeSceneFixture Start()
    {
        _game.Host.LoadScene(HomeSceneBuilder.Name);
        Frames(1);
        return this;
    }

    public void Frames(int count) => _game.Frames(count);

    public GameObject Object(string name) => World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");
    public bool Shown(string name) => World.FindIncludingInactive(name) is { activeInHierarchy: true };
    public string Text(string name) => Object(name).GetComponent<Text>()!.text;
    public bool Pressable(string name) => Object(name) is { activeInHierarchy: true } go && go.GetComponent<Button>()!.interactable;
    public static int Coins => Prefs.GetInt("TOTAL_XP");

    /// <summary>A real click at the centre of the shown object, and the frame that delivers it.</summary>
    public void Press(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown");
        var hit = World.UI.Hit(UiSystem.CentreOf(target));
        World.UI.ClickCentre(target);
        Frames(1);
        _ = hit;
    }
}
