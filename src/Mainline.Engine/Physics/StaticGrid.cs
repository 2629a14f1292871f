/*
 * Narrows box queries and raycasts over static colliders to a few candidates, using a map from
 * packed (x, z) cell numbers to collider lists. Insert records the covered cell range in the
 * collider's Entry and Remove reads it back, so a moved collider must be removed before it is
 * inserted again. Query only gathers candidates, while Raycast walks cells outward and tests
 * shapes as it goes. Both skip colliders whose Entry already carries the caller's stamp, so each
 * call needs a fresh one.
 */
using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>
/// Static colliders filed by the ground-plane (x, z) cells their box covers, so a query touches only
/// the cells around it however long the line is. Height is left to the box test: the world is a landscape.
/// A collider that would cover too many cells (a ground slab) is kept in a short list every query sees.
/// </summary>
internal sealed class StaticGrid
{
    /// <summary>
    /// The limit itself is still filed in cells: 16 by 16 gives 256 and fits, 17 by 16 gives 272
    /// and is oversized.
    /// </summary>
    const int MaxCellsPerCollider = 256;
    const float CoordinateLimit = 1e9f;

    readonly float _inverseCell;
    readonly Dictionary<long, List<Collider>> _cells = new();
    readonly Stack<List<Collider>> _spareCells = new();
    readonly List<Collider> _oversized = new();
    /// <summary>
    /// Inclusive bounds of the cells filled so far. They start inverted so the first Insert sets
    /// them; Remove does not shrink them, so they can be wider than the occupied cells but not
    /// narrower.
    /// </summary>
    int _minX = int.MaxValue, _minZ = int.MaxValue, _maxX = int.MinValue, _maxZ = int.MinValue;

