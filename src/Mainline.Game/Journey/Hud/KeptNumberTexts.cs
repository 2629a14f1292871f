using System.Collections.Concurrent;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// The texts one format makes of whole numbers, each made once and kept for the run: the small non-negative
/// ones in a table, up to a bound of others as they come (prices, coin balances), so a value shown again makes
/// no new string and a run of ever-new values cannot grow the store without end.
/// </summary>
sealed class KeptNumberTexts(Func<int, string> make, int othersKept)
{
    const int Table = 1024;

    readonly string?[] _table = new string?[Table];
    readonly ConcurrentDictionary<int, string> _others = new();

    public string Of(int value)
    {
        if ((uint)value < Table) return _table[value] ??= make(value);
        if (_others.TryGetValue(value, out var kept)) return kept;
        var text = make(value);
        if (_others.Count < othersKept) _others.TryAdd(value, text);
        return text;
    }
}
