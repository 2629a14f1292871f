/*
 * Checks the geometry beneath the built line without creating a scene. The first two tests lay out
 * small alignments by hand, where positions follow from circle formulas. The other two load
 * level0, turn it into a LinePlan and check the waypoint arrays and starting waypoints that the
 * followers use.
 */
using System.Numerics;
using Mainline.Game.Lines;
using Mainline.Game.Motion;

namespace Mainline.Game.Tests.Lines;

public class SamplingTests
{
    [Theory]
    [InlineData("right", 1f)]
    [InlineData("left", -1f)]
    public void Waypoints_sampled_along_a_curve_lie_on_it_evenly_spaced(string turn, float sign)
    {
        const float radius = 600f, spacing = 40f;
        // A segment is a length and a signed curvature, one over the radius. Heading 0 runs along
        // +Z, which puts the centre of the curve on the X axis.
        var curve = new Alignment(Vector3.Zero, 0f, [(900f, Alignment.TurnSign(turn) / radius)]);

        var points = LineSampler.Even(curve, 0f, curve.Length, spacing, height: 0f);

        var center = new Vector3(sign * radius, 0f, 0f);
        // Spacing is measured along the arc, so the straight distance between waypoints is
        // slightly shorter: 1200 * sin(40 / 1200), about 39.99.
        float chord = 2f * radius * MathF.Sin(spacing / (2f * radius));
        // Waypoints fall at 0, 40 and so on up to 880; the 20 units left over get none, which
        // makes 22 steps and 23 points.
        Assert.Equal(23, points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            Assert.Equal(radius, Vector3.Distance(points[i], center), 2);
            if (i > 0) Assert.Equal(chord, Vector3.Distance(points[i - 1], points[i]), 2);
        }
        // A right-hand curve starting along +Z bends towards +X.
        Assert.Equal(sign * radius * (1f - MathF.Cos(880f / radius)), points[^1].X, 1);
    }

    [Fact]
    public void Straights_and_curves_join_without_a_kink()
    {
        var line = new Alignment(Vector3.Zero, 90f, [(100f, 0f), (300f, 1f / 500f), (100f, 0f)]);

        for (float s = 0f; s < line.Length; s += 1f)
        {
            var a = line.PoseAt(s);
            var b = line.PoseAt(s + 1f);
            Assert.Equal(1f, Vector3.Distance(a.Position, b.Position), 2);
            // The limit allows about 2.5 degrees of turn per unit, while the curve itself turns
            // only 0.002 radians, so a kink at a join would stand out.
            Assert.True(Vector3.Dot(a.Forward, b.Forward) > 0.999f);
        }
        Assert.True(Vector3.Distance(new Vector3(100f, 0f, 0f), line.PoseAt(100f).Position) < 1e-3f);
    }

    [Fact]
    public void Every_stage_array_shares_path_up_to_its_switch_and_follows_its_wrong_way_track_after_it()
    {
        var plan = LinePlan.Of(ChartLoader.Load("level0"), "level0");

        var stages = LineSampler.Stages(plan);

        // The order matters below: stage k belongs to junction k, and the main path comes last.
        Assert.Equal([StagePath.firstRightPath, StagePath.firstLeftPath, StagePath.path], plan.Stages());
        var path = stages[StagePath.path];
        Assert.Equal(plan.PathChainages.Length, path.Length);
        for (int k = 0; k < plan.Junctions.Count; k++)
        {
            var junction = plan.Junctions[k];
            var array = stages[plan.Stages()[k]];
            // The switch waypoint itself is shared: with a SwitchIndex of 5, waypoints 0 to 5 are
            // the same in both arrays.
            Assert.Equal(path.Take(junction.SwitchIndex + 1), array.Take(junction.SwitchIndex + 1));
            var beyond = array[^1];
            var buffer = junction.WrongWay.PoseAt(junction.BufferAt).Position;
            Assert.True(Vector3.Distance(beyond, path[array.Length - 1]) > 30f, "the wrong way leaves the main line");
            Assert.InRange(Vector3.Distance(beyond, buffer), 20f, LinePlan.BufferOverrun + 1f);
        }
    }

    [Fact]
    public void A_journey_from_any_stop_heads_for_the_first_waypoint_out_of_the_locomotives_reach()
    {
        var plan = LinePlan.Of(ChartLoader.Load("level0"), "level0");

        foreach (var stop in plan.Stops)
        {
            float ahead = plan.PathChainages[stop.MapPathIndex] - stop.Chainage;
            // The lower bound keeps the train from starting with a waypoint already in reach; the
            // upper bound shows that no earlier waypoint would have done, since the one before
            // lies a spacing closer.
            Assert.InRange(ahead, ReachDistance.Locomotive(0), ReachDistance.Locomotive(0) + plan.Chart.WaypointSpacing);
        }
    }
}
