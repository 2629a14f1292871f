/*
 * Pins the exact text of the keys StoreKeys builds, because saved progress is found again only
 * under the same spelling.
 */
using Mainline.Game.State;

namespace Mainline.Game.Tests.State;

public class StoreKeysTests
{
    /// <summary>
    /// The caller's suffix brings its own underscore, so 2 with "_COACH" gives TRAIN_2_COACH; 0 and
    /// the two-digit numbers show that nothing is padded.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { StoreKeys.Train(2, "_COACH"), "TRAIN_2_COACH" },
        { StoreKeys.Train(4, "_Quest_Total_Drive_sec"), "TRAIN_4_Quest_Total_Drive_sec" },
        { StoreKeys.LevelStars(10), "levelNo10totalStar" },
        { StoreKeys.LevelStars(0), "levelNo0totalStar" },
        { StoreKeys.LevelNeedStar(9), "LVL_9_NeedStar" },
        { StoreKeys.LevelAnimation(11), "LEVEL_11_ANIMATION" },
        { StoreKeys.LevelFreeEntry(3), "LEVEL_3_FREE_ENTRY" },
        { StoreKeys.QuestAccepted(50), "QUEST_50_ACCEPET" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Built_keys_carry_the_number_in_plain_decimal_and_no_extra_separator(string built, string expected) =>
        Assert.Equal(expected, built);
}
