using System.Globalization;

namespace Mainline.Game.Journey.Hud;

/// <summary>"mm:ss" readouts, two digits each. Each one is made once and kept, as a countdown shows the same ones every journey.</summary>
public static class ClockText
{
    const int KeptMinutes = 100;
    static readonly string?[] Kept = new string?[KeptMinutes * 60];

    public static string Of(int minutes, int seconds)
    {
        if (minutes < 0 || minutes >= KeptMinutes || seconds < 0 || seconds >= 60) return Format(minutes, seconds);
        return Kept[minutes * 60 + seconds] ??= Format(minutes, seconds);
    }

    static string Format(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
