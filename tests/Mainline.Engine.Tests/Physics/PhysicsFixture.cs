/*
 * Builds a headless world for the physics tests and turns the events raised in it into text that
 * can be compared. The constructor puts a step clock into the world; its FixedUpdate counts each
 * physics step, and recorders stamp that count on what they hear. A test places colliders,
 * attaches recorders with Record, sets the clock's hooks if something must move or change, and
 * then calls RunSteps. The logs are read after that, so an entry's number tells in which step it
 * was raised.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Physics;

namespace Mainline.Engine.Tests.Physics;

/// <summary>Counts physics steps; recorders stamp their events with it.</summary>
sealed class StepClock : Behaviour
{
    /// <summary>
    /// Zero until the first step has begun, so the first events carry the number 1.
    /// </summary>
    public int Steps;
    /// <summary>Runs in each step before detection, with the step's number already counted.</summary>
    public Action? OnStep;
    /// <summary>
    /// Runs from Update, outside the physics step, so a change made here is first seen by the
    /// detection of the next step.
    /// </summary>
    public Action? OnUpdate;
    protected override void FixedUpdate() { Steps++; OnStep?.Invoke(); }
    protected override void Update() => OnUpdate?.Invoke();
}

/// <summary>Writes down every trigger and contact event as "step:kind:other".</summary>
sealed class Recorder : Behaviour
{
    public readonly List<string> Log = new();
    /// <summary>
    /// Add reads this for each event, so it has to be set before the first step; Record does that.
    /// </summary>
    public StepClock Clock = null!;
    /// <summary>
    /// Called after the enter is logged, so the entry stays even when the handler throws or
    /// destroys the other object.
    /// </summary>
    public Action<Recorder, Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other) { Add("trigger-enter", other); OnEnter?.Invoke(this, other); }
    protected internal override void OnTriggerStay(Collider other) => Add("trigger-stay", other);
    protected internal override void OnTriggerExit(Collider other) => Add("trigger-exit", other);
    protected internal override void OnCollisionEnter(Collider other) { Add("collision-enter", other); OnEnter?.Invoke(this, other); }
    protected internal override void OnCollisionStay(Collider other) => Add("collision-stay", other);
    protected internal override void OnCollisionExit(Collider other) => Add("collision-exit", other);

    void Add(string kind, Collider other) => Log.Add($"{Clock.Steps}:{kind}:{other.name}");

    /// <summary>How many times that event was raised, whatever the step ("trigger-stay:Train").</summary>
    public int Count(string kindAndOther) => Log.Count(e => e.EndsWith(":" + kindAndOther, StringComparison.Ordinal));
}

/// <summary>A headless world with helpers to place colliders in it.</summary>
sealed class PhysicsFixture
{
    public readonly HeadlessHost Host = new();
    public readonly StepClock Clock;

    public PhysicsFixture() => Clock = World.Create("Clock").AddComponent<StepClock>();

    public World World => Host.World;

    /// <summary>
    /// The position is local: with a parent it counts from the parent, without one it is the world
    /// position.
    /// </summary>
    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = true, bool isStatic = false, Transform? parent = null)
    {
        var go = World.Create(name, parent);
        go.isStatic = isStatic;
        go.transform.localPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public GameObject Sphere(string name, Vector3 position, float radius, bool trigger = true, bool isStatic = false)
    {
        var go = World.Create(name);
        go.isStatic = isStatic;
        go.transform.localPosition = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Can be called twice on one object, which gives two behaviours with separate logs.
    /// </summary>
    public Recorder Record(GameObject go)
    {
        var r = go.AddComponent<Recorder>();
        r.Clock = Clock;
        return r;
    }

    /// <summary>Runs frames until that many more physics steps have happened.</summary>
    public void RunSteps(int steps)
    {
        // Counts from the present step, so a test can call this again to go on.
        int target = Clock.Steps + steps;
        // The limit grows with the steps, 1.5 for 10 of them, so a clock that stands still fails
        // the test instead of hanging it.
        Assert.True(Host.RunUntil(() => Clock.Steps >= target, steps * 0.05f + 1f), "physics steps did not run");
    }
}
