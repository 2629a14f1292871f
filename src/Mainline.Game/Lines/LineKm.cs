using System.Numerics;

namespace Mainline.Game.Lines;

/// <summary>
/// The kilometres the driving screen shows. Each leg (from one stop to the next station) has a length in km
/// from its chainage; the distance covered is measured, as the journey's distance counter does it, by how
/// much of the straight-line distance to the next station's stop point is left.
/// </summary>
public sealed class LineKm
{
    const float ScanStep = 5f;

    readonly Alignment _main;
    readonly float[] _legFrom;
    readonly float[] _legTo;
    readonly Vector3[] _stopPoints;

    public LineKm(Alignment main, Chart chart, IReadOnlyList<PlannedStation> stations, float originAt)
    {
        _main = main;
        int n = stations.Count;
        LegKm = new float[n];
        KmBefore = new float[n + 1];
        _legFrom = new float[n];
        _legTo = new float[n];
        _stopPoints = new Vector3[n];
        float previousStop = originAt;
        for (int i = 0; i < n; i++)
        {
            var station = stations[i];
            LegKm[i] = MathF.Round((station.At - previousStop) * chart.KmPerUnit * 10f) / 10f;
            KmBefore[i + 1] = KmBefore[i] + LegKm[i];
            // The counter measures a leg from where the train enters the previous station's zone.
            _legFrom[i] = i == 0 ? originAt : stations[i - 1].ZoneFrom;
            _legTo[i] = station.ZoneFrom;
            _stopPoints[i] = main.PoseAt(station.StopPoint).Position;
            previousStop = station.At;
        }
        Total = KmBefore[n];
    }

    /// <summary>Entry i: km of the leg that ends at station i (the journey's <c>STATION_KM</c>).</summary>
    public float[] LegKm { get; }
    /// <summary>Entry i: km of the legs before leg i.</summary>
    public float[] KmBefore { get; }
    public float Total { get; }

    /// <summary>The km covered that the counter shows with the locomotive at <paramref name="chainage"/>.</summary>
    public float Covered(float chainage)
    {
        int leg = Array.FindIndex(_legTo, to => chainage < to);
        if (leg < 0) return Total;
        float d0 = Vector3.Distance(_main.PoseAt(_legFrom[leg]).Position, _stopPoints[leg]);
        float d = Vector3.Distance(_main.PoseAt(chainage).Position, _stopPoints[leg]);
        float share = d0 > 1e-3f ? Math.Clamp(1f - d / d0, 0f, 1f) : 1f;
        return KmBefore[leg] + LegKm[leg] * share;
    }

    /// <summary>The first chainage from <paramref name="from"/> on at which the counter reaches <paramref name="km"/>, or the line's end.</summary>
    public float ChainageOf(float km, float from)
    {
        float best = 0f;
        for (float at = from; at <= _main.Length; at += ScanStep)
        {
            best = MathF.Max(best, Covered(at));
            if (best >= km) return at;
        }
        return _main.Length;
    }
}
