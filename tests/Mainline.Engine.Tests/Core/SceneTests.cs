/*
 * Checks scene loading, the order of lifecycle calls and the handling of faults in handlers.
 * TwoScenes registers two scenes that each create a marker object and a guarded SOUND object;
 * loading one after the other shows what is replaced and what survives. Probe records the calls it
 * receives, and tests step the host and compare that record. Its OnUpdate hook lets a test act
 * from inside a frame.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;

namespace Mainline.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Calls KeepFirst as it wakes: the first SOUND outlives the scene change, and the one the next
    /// scene creates is removed.
    /// </summary>
    sealed class Keeper : Behaviour
    {
        public bool Kept;
        protected override void Awake() => Kept = world.KeepFirst(this);
    }

    static HeadlessHost TwoScenes()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("A", w =>
        {
            w.Create("InA").AddComponent<Probe>();
            w.Create("SOUND").AddComponent<Keeper>();
        });
        host.World.Scenes.Register("B", w =>
        {
            w.Create("InB").AddComponent<Probe>();
            w.Create("SOUND").AddComponent<Keeper>();
        });
        return host;
    }

    [Fact]
    public void A_load_asked_for_in_a_handler_takes_effect_after_the_frame_and_the_guarded_singleton_survives_alone()
    {
        var host = TwoScenes();
        host.LoadScene("A");
        var inA = host.World.Find("InA")!.GetComponent<Probe>()!;
        var sound = host.World.Find("SOUND")!;
        bool sawOldSceneAfterRequest = false;
        inA.OnUpdate = p =>
        {
            // Asks for the load only while A is active, so a later call could not request B again.
            if (p.world.Scenes.ActiveName != "A") return;
            p.world.Scenes.Load("B");
            sawOldSceneAfterRequest = p.world.Find("InA") != null && p.world.Find("InB") == null;
        };

        host.Step();

        Assert.True(sawOldSceneAfterRequest);
        Assert.Equal("B", host.World.Scenes.ActiveName);
        Assert.Null(host.World.Find("InA"));
        Assert.Contains("OnDestroy", inA.Calls);
        Assert.NotNull(host.World.Find("InB"));
        var sounds = host.World.FindAll("SOUND");
        Assert.Single(sounds);
        Assert.Same(sound, sounds[0]);
        Assert.True(sound.GetComponent<Keeper>()!.Kept);
    }

    [Fact]
    public void A_background_load_builds_the_scene_but_waits_for_activation()
    {
        var host = TwoScenes();
        host.LoadScene("A");
        var op = host.World.Scenes.LoadAsync("B");
        op.allowSceneActivation = false;
        host.RunFrames(5);

        // Progress stops at 0.9 while activation is withheld, however many frames pass; one step
        // after it is allowed the load is done.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("A", host.World.Scenes.ActiveName);
        Assert.Null(host.World.Find("InB"));

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal("B", host.World.Scenes.ActiveName);
        var inB = host.World.Find("InB")!.GetComponent<Probe>()!;
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, inB.Calls.Take(3));
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_deactivation_disables()
    {
        var host = new HeadlessHost();
        var go = host.World.Create("p");
        var probe = go.AddComponent<Probe>();
        // A frame of exactly one fixed step makes FixedUpdate run within it. Distinct then leaves
        // the order in which each call first appeared.
        host.World.Frame(GameTime.FixedStep);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Calls.Distinct());

        probe.Calls.Clear();
        go.SetActive(false);
        host.Step();
        go.SetActive(true);
        host.World.Destroy(go);
        host.World.Shutdown();
        // The step taken while inactive adds nothing, and reactivation repeats neither Awake nor
        // Start. Quit is missing because the object was destroyed before Shutdown.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, probe.Calls);
    }

    [Fact]
    public void A_behaviour_added_by_a_handler_starts_before_its_first_update_and_a_child_of_an_inactive_parent_sleeps()
    {
        var host = new HeadlessHost();
        var parent = host.World.Create("parent");
        parent.SetActive(false);
        var child = host.World.Create("child", parent.transform).AddComponent<Probe>();
        Probe? late = null;
        // The ??= creates the late object on the first update only. Its Start must be third, right
        // after Awake and OnEnable, and so ahead of any Update.
        host.World.Create("spawner").AddComponent<Probe>().OnUpdate = p => late ??= p.world.Create("late").AddComponent<Probe>();
        host.RunFrames(2);

        Assert.Empty(child.Calls);
        Assert.Null(host.World.Find("child"));
        Assert.NotNull(host.World.FindIncludingInactive("child"));
        Assert.Equal("Start", late!.Calls[2]);

        // The child was not even woken under its inactive parent. Activation delivers Awake and
        // OnEnable at once, while Start waits for a frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, child.Calls);
    }

    [Fact]
    public void A_fault_in_a_handler_is_reported_and_play_goes_on_when_not_rethrown()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var faults = new List<string>();
        world.Fault += (where, _) => faults.Add(where);
        var probe = world.Create("bad").AddComponent<Probe>();
        // Throws on each of the three frames: every throw is reported, LateUpdate still runs, and
        // the probe goes on being updated.
        probe.OnUpdate = _ => throw new InvalidOperationException("boom");
        host.RunFrames(3);

        Assert.Equal(3, faults.Count);
        Assert.Equal(3, probe.Calls.Count(c => c == "LateUpdate"));
    }
}
