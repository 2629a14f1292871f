namespace Mainline.Game.Autopilot;

/// <summary>
/// A place ahead where the speed must be down to <see cref="Speed"/>, <see cref="Distance"/> units ahead of the
/// train. A hard one is a stand (a station stop, a red signal): the train may come to rest up to
/// <see cref="Short"/> before it or <see cref="Overrun"/> beyond it, and the brake is used rather than overrun.
/// </summary>
readonly record struct SpeedPoint(float Distance, int Speed, bool Hard = false, float Short = 0f, float Overrun = 0f);

/// <summary>The train as the driver feels it this frame.</summary>
/// <param name="Speed">km/h on the speedometer.</param>
/// <param name="Throttle">Where the throttle stands, as the target speed it sets.</param>
/// <param name="Step">Seconds per km/h the speed walks toward the throttle.</param>
/// <param name="LagLeft">Seconds until the speed follows the throttle's last move (0 once it does).</param>
readonly record struct TrainNow(int Speed, int Throttle, float Step, float LagLeft);

/// <summary>
/// The throttle a careful driver sets: the limits in force less a small margin, and, for every place ahead that
/// needs a lower speed, the lower target from the moment the throttle alone can just bring the speed down in
/// time. Approaching a stand it keeps the speed for a while when slowing now would come to rest short of it,
/// so the train stops where it must; where even that is too late it asks for the brake.
/// </summary>
static class ThrottlePlan
{
    /// <summary>km/h kept below the maximum and above the minimum.</summary>
    public const int Margin = 2;
    // How close to a stand's mark the train should come to rest.
    const float Precision = 4f;
    const float FrameSeconds = 1f / 60f;

    public static int Cruise(int max, int min, int top)
    {
        int high = Math.Min(max - Margin, top), low = min + Margin;
        int cruise = high >= low ? high : (max + min) / 2;
        return Math.Clamp(cruise, 0, Math.Max(0, top));
    }

    public static int Command(TrainNow train, int cruise, List<SpeedPoint> ahead, out bool brake)
    {
        brake = false;
        int command = cruise;
        foreach (var point in ahead)
        {
            int cap = point.Hard ? Stand(train, point, ref brake) : SlowTo(train, point);
            command = Math.Min(command, cap);
        }
        return Math.Max(0, command);
    }

    static int SlowTo(TrainNow train, SpeedPoint point)
    {
        int v = train.Speed;
        float room = point.Distance - Buffer(v);
        if (v > point.Speed)
        {
            if (train.Throttle <= point.Speed)
            {
                // Slowing already: keep at it, unless the train would be down to speed well before the place.
                float slowing = TrainFeel.SlowingDistance(v, point.Speed, train.Step, train.LagLeft);
                return room - slowing > Precision ? v : point.Speed;
            }
            return TrainFeel.SlowingDistance(Rising(train), point.Speed, train.Step, TrainFeel.Lag) >= room ? point.Speed : int.MaxValue;
        }
        // Already slow enough: go no faster than it if speeding up would need slowing again at once.
        return TrainFeel.SlowingDistance(point.Speed + Margin, point.Speed, train.Step, TrainFeel.Lag) >= room ? point.Speed : int.MaxValue;
    }

    static int Stand(TrainNow train, SpeedPoint point, ref bool brake)
    {
        int v = train.Speed;
        float d = point.Distance;
        // Standing: stay, unless the train came to rest well short of the place and must draw up.
        if (v == 0) return d <= point.Short ? 0 : int.MaxValue;

        bool slowing = train.Throttle == 0;
        float stopping = slowing
            ? TrainFeel.SlowingDistance(v, 0, train.Step, train.LagLeft)
            : TrainFeel.SlowingDistance(Rising(train), 0, train.Step, TrainFeel.Lag);
        if (stopping > d + point.Overrun) brake = true;
        float room = d - Buffer(v);
        if (stopping >= room) return 0;
        if (slowing) return room - stopping > Precision ? v : 0;
        // Not slowing yet: speed up only while one more km/h still leaves room to stop.
        float afterStep = TrainFeel.SlowingDistance(v + 1, 0, train.Step, TrainFeel.Lag) + TrainFeel.Travel(v, train.Step);
        return afterStep >= room ? v : int.MaxValue;
    }

    /// <summary>The speed a press made now finds: one step more while the train is speeding up, as the press lands a frame late.</summary>
    static int Rising(TrainNow train) => train.Throttle > train.Speed ? train.Speed + 1 : train.Speed;

    /// <summary>One frame of travel and a little more: a decision takes effect a frame late.</summary>
    static float Buffer(int v) => TrainFeel.Travel(v, FrameSeconds) + 0.5f;
}
