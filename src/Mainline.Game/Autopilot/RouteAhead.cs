using System.Numerics;
using Mainline.Engine.Physics;
using Mainline.Game.Journey;
using Mainline.Game.Motion;

namespace Mainline.Game.Autopilot;

/// <summary>
/// The route ahead as the driver reads it each frame: where the train is on its route, and every place in
/// braking reach that needs a lower speed — the next stop zone, red signals, lower speed signs and the
/// schedule's next limits.
/// </summary>
sealed class RouteAhead
{
    // The train stops this far short of a red signal, and draws up again when it came to rest farther back.
    const float SignalStandOff = 8f;
    const float SignalDrawUp = 30f;
    // A stop counts as inside the zone this far in from its ends, so the whole trigger rests within reach of it.
    const float ZoneInset = 3f;

    readonly RouteLine _route;
    readonly Lineside _lineside;
    readonly Collider _train;
    readonly STARTING_SpeedLimit_MIN_MAX? _schedule;
    readonly List<(float Distance, int Max)> _scheduleChanges = new(32);
    int _trainSegment = -1, _counterSegment = -1;

    RouteAhead(RouteLine route, Lineside lineside, Collider train, STARTING_SpeedLimit_MIN_MAX? schedule)
    {
        _route = route;
        _lineside = lineside;
        _train = train;
        _schedule = schedule;
    }

    /// <summary>The route of the locomotive and what stands along it; null while the scene has no train on a route.</summary>
    public static RouteAhead? Survey(Engine.Core.World world)
    {
        var locomotive = world.FindObjectOfType<TrainScript>();
        var trigger = world.Find(TrainTrigger.Name)?.GetComponent<Collider>();
        if (locomotive == null || trigger == null) return null;
        var route = new RouteLine(locomotive.path);
        if (route.Segments == 0) return null;
        return new RouteAhead(route, Lineside.Gather(world, route), trigger, world.FindObjectOfType<STARTING_SpeedLimit_MIN_MAX>());
    }

    /// <summary>Fills <paramref name="ahead"/> with the places within <paramref name="reach"/> that need a lower speed.</summary>
    public void Look(float reach, List<SpeedPoint> ahead)
    {
        ahead.Clear();
        // The train's place on its route: the centre of its trigger.
        float at = Locate(Reach.Centre(_train), ref _trainSegment);
        float front = Reach.Along(_train, _route.Direction(_trainSegment));

        foreach (var stop in _lineside.Stops)
        {
            if (stop.Centre + stop.HalfDepth <= at || stop.Served) continue;
            float inside = MathF.Max(0.5f, stop.HalfDepth - ZoneInset);
            ahead.Add(new SpeedPoint(stop.Centre - at, 0, Hard: true, Short: inside, Overrun: inside));
            break;
        }

        foreach (var signal in _lineside.Signals)
        {
            float reachedAt = signal.NearFace - front;
            if (reachedAt <= at - 1f) continue;
            if (reachedAt - at > reach) break;
            if (signal.IsGreen) continue;
            float d = reachedAt - SignalStandOff - at;
            ahead.Add(new SpeedPoint(d, 0, Hard: true, Short: SignalDrawUp, Overrun: SignalStandOff - 1f));
        }

        foreach (var sign in _lineside.Signs)
        {
            float d = sign.NearFace - front - at;
            if (d <= 0f) continue;
            if (d > reach) break;
            ahead.Add(new SpeedPoint(d, sign.Limit - ThrottlePlan.Margin));
        }

        var counterTrain = Station_Distance_Count.instance?.Train;
        if (_schedule == null || counterTrain == null) return;
        float counterAt = Locate(counterTrain.position, ref _counterSegment);
        float scanTo = counterAt + reach;
        var next = NextStop(at);
        if (next != null) scanTo = MathF.Min(scanTo, next.Centre - next.HalfDepth + (counterAt - at));
        _scheduleChanges.Clear();
        ScheduleAhead.Collect(_schedule, _route, counterAt, _counterSegment, scanTo, _scheduleChanges);
        foreach (var (distance, max) in _scheduleChanges) ahead.Add(new SpeedPoint(distance, max - ThrottlePlan.Margin));
    }

    /// <summary>The first stop zone the train has not yet entered: the distance counter starts a new leg there.</summary>
    StopPlace? NextStop(float at)
    {
        foreach (var stop in _lineside.Stops)
            if (stop.Centre - stop.HalfDepth > at) return stop;
        return null;
    }

    float Locate(Vector3 position, ref int segment) =>
        segment < 0 ? _route.Locate(position, out _, out segment) : _route.Follow(position, ref segment);
}
