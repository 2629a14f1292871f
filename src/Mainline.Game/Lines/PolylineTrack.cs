using System.Numerics;

namespace Mainline.Game.Lines;

/// <summary>A track through a list of points joined by straight pieces (an AI train's track, the boat's and plane's course).</summary>
public sealed class PolylineTrack : ITrackShape
{
    const float Densify = 10f;

    readonly Vector3[] _points;
    readonly float[] _along;

    public PolylineTrack(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) throw new ArgumentException("a track needs two points", nameof(points));
        _points = points.ToArray();
        _along = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _along[i] = _along[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        Length = _along[^1];
    }

    public float Length { get; }

    /// <summary>
    /// The track through chart points beside the main line. Between two points the chainage, offset and height
    /// change evenly, so a run at a constant offset follows the main line's curves.
    /// </summary>
    public static PolylineTrack Beside(Alignment main, IReadOnlyList<TrackPoint> points)
    {
        var dense = new List<Vector3> { Place(main, points[0].At, points[0].Offset, points[0].Height) };
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            float span = MathF.Max(MathF.Abs(b.At - a.At), MathF.Abs(b.Offset - a.Offset));
            int steps = Math.Max(1, (int)MathF.Ceiling(span / Densify));
            for (int k = 1; k <= steps; k++)
            {
                float t = (float)k / steps;
                dense.Add(Place(main, a.At + (b.At - a.At) * t, a.Offset + (b.Offset - a.Offset) * t, a.Height + (b.Height - a.Height) * t));
            }
        }
        return new PolylineTrack(dense);
    }

    static Vector3 Place(Alignment main, float at, float offset, float height) => main.PoseAt(at).Beside(offset, height);

    public TrackPose PoseAt(float distance)
    {
        int i = Segment(distance);
        var a = _points[i];
        var b = _points[i + 1];
        float span = _along[i + 1] - _along[i];
        var direction = span > 1e-6f ? (b - a) / span : Vector3.UnitZ;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        flat = flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        return new TrackPose(a + direction * (distance - _along[i]), flat);
    }

    int Segment(float distance)
    {
        int lo = 0, hi = _points.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_along[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
