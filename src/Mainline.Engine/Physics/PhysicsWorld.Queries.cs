/*
 * Answers sphere and ray queries against the colliders as they are now, between steps or from
 * handlers. Both queries first file waiting statics, then search the grid and the moving list,
 * which together hold every registered collider once. They share one scratch list and draw a fresh
 * stamp for each grid search.
 */
using System.Numerics;

namespace Mainline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> _queryScratch = new();

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the ball; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0f || !IsFinite(center)) return 0;
        // Pending statics are in neither the grid nor the moving list and would be missed. They
        // also join the new statics, so the next step still detects them as newcomers.
        FlushPending();
        var probe = WorldShape.Sphere(center, radius);
        _queryScratch.Clear();
        _grid.Query(probe.Min, probe.Max, ++_stamp, _queryScratch);
        Collect(_queryScratch, probe, results, includeTriggers);
        Collect(_moving, probe, results, includeTriggers);
        _queryScratch.Clear();
        return results.Count;
    }

    /// <summary>The nearest collider surface the ray enters within <paramref name="maxDistance"/>; colliders holding the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        // Written as a negated comparison so that a NaN length is refused too; an infinite
        // maxDistance is allowed.
        if (!(length > 1e-12f) || !IsFinite(origin) || !float.IsFinite(length) || float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        var dir = direction / length;
        FlushPending();
        bool found = false;
        // The distance doubles as the search limit and shrinks with each hit; the null collider
        // never reaches the caller, because best is copied out only when something was found.
        var best = new RaycastHit(null!, default, default, maxDistance);
        for (int i = 0; i < _moving.Count; i++)
        {
            var c = _moving[i];
            if (!includeTriggers && c.isTrigger) continue;
            // A first hit at exactly maxDistance counts, while a later one must be strictly
            // nearer, so ties keep the earlier collider.
            if (RayTest.Hit(c.CurrentShape(), origin, dir, best.distance, out float t, out var normal) && (!found || t < best.distance))
            {
                best = new RaycastHit(c, origin + dir * t, normal, t);
                found = true;
            }
        }
        _grid.Raycast(origin, dir, includeTriggers, ++_stamp, _queryScratch, ref best, ref found);
        _queryScratch.Clear();
        if (found) hit = best;
        return found;
    }

    /// <summary>
    /// Appends without clearing, so the grid and moving passes add up in one list; the cheap bounds
    /// check spares most exact tests.
    /// </summary>
    static void Collect(List<Collider> candidates, in WorldShape probe, List<Collider> results, bool includeTriggers)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!includeTriggers && c.isTrigger) continue;
            ref readonly var shape = ref c.CurrentShape();
            if (probe.BoundsOverlap(shape) && Overlap.Test(probe, shape, out _, out _)) results.Add(c);
        }
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
