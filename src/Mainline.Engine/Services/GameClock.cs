using System.Globalization;

namespace Mainline.Engine.Services;

/// <summary>
/// The game's local clock. Without a start moment it follows the system clock; with one it starts
/// there and moves only when the host calls <see cref="Advance"/>, so runs with a given start repeat exactly.
/// </summary>
public sealed class GameClock
{
    static readonly string[] WeekdayNames =
        ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    // The overridden clock counts in UTC so that differences stay true across daylight-saving changes.
    readonly DateTime? _startUtc;
    double _elapsedSeconds;

    public GameClock(DateTime? start)
    {
        if (start is { } moment) _startUtc = moment.ToUniversalTime();
    }

    public bool FollowsSystemClock => _startUtc is null;

    /// <summary>The current local date and time.</summary>
    public DateTime Now
    {
        get
        {
            if (_startUtc is not { } startUtc) return DateTime.Now;
            double headroom = (DateTime.MaxValue - startUtc).TotalSeconds;
            return startUtc.AddTicks((long)(Math.Min(_elapsedSeconds, headroom) * TimeSpan.TicksPerSecond)).ToLocalTime();
        }
    }

    /// <summary>English name of today's weekday ("Monday" … "Sunday"), whatever the machine's language.</summary>
    public string WeekdayName => WeekdayNameOf(Now);

    public static string WeekdayNameOf(DateTime moment) => WeekdayNames[(int)moment.DayOfWeek];

    /// <summary>Moves an overridden clock on; the system clock needs no help.</summary>
    public void Advance(double seconds)
    {
        if (_startUtc is null || !(seconds > 0) || double.IsInfinity(seconds)) return;
        _elapsedSeconds += seconds;
    }

    /// <summary>The stored form of a moment: its 64-bit binary form as a decimal number.</summary>
    public static string Pack(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a packed moment back; false for anything that is not one.</summary>
    public static bool TryUnpack(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return false;
        try
        {
            value = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Elapsed seconds from one moment to another (negative when <paramref name="to"/> is earlier).</summary>
    public static double SecondsBetween(DateTime from, DateTime to) =>
        (to.ToUniversalTime() - from.ToUniversalTime()).TotalSeconds;

    /// <summary>Parses the command line's start moment, YYYY-MM-DDTHH:MM:SS, as local time.</summary>
    public static bool TryParseStart(string? text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out DateTime parsed))
        {
            value = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
            return true;
        }
        value = default;
        return false;
    }
}
