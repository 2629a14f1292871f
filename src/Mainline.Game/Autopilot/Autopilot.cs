using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.State;
using Mainline.Engine.Settings;

namespace Mainline.Game.Autopilot;

/// <summary>
/// A driver for the journey of a driving scene, and the game's demo mode. It reads what the player has in
/// front of them — the limits in force and the schedule's next ones, the speedometer, the banner, the signals,
/// speed signs and stop zones along the route, the junction notices and their arming, the bonus zones — and
/// acts only through the driving screen's controls, with touches routed as a player's are: the throttle, the
/// brake, the turn buttons (or the lever), horn, wipers, the continue button and the close button of an
/// advert. It waits for the green light and, after each station, for "HAPPY JOURNEY"; it may take over a
/// journey at any moment.
/// The driving scene adds one with <see cref="AttachTo"/>; it drives only while <see cref="Enabled"/> is set.
/// </summary>
public sealed class Autopilot : Behaviour
{
    const string BoardingMessage = "PICK UP THE PASSENGERS";
    const string BrakeButton = ControlNames.Brake;
    // Beyond the distance a train at top speed needs to stop, nothing ahead matters yet.
    const float ExtraReach = 60f;

    /// <summary>Whether the autopilot drives, for the whole process (the desktop's --autopilot and the script command).</summary>
    public static bool Enabled { get; set; }

    // Room for every stop, signal and limit a look ahead can hold, so looking never grows the list mid-drive.
    readonly List<SpeedPoint> _ahead = new(64);
    readonly StationHand _station = new();
    readonly TurnHand _turns = new();
    readonly BonusHand _bonuses = new();
    Hands _hands = null!;
    RouteAhead? _route;
    RouteRow? _routeCode;
    bool _reported;
    float _throttleMovedAt = float.NegativeInfinity;

    /// <summary>Adds the autopilot to the driving scene being built; it lives and dies with the scene.</summary>
    public static Autopilot AttachTo(World world) => world.Create(nameof(Autopilot)).AddComponent<Autopilot>();

    protected override void Awake() => _hands = new Hands(world);

    /// <summary>Looks the route over as the scene starts: the one costly thing the autopilot does, done before the drive.</summary>
    protected override void Start()
    {
        _route = RouteAhead.Survey(world);
        _routeCode = RouteTable.Find(world.FindObjectOfType<TrainScript>()?.totalTurns);
    }

    protected override void Update()
    {
        if (!Enabled)
        {
            _hands.ReleaseBrake();
            return;
        }
        var journey = GamePlayManager.instance;
        var flow = GeneralFunctions.instance;
        if (journey == null || flow == null) return;
        StationHand.Dismiss(_hands);
        if (GameManager.isGameOver || world.Time.timeScale == 0f)
        {
            _hands.ReleaseBrake();
            return;
        }
        if (!Survey()) return;

        _station.Run(_hands, world);
        var throttle = journey.speedUpSlider;
        int command = Plan(journey, throttle, out bool brake);
        if (brake)
        {
            _hands.HoldBrake(BrakeButton);
            return;
        }
        _hands.ReleaseBrake();
        _turns.Run(_hands, flow, _routeCode!);
        _bonuses.Run(_hands, world, journey);
        if (throttle != null && command != (int)throttle.value && _hands.SetThrottle(throttle, command))
            _throttleMovedAt = world.Time.time;
    }

    /// <summary>Whether the scene has a train on a known route; says so once when it has not.</summary>
    bool Survey()
    {
        if (_route != null && _routeCode != null) return true;
        if (!_reported)
        {
            _reported = true;
            world.Log.Error("autopilot: this scene has no train on a known route; it does not drive here");
        }
        return false;
    }

    /// <summary>
    /// The train stands while the screen asks it to: the waiting sign and the boarding message are up from the
    /// start or a station stop until the green light (or "HAPPY JOURNEY" after the station).
    /// </summary>
    static bool Boarding(GamePlayManager journey) =>
        journey.waitingObject is { activeSelf: true } || GameManager.msgDisplay == BoardingMessage;

    int Plan(GamePlayManager journey, Slider? throttle, out bool brake)
    {
        brake = false;
        if (throttle == null || Boarding(journey)) return 0;
        float step = journey.Accelerator_speed;
        if (!(step > 0f) || float.IsInfinity(step)) return 0;
        int top = (int)throttle.maxValue;
        var train = new TrainNow(GameManager.speed, (int)throttle.value, step,
            MathF.Max(0f, TrainFeel.Lag - (world.Time.time - _throttleMovedAt)));
        float reach = TrainFeel.SlowingDistance(Math.Max(top, train.Speed), 0, step, TrainFeel.Lag) + ExtraReach;
        _route!.Look(reach, _ahead);
        int cruise = ThrottlePlan.Cruise(GameManager.speedLimit, GameManager.speedLimit_Min, top);
        return ThrottlePlan.Command(train, cruise, _ahead, out brake);
    }
}
