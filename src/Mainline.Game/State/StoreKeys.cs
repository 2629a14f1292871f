using System.Collections.Concurrent;
using System.Globalization;

namespace Mainline.Game.State;

/// <summary>
/// Keys built from a number: the number in plain decimal, no leading zeros, and no separator beyond
/// the ones written here ("TRAIN_2_COACH", "levelNo10totalStar").
/// </summary>
public static partial class StoreKeys
{
    // Train keys are asked for on every throttle move and station; each is made once.
    static readonly ConcurrentDictionary<(int Train, string Suffix), string> TrainKeys = new();

    /// <summary>"TRAIN_" + n + suffix; the suffix carries its own leading underscore ("_COACH").</summary>
    public static string Train(int train, string suffix) =>
        TrainKeys.GetOrAdd((train, suffix), static key => string.Concat("TRAIN_", Number(key.Train), key.Suffix));

    // Asked for every frame by the route screen's locks and the home panel's next journey; each is made once.
    static readonly ConcurrentDictionary<int, string> StarKeys = new();

    public static string LevelStars(int level) => StarKeys.GetOrAdd(level, static l => string.Concat("levelNo", Number(l), "totalStar"));
    public static string LevelNeedStar(int level) => string.Concat("LVL_", Number(level), "_NeedStar");
    public static string LevelAnimation(int level) => string.Concat("LEVEL_", Number(level), "_ANIMATION");
    public static string LevelFreeEntry(int level) => string.Concat("LEVEL_", Number(level), "_FREE_ENTRY");
    public static string QuestAccepted(int slot) => string.Concat("QUEST_", Number(slot), "_ACCEPET");

    /// <summary>"MYLINE_" + the file name of a player's line + "_" + level + "_BEST_ACC": the best accuracy in percent.</summary>
    public static string MyLineBestAccuracy(string file, int level) => string.Concat("MYLINE_", file, "_", Number(level), "_BEST_ACC");
    /// <summary>The same with "_BEST_TIME": the fastest drive in seconds.</summary>
    public static string MyLineBestTime(string file, int level) => string.Concat("MYLINE_", file, "_", Number(level), "_BEST_TIME");

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
