using System.Numerics;
using Mainline.Game.Home;
using Mainline.Game.Lines;

namespace Mainline.Bench;

/// <summary>
/// The first driving scene's line made ten times as big in what the game keeps per line: the chart gets a
/// straight beyond its end long enough for ten times the waypoints of the route, and copies of its speed
/// signs, minimum speeds, bonus and rain zones and named markers spread along that straight until the line
/// has ten times the trackside markers. Everything up to the old end is untouched, so a journey on the line
/// runs as it does on the shipped one; what it meets is only the size of the line around it.
/// </summary>
static class TenfoldLine
{
    public const int Factor = 10;
    public const string Scene = "level0";
    // Clear of the last station's platform and of everything placed near the old end.
    const float Gap = 2000f;

    /// <summary>The shipped chart's plan and the tenfold one.</summary>
    public static (LinePlan Shipped, LinePlan Tenfold) Plans()
    {
        var shipped = LinePlan.Of(ChartLoader.Load(Scene), Scene);
        return (shipped, LinePlan.Of(Grow(ChartLoader.Load(Scene), shipped), Scene));
    }

    /// <summary>Extends <paramref name="chart"/> (freshly loaded, so it can be changed in place).</summary>
    static Chart Grow(Chart chart, LinePlan shipped)
    {
        float end = shipped.Main.Length;
        float extension = (Factor - 1) * shipped.PathChainages.Length * chart.WaypointSpacing + Gap;
        chart.Alignment!.Add(new AlignmentPiece { Straight = extension });

        int markers = MarkerCount(shipped);
        int perCopy = CopiedMarkers(chart);
        int copies = (int)Math.Ceiling((Factor - 1) * markers / (double)perCopy);
        float block = (extension - Gap) / copies, scale = block / end;
        var signs = chart.SpeedSigns.ToList();
        var mins = chart.MinSpeeds.ToList();
        var bonuses = chart.Bonuses.ToList();
        var rain = chart.Rain.ToList();
        var named = chart.Markers.ToList();
        for (int k = 0; k < copies; k++)
        {
            float start = end + Gap + k * block;
            float At(float at) => start + at * scale;
            chart.SpeedSigns.AddRange(signs.Select(s => new SpeedSignItem { At = At(s.At), Limit = s.Limit }));
            chart.MinSpeeds.AddRange(mins.Select(m => new MinSpeedItem { At = At(m.At), Min = m.Min }));
            chart.Bonuses.AddRange(bonuses.Select(b => new BonusZone { Kind = b.Kind, From = At(b.From), To = At(b.To) }));
            chart.Rain.AddRange(rain.Select(r => new RangeItem { From = At(r.From), To = At(r.To) }));
            chart.Markers.AddRange(named.Select(m => new MarkerItem { Name = m.Name, At = At(m.At) }));
        }
        return chart;
    }

    /// <summary>The trackside markers a built line of the plan has.</summary>
    public static int MarkerCount(LinePlan plan)
    {
        var host = new Mainline.Engine.Hosting.HeadlessHost();
        return LineGeometry.Build(host.World, plan).Markers.Count;
    }

    static int CopiedMarkers(Chart chart) =>
        chart.SpeedSigns.Count + chart.MinSpeeds.Count + 2 * chart.Bonuses.Count + 2 * chart.Rain.Count + chart.Markers.Count;

    /// <summary>How near the added straight comes to the shipped line anywhere: far enough that nothing on it is ever met.</summary>
    public static float Clearance(LinePlan shipped, LinePlan tenfold)
    {
        float end = shipped.Main.Length, nearest = float.MaxValue;
        for (float s = 0; s < end; s += 50f)
        {
            var p = shipped.Main.PoseAt(s).Position;
            for (float t = end + Gap; t < tenfold.Main.Length; t += 50f)
                nearest = MathF.Min(nearest, Vector3.Distance(p, tenfold.Main.PoseAt(t).Position));
        }
        return nearest;
    }
}
