/*
 * Turns the activation of behaviours into handler calls. Enable queues a behaviour for Start and
 * enters it in the lists of the phases it overrides, and Disable takes it out again. Each Run
 * method first flushes pending starts, then walks its list and squeezes out the holes. An
 * exception from a handler goes to the world's ReportFault with the phase and behaviour named.
 */
namespace Mainline.Engine.Core;

/// <summary>Calls the lifecycle handlers of a world's behaviours in their phases.</summary>
internal sealed class BehaviourRegistry
{
    readonly World _world;
    readonly HandlerList _update = new(static b => b.UpdateSlot, static (b, s) => b.UpdateSlot = s);
    readonly HandlerList _late = new(static b => b.LateSlot, static (b, s) => b.LateSlot = s);
    readonly HandlerList _fixed = new(static b => b.FixedSlot, static (b, s) => b.FixedSlot = s);
    readonly List<Behaviour> _pendingStart = new(64);
    readonly List<Behaviour> _starting = new(64);

    public BehaviourRegistry(World world) => _world = world;

    public int UpdateCount => _update.Count;

    public void Awake(Behaviour b)
    {
        if ((b.Callbacks & BehaviourCallbacks.Awake) != 0) Guard(b, "Awake", static x => x.CallAwake());
    }

    public void Enable(Behaviour b)
    {
        if ((b.Callbacks & BehaviourCallbacks.OnEnable) != 0) Guard(b, "OnEnable", static x => x.CallOnEnable());
        // OnEnable may have disabled or destroyed the behaviour; going on would schedule one that
        // is no longer active.
        if (!b.Active) return;
        // StartQueued stays set through a disable, so enabling again before the flush adds no
        // second entry.
        if (!b.StartDone && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0) _update.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) _late.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) _fixed.Add(b);
    }

    public void Disable(Behaviour b)
    {
        // The lists ignore a behaviour they do not hold. A pending start is left queued, and
        // FlushStarts drops it if the behaviour is still inactive.
        _update.Remove(b);
        _late.Remove(b);
        _fixed.Remove(b);
        if ((b.Callbacks & BehaviourCallbacks.OnDisable) != 0) Guard(b, "OnDisable", static x => x.CallOnDisable());
    }

    /// <summary>Starts every behaviour enabled since the last phase, before any of them runs a frame.</summary>
    public void FlushStarts()
    {
        // A Start handler may enable more behaviours; they land in _pendingStart, not in the list
        // being walked, and the loop repeats until none are left.
        while (_pendingStart.Count > 0)
        {
            _starting.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (int i = 0; i < _starting.Count; i++)
            {
                var b = _starting[i];
                b.StartQueued = false;
                if (b.StartDone || !b.Active) continue;
                // Set before the call, so a Start that throws is not run again.
                b.StartDone = true;
                if ((b.Callbacks & BehaviourCallbacks.Start) != 0) Guard(b, "Start", static x => x.CallStart());
            }
            _starting.Clear();
        }
    }

    public void RunFixed() => Run(_fixed, "FixedUpdate", static b => b.CallFixedUpdate());
    public void RunUpdate() => Run(_update, "Update", static b => b.CallUpdate());
    public void RunLate() => Run(_late, "LateUpdate", static b => b.CallLateUpdate());

    void Run(HandlerList list, string phase, Action<Behaviour> call)
    {
        FlushStarts();
        // Taken after the flush, so behaviours enabled by a Start run in this phase, while those
        // enabled by the handlers below wait for the next.
        int count = list.Snapshot;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.StartDone) continue;
            try { call(b); }
            catch (Exception ex) { _world.ReportFault($"{phase} of {b}", ex); }
        }
        list.Squeeze();
    }

    void Guard(Behaviour b, string phase, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception ex) { _world.ReportFault($"{phase} of {b}", ex); }
    }
}
