namespace Mainline.Game.Motion;

/// <summary>How close a route follower must come to its waypoint, by vehicle and speed (km/h).</summary>
public static class ReachDistance
{
    public static float Locomotive(int speed) => 18f;

    /// <summary>Coaches switch closer to the waypoint than the locomotive, the closer the slower they run.</summary>
    public static float Coach(int speed) => speed switch
    {
        >= 160 => 8f,
        >= 140 => 7f,
        >= 100 => 6f,
        >= 50 => 4f,
        _ => 3f,
    };
}
