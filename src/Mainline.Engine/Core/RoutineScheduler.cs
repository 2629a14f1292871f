/*
 * Drives iterators of waits for a world's behaviours. Start runs a body to its first wait, and
 * ResumeAll then advances, once per frame, those whose wait is over. Stopping, failing and
 * finishing only mark a routine done; Compact alone takes entries out of the running list and
 * returns them to the pools. Indexes therefore stay valid while bodies start or stop other
 * routines.
 */
namespace Mainline.Engine.Core;

/// <summary>
/// Runs every timed routine of a world once per frame, after the per-frame handlers. Finished routines and
/// call bodies go back to a pool once they leave the running list, so starting one costs no allocation.
/// </summary>
public sealed class RoutineScheduler
{
    readonly World _world;
    readonly List<Routine> _running = new(64);
    readonly Stack<Routine> _freeRoutines = new();
    readonly Stack<CallRoutine> _freeCalls = new();
    /// <summary>
    /// Entries marked done but still in _running; Finish raises it and Compact resets it.
    /// </summary>
    int _doneCount;

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count - _doneCount;

    /// <summary>Runs the routine at once up to its first wait; false when its object is not active.</summary>
    internal bool Start(Behaviour owner, string name, IEnumerator<Wait> body)
    {
        if (!CanRun(owner)) return false;
        var routine = _freeRoutines.Count > 0 ? _freeRoutines.Pop() : new Routine();
        routine.Begin(owner, name, body);
        // Counted and listed before the first step, because the body may finish, fail or stop
        // itself within Advance, and Finish lowers the count again. True is returned even then.
        owner.gameObject.RoutineCount++;
        _running.Add(routine);
        Advance(routine);
        return true;
    }

    /// <summary>A call after <paramref name="delay"/> seconds of game time, then every <paramref name="rate"/> seconds when it repeats.</summary>
    internal bool StartCall(Behaviour owner, string name, float delay, float rate, bool repeats, Action action)
    {
        // Checked first, so a call that cannot run takes no body from the pool.
        if (!CanRun(owner)) return false;
        // The body's first step only yields the delay, so the action does not run inside this
        // call; even a delay of 0 waits for a later frame.
        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new CallRoutine();
        call.Begin(delay, rate, repeats, action);
        return Start(owner, name, call);
    }

    /// <summary>
    /// Tests the object, not the behaviour's enabled flag; a null object also fails the pattern.
    /// </summary>
    static bool CanRun(Behaviour owner) => owner.gameObject is { IsDestroyed: false, activeInHierarchy: true, Live: true };

    internal void Stop(Behaviour owner, string name)
    {
        // The per-object count spares a scan of all routines when the object has none.
        if (owner.gameObject.RoutineCount == 0) return;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            // No early exit: several routines may share an owner and name, and all of them are
            // stopped.
            if (!r.IsDone && r.Owner == owner && r.Name == name) Finish(r);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.gameObject.RoutineCount == 0) return;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone && r.Owner == owner) Finish(r);
        }
    }

    internal void StopAllOf(GameObject go)
    {
        if (go.RoutineCount == 0) return;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone && r.Owner.gameObject == go) Finish(r);
        }
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        if (owner.gameObject.RoutineCount == 0) return false;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone && r.Owner == owner && r.Name == name) return true;
        }
        return false;
    }

    internal void ResumeAll()
    {
        int frame = _world.Time.frameCount;
        // Routines started by the bodies below are appended past this count and wait for the next
        // frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            // IsDue comes last since it may run a game condition, which is thus not polled for
            // finished routines or in the frame that set it.
            if (r.IsDone || r.LastFrame == frame || !IsDue(r)) continue;
            Advance(r);
        }
        // Compacts once a quarter of the entries are done: 3 of 12 are enough, 2 of 12 are not.
        if (_doneCount > 0 && _doneCount * 4 >= _running.Count) Compact();
    }

    internal void Clear()
    {
        foreach (var r in _running) if (!r.IsDone) Finish(r);
        Compact();
    }

    bool IsDue(Routine r)
    {
        var t = _world.Time;
        switch (r.Current.Kind)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameSeconds: return t.timeAsDouble >= r.ResumeAt;
            case WaitKind.RealSeconds: return t.unscaledTimeAsDouble >= r.ResumeAt;
            default:
                // A condition that throws ends its routine, as a throwing body does.
                try { return r.Current.Condition!(); }
                catch (Exception ex) { Fail(r, ex); return false; }
        }
    }

    void Advance(Routine r)
    {
        r.LastFrame = _world.Time.frameCount;
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception ex) { Fail(r, ex); return; }
        // The body may have stopped its own routine, for example by deactivating its object; it
        // must then not be given a new wait.
        if (r.IsDone) return;
        if (!more) { Finish(r); return; }
        r.Current = r.Body.Current;
        var t = _world.Time;
        // Waits count from the present clock, not from the time that was due. With a rate of 0.1
        // and frames of 0.04, a call made at 0.12 is next due at 0.22 and runs at 0.24; missed
        // runs are not made up.
        r.ResumeAt = r.Current.Kind switch
        {
            WaitKind.GameSeconds => t.timeAsDouble + r.Current.Duration,
            WaitKind.RealSeconds => t.unscaledTimeAsDouble + r.Current.Duration,
            _ => 0d,
        };
    }

    void Fail(Routine r, Exception ex)
    {
        // Finishing first keeps the counts right even if ReportFault throws. Name and owner remain
        // readable until Compact releases them.
        Finish(r);
        _world.ReportFault($"routine '{r.Name}' of {r.Owner}", ex);
    }

    void Finish(Routine r)
    {
        // Makes a repeated stop harmless, so both counters change once per routine.
        if (r.IsDone) return;
        r.IsDone = true;
        _doneCount++;
        r.Owner.gameObject.RoutineCount--;
    }

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            // Survivors slide down in order, so routines keep running in the order they were
            // started.
            if (!r.IsDone) { _running[kept++] = r; continue; }
            if (r.Body is CallRoutine call)
            {
                // Must come before r.Release, which drops the body; clearing the action keeps a
                // pooled call from holding on to game objects.
                call.Release();
                _freeCalls.Push(call);
            }
            r.Release();
            _freeRoutines.Push(r);
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _doneCount = 0;
    }
}
