using System.Globalization;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>The route information dialog of the upgrade screen: the selected journey and whether its entry fee is paid.</summary>
public sealed class RouteInfoCard : Behaviour
{
    public Text? Title_TXT, Stations_TXT, Figures_TXT, Entry_TXT;

    protected override void Update()
    {
        int level = GameManager.levelNo;
        SetText(Title_TXT, "ROUTE " + (level + 1).ToString(CultureInfo.InvariantCulture));
        SetText(Stations_TXT, GameManager.fromStationName + "  >  " + GameManager.toStationName);
        SetText(Figures_TXT, Count(GameManager.totalStartion, "stop") + "  ·  " + Count(GameManager.totalSignal, "signal") + "  ·  "
            + GameManager.totalTimeDisplay);
        string fuel = Route_Select_Inventory.DriveFuel(Engine_UPGRADE.TRAIN_INDEX).ToString(CultureInfo.InvariantCulture);
        SetText(Entry_TXT, Prefs.GetInt(StoreKeys.LevelFreeEntry(level)) != 0
            ? "Entry paid. Each drive pays its fuel, " + fuel + " coins, and earns it back with a profit."
            : "Entry fee 100 coins, paid once for good. Each drive pays its fuel, " + fuel + " coins.");
    }

    static string Count(int count, string noun) => count.ToString(CultureInfo.InvariantCulture) + " " + noun + (count == 1 ? "" : "s");

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
