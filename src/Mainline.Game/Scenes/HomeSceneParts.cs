using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;
using Mainline.Game.Journey.Hud;

namespace Mainline.Game.Scenes;

/// <summary>
/// What the home scene's builders share while they build: the two canvases, the scene's behaviours and the
/// four full screens, of which exactly one is shown at a time.
/// </summary>
public sealed class HomeSceneParts
{
    readonly List<GameObject> _screens = new();

    public HomeSceneParts(World world, GameObject scripts, GameObject screens, GameObject dialogs)
    {
        World = world;
        Scripts = scripts;
        Screens = screens;
        Dialogs = dialogs;
        Garage = scripts.AddComponent<Route_Select_Inventory>();
        TrainCard = scripts.AddComponent<Train_Info>();
        Routes = scripts.AddComponent<Route_Select_Info>();
        Levels = scripts.AddComponent<Level_Manager>();
        Bindings = scripts.AddComponent<HomeSceneBindings>();
    }

    public World World { get; }
    public GameObject Scripts { get; }

    /// <summary>The canvas of the full screens.</summary>
    public GameObject Screens { get; }

    /// <summary>The canvas of the dialogs, above the screens.</summary>
    public GameObject Dialogs { get; }

    public Route_Select_Inventory Garage { get; }
    public Train_Info TrainCard { get; }
    public Route_Select_Info Routes { get; }
    public Level_Manager Levels { get; }
    public HomeSceneBindings Bindings { get; }

    public Train_Coach_CHECK Showroom { get; set; } = null!;
    public GameObject HomePanel { get; set; } = null!;
    public GameObject LevelSelect { get; set; } = null!;
    public GameObject MyLines { get; set; } = null!;
    public GameObject RouteSelect { get; set; } = null!;
    public GameObject GarageScreen { get; set; } = null!;
    public GameObject UpgradePanel { get; set; } = null!;
    public GameObject CoachPanel { get; set; } = null!;
    public GameObject BankInfo { get; set; } = null!;
    public GameObject InventoryCheck { get; set; } = null!;

    /// <summary>A new full screen, hidden; <see cref="Show"/> brings it up and hides the others.</summary>
    public GameObject Screen(string name)
    {
        var screen = UiKit.Fill(Screens, name).gameObject;
        _screens.Add(screen);
        screen.SetActive(false);
        return screen;
    }

    public void Show(GameObject screen)
    {
        foreach (var other in _screens) other.SetActive(other == screen);
    }

    /// <summary>The screen shown now, or null while a panel stands in for the screens.</summary>
    public GameObject? Current => _screens.Find(s => s.activeSelf);

    /// <summary>The screen a panel returns to when it closes.</summary>
    public GameObject? ReturnTo { get; private set; }

    /// <summary>Opens a panel in place of the screens (upgrades, quests, wheel, information); closing it brings the screen back.</summary>
    public void OpenPanel(GameObject panel)
    {
        ReturnTo = Current ?? ReturnTo;
        foreach (var screen in _screens) screen.SetActive(false);
        panel.SetActive(true);
    }

    public void Click() => HomeSounds.Click(World);

    /// <summary>Opens the garage on the shown train: the stats card and the coach panel follow it.</summary>
    public void OpenGarage()
    {
        Show(GarageScreen);
        TrainCard.select_BT(Route_Select_Inventory.TRAIN_INDEX);
    }

    public static string Number(int value) => NumberText.Of(value);

    public static string Coins() => Number(Wallet.Coins);

    /// <summary>"1 SIGNAL", "3 SIGNALS": a count with its noun.</summary>
    public static string Counted(int count, string one, string many) => Number(count) + " " + (count == 1 ? one : many);

    /// <summary>A journey's facts as its cards show them: "05:00 · 10 STOPS · 1 SIGNAL".</summary>
    public static string JourneyFacts(string time, int stops, int signals) =>
        time + "  ·  " + Counted(stops, "STOP", "STOPS") + "  ·  " + Counted(signals, "SIGNAL", "SIGNALS");

    /// <summary>"ROUTE 3 · DAMNHOUR > ITAY AL-BARUD" for a level, as the player counts them.</summary>
    public static string JourneyTitle(int level) =>
        LevelCatalogue.TryGet(level, out var row) ? "ROUTE " + Number(level + 1) + "  ·  " + row.From + "  >  " + row.To : "";
}
