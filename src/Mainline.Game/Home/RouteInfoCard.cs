using System.Globalization;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The route information dialog of the upgrade screen: whether the selected journey's entry fee is paid, and
/// its fuel. The journey's number, stations, stops, signals and time are labels of their own.
/// </summary>
public sealed class RouteInfoCard : Behaviour
{
    public Text? Entry_TXT;

    protected override void Update()
    {
        int level = GameManager.levelNo;
        string fuel = Route_Select_Inventory.DriveFuel(Engine_UPGRADE.TRAIN_INDEX).ToString(CultureInfo.InvariantCulture);
        if (Entry_TXT == null) return;
        Entry_TXT.text = Prefs.GetInt(StoreKeys.LevelFreeEntry(level)) != 0
            ? "Entry paid. Each drive pays its fuel, " + fuel + " coins, and earns it back with a profit."
            : "Entry fee 100 coins, paid once for good. Each drive pays its fuel, " + fuel + " coins.";
    }
}
