/*
 * Checks what can only be judged once a chart has become a LinePlan: whether its junctions carry
 * the route to its last stage, whether levels start in a workable state, and whether automatic
 * turns, AI trains and wrong-way tracks fit the line. Check calls one method per subject; they
 * share no state beyond the plan they read and the FaultList they add to, so a fault in one
 * doesn't hold back the others. The route code must already be known to RouteTable, because the
 * lookups are used without a null test.
 */
using System.Numerics;
using Mainline.Game.Motion;
using static Mainline.Game.Lines.ChartItemNames;

namespace Mainline.Game.Lines;

/// <summary>Checks a resolved chart against the route table, the level table and the geometry of its tracks.</summary>
static class PlanRules
{
    /// <summary>Where the second junction marker stands beyond the switch, disarming a branch that was not taken.</summary>
    public const float DisarmBeyondSwitch = 40f;
    /// <summary>Where the turn-lock marker stands beyond the disarming one.</summary>
    public const float LockBeyondDisarm = 20f;
    const int ShortAiPath = 5;
    /// <summary>
    /// Least distance from the main line along the wrong-way track; the buffer at its end has to
    /// meet the larger one below.
    /// </summary>
    const float WrongWayClearance = 4.5f;
    const float BufferClearance = 12f;

    public static void Check(LinePlan plan, FaultList faults)
    {
        CheckRoute(plan, faults);
        CheckLegs(plan, faults);
        CheckAutoTurns(plan, faults);
        CheckAiTrains(plan, faults);
        CheckWrongWays(plan, faults);
    }

    /// <summary>
    /// Follow replays the junctions in plan order and gives stages only on success. Otherwise
    /// failedAfter is the index of the last junction taken, so 1 blames the second, while -1 means
    /// none was taken and the fault goes to the route code.
    /// </summary>
    static void CheckRoute(LinePlan plan, FaultList faults)
    {
        var route = RouteTable.Find(plan.Chart.RouteCode)!;
        var kinds = plan.Junctions.Select(j => j.Kind).ToList();
        var (stages, failedAfter, reason) = RouteStages.Follow(route, kinds);
        if (stages != null) return;
        string item = failedAfter < 0 || plan.Junctions.Count == 0 ? "routeCode" : Junction(failedAfter, plan.Junctions[failedAfter].Item);
        faults.Add(item, reason!);
    }

    // An automatic turn takes the first armed junction of its side, so it must stand where one is armed.
    static void CheckAutoTurns(LinePlan plan, FaultList faults)
    {
        for (int i = 0; i < plan.Chart.AutoTurns.Count; i++)
        {
            var turn = plan.Chart.AutoTurns[i];
            string item = $"autoTurns[{i}] at {N(turn.At)}";
            var side = turn.Side switch { "left" => TurnSide.Left, "right" => TurnSide.Right, _ => (TurnSide?)null };
            if (side == null) { faults.Add(item, $"side '{turn.Side}' is not left or right"); continue; }
            // The turn must stand strictly between the arming marker and the switch: armed at 700
            // with the switch at 1000, it may be at 701 but not at 700 or 1000.
            bool armed = plan.Junctions.Any(j => j.ArmAt < turn.At && turn.At < j.At && JunctionParts.SideOf(j.Kind) == side);
            if (!armed) faults.Add(item, $"it stands where no {turn.Side} junction is armed: put it between a {turn.Side} junction's arming marker and its switch");
        }
    }

