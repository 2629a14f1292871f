using static Mainline.Game.Lines.ChartItemNames;

namespace Mainline.Game.Lines;

/// <summary>
/// Checks that each level can be won by a careful driver: no minimum speed where the train must stand, and
/// a countdown that the fastest fair drive (<see cref="LegDrive"/>) fits into with room to spare, while the
/// leg is still long enough to matter.
/// </summary>
public static class FairnessRules
{
    /// <summary>The share of the countdown the fastest fair drive may use at most, and must use at least.</summary>
    public const float MostOfCountdown = 0.85f;
    public const float LeastOfCountdown = 0.45f;

    public static void Check(LinePlan plan, FaultList faults)
    {
        foreach (var leg in plan.Legs)
        {
            string item = Level(leg.Level);
            var limits = new LimitProfile(plan, leg);
            if (limits.At(leg.StartAt).Min > 0) faults.Add(item, $"the level starts under a minimum speed of {limits.At(leg.StartAt).Min}, with the train standing");
            foreach (var station in plan.Stations.Where(s => s.Index >= leg.StartStop && s.Index <= leg.FinalStation))
                if (limits.At(station.ZoneFrom).Min > 0 || limits.At(station.At).Min > 0)
                    faults.Add(item, $"there is a minimum speed at the stop zone of '{station.Name}', where the train must stand");
            foreach (var signal in plan.Chart.Signals.Where(s => leg.StartAt < s.At && s.At < leg.EndAt))
                if (limits.At(signal.At - signal.Notice).Min > 0 || limits.At(signal.At).Min > 0)
                    faults.Add(item, $"there is a minimum speed before the signal at {N(signal.At)}, where the train may have to stand");

            int countdown = Countdown(plan.Chart, leg.Level);
            float needed = LegDrive.Seconds(plan, leg);
            if (needed > countdown * MostOfCountdown)
                faults.Add(item, $"the fastest fair drive takes about {needed:0} s; with a countdown of {countdown} s it may take at most {countdown * MostOfCountdown:0} s, so that a player has room to spare");
            else if (needed < countdown * LeastOfCountdown)
                faults.Add(item, $"the fastest fair drive takes only {needed:0} s of the {countdown}-s countdown; the leg is too short to matter");
        }
    }

    /// <summary>The level's countdown, as its entry in the chart gives it.</summary>
    public static int Countdown(Chart chart, int level) => chart.Entry(level).Countdown!.Value;
}
