using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Journey;

namespace Mainline.Game.Autopilot;

/// <summary>A station's stop zone on the route: the train must stand still with its trigger inside it.</summary>
sealed record StopPlace(TrainDetectingScript Zone, float Centre, float HalfDepth)
{
    /// <summary>The stop has been reported and the train has not left the zone since.</summary>
    public bool Served => Zone.isStopFlag;
}

/// <summary>A signal on the route, red until its AI train releases it; <see cref="NearFace"/> is where a train first touches it.</summary>
sealed record SignalPlace(Signal_Missing Check, float NearFace)
{
    public bool IsGreen => Check.Green_Light is { activeSelf: true };
}

/// <summary>A maximum-speed sign on the route.</summary>
sealed record LimitSign(float NearFace, int Limit);

/// <summary>
/// What a driver sees standing beside the route: stop zones, signals and speed signs, in the order the train
/// meets them. Gathered once, when the scene has been built; things off the route (other tracks) are left out.
/// </summary>
sealed class Lineside
{
    // Farther from the route than this, an object stands by another track.
    const float OnTheRoute = 10f;
    static readonly string[] SignNames = ["180", "150", "120", "100", "80", "50", "20"];

    public List<StopPlace> Stops { get; } = new();
    public List<SignalPlace> Signals { get; } = new();
    public List<LimitSign> Signs { get; } = new();

    public static Lineside Gather(World world, RouteLine route)
    {
        var side = new Lineside();
        foreach (var zone in world.FindAll(Train_NextStation.StopZoneName))
        {
            var dispatcher = zone.GetComponent<TrainDetectingScript>();
            if (dispatcher != null && Place(route, zone, out float centre, out float half))
                side.Stops.Add(new StopPlace(dispatcher, centre, half));
        }

        var checks = new List<Signal_Missing>();
        world.FindObjectsOfType(checks);
        foreach (var check in checks)
            if (Place(route, check.gameObject, out float centre, out float half))
                side.Signals.Add(new SignalPlace(check, centre - half));

        foreach (string name in SignNames)
        {
            int limit = int.Parse(name, System.Globalization.CultureInfo.InvariantCulture);
            foreach (var sign in world.FindAll(name))
                if (sign.GetComponent<TrainDetectingScript>() != null && Place(route, sign, out float centre, out float half))
                    side.Signs.Add(new LimitSign(centre - half, limit));
        }

        side.Stops.Sort((a, b) => a.Centre.CompareTo(b.Centre));
        side.Signals.Sort((a, b) => a.NearFace.CompareTo(b.NearFace));
        side.Signs.Sort((a, b) => a.NearFace.CompareTo(b.NearFace));
        return side;
    }

    static bool Place(RouteLine route, GameObject go, out float centre, out float half)
    {
        centre = half = 0f;
        var collider = go.GetComponent<Collider>();
        if (collider == null) return false;
        centre = route.Locate(Reach.Centre(collider), out float offside, out int segment);
        half = Reach.Along(collider, route.Direction(segment));
        return offside <= OnTheRoute;
    }
}
