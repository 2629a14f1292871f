/*
 * Checks which collider pairs raise enter, stay and exit events, in which step, and who hears
 * them. Most tests place a static marker and a train that overlap at the origin, record one or
 * both sides, and compare the logs with exact step numbers. Changes are made from the clock's
 * hooks: OnStep acts before the detection of the same step, OnUpdate between steps, so its effect
 * shows one step later. Some tests also read overlapCount to see that no pair is left behind.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;

namespace Mainline.Engine.Tests.Physics;

public class TriggerEventTests
{
    /// <summary>
    /// Well away from the origin, where the other colliders of these tests stand.
    /// </summary>
    static readonly Vector3 Far = new(500f, 0f, 0f);

    [Fact]
    public void A_collider_that_starts_inside_a_trigger_gets_enter_on_the_first_step_stay_while_standing_and_exit_when_moved_out()
    {
        var f = new PhysicsFixture();
        var marker = f.Record(f.Box("TrainEndPoint", Vector3.Zero, new Vector3(4f), isStatic: true));
        var trainGo = f.Box("Train", Vector3.Zero, new Vector3(2f));
        var train = f.Record(trainGo);
        // Moved after step 5, which still reports a stay; step 6 is the first to find the two
        // apart.
        f.Clock.OnUpdate = () => { if (f.Clock.Steps == 5) trainGo.transform.position = Far; };

        f.RunSteps(10);

        // The {0} takes the name of the other side, so both logs are held to the same sequence.
        // The first step gives an enter without a stay.
        string[] expected = ["1:trigger-enter:{0}", "2:trigger-stay:{0}", "3:trigger-stay:{0}", "4:trigger-stay:{0}", "5:trigger-stay:{0}", "6:trigger-exit:{0}"];
        Assert.Equal(expected.Select(e => string.Format(e, "Train")), marker.Log);
        Assert.Equal(expected.Select(e => string.Format(e, "TrainEndPoint")), train.Log);
    }

    [Fact]
    public void A_trigger_driven_through_a_static_marker_enters_stays_and_exits_on_the_steps_it_overlaps()
    {
        var f = new PhysicsFixture();
        var marker = f.Record(f.Box("120", Vector3.Zero, new Vector3(2f), isStatic: true));
        var trainGo = f.Box("Train", new Vector3(-10.5f, 0f, 0f), new Vector3(2f));
        // The move comes before detection, so in step n the train is at -10.5 + n. The half keeps
        // it off the exact touching distance of 2.
        f.Clock.OnStep = () => trainGo.transform.position += new Vector3(1f, 0f, 0f);

        f.RunSteps(20);

        // Overlapping while |x| < 2: x = -1.5, -0.5, 0.5, 1.5 at steps 9 to 12.
        Assert.Equal(["9:trigger-enter:Train", "10:trigger-stay:Train", "11:trigger-stay:Train", "12:trigger-stay:Train", "13:trigger-exit:Train"], marker.Log);
    }

    [Fact]
    public void Two_static_colliders_never_pair_even_when_they_overlap()
    {
        var f = new PhysicsFixture();
        var a = f.Record(f.Box("A", Vector3.Zero, new Vector3(2f), isStatic: true));
        var b = f.Record(f.Box("B", new Vector3(0.5f, 0f, 0f), new Vector3(2f), trigger: false, isStatic: true));
        // A collider that is not static, far from the pair, so the step has something to detect
        // for while A and B must still stay silent.
        f.Box("Elsewhere", Far, Vector3.One);

        f.RunSteps(5);

        Assert.Empty(a.Log);
        Assert.Empty(b.Log);
    }

    /// <summary>
    /// Three ways of removal, each tried on both sides, since one side is static and the other is
    /// not.
    /// </summary>
    public static TheoryData<string, string> Removals => new()
    {
        { "disable collider", "marker" }, { "disable collider", "train" },
        { "deactivate object", "marker" }, { "deactivate object", "train" },
        { "destroy object", "marker" }, { "destroy object", "train" },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_one_side_mid_overlap_delivers_exit_to_the_other_at_the_next_step(string removal, string side)
    {
        var f = new PhysicsFixture();
        var markerGo = f.Box("Marker", Vector3.Zero, new Vector3(4f), isStatic: true);
        var trainGo = f.Box("Train", Vector3.Zero, new Vector3(2f));
        var marker = f.Record(markerGo);
        var train = f.Record(trainGo);
        // Sorts the pair into the side that goes and the side that stays, so the checks below
        // serve both cases.
        var (goneGo, gone, live) = side == "marker" ? (markerGo, marker, train) : (trainGo, train, marker);
        f.Clock.OnUpdate = () =>
        {
            // Step 2 has delivered its stay by then, so step 3 is the first to see the removal.
            if (f.Clock.Steps != 2) return;
            switch (removal)
            {
                case "disable collider": goneGo.GetComponent<Collider>()!.enabled = false; break;
                case "deactivate object": goneGo.SetActive(false); break;
                default: f.World.Destroy(goneGo); break;
            }
        };

        f.RunSteps(6);

        // Read after the removal: even a destroyed object must still give its name, as the
        // recorder also needs it to write the exit.
        var goneName = goneGo.name;
        // Nothing may follow the exit, although three more steps run.
        Assert.Equal([$"1:trigger-enter:{goneName}", $"2:trigger-stay:{goneName}", $"3:trigger-exit:{goneName}"], live.Log);
        // Only a switched-off collider leaves its object's behaviours listening.
        int goneExits = removal == "disable collider" ? 1 : 0;
        Assert.Equal(goneExits, gone.Count($"trigger-exit:{live.gameObject.name}"));
        // The pair must be forgotten, not just reported as ended.
        Assert.Equal(0, f.World.Physics.overlapCount);
    }

    [Fact]
    public void A_collider_switched_off_and_on_again_inside_a_trigger_exits_and_enters_again()
    {
        var f = new PhysicsFixture();
        var marker = f.Record(f.Box("Marker", Vector3.Zero, new Vector3(4f), isStatic: true));
        var trainGo = f.Box("Train", Vector3.Zero, new Vector3(2f));
        // Off after step 2 and on after step 4: the exit comes in step 3, step 4 is silent, and
        // step 5 starts a new enter rather than a stay.
        f.Clock.OnUpdate = () =>
        {
            if (f.Clock.Steps == 2) trainGo.GetComponent<Collider>()!.enabled = false;
            if (f.Clock.Steps == 4) trainGo.GetComponent<Collider>()!.enabled = true;
        };

        f.RunSteps(5);

        Assert.Equal(["1:trigger-enter:Train", "2:trigger-stay:Train", "3:trigger-exit:Train", "5:trigger-enter:Train"], marker.Log);
    }

    [Fact]
    public void A_static_marker_switched_on_around_a_standing_train_is_entered_at_the_next_step()
    {
        var f = new PhysicsFixture();
        var markerGo = f.Box("Marker", Vector3.Zero, new Vector3(4f), isStatic: true);
        // Switched off before the first step, so steps 1 to 3 find no pair.
        markerGo.SetActive(false);
        var train = f.Record(f.Box("Train", Vector3.Zero, new Vector3(2f)));
        // Neither side moves, so the pair has to be found because the marker was switched on, not
        // because of motion.
        f.Clock.OnUpdate = () => { if (f.Clock.Steps == 3) markerGo.SetActive(true); };

        f.RunSteps(5);

        Assert.Equal(["4:trigger-enter:Marker", "5:trigger-stay:Marker"], train.Log);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_object_leaves_every_pair_consistent()
    {
        var f = new PhysicsFixture();
        var first = f.Record(f.Box("First", Vector3.Zero, new Vector3(4f), isStatic: true));
        var second = f.Record(f.Box("Second", new Vector3(1f, 0f, 0f), new Vector3(4f), isStatic: true));
        var trainGo = f.Box("Train", Vector3.Zero, new Vector3(2f));
        var train = f.Record(trainGo);
        // Runs while the step is still handing out events, so the train is gone before its pair
        // with the other marker may have been reported.
        Action<Recorder, Collider> destroyTrain = (self, other) => self.world.Destroy(other.gameObject);
        // Both markers get the handler, as the test does not depend on which of them hears first.
        first.OnEnter = destroyTrain;
        second.OnEnter = destroyTrain;

        f.RunSteps(4);

        // Whichever marker heard first destroyed the train; the other may not have heard of it at all,
        // and an exit only ever follows an enter.
        Assert.True(trainGo.IsDestroyed);
        foreach (var marker in new[] { first, second })
            Assert.True(marker.Log.SequenceEqual(["1:trigger-enter:Train", "2:trigger-exit:Train"]) || marker.Log.Count == 0, string.Join(", ", marker.Log));
        // Exactly one enter in all: once the train is destroyed, the second marker must not be
        // told of it.
        Assert.Equal(1, first.Count("trigger-enter:Train") + second.Count("trigger-enter:Train"));
        // The train may have logged events in step 1, but as a destroyed object it must hear no
        // exits in step 2.
        Assert.DoesNotContain(train.Log, e => e.StartsWith("2:", StringComparison.Ordinal));
        Assert.Equal(0, f.World.Physics.overlapCount);
    }

    [Fact]
    public void A_faulty_handler_is_reported_and_the_other_behaviours_still_hear_the_event()
    {
        var f = new PhysicsFixture();
        // With this off, an exception from a handler goes to the Fault event instead of ending the
        // run.
        f.World.RethrowFaults = false;
        var faults = new List<string>();
        f.World.Fault += (where, _) => faults.Add(where);
        var markerGo = f.Box("Marker", Vector3.Zero, new Vector3(4f), isStatic: true);
        // The recorder logs first and then calls this, so the fault arises in the middle of
        // delivering the enter.
        f.Record(markerGo).OnEnter = (_, _) => throw new InvalidOperationException("broken marker");
        // A second recorder on the same object, added after the faulty one, shows whether delivery
        // goes on past the exception.
        var alsoMarker = f.Record(markerGo);
        f.Box("Train", Vector3.Zero, new Vector3(2f));

        f.RunSteps(2);

        // One fault only: the second step raises a stay, which does not call OnEnter.
        Assert.Single(faults);
        Assert.Contains("OnTriggerEnter", faults[0]);
        Assert.Equal(["1:trigger-enter:Train", "2:trigger-stay:Train"], alsoMarker.Log);
    }

    /// <summary>
    /// One trigger on either side is enough for trigger events; only the last row, with two solids,
    /// gives contact events.
    /// </summary>
    public static TheoryData<bool, bool, string> Kinds => new()
    {
        { true, true, "trigger" },
        { true, false, "trigger" },
        { false, true, "trigger" },
        { false, false, "collision" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Either_side_being_a_trigger_makes_trigger_events_and_two_solids_make_contact_events(bool trainIsTrigger, bool obstacleIsTrigger, string kind)
    {
        var f = new PhysicsFixture();
        var obstacle = f.Record(f.Box("Obstruct", Vector3.Zero, new Vector3(2f), trigger: obstacleIsTrigger, isStatic: true));
        // The boxes overlap by 1. Neither has a Rigidbody to be pushed away, so two solids are
        // still in contact in step 2.
        var train = f.Record(f.Box("Engine_New", new Vector3(1f, 0f, 0f), new Vector3(2f), trigger: trainIsTrigger));

        f.RunSteps(2);

        Assert.Equal([$"1:{kind}-enter:Engine_New", $"2:{kind}-stay:Engine_New"], obstacle.Log);
        Assert.Equal([$"1:{kind}-enter:Obstruct", $"2:{kind}-stay:Obstruct"], train.Log);
    }

    [Fact]
    public void Events_of_a_collider_whose_body_is_on_an_ancestor_also_reach_the_body_object()
    {
        var f = new PhysicsFixture();
        var loco = f.World.Create("Loco");
        var body = loco.AddComponent<Rigidbody>();
        // Keeps the loco at the origin, as gravity does not move a kinematic body.
        body.isKinematic = true;
        var onLoco = f.Record(loco);
        // The only collider of the loco sits on this child; the loco itself has just the body and
        // a recorder.
        var engine = f.Box("Engine_New", Vector3.Zero, new Vector3(2f), parent: loco.transform);
        var onEngine = f.Record(engine);
        var marker = f.Record(f.Box("Train_body", Vector3.Zero, new Vector3(2f), isStatic: true));

        f.RunSteps(1);

        // The collider finds its body by way of the parent, which is why the loco hears the event
        // as well.
        Assert.Same(body, engine.GetComponent<Collider>()!.attachedRigidbody);
        Assert.Equal(["1:trigger-enter:Train_body"], onLoco.Log);
        Assert.Equal(["1:trigger-enter:Train_body"], onEngine.Log);
        // The marker gets one event, named after the collider's object and not after the body's.
        Assert.Equal(["1:trigger-enter:Engine_New"], marker.Log);
    }

    [Fact]
    public void Colliders_of_one_object_or_one_body_never_pair_with_each_other()
    {
        var f = new PhysicsFixture();
        var loco = f.World.Create("Loco");
        loco.AddComponent<Rigidbody>().isKinematic = true;
        // As the body object also hears the events of its child colliders, this one recorder would
        // catch a pair formed by the coach too.
        var own = f.Record(loco);
        loco.AddComponent<BoxCollider>().isTrigger = true;
        loco.AddComponent<SphereCollider>();
        // Overlaps both colliders of the loco at the origin, but belongs to the same body through
        // its parent.
        f.Box("Coach", Vector3.Zero, Vector3.One, trigger: false, parent: loco.transform);

        f.RunSteps(3);

        Assert.Empty(own.Log);
    }
}
