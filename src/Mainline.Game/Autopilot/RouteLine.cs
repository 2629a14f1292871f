using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Autopilot;

/// <summary>
/// The correct route of the journey (the train's <c>path</c>) as a polyline on the ground, with the distance
/// along it from its first waypoint. Things beside the track are placed on it by their nearest point.
/// </summary>
sealed class RouteLine
{
    readonly Vector2[] _points;
    readonly float[] _at;

    public RouteLine(Transform?[] path)
    {
        var points = new List<Vector2>(path.Length);
        foreach (var waypoint in path)
            if (waypoint != null && !waypoint.gameObject.IsDestroyed) points.Add(Ground(waypoint.position));
        _points = [.. points];
        _at = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _at[i] = _at[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public int Segments => Math.Max(0, _points.Length - 1);

    public float At(int point) => _at[point];

    public Vector3 Position(int point) => new(_points[point].X, 0f, _points[point].Y);

    /// <summary>The direction of travel along a segment, on the ground.</summary>
    public Vector3 Direction(int segment)
    {
        var d = _points[segment + 1] - _points[segment];
        float length = d.Length();
        return length > 1e-6f ? new Vector3(d.X / length, 0f, d.Y / length) : Vector3.UnitZ;
    }

    /// <summary>Where a point lies along the whole route, and how far it is off it.</summary>
    public float Locate(Vector3 position, out float offside, out int segment)
    {
        segment = 0;
        return Nearest(Ground(position), 0, Segments - 1, out offside, ref segment);
    }

    /// <summary>
    /// Where a point lies along the route, searched near the segment it lay on before (a moving train):
    /// cheap each frame, and it cannot jump to a far part of the line that happens to pass close by.
    /// </summary>
    public float Follow(Vector3 position, ref int segment)
    {
        if (Segments == 0) return 0f;
        int from = Math.Max(0, segment - 2), to = Math.Min(Segments - 1, segment + 6);
        return Nearest(Ground(position), from, to, out _, ref segment);
    }

    float Nearest(Vector2 p, int from, int to, out float offside, ref int segment)
    {
        offside = float.PositiveInfinity;
        if (Segments == 0) return 0f;
        float best = 0f;
        for (int i = from; i <= to; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 1e-9f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
            float distance = Vector2.Distance(p, a + ab * t);
            if (distance >= offside) continue;
            offside = distance;
            segment = i;
            best = _at[i] + (_at[i + 1] - _at[i]) * t;
        }
        return best;
    }

    static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
