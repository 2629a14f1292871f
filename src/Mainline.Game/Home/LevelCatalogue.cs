using System.Diagnostics.CodeAnalysis;
using Mainline.Game.Lines;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// One journey of a line: the driving scene it is driven in, its stations, nominal time, stops, signals, bonus
/// chances and start stop, and the facts other screens attach to it. Built from the level entries of the
/// charts, with the stations, signals and bonus chances read off the items along the journey's leg.
/// </summary>
public sealed record LevelDetails(string From, string To, string Time, int Stops, int Signals, int BonusChances, int StartStop)
{
    public int Level { get; init; }
    public string Scene { get; init; } = "";
    /// <summary>The journey's countdown in seconds.</summary>
    public int Countdown { get; init; }
    /// <summary>The turn flags already set when the journey starts.</summary>
    public TurnFlags StartTurns { get; init; }
    /// <summary>The train the route needs bought before it is driven, or 0.</summary>
    public int Train { get; init; }
    public int Km { get; init; }
    /// <summary>The route screen's section, 1 for the first.</summary>
    public int Group { get; init; }
    /// <summary>Stars needed on the level select; null for a journey the level select does not show.</summary>
    public int? Stars { get; init; }

    /// <summary>Makes this the journey the screens show: its stations, time, stops, signals and bonus chances.</summary>
    public void ShowAsJourney()
    {
        GameManager.fromStationName = From;
        GameManager.toStationName = To;
        GameManager.totalTimeDisplay = Time;
        GameManager.totalStartion = Stops;
        GameManager.totalSignal = Signals;
        GameManager.totalHorn_Wiper = BonusChances;
    }
}

/// <summary>
/// The journeys of the shipped lines, by level number, as the charts in the content folder give them. Levels
/// 0 to 9 are driven in "level0" and start at the stop of their own number; levels 10 and 11 are driven in
/// "level1" and start at its stops 0 and 1.
/// </summary>
public static class LevelCatalogue
{
    public static int Count => ShippedLines.Current.Levels.Count;

    public static IReadOnlyList<LevelDetails> All => ShippedLines.Current.Levels;

    /// <summary>The row of that level; false for a level no shipped line carries.</summary>
    public static bool TryGet(int level, [NotNullWhen(true)] out LevelDetails? details)
    {
        var levels = ShippedLines.Current.Levels;
        details = level >= 0 && level < levels.Count ? levels[level] : null;
        return details != null;
    }
}
