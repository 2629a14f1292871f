using System.Numerics;

namespace Mainline.Game.Lines;

/// <summary>
/// A level track made of straights and circular curves laid end to end, each curve tangent to what comes
/// before it. Headings are measured from +Z towards +X, so a right-hand curve turns towards +X when starting
/// along +Z. Sums are kept in double precision so that long lines stay exact at their far end.
/// </summary>
public sealed class Alignment : ITrackShape
{
    readonly record struct Piece(double Start, double Length, double X, double Z, double Heading, double Curvature);

    readonly Piece[] _pieces;

    /// <param name="curvatures">Per piece: 0 for a straight, ±1/radius for a curve (positive turns right).</param>
    public Alignment(Vector3 start, float headingDegrees, IReadOnlyList<(float Length, float Curvature)> pieces)
    {
        if (pieces.Count == 0) throw new ArgumentException("an alignment needs at least one piece", nameof(pieces));
        _pieces = new Piece[pieces.Count];
        double s = 0, x = start.X, z = start.Z, heading = headingDegrees * Math.PI / 180.0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var (length, curvature) = pieces[i];
            if (!(length > 0f)) throw new ArgumentException($"piece {i} has no length", nameof(pieces));
            _pieces[i] = new Piece(s, length, x, z, heading, curvature);
            (x, z, heading) = Advance(_pieces[i], length);
            s += length;
        }
        Length = (float)s;
    }

    public float Length { get; }

    /// <summary>The alignment a chart describes; the chart must have passed the structure checks.</summary>
    public static Alignment Of(Chart chart)
    {
        var pieces = new List<(float, float)>();
        foreach (var piece in chart.Alignment!)
        {
            if (piece.Straight is { } straight) pieces.Add((straight, 0f));
            else pieces.Add((piece.Curve!.Value, TurnSign(piece.Turn) / piece.Radius!.Value));
        }
        return new Alignment(new Vector3(chart.Start.X, 0f, chart.Start.Z), chart.Start.Heading, pieces);
    }

    /// <summary>+1 for "right", −1 for "left".</summary>
    public static float TurnSign(string? turn) => turn == "right" ? 1f : -1f;

    public TrackPose PoseAt(float distance)
    {
        double s = distance;
        var piece = _pieces[Find(s)];
        double along = s - piece.Start;
        // Past either end the line carries on along its end tangent.
        if (along < 0) return Straight(piece.X, piece.Z, piece.Heading, along);
        if (along > piece.Length)
        {
            var (x, z, heading) = Advance(piece, piece.Length);
            return Straight(x, z, heading, along - piece.Length);
        }
        var (px, pz, ph) = Advance(piece, along);
        return Pose(px, pz, ph);
    }

    /// <summary>The heading in degrees at that chainage.</summary>
    public float HeadingAt(float distance)
    {
        var forward = PoseAt(distance).Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    int Find(double s)
    {
        int lo = 0, hi = _pieces.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_pieces[mid].Start <= s) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    static (double X, double Z, double Heading) Advance(Piece piece, double along)
    {
        double k = piece.Curvature, h0 = piece.Heading;
        if (Math.Abs(k) < 1e-12)
            return (piece.X + Math.Sin(h0) * along, piece.Z + Math.Cos(h0) * along, h0);
        double h = h0 + k * along;
        return (piece.X + (Math.Cos(h0) - Math.Cos(h)) / k, piece.Z + (Math.Sin(h) - Math.Sin(h0)) / k, h);
    }

    static TrackPose Straight(double x, double z, double heading, double along) =>
        Pose(x + Math.Sin(heading) * along, z + Math.Cos(heading) * along, heading);

    static TrackPose Pose(double x, double z, double heading) =>
        new(new Vector3((float)x, 0f, (float)z), new Vector3((float)Math.Sin(heading), 0f, (float)Math.Cos(heading)));
}
