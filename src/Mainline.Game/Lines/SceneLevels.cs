using Mainline.Game.Home;
using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>
/// Which journeys a driving scene carries and how each begins on its line: at the start stop of the level
/// catalogue, with the first right turn already taken on levels 2 to 9 and no turn taken on the others, and
/// with the countdown the journey controller gives levels 0 to 9 (the scene gives 10 and 11 theirs).
/// </summary>
public static class SceneLevels
{
    static readonly int[] FirstScene = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    static readonly int[] SecondScene = [10, 11];

    public static IReadOnlyList<int> Of(string scene) => scene switch
    {
        Loading_Script.FirstLineScene => FirstScene,
        Loading_Script.SecondLineScene => SecondScene,
        _ => [],
    };

    public static LevelDetails Details(int level) =>
        LevelCatalogue.TryGet(level, out var details) ? details : throw new ArgumentOutOfRangeException(nameof(level), level, "no such level");

    public static int StartStop(int level) => Details(level).StartStop;

    public static TurnFlags StartFlags(int level) => level is >= 2 and <= 9 ? TurnFlags.R1 : TurnFlags.None;

    /// <summary>The countdown in seconds that the journey controller fixes for the level, or null when the scene supplies it.</summary>
    public static int? FixedCountdown(int level) =>
        (uint)level < (uint)Journey.GamePlayManager.LevelSeconds.Count ? Journey.GamePlayManager.LevelSeconds[level] : null;
}
