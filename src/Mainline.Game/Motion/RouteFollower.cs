using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Motion;

/// <summary>
/// A vehicle of the player's train: every frame it moves by <see cref="GameManager.speed"/> toward waypoint
/// <see cref="currentPoint"/> of the array that the route code and the turn flags select, and runs its
/// engine sound. All arrays share the one index, so a switch at a junction carries on at the same index.
/// The locomotive and the coaches differ only in how close they must come to a waypoint.
/// </summary>
public abstract class RouteFollower : Behaviour
{
    const float TurnSpeed = 3f;
    const float StepPerSpeed = 0.5f;

    public AudioSource? trainSound;
    public string totalTurns = "";
    public Transform?[] path = [];
    public Transform?[]? firstRightPath;
    public Transform?[]? firstLeftPath;
    public Transform?[]? secondRightPath;
    public Transform?[]? secondLeftPath;
    public Transform?[]? thirdLeftPath;
    public Transform?[]? thirdRightPath;
    public Transform?[]? fourthRightPath;
    public int currentPoint;
    float reachDistance;
    bool isSoundOn;
    public Transform? Look_Obj;

    readonly Func<int, float> _reachAtSpeed;
    RouteRow? _route;
    AudioSource _sound = null!;

    protected RouteFollower(Func<int, float> reachAtSpeed) => _reachAtSpeed = reachAtSpeed;

    protected override void Start()
    {
        if (trainSound == null || path == null)
        {
            world.Log.Error($"{GetType().Name} on '{name}' needs its trainSound and path; it stays where it is");
            enabled = false;
            return;
        }
        _sound = trainSound;
        // The route code never changes during a journey, so it is looked up once.
        _route = RouteTable.Find(totalTurns);
        StartRoutine("Delay_SavePoint", Delay_SavePoint());
    }

    IEnumerator<Wait> Delay_SavePoint()
    {
        yield return Wait.Seconds(1f);
        currentPoint = TrainScript.SavePoint;
    }

    protected override void Update()
    {
        int speed = GameManager.speed;
        reachDistance = _reachAtSpeed(speed);
        _sound.pitch = speed > 50 ? 1f : speed / 50f;
        EngineSound(speed);
        if (GameManager.isGameOver || _route == null) return;

        bool staged = _route.TrySelect(CurrentTurns.Read(), out var stage);
        if (currentPoint >= path.Length) return;

        float distance = 0f;
        if (staged)
        {
            var waypoint = WaypointMotion.At(ArrayOf(stage), currentPoint);
            if (waypoint == null) return;
            var target = waypoint.position;
            float dt = Time.deltaTime;
            distance = WaypointMotion.Approach(transform, target, dt * speed * StepPerSpeed);
            WaypointMotion.Steer(transform, Look_Obj, target, dt * TurnSpeed, turn: speed > 0);
        }
        // A flag combination the route does not list leaves the vehicle standing while its index runs on.
        if (distance <= reachDistance) currentPoint++;
    }

    void EngineSound(int speed)
    {
        int soundSetting = Prefs.GetInt(StoreKeys.SoundOnOff);
        bool paused = GameManager.isGamePause, over = GameManager.isGameOver;
        if (speed >= 1 && !isSoundOn && soundSetting == 0 && !paused && !over)
        {
            isSoundOn = true;
            _sound.Play();
        }
        else if (paused || over || soundSetting == 1)
        {
            isSoundOn = false;
            _sound.Stop();
        }
    }

    Transform?[]? ArrayOf(StagePath stage) => stage switch
    {
        StagePath.firstRightPath => firstRightPath,
        StagePath.firstLeftPath => firstLeftPath,
        StagePath.secondRightPath => secondRightPath,
        StagePath.secondLeftPath => secondLeftPath,
        StagePath.thirdLeftPath => thirdLeftPath,
        StagePath.thirdRightPath => thirdRightPath,
        StagePath.fourthRightPath => fourthRightPath,
        _ => path,
    };
}
