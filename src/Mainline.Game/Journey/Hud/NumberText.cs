using System.Collections.Concurrent;
using System.Globalization;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Plain decimal texts of whole numbers. The ones readouts show over and over are made once and kept: the
/// small non-negative ones in a table, a few thousand others (prices, coin balances) as they come, so a
/// readout refreshed every frame does not make a new string each time.
/// </summary>
public static class NumberText
{
    const int Table = 1024;
    const int MoreKept = 4096;
    static readonly string?[] TableTexts = new string?[Table];
    static readonly ConcurrentDictionary<int, string> Others = new();

    public static string Of(int value)
    {
        if ((uint)value < Table) return TableTexts[value] ??= Make(value);
        if (Others.TryGetValue(value, out var kept)) return kept;
        var text = Make(value);
        if (Others.Count < MoreKept) Others.TryAdd(value, text);
        return text;
    }

    /// <summary>A whole float as the whole number it is; any other as the runtime writes it.</summary>
    public static string Of(float value) =>
        value == MathF.Floor(value) && value >= int.MinValue && value <= int.MaxValue
            ? Of((int)value)
            : value.ToString(CultureInfo.InvariantCulture);

    static string Make(int value) => value.ToString(CultureInfo.InvariantCulture);
}
