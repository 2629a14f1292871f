using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Rewards;

/// <summary>The weekday rule and streak keys both daily-gift dialogs share.</summary>
public static class DailyStreak
{
    public static string Today(World world) => world.Clock.WeekdayName;
    public static string AcceptedDay => Prefs.GetString(StoreKeys.ACCEPT_DAY, "");

    /// <summary>A gift is waiting whenever today's weekday is not the one of the last claim.</summary>
    public static bool GiftAvailable(World world) => Today(world) != AcceptedDay;

    public static void InitialiseOnce()
    {
        if (Prefs.GetInt(StoreKeys.FIRSTTIME_SET) != 0) return;
        Prefs.SetInt(StoreKeys.INC_VALUE, 1);
        Prefs.SetInt(StoreKeys.FIRSTTIME_SET, 100);
    }

    /// <summary>Records a claim of streak day <paramref name="day"/>: the next day wraps from 7 to 1.</summary>
    public static void RecordClaim(World world, int day)
    {
        Prefs.SetInt(StoreKeys.INC_VALUE, day >= 7 ? 1 : day + 1);
        Prefs.SetString(StoreKeys.ACCEPT_DAY, Today(world));
        Prefs.SetInt(StoreKeys.TICK_VAL, day);
    }
}
