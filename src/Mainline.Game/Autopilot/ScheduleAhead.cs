using System.Numerics;
using Mainline.Game.Journey;

namespace Mainline.Game.Autopilot;

/// <summary>
/// Where along the route the speed schedule changes the limits next. The schedule is kept by the distance the
/// driving screen shows, so a mark is found by reading that distance off the route ahead, the way the
/// distance counter measures it on the current leg (up to the next station, where the leg changes).
/// </summary>
static class ScheduleAhead
{
    /// <summary>
    /// Adds every schedule change between the counter's train and <paramref name="scanTo"/> (route distance)
    /// to <paramref name="into"/>, as the maximum it sets and how far ahead of the counter's train it takes effect.
    /// </summary>
    public static void Collect(STARTING_SpeedLimit_MIN_MAX schedule, RouteLine route, float counterAt, int counterSegment,
        float scanTo, List<(float Distance, int Max)> into)
    {
        var counter = Station_Distance_Count.instance;
        int next = Station_Distance_Count.NextStation;
        if (counter == null || counter.Train == null || (uint)next >= (uint)counter.Station.Length || counter.Station[next] == null) return;
        int entries = Math.Min(schedule.Speed_Change_Timing.Length, schedule.Speed_MAX_VAL.Length);
        float covered = Station_Distance_Count.Current_Dist_KM;

        int entry = 0;
        while (entry < entries && schedule.Speed_Change_Timing[entry] <= covered) entry++;
        if (entry >= entries) return;

        var station = counter.Station[next]!.position;
        float height = station.Y - counter.Train.position.Y;
        float previousAt = counterAt, previousKm = covered;
        for (int point = counterSegment + 1; point <= route.Segments && entry < entries; point++)
        {
            float at = route.At(point);
            if (at > scanTo) break;
            float km = Covered(counter, station, height, route.Position(point));
            while (entry < entries && km >= schedule.Speed_Change_Timing[entry])
            {
                float mark = schedule.Speed_Change_Timing[entry];
                float share = km > previousKm ? Math.Clamp((mark - previousKm) / (km - previousKm), 0f, 1f) : 1f;
                into.Add((previousAt + (at - previousAt) * share - counterAt, schedule.Speed_MAX_VAL[entry]));
                entry++;
            }
            previousAt = at;
            previousKm = MathF.Max(previousKm, km);
        }
    }

    /// <summary>The km the counter would show with the train at that point of the current leg.</summary>
    static float Covered(Station_Distance_Count counter, Vector3 station, float height, Vector3 ground)
    {
        float flat = Vector2.Distance(new Vector2(station.X, station.Z), new Vector2(ground.X, ground.Z));
        float distance = MathF.Sqrt(flat * flat + height * height);
        return Station_Distance_Count.TOTAL_Dist - (distance * counter.KM_Dist + counter.ROUTE_KM_TOTAL);
    }
}
