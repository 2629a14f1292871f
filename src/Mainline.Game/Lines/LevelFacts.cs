namespace Mainline.Game.Lines;

/// <summary>What the journey table says of a level that its chart must agree with.</summary>
public sealed record LevelFacts(int Level, string From, string To, int Signals, int BonusChances, int? Countdown);

/// <summary>
/// The journey table as the charts are checked against it: stations, signals and horn and wiper bonus
/// chances per level, and the countdown of the levels that have a fixed one (the scene supplies 10 and 11).
/// </summary>
public static class LevelTable
{
    public static readonly IReadOnlyList<LevelFacts> Rows =
    [
        new(0, "ALEXANDRIA", "KAFR EL-DAUWAR", 0, 0, 55),
        new(1, "KAFR EL-DAUWAR", "ABU HOMOSS", 1, 3, 85),
        new(2, "ABU HOMOSS", "DAMNHOUR", 0, 1, 70),
        new(3, "DAMNHOUR", "ITAY AL-BARUD", 1, 3, 80),
        new(4, "ITAY AL-BARUD", "KAFR EL-ZAYAT", 2, 2, 75),
        new(5, "KAFR EL-ZAYAT", "TANTA", 3, 2, 75),
        new(6, "TANTA", "BIRKAT EL-SABA", 1, 3, 70),
        new(7, "BIRKAT EL-SABA", "QUESNA", 2, 1, 85),
        new(8, "QUESNA", "BANHA", 2, 2, 66),
        new(9, "BANHA", "TOUKH", 2, 2, 63),
        new(10, "TOUKH", "QUHA", 1, 2, null),
        new(11, "QUHA", "QALYUB", 2, 2, null),
    ];

    public static LevelFacts? Of(int level) => (uint)level < (uint)Rows.Count ? Rows[level] : null;
}
