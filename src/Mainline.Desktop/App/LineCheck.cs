using System.Globalization;
using Mainline.Game.Lines;

namespace Mainline.Desktop.App;

/// <summary>
/// <c>--check-line FILE</c>: validates one track chart without starting the game, as the game checks a player's
/// line: under the scene it names, whatever the file is called. (A chart in the content folder must also be
/// named after its scene; the game refuses it at start-up otherwise.)
/// </summary>
public static class LineCheck
{
    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        var reading = ChartLoader.ReadFile(path, scene: null);
        if (!reading.IsValid)
        {
            foreach (var fault in reading.Faults) errors.WriteLine($"{path}: {fault.Item}: {fault.Reason}");
            return Launcher.ExitFailed;
        }
        output.WriteLine(Summary(path, LinePlan.Of(reading.Chart!, reading.Chart!.Scene!)));
        return Launcher.ExitDone;
    }

    /// <summary>"lines/hills.json: good: 2 levels, 4 stations, 6.3 km": the km the line's legs count, its routes' lengths among them.</summary>
    public static string Summary(string path, LinePlan plan)
    {
        int levels = plan.Legs.Count, stations = plan.Stops.Count;
        string km = plan.Km.Total.ToString("0.0", CultureInfo.InvariantCulture);
        return $"{path}: good: {Count(levels, "level")}, {Count(stations, "station")}, {km} km";
    }

    static string Count(int n, string thing) => n == 1 ? $"1 {thing}" : $"{n} {thing}s";
}
