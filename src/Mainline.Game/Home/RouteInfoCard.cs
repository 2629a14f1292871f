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
        SetText(Entry_TXT, Prefs.GetInt(StoreKeys.LevelFreeEntry(level)) != 0
            ? "Entry paid: drive this route as often as you like."
            : "Entry fee 100 coins, paid once for good.");
    }

    static string Count(int count, string noun) => count.ToString(CultureInfo.InvariantCulture) + " " + noun + (count == 1 ? "" : "s");

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
