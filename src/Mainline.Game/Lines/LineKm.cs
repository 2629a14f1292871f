using System.Numerics;

namespace Mainline.Game.Lines;

/// <summary>
/// The kilometres the driving screen shows. Each leg (from one stop to the next station) has a length in km:
/// the legs of a level that gives its route's length share that length out by their chainage, so a journey
/// counts exactly the kilometres its route is priced by; any other leg is its chainage at the chart's scale.
/// The distance covered is measured, as the journey's distance counter does it, by how much of the
/// straight-line distance to the next station's stop point is left.
/// </summary>
public sealed class LineKm
{
    const float ScanStep = 5f;

    readonly Alignment _main;
    readonly float[] _legFrom;
    readonly float[] _legTo;
    readonly Vector3[] _stopPoints;
    readonly float[] _chartKm;
    readonly float[] _chartKmBefore;

    public LineKm(Alignment main, Chart chart, IReadOnlyList<PlannedStation> stations, IReadOnlyList<PlannedLeg> legs, float originAt)
    {
        _main = main;
        int n = stations.Count;
        LegKm = new float[n];
        KmBefore = new float[n + 1];
        _chartKm = new float[n];
        _chartKmBefore = new float[n + 1];
        _legFrom = new float[n];
        _legTo = new float[n];
        _stopPoints = new Vector3[n];
        float previousStop = originAt;
        for (int i = 0; i < n; i++)
        {
            var station = stations[i];
            _chartKm[i] = (station.At - previousStop) * chart.KmPerUnit;
            _chartKmBefore[i + 1] = _chartKmBefore[i] + _chartKm[i];
            LegKm[i] = Tenths(_chartKm[i]);
            // The counter measures a leg from where the train enters the previous station's zone.
            _legFrom[i] = i == 0 ? originAt : stations[i - 1].ZoneFrom;
            _legTo[i] = station.ZoneFrom;
            _stopPoints[i] = main.PoseAt(station.StopPoint).Position;
            previousStop = station.At;
        }
        foreach (var leg in legs)
            if (chart.Levels!.FirstOrDefault(l => l.Level == leg.Level)?.Km is int km) ShareOut(km, leg.StartStop, leg.FinalStation);
        for (int i = 0; i < n; i++) KmBefore[i + 1] = KmBefore[i] + LegKm[i];
        Total = KmBefore[n];
        ScheduleKm = CounterMarks(chart.Schedule);
    }

    /// <summary>Entry i: km of the leg that ends at station i (the journey's <c>STATION_KM</c>).</summary>
    public float[] LegKm { get; }
    /// <summary>Entry i: km of the legs before leg i.</summary>
    public float[] KmBefore { get; }
    public float Total { get; }

    /// <summary>
    /// The chart's speed schedule marks, written in km at the chart's scale, as the distance counter reaches
    /// them: each mark stays where it was on the track. Whole km, rising.
    /// </summary>
    public int[] ScheduleKm { get; }

    /// <summary>The km a journey from <paramref name="startStop"/> to <paramref name="finalStation"/> counts.</summary>
    public float Journey(int startStop, int finalStation)
    {
        float km = 0f;
        for (int leg = Math.Max(0, startStop); leg <= finalStation && leg < LegKm.Length; leg++) km += LegKm[leg];
        return km;
    }

    /// <summary>The km covered that the counter shows with the locomotive at <paramref name="chainage"/>.</summary>
    public float Covered(float chainage) => Covered(chainage, LegKm, KmBefore);

    /// <summary>
    /// The same on a journey that set off at <paramref name="journeyStart"/>: the counter measures the leg it set
    /// off on from there, not from where that leg's zone begins.
    /// </summary>
    public float Covered(float chainage, float journeyStart)
    {
        int leg = LegAt(chainage);
        if (leg < 0 || leg != LegAt(journeyStart)) return Covered(chainage);
        return Share(leg, journeyStart, chainage, LegKm, KmBefore);
    }

    /// <summary>The first chainage from <paramref name="from"/> on at which the counter reaches <paramref name="km"/>, or the line's end.</summary>
    public float ChainageOf(float km, float from) => ChainageOf(km, from, LegKm, KmBefore);

    // The route's length goes to the level's legs by their share of its chainage, in tenths of a km, the last
    // leg taking what rounding left so the legs add up to the length exactly.
    void ShareOut(int km, int startStop, int finalStation)
    {
        float chainage = 0f;
        for (int leg = startStop; leg <= finalStation; leg++) chainage += _chartKm[leg];
        if (chainage <= 0f) return;
        float given = 0f;
        for (int leg = startStop; leg < finalStation; leg++)
        {
            LegKm[leg] = Tenths(km * _chartKm[leg] / chainage);
            given += LegKm[leg];
        }
        LegKm[finalStation] = Tenths(km - given);
    }

    int[] CounterMarks(IReadOnlyList<ScheduleEntry> schedule)
    {
        var marks = new int[schedule.Count];
        float searchFrom = _legFrom.Length > 0 ? _legFrom[0] : 0f;
        for (int i = 0; i < marks.Length; i++)
        {
            float at = ChainageOf(schedule[i].Km, searchFrom, _chartKm, _chartKmBefore);
            searchFrom = at;
            int mark = schedule[i].Km == 0 ? 0 : (int)MathF.Round(Covered(at));
            // Two marks close together must stay two steps, in their order.
            marks[i] = i > 0 && mark <= marks[i - 1] ? marks[i - 1] + 1 : mark;
        }
        return marks;
    }

    float Covered(float chainage, float[] legKm, float[] kmBefore)
    {
        int leg = LegAt(chainage);
        return leg < 0 ? kmBefore[^1] : Share(leg, _legFrom[leg], chainage, legKm, kmBefore);
    }

    int LegAt(float chainage) => Array.FindIndex(_legTo, to => chainage < to);

    float Share(int leg, float from, float chainage, float[] legKm, float[] kmBefore)
    {
        float d0 = Vector3.Distance(_main.PoseAt(from).Position, _stopPoints[leg]);
        float d = Vector3.Distance(_main.PoseAt(chainage).Position, _stopPoints[leg]);
        float share = d0 > 1e-3f ? Math.Clamp(1f - d / d0, 0f, 1f) : 1f;
        return kmBefore[leg] + legKm[leg] * share;
    }

    float ChainageOf(float km, float from, float[] legKm, float[] kmBefore)
    {
        float best = 0f;
        for (float at = from; at <= _main.Length; at += ScanStep)
        {
            best = MathF.Max(best, Covered(at, legKm, kmBefore));
            if (best >= km) return at;
        }
        return _main.Length;
    }

    static float Tenths(float km) => MathF.Round(km * 10f) / 10f;
}
