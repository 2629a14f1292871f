/*
 * Compares a chart's items by their distance along the line and adds a fault to the shared
 * FaultList where two overlap, stand too close or come in the wrong order. Check runs the groups
 * of rules in turn and none stops at a fault, so one pass gathers them all. Platforms and
 * StopZones turn stations into from-to ranges for the groups to test against; AI tracks are
 * lengthened by WithStandingTrain and cut into points by Samples. The origin, the stations, their
 * names and the signals' trains must already be present, as they are used without a null test.
 */
using static Mainline.Game.Lines.ChartItemNames;

namespace Mainline.Game.Lines;

/// <summary>Checks items that must keep clear of each other along the line.</summary>
static class OverlapRules
{
    public static void Check(Chart chart, FaultList faults)
    {
        CheckStations(chart, faults);
        CheckZones(chart, faults);
        CheckCrossings(chart, faults);
        CheckSignals(chart, faults);
        CheckJunctions(chart, faults);
        CheckAiTracks(chart, faults);
    }

    /// <summary>
    /// Yields the origin first, so platform i belongs to stations[i - 1]; CheckStations relies on
    /// that shift. A platform is centred on its stop: one at 1000 with length 200 covers 900 to
    /// 1100.
    /// </summary>
    static IEnumerable<(string Name, float From, float To)> Platforms(Chart chart)
    {
        var origin = chart.Origin!;
        yield return (origin.Name!, origin.At - origin.PlatformLength / 2f, origin.At + origin.PlatformLength / 2f);
        foreach (var s in chart.Stations!) yield return (s.Name!, s.At - s.PlatformLength / 2f, s.At + s.PlatformLength / 2f);
    }

    /// <summary>
    /// Leaves the origin out, unlike Platforms, so nothing is tested against a stop zone there.
    /// </summary>
    static IEnumerable<(string Name, float From, float To)> StopZones(Chart chart) =>
        chart.Stations!.Select(s => (s.Name!, s.At - s.ZoneLength / 2f, s.At + s.ZoneLength / 2f));

    static void CheckStations(Chart chart, FaultList faults)
    {
        var stations = chart.Stations!;
        // Starts at the second station because the pairs are neighbours in the list; the first
        // station is measured against the origin only in the platform loop below.
        for (int i = 1; i < stations.Count; i++)
        {
            var a = stations[i - 1];
            var b = stations[i];
            string item = Station(i, b);
            // Two stations at the same distance also count as out of order. The pair then skips
            // the zone tests, which assume that b lies beyond a.
            if (b.At <= a.At) { faults.Add(item, $"stations must be listed in order of travel; it comes after '{a.Name}' at {N(a.At)}"); continue; }
            if (b.At - b.ZoneLength / 2f < a.At + a.ZoneLength / 2f) faults.Add(item, $"its stop zone overlaps the stop zone of '{a.Name}'");
            else if (b.Final && b.At - b.ZoneLength / 2f - StationParts.CompleteAhead < a.At + a.ZoneLength / 2f + 10f)
                faults.Add(item, $"its \"Complet\" marker would stand in or just beyond the stop zone of '{a.Name}'");
        }
        var platforms = Platforms(chart).ToList();
        // Neighbouring platforms need a gap of at least 20: after one that ends at 1100, the next
        // may begin at 1120 but not at 1119.
        for (int i = 1; i < platforms.Count; i++)
            if (platforms[i].From < platforms[i - 1].To + 20f)
                faults.Add(Station(i - 1, stations[i - 1]), $"its platform runs into the platform of '{platforms[i - 1].Name}'");
    }

