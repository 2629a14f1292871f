using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Journey.Outcome;

/// <summary>
/// The arithmetic of a journey's end: what the drive pays back, what goes to the bank, the stars and the
/// progress counters. The fuel price was paid when the drive began, so a failure refunds it and a completion
/// adds half of it as profit; the horn and wiper bonuses count either way, negative ones too.
/// </summary>
public static class JourneyScore
{
    /// <summary>The last level the level select shows, as the lines' level entries say: the stars count up to it.</summary>
    public static int LastStarLevel => LevelCatalogue.All.LastOrDefault(l => l.Stars != null)?.Level ?? -1;
    /// <summary>Completing a level up to this one unlocks the next.</summary>
    public static int LastUnlockingLevel => LastStarLevel - 1;
    public const int TwoStarAccuracy = 60, ThreeStarAccuracy = 80;

    /// <summary>The coins a failed drive credits; sets the journey's earnings for the dialog.</summary>
    public static int SettleFailure(int fuel)
    {
        GameManager.Lvl_Acc_Earn = fuel;
        GameManager.Lvl_Total_Earning = fuel + GameManager.Lvl_Horn_Earn + GameManager.Lvl_Wiper_Earn;
        return GameManager.Lvl_Total_Earning;
    }

    /// <summary>
    /// The coins a completed drive credits, before the bank takes its share; sets the journey's earnings. The
    /// double reward offered on the dialog is what the drive earned once more: the profit and the bonuses, not
    /// the fuel, which was only paid back (nothing when the bonuses ate the profit up).
    /// </summary>
    public static int SettleCompletion(int fuel)
    {
        int profit = Profit(fuel);
        int bonuses = GameManager.Lvl_Horn_Earn + GameManager.Lvl_Wiper_Earn;
        GameManager.Lvl_Acc_Earn = fuel + profit;
        GameManager.Lvl_Total_Earning = fuel + profit + bonuses;
        GameManager.Lvl_XP = Math.Max(0, profit + bonuses);
        return GameManager.Lvl_Total_Earning;
    }

    /// <summary>Half the fuel price, truncated toward zero.</summary>
    public static int Profit(int fuel) => (int)(fuel * 0.5);

    /// <summary>What goes back to the bank from a completed drive: at most the profit, at most the loan.</summary>
    public static int LoanRepayment(int fuel, int loan)
    {
        int profit = Profit(fuel);
        return loan < profit ? loan : profit;
    }

    /// <summary>One star for finishing, a second from 60 % accuracy, a third from 80 %.</summary>
    public static int StarsFor(int accuracy) => 1 + (accuracy >= TwoStarAccuracy ? 1 : 0) + (accuracy >= ThreeStarAccuracy ? 1 : 0);

    /// <summary>Keeps the level's best stars: a weaker run never takes a star away.</summary>
    public static void RecordStars(int level, int accuracy)
    {
        int stars = StarsFor(accuracy);
        if (stars > GameManager.getStarCalculate(level)) GameManager.setStarCalculate(level, stars);
    }

    public static int StarTotal()
    {
        int total = 0;
        for (int level = 0; level <= LastStarLevel; level++) total += GameManager.getStarCalculate(level);
        return total;
    }

    /// <summary>
    /// The highest completed level, and the next level unlocked when this completion reached the frontier. A
    /// route of another line opens with the first completion of the route before it, and counts as opened too.
    /// </summary>
    public static void AdvanceLevels(int level, int train, bool firstCompletion)
    {
        if (firstCompletion && RouteAccess.KindOf(level + 1) == RouteKind.FollowOn && IsTrain(train))
            Add(StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_RouteComplete), 1);
        if (level >= Prefs.GetInt(StoreKeys.LVL_COMPLETE) && level <= LastUnlockingLevel) Prefs.SetInt(StoreKeys.LVL_COMPLETE, level);
        int unlocked = GameManager.getLevelUnlocked();
        if (Prefs.GetInt(StoreKeys.LVL_COMPLETE) < unlocked || unlocked > LastUnlockingLevel) return;
        if (level <= LastUnlockingLevel) GameManager.setLevelUnlocked(unlocked + 1);
        if (IsTrain(train)) Add(StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_RouteComplete), 1);
    }

    /// <summary>The kilometres of the journey and the coaches the train pulled, for the train's quests.</summary>
    public static void RecordDrive(int train, float journeyKm)
    {
        if (!IsTrain(train)) return;
        Add(StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_TotalDrive_KM), (int)journeyKm);
        Prefs.SetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_Total_Coach), Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.COACH)));
    }

    /// <summary>The train's best accuracy.</summary>
    public static void RecordAccuracy(int train, int accuracy)
    {
        if (!IsTrain(train)) return;
        string key = StoreKeys.Train(train, StoreKeys.TrainSuffix.Quest_Min_Accuracy);
        if (accuracy >= Prefs.GetInt(key)) Prefs.SetInt(key, accuracy);
    }

    static bool IsTrain(int train) => train is >= 1 and <= 4;

    static void Add(string key, int amount) => Prefs.SetInt(key, Prefs.GetInt(key) + amount);
}