    public StaticGrid(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public float CellSize { get; }

    public void Insert(Collider c)
    {
        ref readonly var shape = ref c.CurrentShape();
        c.Entry.GridTransformVersion = c.transform.Version;
        c.Entry.Stale = false;
        // NaN or infinite bounds yield no usable cell number.
        if (!IsFinite(shape.Min) || !IsFinite(shape.Max))
        {
            AddOversized(c);
            return;
        }
        Cells(shape.Min, shape.Max, out int x0, out int z0, out int x1, out int z1);
        // Indices stay within 1e9 of zero, so each width fits an int, but their product needs a
        // long.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            AddOversized(c);
            return;
        }
        c.Entry.Oversized = false;
        c.Entry.CellMinX = x0; c.Entry.CellMinZ = z0; c.Entry.CellMaxX = x1; c.Entry.CellMaxZ = z1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var cell))
                {
                    cell = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider>(4);
                    _cells.Add(Key(x, z), cell);
                }
                cell.Add(c);
            }
        _minX = Math.Min(_minX, x0); _minZ = Math.Min(_minZ, z0);
        _maxX = Math.Max(_maxX, x1); _maxZ = Math.Max(_maxZ, z1);
    }

    public void Remove(Collider c)
    {
        // Insert leaves the cell range unset for an oversized collider, so this case must be
        // settled before the range is read.
        if (c.Entry.Oversized)
        {
            _oversized.Remove(c);
            c.Entry.Oversized = false;
            return;
        }
        for (int x = c.Entry.CellMinX; x <= c.Entry.CellMaxX; x++)
            for (int z = c.Entry.CellMinZ; z <= c.Entry.CellMaxZ; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var cell)) continue;
                cell.Remove(c);
                if (cell.Count > 0) continue;
                // Dropping empty cells keeps _cells.Count equal to the number of occupied cells,
                // which Query relies on; the emptied list is kept for Insert to reuse.
                _cells.Remove(key);
                _spareCells.Push(cell);
            }
    }

    /// <summary>Adds to <paramref name="into"/> each collider filed in the cells under the box, once.</summary>
    public void Query(Vector3 min, Vector3 max, int stamp, List<Collider> into)
    {
        AddUnique(_oversized, stamp, into);
        if (_cells.Count == 0 || !IsFinite(min) || !IsFinite(max)) return;
        Cells(min, max, out int x0, out int z0, out int x1, out int z1);
        x0 = Math.Max(x0, _minX); z0 = Math.Max(z0, _minZ);
        x1 = Math.Min(x1, _maxX); z1 = Math.Min(z1, _maxZ);
        if (x0 > x1 || z0 > z1) return;
        // When the box spans more cells than are occupied, visiting the occupied ones is less
        // work. This can add colliders far from the box, so callers get candidates, not confirmed
        // overlaps.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _cells.Count)
        {
            foreach (var cell in _cells.Values) AddUnique(cell, stamp, into);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var cell)) AddUnique(cell, stamp, into);
    }

    /// <summary>The nearest surface along the ray among filed colliders, walking the cells the ray crosses in order.</summary>
    public void Raycast(Vector3 origin, Vector3 dir, bool includeTriggers, int stamp, List<Collider> scratch, ref RaycastHit best, ref bool found)
    {
        // On entry best.distance must hold the ray's length limit. A hit on an oversized collider
        // shortens it, and with it the walk below.
        scratch.Clear();
        AddUnique(_oversized, stamp, scratch);
        TestRay(scratch, origin, dir, includeTriggers, ref best, ref found);
        if (_cells.Count == 0 || !ClipToOccupied(origin, dir, best.distance, out float tStart, out float tEnd)) return;

        // Start where the ray enters the occupied cells, so a far origin walks no empty ones.
        var start = origin + dir * tStart;
        int x = CellIndex(start.X), z = CellIndex(start.Z);
        int stepX = Math.Sign(dir.X), stepZ = Math.Sign(dir.Z);
        // Distances along the ray to the next cell border on each axis. With cells of 10, origin.X
        // 3 and dir.X 0.5, cell 0 is left at (10 - 3) / 0.5 = 14 and each further cell takes 20;
        // with dir.X -0.5 the border is the lower edge, at 6.
        float nextX = stepX == 0 ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * CellSize - origin.X) / dir.X;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : ((z + (stepZ > 0 ? 1 : 0)) * CellSize - origin.Z) / dir.Z;
        float deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.X);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.Z);
        while (true)
        {
            if (_cells.TryGetValue(Key(x, z), out var cell))
            {
                // The list is cleared but the stamp stays, so a collider spanning several cells is
                // tested only in the first one reached.
                scratch.Clear();
                AddUnique(cell, stamp, scratch);
                TestRay(scratch, origin, dir, includeTriggers, ref best, ref found);
            }
            float leave = MathF.Min(nextX, nextZ);
            // A wide collider may be hit beyond this cell, where the next cell could hold
            // something nearer, so a hit ends the walk only if it lies no farther than this cell's
            // exit.
            if (leave > tEnd || (found && best.distance <= leave)) return;
            if (nextX < nextZ) { x += stepX; nextX += deltaX; }
            else { z += stepZ; nextZ += deltaZ; }
        }
    }

    static void TestRay(List<Collider> candidates, Vector3 origin, Vector3 dir, bool includeTriggers, ref RaycastHit best, ref bool found)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!includeTriggers && c.isTrigger) continue;
            // Once something is found only a strictly nearer hit replaces it, so on a tie the
            // first one tested stays.
            if (RayTest.Hit(c.CurrentShape(), origin, dir, best.distance, out float t, out var normal) && (!found || t < best.distance))
            {
                best = new RaycastHit(c, origin + dir * t, normal, t);
                found = true;
            }
        }
    }

    /// <summary>The stretch of the ray over the occupied cells, capped at <paramref name="maxDistance"/>; false if there is none.</summary>
    bool ClipToOccupied(Vector3 origin, Vector3 dir, float maxDistance, out float tStart, out float tEnd)
    {
        tStart = 0f;
        tEnd = maxDistance;
        return Slab(origin.X, dir.X, _minX * CellSize, (_maxX + 1) * CellSize, ref tStart, ref tEnd)
            && Slab(origin.Z, dir.Z, _minZ * CellSize, (_maxZ + 1) * CellSize, ref tStart, ref tEnd);
    }

    static bool Slab(float origin, float dir, float lo, float hi, ref float enter, ref float leave)
    {
        // A ray parallel to the slab has no crossings: it is inside for its whole length or not at
        // all.
        if (MathF.Abs(dir) < 1e-12f) return origin >= lo && origin <= hi;
        float a = (lo - origin) / dir, b = (hi - origin) / dir;
        if (a > b) (a, b) = (b, a);
        // The interval only narrows, so calling this for x and then z leaves their intersection.
        enter = MathF.Max(enter, a);
        leave = MathF.Min(leave, b);
        return enter <= leave;
    }

    void AddOversized(Collider c)
    {
        c.Entry.Oversized = true;
        _oversized.Add(c);
    }

    static void AddUnique(List<Collider> source, int stamp, List<Collider> into)
    {
        for (int i = 0; i < source.Count; i++)
        {
            var c = source[i];
            // The stamp marks a collider as already gathered, which avoids searching the output
            // list.
            if (c.Entry.QueryStamp == stamp) continue;
            c.Entry.QueryStamp = stamp;
            into.Add(c);
        }
    }

    void Cells(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = CellIndex(min.X); z0 = CellIndex(min.Z);
        x1 = CellIndex(max.X); z1 = CellIndex(max.Z);
    }

    /// <summary>
    /// Floor, not truncation, keeps cells either side of zero apart: with cells of 10, -3 falls in
    /// cell -1 and 3 in cell 0. Clamping first keeps the cast within int range.
    /// </summary>
    int CellIndex(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCell, -CoordinateLimit, CoordinateLimit));

    /// <summary>
    /// The uint cast stops a negative z from sign-extending over the half that holds x.
    /// </summary>
    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
