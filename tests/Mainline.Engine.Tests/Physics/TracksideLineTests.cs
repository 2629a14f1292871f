/*
 * Checks that physics work stays local on a long line of triggers. LayLine builds the same row for
 * each test: one drives a train past the first markers and counts events and candidate pairs, one
 * sends sphere and ray queries at known places, and one measures the memory allocated by steady
 * steps. The expected distances rest on the markers being unit boxes, which reach 0.5 to each side
 * of their centres.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;

namespace Mainline.Engine.Tests.Physics;

/// <summary>A line of 500 static trigger markers 10 m apart, the way a driving scene lays them out.</summary>
public class TracksideLineTests
{
    const int MarkerCount = 500;
    /// <summary>
    /// With 500 markers the row runs from M0 at x = 0 to M499 at x = 4990.
    /// </summary>
    const float Spacing = 10f;

    /// <summary>
    /// Only counts and builds no text, so that it can also listen in the allocation test without
    /// allocating itself.
    /// </summary>
    sealed class EntryCounter : Behaviour
    {
        public int Enters, Stays, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerStay(Collider other) => Stays++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    static EntryCounter[] LayLine(World world)
    {
        var markers = new EntryCounter[MarkerCount];
        for (int i = 0; i < MarkerCount; i++)
        {
            var go = world.Create($"M{i}");
            go.isStatic = true;
            go.transform.position = new Vector3(i * Spacing, 0f, 0f);
            go.AddComponent<BoxCollider>().isTrigger = true;
            markers[i] = go.AddComponent<EntryCounter>();
        }
        return markers;
    }

    [Fact]
    public void A_train_driven_along_the_line_meets_exactly_the_markers_it_passes_and_looks_only_at_nearby_ones()
    {
        var f = new PhysicsFixture();
        var markers = LayLine(f.World);
        // The train reaches 1 to each side and a marker 0.5, so they overlap within 1.5 of each
        // other; at -5 it starts clear of M0.
        var train = f.Box("Train", new Vector3(-5f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var trainLog = f.Record(train);
        int mostCandidates = 0;
        f.Clock.OnStep = () =>
        {
            // From -5 it takes 200 steps of 0.5 to reach 95; in the last 50 steps the train stands
            // still.
            if (train.transform.position.X < 95f) train.transform.position += new Vector3(0.5f, 0f, 0f);
        };
        // Keeps the highest count seen over the run, so one crowded step is enough to fail the
        // check below.
        f.Clock.OnUpdate = () => mostCandidates = Math.Max(mostCandidates, f.World.Physics.lastStepCandidatePairs);

        f.RunSteps(250);

        // Markers 0 to 9 were driven through; the train stands 5 m short of marker 10.
        for (int i = 0; i < MarkerCount; i++)
        {
            int expected = i < 10 ? 1 : 0;
            Assert.True(markers[i].Enters == expected && markers[i].Exits == expected, $"M{i}: {markers[i].Enters} enters, {markers[i].Exits} exits");
        }
        Assert.Equal(10, trainLog.Log.Count(e => e.Contains(":trigger-enter:M", StringComparison.Ordinal)));
        // At least 1 shows that the counter works; at most 4 shows that the step does not test the
        // train against all 500 markers.
        Assert.InRange(mostCandidates, 1, 4);
    }

    [Fact]
    public void Queries_find_markers_through_the_grid()
    {
        var f = new PhysicsFixture();
        LayLine(f.World);
        // Solid, and standing between M200 and M201, with its near face at 2004.5.
        f.Box("Wall", new Vector3(2005f, 0f, 0f), new Vector3(1f, 10f, 10f), trigger: false, isStatic: true);
        var physics = f.World.Physics;
        var hits = new List<Collider>();

        // The sphere reaches from z = 0.9 down to 0.4, just inside the marker's face at 0.5.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(1000f, 0f, 0.9f), 0.5f, hits));
        Assert.Equal("M100", hits[0].name);
        // M99 and M101 have their near faces 9.5 away, within the radius of 10, so they count
        // along with M100.
        Assert.Equal(3, physics.OverlapSphere(new Vector3(1000f, 0f, 0f), 10f, hits));

        // M25 lies behind the start; the near face of M26 is at 259.5, which is 6.5 ahead.
        Assert.True(physics.Raycast(new Vector3(253f, 0f, 0f), Vector3.UnitX, 100f, out var hit));
        Assert.Equal("M26", hit.collider.name);
        Assert.Equal(6.5f, hit.distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.normal);

        // Without triggers the ray passes M0 to M200 and first meets the wall, even from far off
        // and with no length limit.
        Assert.True(physics.Raycast(new Vector3(-1e5f, 0f, 0f), Vector3.UnitX, float.PositiveInfinity, out hit, includeTriggers: false));
        Assert.Equal("Wall", hit.collider.name);
        Assert.Equal(new Vector3(2004.5f, 0f, 0f), hit.point);

        // The ray ends 0.5 short of M26; the next one runs at a height of 5, far above the
        // markers' tops at 0.5.
        Assert.False(physics.Raycast(new Vector3(253f, 0f, 0f), Vector3.UnitX, 6f, out _));
        Assert.False(physics.Raycast(new Vector3(253f, 5f, 0f), Vector3.UnitX, 100f, out _));
    }

    [Fact]
    public void Steady_steps_along_the_line_allocate_nothing()
    {
        var f = new PhysicsFixture();
        LayLine(f.World);
        var train = f.World.Create("Train");
        train.AddComponent<BoxCollider>().isTrigger = true;
        train.AddComponent<EntryCounter>();
        var physics = f.World.Physics;
        // Steps the physics directly instead of through the host, so frame work stays out of the
        // measurement.
        void Drive(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                train.transform.position += new Vector3(0.5f, 0f, 0f);
                physics.Step(GameTime.FixedStep);
            }
        }
        // Covers the first 200 m, so that what is allocated on first use falls before the measured
        // stretch.
        Drive(400);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Goes on from 200 to 400 m, so the train meets new markers and enter, stay and exit
        // events are all part of the measurement.
        Drive(400);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
