using Mainline.Game.Motion;

namespace Mainline.Game.Lines;

/// <summary>Reading a chart's level entries: which journeys it carries and how each begins.</summary>
public static class LevelEntries
{
    /// <summary>The turn flags a level entry may name as already set.</summary>
    static readonly string[] FlagNames = [.. Enum.GetNames<TurnFlags>().Where(n => n != nameof(TurnFlags.None))];

    public static LevelItem Entry(this Chart chart, int level) => chart.Levels!.First(l => l.Level == level);

    /// <summary>The start turn flags the entry names; a name that is not a flag is left out (the validator refuses it).</summary>
    public static TurnFlags StartFlags(this LevelItem entry)
    {
        var flags = TurnFlags.None;
        foreach (string name in entry.StartTurns)
            if (IsFlag(name)) flags |= Enum.Parse<TurnFlags>(name);
        return flags;
    }

    public static bool IsFlag(string? name) => name != null && FlagNames.Contains(name, StringComparer.Ordinal);

    public static string FlagList => string.Join(", ", FlagNames);
}
