using System.Globalization;
using System.Text.RegularExpressions;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>One change of the coin balance as the game logs it: "HH:mm:ss.fff coins 10000 -> 7600 (-2400)".</summary>
sealed record CoinChange(DateTime At, int Old, int New)
{
    public int Change => New - Old;
}

static partial class CoinLog
{
    [GeneratedRegex(@"^(\d\d:\d\d:\d\d\.\d\d\d) coins (-?\d+) -> (-?\d+) \(")]
    private static partial Regex Line();

    /// <summary>The coin changes of a log, in order, dated by <paramref name="near"/>: the log's stamps carry no day.</summary>
    public static List<CoinChange> Read(string log, DateTime near)
    {
        var changes = new List<CoinChange>();
        foreach (string line in log.Split('\n'))
        {
            var match = Line().Match(line);
            if (!match.Success) continue;
            var at = near.Date + TimeSpan.ParseExact(match.Groups[1].Value, @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);
            if (at > near.AddMinutes(1)) at = at.AddDays(-1);
            changes.Add(new CoinChange(at, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture)));
        }
        return changes;
    }
}
