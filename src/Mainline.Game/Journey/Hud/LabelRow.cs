using System.Collections.Concurrent;
using Mainline.Engine.UI;

namespace Mainline.Game.Journey.Hud;

/// <summary>What a generic label shows: read every frame, written only when it changed.</summary>
public interface ILabelRow
{
    void Refresh(Text label);
}

/// <summary>
/// A row that reads a small value every frame and builds the label's text from it only when the value differs
/// from the one last shown. A format that gives null leaves the label as it is.
/// </summary>
public sealed class LabelRow<T>(Func<T> read, Func<T, string?> format) : ILabelRow
{
    static readonly EqualityComparer<T> Same = EqualityComparer<T>.Default;

    T _shown = default!;
    bool _hasShown;

    public void Refresh(Text label)
    {
        var value = read();
        if (_hasShown && Same.Equals(value, _shown)) return;
        _shown = value;
        _hasShown = true;
        var text = format(value);
        if (text != null) label.text = text;
    }
}

/// <summary>Shorthands for the row tables.</summary>
public static class LabelRows
{
    public static ILabelRow Number(Func<int> read, string prefix = "", string suffix = "")
    {
        if (prefix.Length == 0 && suffix.Length == 0) return new LabelRow<int>(read, NumberText.Of);
        return new LabelRow<int>(read, WordedNumber.For(prefix, suffix).Of);
    }

    public static ILabelRow Stored(string key, string prefix = "", string suffix = "") =>
        Number(() => State.Prefs.GetInt(key), prefix, suffix);

    public static ILabelRow Plain(Func<string> read) => new LabelRow<string>(read, v => v);

    /// <summary>"low-high"; each pair is made once and kept for the run, as the lines show the same few limits again and again.</summary>
    public static ILabelRow Range(Func<int> low, Func<int> high) =>
        new LabelRow<(int Low, int High)>(() => (low(), high()), RangeText);

    static readonly Func<(int Low, int High), string> RangeText =
        Kept<(int Low, int High)>(static r => string.Concat(NumberText.Of(r.Low), "-", NumberText.Of(r.High)));

    /// <summary>
    /// The format with each text it makes kept for the run: for the few values a line shows journey after
    /// journey (station names, stop numbers), so showing one again makes no new string.
    /// </summary>
    public static Func<T, string> Kept<T>(Func<T, string> format) where T : notnull
    {
        var texts = new ConcurrentDictionary<T, string>();
        return value => texts.GetOrAdd(value, format);
    }
}
