using System.Collections.Concurrent;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Texts of a whole number between fixed words ("41%", "12 km"). Like <see cref="NumberText"/>, they are made
/// once per wording and kept for the whole run (the small non-negative ones all, up to a thousand others), so a
/// readout going back and forth, journey after journey, makes no new strings.
/// </summary>
public sealed class WordedNumber
{
    const int Kept = 1024;
    static readonly ConcurrentDictionary<(string Prefix, string Suffix), WordedNumber> Wordings = new();

    readonly string _prefix, _suffix;
    const int MoreKept = 1024;
    readonly string?[] _kept = new string?[Kept];
    readonly ConcurrentDictionary<int, string> _others = new();

    WordedNumber(string prefix, string suffix)
    {
        _prefix = prefix;
        _suffix = suffix;
    }

    /// <summary>The texts of one wording, shared by every readout that uses it.</summary>
    public static WordedNumber For(string prefix, string suffix) => Wordings.GetOrAdd((prefix, suffix), static w => new WordedNumber(w.Prefix, w.Suffix));

    public string Of(int value)
    {
        if ((uint)value < Kept) return _kept[value] ??= Make(value);
        if (_others.TryGetValue(value, out var kept)) return kept;
        var text = Make(value);
        if (_others.Count < MoreKept) _others.TryAdd(value, text);
        return text;
    }

    string Make(int value) => string.Concat(_prefix, NumberText.Of(value), _suffix);
}