    static void CheckLegs(LinePlan plan, FaultList faults)
    {
        var chart = plan.Chart;
        var route = RouteTable.Find(chart.RouteCode)!;
        foreach (var entry in chart.Levels!)
        {
            int level = entry.Level;
            string item = Level(level);
            var leg = plan.Legs.FirstOrDefault(l => l.Level == level);
            // The remaining tests all measure from the leg, so a level without one gets this fault
            // alone.
            if (leg == null) { faults.Add(item, $"there is no final station after stop {entry.StartStop}, where the level starts"); continue; }
            foreach (var b in chart.Bonuses.Where(b => b.From < leg.StartAt && leg.StartAt < b.To))
                faults.Add(item, $"the level starts inside the {b.Kind} bonus zone {N(b.From)}-{N(b.To)}");
            // A train whose start marker is at or behind the level's starting point would not be
            // set off by the player's run, so only signals within the leg that depend on such a
            // marker are reported.
            foreach (var s in chart.Signals.Where(s => leg.StartAt < s.At && s.At < leg.EndAt && s.Train!.StartAt <= leg.StartAt))
                faults.Add(item, $"the signal at {N(s.At)} is released by AI train {s.Train!.Number}, started at {N(s.Train.StartAt)} before the level starts: it would stay red");

            // Applies only when both levels give a length and their ranges of stops meet, ends
            // included. Looking at lower levels alone reports a pair once, against the higher.
            if (entry.Km != null)
                foreach (var other in plan.Legs.Where(o => o.Level < level && chart.Levels!.Any(l => l.Level == o.Level && l.Km != null)
                    && o.StartStop <= leg.FinalStation && leg.StartStop <= o.FinalStation))
                    faults.Add(item, $"its legs are also level {other.Level}'s; a leg counts the km of one route, so both cannot give a route length");

            // Gathers the turns a train would have taken to reach the starting point, to compare
            // with the flags the level actually starts with.
            var passed = TurnFlags.None;
            int junctionsBehind = 0;
            foreach (var j in plan.Junctions.Where(j => j.At < leg.StartAt)) { passed |= RouteStages.FlagOf(j.Kind); junctionsBehind++; }
            var startFlags = entry.StartFlags();
            // Stages are compared rather than flags, so different flags pass if they select the
            // same stage. Where the turns behind select none, there is nothing to compare with.
            if (!route.TrySelect(passed, out var needed)) continue;
            if (!route.TrySelect(startFlags, out var given))
                faults.Add(item, $"the level starts with {RouteStages.Describe(startFlags)}, which puts route {route.Code} in no stage");
            else if (given != needed)
                faults.Add(item, $"the level starts beyond {junctionsBehind} junction(s) with {RouteStages.Describe(startFlags)}, so the train would run on {given} where the line needs {needed}");
        }
    }

    static void CheckAiTrains(LinePlan plan, FaultList faults)
    {
        var chart = plan.Chart;
        foreach (var train in plan.AiTrains)
        {
            int index = chart.Signals.IndexOf(train.Signal);
            string item = Signal(index, train.Signal);
            if (train.Course.Waypoints.Length < ShortAiPath)
                faults.Add(item, $"its AI train's track gives {train.Course.Waypoints.Length} waypoints; with fewer than {ShortAiPath} it runs at a different pace from its coaches");
            // ReleaseAfter is measured along the AI track, not the main line, so its limit is that
            // track's length; a release exactly at the end passes.
            if (train.Item.ReleaseAfter > train.Course.Track.Length)
                faults.Add(item, $"the release point {N(train.Item.ReleaseAfter)} along the AI track is beyond its end ({N(train.Course.Track.Length)})");
            foreach (var other in plan.AiTrains.Where(o => o != train))
            {
                // The stop marker is optional and joins the list only when set. With this train
                // started at 2000 and its signal at 2600, another train's marker at 2300 is a
                // fault, while one at 1900 is not.
                var markers = new List<(string, float)> { (MarkerNames.AiTrainStart(other.Number), other.Item.StartAt) };
                if (other.Item.StopAt is { } stop) markers.Add((MarkerNames.AiTrainStop(other.Number), stop));
                foreach (var (name, at) in markers)
                    if (train.Item.StartAt < at && at < train.Signal.At)
                        faults.Add(item, $"{name} at {N(at)} lies between the start of this signal's AI train and the signal, so the release would go to AI train {other.Number}");
            }
        }
    }

    static void CheckWrongWays(LinePlan plan, FaultList faults)
    {
        foreach (var junction in plan.Junctions)
        {
            string item = Junction(plan.Chart.Junctions.IndexOf(junction.Item), junction.Item);
            var near = new List<Vector3>();
            // Samples the main line every 5, from 50 before the switch to 300 past the buffer's
            // distance: a switch at 1000 with its buffer at 400 gives 950 to 1700.
            for (float at = junction.At - 50f; at <= junction.BufferAt + junction.At + 300f; at += 5f) near.Add(plan.Main.PoseAt(at).Position);
            float closest = float.MaxValue;
            // Begins 60 along the branch, as the two tracks are bound to be close near the switch.
            // Steps of 10 can miss the end, so the buffer is measured separately; with a buffer
            // nearer than 60, that measurement alone decides.
            for (float t = 60f; t <= junction.BufferAt; t += 10f) closest = MathF.Min(closest, Clearance(junction.WrongWay.PoseAt(t).Position, near));
            float atBuffer = Clearance(junction.WrongWay.PoseAt(junction.BufferAt).Position, near);
            if (closest < WrongWayClearance || atBuffer < BufferClearance)
                faults.Add(item, "the wrong-way track runs back into the main line; let the line bear towards the junction's side after the switch");
        }
    }

    /// <summary>
    /// Measures in three dimensions to the nearest sampled point, not to the track between points,
    /// so a gap of 12 midway between points 5 apart reads about 12.26.
    /// </summary>
    static float Clearance(Vector3 point, List<Vector3> line)
    {
        float best = float.MaxValue;
        foreach (var p in line) best = MathF.Min(best, Vector3.Distance(point, p));
        return best;
    }
}
