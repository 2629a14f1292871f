namespace Mainline.Game.Lines;

/// <summary>
/// The speed limits in force along one level's leg. At the start the journey applies every schedule entry
/// already passed, the last one holding; beyond it schedule entries, maximum-speed signs and minimum-speed
/// triggers each overwrite what they set, in the order the train reaches them.
/// </summary>
public sealed class LimitProfile
{
    readonly List<(float At, int Max, int Min)> _steps = new();

    public LimitProfile(LinePlan plan, PlannedLeg leg)
    {
        var chart = plan.Chart;
        float startKm = plan.Km.Covered(leg.StartAt);
        int max = 0, min = 0;
        var writes = new List<(float At, int? Max, int? Min)>();
        float searchFrom = leg.StartAt;
        for (int i = 0; i < chart.Schedule.Count; i++)
        {
            var entry = chart.Schedule[i];
            int mark = plan.Km.ScheduleKm[i];
            if (mark <= startKm) (max, min) = (entry.Max, entry.Min);
            else if (searchFrom <= leg.EndAt)
            {
                // The marks rise, so each one is found beyond the one before.
                searchFrom = plan.Km.ChainageOf(mark, searchFrom);
                writes.Add((searchFrom, entry.Max, entry.Min));
            }
        }
        writes.AddRange(chart.SpeedSigns.Where(s => s.At > leg.StartAt).Select(s => (s.At, (int?)s.Limit, (int?)null)));
        writes.AddRange(chart.MinSpeeds.Where(m => m.At > leg.StartAt).Select(m => (m.At, (int?)null, (int?)m.Min)));
        _steps.Add((leg.StartAt, max, min));
        foreach (var write in writes.OrderBy(w => w.At))
        {
            if (write.At > leg.EndAt) break;
            max = write.Max ?? max;
            min = write.Min ?? min;
            _steps.Add((write.At, max, min));
        }
    }

    /// <summary>The limits from each chainage at which they change on, the first being the leg's start.</summary>
    public IReadOnlyList<(float At, int Max, int Min)> Steps => _steps;

    public (int Max, int Min) At(float chainage)
    {
        var current = _steps[0];
        foreach (var step in _steps)
        {
            if (step.At > chainage) break;
            current = step;
        }
        return (current.Max, current.Min);
    }
}
