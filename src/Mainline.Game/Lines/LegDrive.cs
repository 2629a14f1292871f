namespace Mainline.Game.Lines;

/// <summary>
/// How long the fastest fair drive of a leg takes on the countdown: from the green light, speeding up and
/// slowing down at the throttle's rate of a new train, never above the limit in force, braking in time for
/// lower limits, stopping at every station of the leg (the countdown stands still while the train stands
/// there) and waiting at each signal until its AI train has released it.
/// </summary>
public static class LegDrive
{
    /// <summary>Top speed and throttle rate of a train as the garage first sells it (km/h, km/h per second).</summary>
    public const float TopSpeed = 190f;
    public const float Rate = 12f;
    const float PlanRate = Rate * 0.9f;
    const float AiSpeed = 35f;
    const float StepSeconds = 0.05f;
    const float UnitsPerKmh = 0.5f;
    const float Arrived = 2f;
    const float SignalStandOff = 10f;
    const float LookAhead = 2500f;
    const float GiveUp = 1200f;

    /// <summary>A station to stop at, or a signal to wait at until the AI train started at <see cref="StartedAt"/> has released it.</summary>
    sealed class Halt(float at, bool final, PlannedAiTrain? train)
    {
        public readonly float At = at;
        public readonly bool Final = final;
        public readonly PlannedAiTrain? Train = train;
        public float? ReleaseTime;

        public bool IsSignal => Train != null;
        public float StartedAt => Train!.Item.StartAt;
    }

    /// <summary>Seconds of countdown the leg takes at best; <see cref="float.PositiveInfinity"/> if the train never arrives.</summary>
    public static float Seconds(LinePlan plan, PlannedLeg leg)
    {
        var limits = new LimitProfile(plan, leg);
        var halts = Halts(plan, leg);
        float c = leg.StartAt, v = 0f, t = 0f;
        while (t < GiveUp)
        {
            foreach (var signal in halts.Where(h => h.IsSignal && h.ReleaseTime == null && c >= h.StartedAt))
                signal.ReleaseTime = t + signal.Train!.Item.ReleaseAfter / AiSpeed;
            halts.RemoveAll(h => h.IsSignal && h.ReleaseTime is { } released && t >= released);
            var next = halts[0];
            if (next.At - c <= Arrived)
            {
                v = 0f;
                // Waiting at a red signal runs down the countdown; standing at a station does not.
                if (next.IsSignal) { t += StepSeconds; continue; }
                if (next.Final) return t;
                halts.RemoveAt(0);
                continue;
            }
            float allowed = MathF.Min(limits.At(c).Max, TopSpeed);
            allowed = MathF.Min(allowed, Approach(0f, next.At - c));
            foreach (var step in limits.Steps)
                if (step.At > c && step.At - c < LookAhead) allowed = MathF.Min(allowed, Approach(step.Max, step.At - c));
            v = MoveTowards(v, allowed, Rate * StepSeconds);
            c += v * UnitsPerKmh * StepSeconds;
            t += StepSeconds;
        }
        return float.PositiveInfinity;
    }

    static List<Halt> Halts(LinePlan plan, PlannedLeg leg)
    {
        var halts = new List<Halt>();
        foreach (var station in plan.Stations.Where(s => s.Index >= leg.StartStop && s.Index <= leg.FinalStation))
            halts.Add(new Halt(station.At, station.Index == leg.FinalStation, null));
        foreach (var train in plan.AiTrains.Where(a => leg.StartAt < a.Signal.At && a.Signal.At < leg.EndAt))
            halts.Add(new Halt(train.Signal.At - SignalStandOff, false, train));
        halts.Sort((a, b) => a.At.CompareTo(b.At));
        return halts;
    }

    /// <summary>The highest speed (km/h) from which the train can still be down to <paramref name="target"/> after <paramref name="distance"/> units.</summary>
    static float Approach(float target, float distance)
    {
        if (distance <= 0f) return target;
        float targetUnits = target * UnitsPerKmh, rateUnits = PlanRate * UnitsPerKmh;
        return MathF.Sqrt(targetUnits * targetUnits + 2f * rateUnits * distance) / UnitsPerKmh;
    }

    static float MoveTowards(float current, float target, float step) =>
        current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
}
