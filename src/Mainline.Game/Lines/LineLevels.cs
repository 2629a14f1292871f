using Mainline.Game.Home;

namespace Mainline.Game.Lines;

/// <summary>The journeys of a resolved line as the level catalogue lists them, with the counts read off each leg.</summary>
public static class LineLevels
{
    public static IReadOnlyList<LevelDetails> Of(LinePlan plan)
    {
        var chart = plan.Chart;
        var rows = new List<LevelDetails>();
        foreach (var leg in plan.Legs)
        {
            var entry = chart.Entry(leg.Level);
            var (signals, bonuses) = Counts(plan, leg);
            rows.Add(new LevelDetails(plan.Stops[leg.StartStop].Name, plan.Stations[leg.FinalStation].Name, entry.Time!, entry.Stops!.Value,
                signals, bonuses, leg.StartStop)
            {
                Level = leg.Level,
                Scene = plan.Scene,
                Countdown = entry.Countdown!.Value,
                StartTurns = entry.StartFlags(),
                Train = entry.Train,
                Km = entry.Km!.Value,
                Group = entry.Group!.Value,
                Stars = entry.Stars,
            });
        }
        return rows;
    }

    /// <summary>The signals, and the horn and wiper bonus zones, that lie along a leg.</summary>
    public static (int Signals, int Bonuses) Counts(LinePlan plan, PlannedLeg leg) =>
        (plan.Chart.Signals.Count(s => leg.StartAt < s.At && s.At < leg.EndAt),
         plan.Chart.Bonuses.Count(b => leg.StartAt < b.From && b.From < leg.EndAt));
}
