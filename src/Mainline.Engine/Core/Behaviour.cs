using System.Diagnostics.CodeAnalysis;
using Mainline.Engine.Physics;

namespace Mainline.Engine.Core;

/// <summary>
/// Base of every game behaviour. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first live and active (for a scene being loaded: when it activates);</item>
/// <item><see cref="OnEnable"/> each time the behaviour becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, before the behaviour's first physics step or frame ("when the scene starts");</item>
/// <item>each frame: physics steps (<see cref="FixedUpdate"/>, then trigger and contact events), <see cref="Update"/>,
/// timed routines resume, <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated; <see cref="OnDestroy"/> when destroyed;
/// <see cref="OnApplicationQuit"/> when the application quits.</item>
/// </list>
/// Routines belong to the object: deactivating or destroying it stops them, disabling the behaviour does not.
/// Only overridden per-frame handlers are scheduled, so an empty behaviour costs nothing per frame.
/// </summary>
[DynamicallyAccessedMembers(BehaviourCallbacksExtensions.Handlers)]
public abstract class Behaviour : Component
{
    internal BehaviourCallbacks Callbacks;
    internal int UpdateSlot = -1, LateSlot = -1, FixedSlot = -1;
    internal bool StartDone, StartQueued;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>The window lost (true) or regained (false) the player's attention.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collider other) { }
    protected internal virtual void OnCollisionStay(Collider other) { }
    protected internal virtual void OnCollisionExit(Collider other) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();

    internal override void OnAttachedInternal()
    {
        Callbacks = BehaviourCallbacks.Of(GetType());
        world.Behaviours.Awake(this);
    }

    internal override void OnActivatedInternal() => world.Behaviours.Enable(this);
    internal override void OnDeactivatedInternal() => world.Behaviours.Disable(this);
    internal override void OnDestroyedInternal()
    {
        if (!AwakeDone) return;
        try { OnDestroy(); }
        catch (Exception ex) { world.ReportFault($"OnDestroy of {this}", ex); }
    }

    // ---- timed routines and delayed calls ----

    /// <summary>Starts a routine under a name; it runs at once up to its first wait.</summary>
    public bool StartRoutine(string routineName, IEnumerator<Wait> routine) => world.Routines.Start(this, routineName, routine);

    public bool StartRoutine(IEnumerator<Wait> routine) => world.Routines.Start(this, "", routine);

    /// <summary>Stops every routine of this behaviour started under that name.</summary>
    public void StopRoutine(string routineName) => world.Routines.Stop(this, routineName);

    public void StopAllRoutines() => world.Routines.StopAll(this);

    public bool IsRoutineRunning(string routineName) => world.Routines.IsRunning(this, routineName);

    /// <summary>Calls <paramref name="action"/> after that many seconds of game time, cancellable by name.</summary>
    public void Invoke(string callName, float seconds, Action action) =>
        world.Routines.StartCall(this, callName, seconds, 0f, repeats: false, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string callName, float delay, float rate, Action action) =>
        world.Routines.StartCall(this, callName, delay, rate, repeats: true, action);

    public void CancelInvoke(string callName) => StopRoutine(callName);
    public bool IsInvoking(string callName) => IsRoutineRunning(callName);

    // ---- conveniences every behaviour needs ----

    public GameTime Time => world.Time;
    public GameObject? Find(string objectName) => world.Find(objectName);
    public void Destroy(GameObject target) => world.Destroy(target);
    public void Destroy(GameObject target, float seconds) => world.Destroy(target, seconds);
}