    static void CheckZones(Chart chart, FaultList faults)
    {
        var zones = StopZones(chart).ToList();
        for (int i = 0; i < chart.Bonuses.Count; i++)
        {
            var b = chart.Bonuses[i];
            string item = Bonus(i, b);
            // Looking only at earlier entries reports a pair once, against the one listed later,
            // and never compares a zone with itself.
            for (int k = 0; k < i; k++)
            {
                var other = chart.Bonuses[k];
                // Only zones of the same kind exclude each other. The comparisons are strict, so
                // 100-200 followed by 200-300 passes.
                if (other.Kind == b.Kind && b.From < other.To && other.From < b.To) faults.Add(item, $"it overlaps {Bonus(k, other)}; a zone of a kind must close before the next opens");
            }
            foreach (var zone in zones)
                if (b.From < zone.To && zone.From < b.To) faults.Add(item, $"it reaches into the stop zone of '{zone.Name}'");
            // One rain zone must hold the whole bonus zone; two that adjoin are not added
            // together. Equal ends are accepted.
            if (b.Kind == "wiper" && !chart.Rain.Any(r => r.From <= b.From && b.To <= r.To)) faults.Add(item, "a wiper bonus zone must lie inside a rain zone");
        }
        CheckApart("rain", chart.Rain, faults);
        CheckApart("tunnels", chart.Tunnels, faults);
        // No rain is seen inside a bore: a rain zone wholly in one would be a wet stretch the player never sees.
        for (int i = 0; i < chart.Rain.Count; i++)
            for (int k = 0; k < chart.Tunnels.Count; k++)
                if (chart.Tunnels[k].From <= chart.Rain[i].From && chart.Rain[i].To <= chart.Tunnels[k].To)
                    faults.Add(Range("rain", i, chart.Rain[i]), $"it lies wholly inside {Range("tunnels", k, chart.Tunnels[k])}, where no rain is seen");
        // The origin's platform is tested here too. No margin is added, so a tunnel may begin
        // exactly where a platform ends.
        for (int i = 0; i < chart.Tunnels.Count; i++)
            foreach (var platform in Platforms(chart))
                if (chart.Tunnels[i].From < platform.To && platform.From < chart.Tunnels[i].To)
                    faults.Add(Range("tunnels", i, chart.Tunnels[i]), $"the tunnel runs through the platform of '{platform.Name}'");
    }

    /// <summary>
    /// The list may be in any order, since each range is compared with all those before it. The
    /// name passed in serves only to label the fault.
    /// </summary>
    static void CheckApart(string list, List<RangeItem> ranges, FaultList faults)
    {
        for (int i = 0; i < ranges.Count; i++)
            for (int k = 0; k < i; k++)
                if (ranges[i].From < ranges[k].To && ranges[k].From < ranges[i].To)
                    faults.Add(Range(list, i, ranges[i]), $"it overlaps {Range(list, k, ranges[k])}");
    }

    static void CheckCrossings(Chart chart, FaultList faults)
    {
        for (int i = 0; i < chart.Crossings.Count; i++)
        {
            var c = chart.Crossings[i];
            string item = $"crossings[{i}] at {N(c.At)}";
            // Keeps the road 30 clear of both portals: a tunnel from 500 to 800 rules out
            // crossings between 470 and 830, but not at those two distances.
            if (chart.Tunnels.Any(t => t.From - 30f < c.At && c.At < t.To + 30f)) faults.Add(item, "a road cannot cross the line in a tunnel");
            foreach (var platform in Platforms(chart))
                if (platform.From - 30f < c.At && c.At < platform.To + 30f) faults.Add(item, $"the road would cross the platform of '{platform.Name}'");
        }
    }

    static void CheckSignals(Chart chart, FaultList faults)
    {
        for (int i = 0; i < chart.Signals.Count; i++)
        {
            var s = chart.Signals[i];
            foreach (var platform in Platforms(chart))
                if (platform.From - 40f < s.At && s.At < platform.To + 40f)
                    faults.Add(Signal(i, s), $"the signal stands at the platform of '{platform.Name}'; a train waiting there would block the station");
            // Compares with all earlier entries, not just the neighbour, because signals need not
            // be listed in order. A spacing of exactly 100 passes.
            for (int k = 0; k < i; k++)
                if (MathF.Abs(chart.Signals[k].At - s.At) < 100f) faults.Add(Signal(i, s), $"it stands within 100 of {Signal(k, chart.Signals[k])}");
        }
    }

