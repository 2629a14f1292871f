using System.Numerics;
using System.Runtime.InteropServices;
using Mainline.Engine.Core;

namespace Mainline.Engine.Physics;

/// <summary>
/// The colliders and rigid bodies of one world. Each physics step integrates the bodies, finds the
/// overlapping pairs in which at least one collider moved, appeared or changed, keeps the pairs of
/// colliders that did not, and raises enter / stay / exit on both sides. Static colliders sit in a grid,
/// so the cost of a step follows the moving colliders and what lies around them, not the length of the line.
/// Nothing is allocated per step once the lists have grown.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Edge of a grid cell in metres: a few markers per cell, a train over a few cells.</summary>
    const float GridCellSize = 16f;

    readonly StaticGrid _grid = new(GridCellSize);
    readonly List<Collider> _all = new();
    readonly List<Collider> _moving = new();
    readonly List<Collider> _pending = new();
    readonly List<Collider> _newStatics = new();
    readonly List<Collider> _movers = new();
    readonly List<Collider> _stale = new();
    readonly List<Collider> _candidates = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<Contact> _contacts = new();
    readonly ContactPairs _pairs = new();
    int _nextId, _step, _stamp;
    bool _bodiesChanged;

    internal PhysicsWorld() { }

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Pairs of colliders overlapping as of the last step.</summary>
    public int overlapCount => _pairs.Count;

    /// <summary>Collider pairs the last step's broadphase handed on for testing: stays small however long the line of static markers.</summary>
    public int lastStepCandidatePairs { get; private set; }

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.Owner != null) return;
        c.Owner = this;
        c.Entry = default;
        c.Entry.Id = ++_nextId;
        c.Entry.MovedStep = -1;
        c.Entry.AllIndex = _all.Count;
        c.Entry.Body = FindBody(c, registeredOnly: true);
        _all.Add(c);
        Place(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Owner != this) return;
        Displace(c);
        int last = _all.Count - 1;
        var moved = _all[last];
        _all[c.Entry.AllIndex] = moved;
        moved.Entry.AllIndex = c.Entry.AllIndex;
        _all.RemoveAt(last);
        c.Owner = null;
    }

    internal void Register(Rigidbody body)
    {
        if (body.Owner != null) return;
        body.Owner = this;
        _bodies.Add(body);
        _bodiesChanged = true;
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Owner != this) return;
        _bodies.Remove(body);
        body.Owner = null;
        _bodiesChanged = true;
    }

    internal Rigidbody? BodyOf(Collider c)
    {
        SyncBodies();
        return c.Entry.Body;
    }

    /// <summary>The nearest rigid body on the collider's object or an ancestor.</summary>
    internal static Rigidbody? FindBody(Collider c, bool registeredOnly)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && !body.Destroyed && (!registeredOnly || body.Owner != null)) return body;
        }
        return null;
    }

    /// <summary>A changed size or centre: a static collider is filed again, a moving one is seen at the next check.</summary>
    internal void OnShapeChanged(Collider c)
    {
        if (c.Entry.Place != ColliderPlace.Grid) return;
        _grid.Remove(c);
        QueuePending(c);
    }

    void Place(Collider c)
    {
        if (c.Entry.Body == null && c.gameObject.isStatic)
        {
            QueuePending(c);
            return;
        }
        c.Entry.Place = ColliderPlace.Moving;
        c.Entry.StepTransformVersion = int.MinValue;
        _moving.Add(c);
    }

    void Displace(Collider c)
    {
        switch (c.Entry.Place)
        {
            case ColliderPlace.Moving: _moving.Remove(c); break;
            case ColliderPlace.Grid: _grid.Remove(c); break;
        }
        // A pending entry stays in its list and is skipped when the list is flushed.
        c.Entry.Place = ColliderPlace.None;
    }

    void QueuePending(Collider c)
    {
        c.Entry.Place = ColliderPlace.Pending;
        _pending.Add(c);
    }

    /// <summary>Bodies came or went: every collider looks again for the body it belongs to.</summary>
    void SyncBodies()
    {
        if (!_bodiesChanged) return;
        _bodiesChanged = false;
        for (int i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            var body = FindBody(c, registeredOnly: true);
            if (body == c.Entry.Body) continue;
            c.Entry.Body = body;
            Displace(c);
            Place(c);
        }
    }

    /// <summary>Files the statics that arrived since the last flush; detection meets them as newcomers.</summary>
    void FlushPending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            if (c.Owner != this || c.Entry.Place != ColliderPlace.Pending) continue;
            c.Entry.Place = ColliderPlace.Grid;
            _grid.Insert(c);
            _newStatics.Add(c);
        }
        _pending.Clear();
    }

    // ---- the step ----

    /// <summary>One physics step: bodies move, overlaps are found, events are raised.</summary>
    internal void Step(float dt)
    {
        _step++;
        SyncBodies();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, gravity);
        CheckMoving();
        FlushPending();
        lastStepCandidatePairs = 0;
        MarkNewStatics();
        DetectMoversAgainstStatics();
        DetectAmongMoving();
        DetectNewStaticsAgainstResting();
        _newStatics.Clear();
        RefileStale();
        _pairs.Settle(_step);
        ContactSolver.Resolve(_contacts);
        Dispatch();
    }

    /// <summary>Finds which checked colliders moved, and keeps them sorted by their left edge for the sweep.</summary>
    void CheckMoving()
    {
        _movers.Clear();
        for (int i = _moving.Count - 1; i >= 0; i--)
        {
            var c = _moving[i];
            if (c.Entry.Body == null && c.gameObject.isStatic)
            {
                _moving.RemoveAt(i);
                QueuePending(c);
                continue;
            }
            int tv = c.transform.Version, sv = c.ShapeVersion;
            if (c.Entry.Body == null && tv == c.Entry.StepTransformVersion && sv == c.Entry.StepShapeVersion) continue;
            c.Entry.StepTransformVersion = tv;
            c.Entry.StepShapeVersion = sv;
            c.Entry.MovedStep = _step;
            c.CurrentShape();
            _movers.Add(c);
        }
        SortByMinX(CollectionsMarshal.AsSpan(_moving));
    }

    void MarkNewStatics()
    {
        for (int i = _newStatics.Count - 1; i >= 0; i--)
        {
            var c = _newStatics[i];
            if (c.Owner == this && c.Entry.Place == ColliderPlace.Grid && c.Entry.MovedStep != _step) c.Entry.MovedStep = _step;
            else _newStatics.RemoveAt(i);
        }
    }

    void DetectMoversAgainstStatics()
    {
        for (int m = 0; m < _movers.Count; m++)
        {
            var mover = _movers[m];
            _candidates.Clear();
            _grid.Query(mover.Shape.Min, mover.Shape.Max, ++_stamp, _candidates);
            for (int i = 0; i < _candidates.Count; i++)
            {
                var s = _candidates[i];
                if (s.transform.Version != s.Entry.GridTransformVersion && !s.Entry.Stale)
                {
                    // Marked static but moved all the same: judged where it is now, filed again after the step.
                    s.Entry.Stale = true;
                    _stale.Add(s);
                }
                TestPair(mover, s);
            }
        }
        _candidates.Clear();
    }

    /// <summary>Sweep over the checked colliders sorted by left edge; a pair counts if either side moved.</summary>
    void DetectAmongMoving()
    {
        var span = CollectionsMarshal.AsSpan(_moving);
        for (int i = 0; i < span.Length; i++)
        {
            var a = span[i];
            float right = a.Shape.Max.X;
            bool aMoved = a.Entry.MovedStep == _step;
            for (int j = i + 1; j < span.Length && span[j].Shape.Min.X <= right; j++)
            {
                var b = span[j];
                if (aMoved || b.Entry.MovedStep == _step) TestPair(a, b);
            }
        }
    }

    /// <summary>A static that just arrived meets the checked colliders that stood still (the movers found it already).</summary>
    void DetectNewStaticsAgainstResting()
    {
        for (int s = 0; s < _newStatics.Count; s++)
        {
            var fresh = _newStatics[s];
            for (int i = 0; i < _moving.Count; i++)
            {
                var c = _moving[i];
                if (c.Entry.MovedStep != _step) TestPair(c, fresh);
            }
        }
    }

    void TestPair(Collider a, Collider b)
    {
        lastStepCandidatePairs++;
        ref readonly var sa = ref a.CurrentShape();
        ref readonly var sb = ref b.CurrentShape();
        if (!sa.BoundsOverlap(sb)) return;
        if (a.gameObject == b.gameObject || (a.Entry.Body != null && a.Entry.Body == b.Entry.Body)) return;
        if (!Overlap.Test(sa, sb, out var normal, out float depth)) return;
        if (!_pairs.Touch(a, b, _step)) return;
        if (a.isTrigger || b.isTrigger) return;
        if (ContactSolver.Simulated(a.Entry.Body) != null || ContactSolver.Simulated(b.Entry.Body) != null)
            _contacts.Add(new Contact(a, b, normal, depth));
    }

    void RefileStale()
    {
        for (int i = 0; i < _stale.Count; i++)
        {
            var c = _stale[i];
            c.Entry.Stale = false;
            if (c.Owner != this || c.Entry.Place != ColliderPlace.Grid) continue;
            _grid.Remove(c);
            QueuePending(c);
        }
        _stale.Clear();
    }

    /// <summary>
    /// Raises the step's events from the list made before any handler ran, so handlers may move, disable or
    /// destroy objects. An event whose collider has gone since is skipped; its exit follows at the next step.
    /// </summary>
    void Dispatch()
    {
        var events = _pairs.Events;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Phase != ContactPhase.Exit)
                {
                    if (!ContactPairs.IsCurrent(e.A, e.IdA) || !ContactPairs.IsCurrent(e.B, e.IdB)) continue;
                    if (e.Phase == ContactPhase.Enter) _pairs.MarkDelivered(e.PairIndex);
                }
                ContactDelivery.Deliver(e.A, e.B, e.Phase, e.Trigger);
                ContactDelivery.Deliver(e.B, e.A, e.Phase, e.Trigger);
            }
        }
        finally { events.Clear(); }
    }

    static void SortByMinX(Span<Collider> span)
    {
        for (int i = 1; i < span.Length; i++)
        {
            var c = span[i];
            float key = c.Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && span[j].Shape.Min.X > key)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = c;
        }
    }
}
