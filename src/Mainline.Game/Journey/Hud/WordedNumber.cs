using System.Collections.Concurrent;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Texts of a whole number between fixed words ("41%", "12 km"). Like <see cref="NumberText"/>, they are made
/// once per wording and kept for the whole run, so a readout going back and forth, journey after journey,
/// makes no new strings.
/// </summary>
public sealed class WordedNumber
{
    static readonly ConcurrentDictionary<(string Prefix, string Suffix), WordedNumber> Wordings = new();

    readonly KeptNumberTexts _texts;

    WordedNumber(string prefix, string suffix) =>
        _texts = new KeptNumberTexts(value => string.Concat(prefix, NumberText.Of(value), suffix), othersKept: 1024);

    /// <summary>The texts of one wording, shared by every readout that uses it.</summary>
    public static WordedNumber For(string prefix, string suffix) => Wordings.GetOrAdd((prefix, suffix), static w => new WordedNumber(w.Prefix, w.Suffix));

    public string Of(int value) => _texts.Of(value);
}