    static void CheckJunctions(Chart chart, FaultList faults)
    {
        // Sorted by distance so that each junction meets the one before it on the line, while the
        // chart index is kept so that the fault names the entry as listed.
        var ordered = chart.Junctions.Select((j, i) => (j, i)).OrderBy(p => p.j.At).ToList();
        for (int n = 0; n < ordered.Count; n++)
        {
            var (j, i) = ordered[n];
            string item = Junction(i, j);
            // The stretch a junction occupies runs from the start of its notice, ahead of the
            // switch, to the end of the wrong-way track beyond it.
            float from = j.At - j.Notice, to = j.At + j.WrongWay;
            foreach (var platform in Platforms(chart))
                if (from < platform.To && platform.From < to) faults.Add(item, $"the junction and its wrong-way track reach the platform of '{platform.Name}'");
            if (n > 0)
            {
                var previous = ordered[n - 1].j;
                // The notice may start no sooner than 60 (40 + 20) beyond the previous switch.
                // With that switch at 1000 and a notice of 300, this junction must stand at 1360
                // or later.
                if (from < previous.At + PlanRules.DisarmBeyondSwitch + 20f)
                    faults.Add(item, $"its notice comes before the {previous.Kind} junction at {N(previous.At)} is behind the train");
            }
        }
    }

    /// <summary>An AI train's track beside the main line must keep off the platforms, the tunnel bores and the crossing roads.</summary>
    static void CheckAiTracks(Chart chart, FaultList faults)
    {
        // Serves both as the sideways offset from which the track counts as clear of the main line
        // and as the distance to keep from a crossing along it.
        const float Beside = 12f;
        var platforms = Platforms(chart).ToList();
        for (int i = 0; i < chart.Signals.Count; i++)
        {
            var train = chart.Signals[i].Train!;
            // Many sample points can hit the same platform or tunnel; the set reduces them to one
            // fault per reason.
            var reasons = new HashSet<string>();
            foreach (var (at, offset) in Samples(WithStandingTrain(train)))
            {
                if (MathF.Abs(offset) >= Beside) continue;
                foreach (var p in platforms.Where(p => p.From - 20f < at && at < p.To + 20f)) reasons.Add($"the AI train's track runs through the platform of '{p.Name}'");
                foreach (var t in chart.Tunnels.Where(t => t.From - 20f < at && at < t.To + 20f)) reasons.Add($"the AI train's track runs into the tunnel at {N(t.From)}");
                foreach (var c in chart.Crossings.Where(c => MathF.Abs(c.At - at) < Beside)) reasons.Add($"the AI train's track runs into the level crossing at {N(c.At)}");
            }
            foreach (var reason in reasons) faults.Add(Signal(i, chart.Signals[i]), reason);
        }
    }

    /// <summary>The AI track with the stretch behind its first point where the train's coaches stand before it starts.</summary>
    static List<TrackPoint> WithStandingTrain(AiTrainItem train)
    {
        // Carries the line of the first two points backwards, so the track needs at least two of
        // them.
        var track = train.Track!;
        var (a, b) = (track[0], track[1]);
        float along = b.At - a.At, across = b.Offset - a.Offset;
        float length = MathF.Sqrt(along * along + across * across);
        // Coinciding first points give no direction and would mean dividing by almost zero, so the
        // track is used as it is.
        if (length < 1e-3f) return track;
        float back = VehicleMeshes.LocomotiveLength + train.Coaches * (VehicleMeshes.CoachLength + 0.6f) + 20f;
        // If the first leg runs from 1000 to 1100 at offset 30 and back is 150, the new point is
        // at 850, offset 30. Height is left unset because Samples doesn't read it.
        var behind = new TrackPoint { At = a.At - along / length * back, Offset = a.Offset - across / length * back };
        return [behind, .. track];
    }

    /// <summary>
    /// Cuts each leg into 40 equal steps, so the spacing grows with its length: a leg of 400 is
    /// sampled every 10. Inner points come out twice, which the caller's set absorbs.
    /// </summary>
    static IEnumerable<(float At, float Offset)> Samples(List<TrackPoint> track)
    {
        for (int k = 1; k < track.Count; k++)
            for (int step = 0; step <= 40; step++)
            {
                float t = step / 40f;
                yield return (track[k - 1].At + (track[k].At - track[k - 1].At) * t, track[k - 1].Offset + (track[k].Offset - track[k - 1].Offset) * t);
            }
    }
}
