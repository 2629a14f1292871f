using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// Which journeys a driving scene carries and how each begins on its line: level L of "level0" starts at
/// stop L, levels 10 and 11 of "level1" at stops 0 and 1; levels 2 to 9 start with the first right turn
/// already taken and every other journey with no turn taken.
/// </summary>
public static class SceneLevels
{
    static readonly int[] FirstScene = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    static readonly int[] SecondScene = [10, 11];

    public static IReadOnlyList<int> Of(string scene) => scene switch
    {
        "level0" => FirstScene,
        "level1" => SecondScene,
        _ => [],
    };

    public static int StartStop(int level) => level <= 9 ? level : level - 10;

    public static TurnFlags StartFlags(int level) => level is >= 2 and <= 9 ? TurnFlags.R1 : TurnFlags.None;
}
