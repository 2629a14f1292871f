using System.Diagnostics.CodeAnalysis;

namespace Mainline.Game.Home;

/// <summary>One journey of the line: its stations, nominal time, stops, signals, bonus chances and start stop.</summary>
public sealed record LevelDetails(string From, string To, string Time, int Stops, int Signals, int BonusChances, int StartStop);

/// <summary>
/// The twelve journeys, levels 0 to 11, each a leg of the line between two stations. Levels 0 to 9 are
/// driven in "level0" and start at the stop of their own number; levels 10 and 11 are driven in "level1"
/// and start at its stops 0 and 1.
/// </summary>
public static class LevelCatalogue
{
    public const int Count = 12;

    static readonly LevelDetails[] Rows =
    [
        new("ALEXANDRIA", "KAFR EL-DAUWAR", "05:00", 10, 0, 0, 0),
        new("KAFR EL-DAUWAR", "ABU HOMOSS", "01:30", 7, 1, 3, 1),
        new("ABU HOMOSS", "DAMNHOUR", "05:30", 7, 0, 1, 2),
        new("DAMNHOUR", "ITAY AL-BARUD", "04:50", 3, 1, 3, 3),
        new("ITAY AL-BARUD", "KAFR EL-ZAYAT", "04:40", 4, 2, 2, 4),
        new("KAFR EL-ZAYAT", "TANTA", "05:28", 6, 3, 2, 5),
        new("TANTA", "BIRKAT EL-SABA", "05:58", 3, 1, 3, 6),
        new("BIRKAT EL-SABA", "QUESNA", "05:37", 4, 2, 1, 7),
        new("QUESNA", "BANHA", "06:26", 6, 2, 2, 8),
        new("BANHA", "TOUKH", "07:10", 3, 2, 2, 9),
        new("TOUKH", "QUHA", "05:37", 4, 1, 2, 0),
        new("QUHA", "QALYUB", "06:26", 6, 2, 2, 1),
    ];

    /// <summary>The row of that level; false for an index outside 0 to 11.</summary>
    public static bool TryGet(int level, [NotNullWhen(true)] out LevelDetails? details)
    {
        details = level >= 0 && level < Count ? Rows[level] : null;
        return details != null;
    }
}
