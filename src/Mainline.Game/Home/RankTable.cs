namespace Mainline.Game.Home;

/// <summary>
/// Per rank number 0 to 9: the total of claimed quests that completes the rank, and the coins and free
/// spins its rank-up pays. Claims are counted over the whole game, so the targets rise; the last rank is
/// the top one and has nothing further to pay.
/// </summary>
public static class RankTable
{
    public const int TopRank = 9;

    public static readonly (float Target, int Coins, int Spins)[] Rows =
    [
        (2, 500, 1),
        (5, 1000, 1),
        (9, 1500, 1),
        (14, 2000, 2),
        (20, 3000, 2),
        (27, 4000, 2),
        (34, 5000, 3),
        (42, 6500, 3),
        (50, 8000, 5),
        (51, 0, 0),
    ];
}
