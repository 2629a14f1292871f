using System.Numerics;

namespace Mainline.Game.Lines;

/// <summary>Ground cells taken by something built, so that trees and houses are not scattered onto it.</summary>
sealed class Occupancy
{
    const float Cell = 6f;
    readonly HashSet<(int, int)> _cells = new();

    public void Disc(Vector3 center, float radius)
    {
        int r = (int)MathF.Ceiling(radius / Cell);
        var (cx, cz) = CellOf(center);
        for (int x = -r; x <= r; x++)
            for (int z = -r; z <= r; z++)
                if ((x * x + z * z) * Cell * Cell <= (radius + Cell) * (radius + Cell)) _cells.Add((cx + x, cz + z));
    }

    /// <summary>Everything within <paramref name="halfWidth"/> of the shape between two distances along it.</summary>
    public void Along(ITrackShape shape, float from, float to, float halfWidth)
    {
        for (float d = from; d <= to; d += Cell * 0.5f) Disc(shape.PoseAt(d).Position, halfWidth);
    }

    /// <summary>Whether a footprint of that radius around the point is free.</summary>
    public bool IsFree(Vector3 center, float radius)
    {
        int r = (int)MathF.Ceiling(radius / Cell);
        var (cx, cz) = CellOf(center);
        for (int x = -r; x <= r; x++)
            for (int z = -r; z <= r; z++)
                if (_cells.Contains((cx + x, cz + z))) return false;
        return true;
    }

    static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));
}
