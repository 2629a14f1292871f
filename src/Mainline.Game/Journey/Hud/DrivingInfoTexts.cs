using System.Globalization;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// The texts of the driving detail rows, each made once and kept for the run, up to a bound: a journey driven
/// again shows the same ones, so the rows make no new strings frame after frame.
/// </summary>
static class DrivingInfoTexts
{
    const int Kept = 16384;

    static readonly Dictionary<(string Station, int Metres, int Seconds), string> Stations = new();
    static readonly Dictionary<(int Metres, bool Green), string> Signals = new();
    static readonly Dictionary<(int Min, int Max, int Metres), string> Limits = new();

    /// <summary>"KAFR EL-DAUWAR 1.4 km · 0:42".</summary>
    public static string Station(string name, int metres, int seconds) =>
        Keep(Stations, (Station: name, Metres: metres, Seconds: seconds), static k => k.Station + " " + Distance(k.Metres) + " · " + Arrival(k.Seconds));

    /// <summary>"SIGNAL 600 m · RED".</summary>
    public static string Signal(int metres, bool green) =>
        Keep(Signals, (Metres: metres, Green: green), static k => "SIGNAL " + Distance(k.Metres) + " · " + (k.Green ? "GREEN" : "RED"));

    /// <summary>"0-100 in 400 m".</summary>
    public static string Limit(int min, int max, int metres) =>
        Keep(Limits, (Min: min, Max: max, Metres: metres), static k => Number(k.Min) + "-" + Number(k.Max) + " in " + Distance(k.Metres));

    static string Keep<TKey>(Dictionary<TKey, string> kept, TKey key, Func<TKey, string> make) where TKey : notnull
    {
        if (kept.TryGetValue(key, out var text)) return text;
        text = make(key);
        if (kept.Count < Kept) kept.Add(key, text);
        return text;
    }

    /// <summary>"600 m" below a kilometre, "1.4 km" from there on.</summary>
    public static string Distance(int metres) => metres < 1000
        ? Number(metres) + " m"
        : (metres / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + " km";

    /// <summary>"0:42", "12:05", "1:02:09"; "--:--" while the train stands.</summary>
    public static string Arrival(int seconds)
    {
        if (seconds < 0) return "--:--";
        int hours = seconds / 3600, minutes = seconds / 60 % 60, rest = seconds % 60;
        string tail = rest.ToString("00", CultureInfo.InvariantCulture);
        return hours > 0
            ? Number(hours) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + tail
            : Number(minutes) + ":" + tail;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
