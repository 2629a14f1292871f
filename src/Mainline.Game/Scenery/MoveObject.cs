using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>
/// Shuttles along its local x axis between where it started and <see cref="Distance"/> to one side
/// (<see cref="Left"/>: +x, <see cref="right"/>: -x), easing into each end and pausing there for <see cref="delay_Time"/>.
/// </summary>
public sealed class MoveObject : Behaviour
{
    const string ShuttleRoutine = "Shuttle";

    public float Distance = 20f;
    public float delay_Time = 0.4f;
    public float Speed = 5f;
    public bool Left = true;
    public bool right;

    float _startX;
    float _farX;
    float _targetX;
    bool _started;

    protected override void Start()
    {
        _startX = transform.localPosition.X;
        _farX = Left ? _startX + Distance : right ? _startX - Distance : _startX;
        _targetX = _startX;
        _started = true;
        Shuttle();
    }

    // The first activation comes with the scene start, which has already set the shuttle going.
    protected override void OnEnable()
    {
        if (_started) Shuttle();
    }

    protected override void Update()
    {
        var at = transform.localPosition;
        float step = Math.Clamp(Time.deltaTime * Speed, 0f, 1f);
        at.X += (_targetX - at.X) * step;
        transform.localPosition = at;
    }

    void Shuttle()
    {
        StopRoutine(ShuttleRoutine);
        StartRoutine(ShuttleRoutine, ToAndFro());
    }

    IEnumerator<Wait> ToAndFro()
    {
        while (true)
        {
            _targetX = _farX;
            yield return Wait.Seconds(delay_Time);
            _targetX = _startX;
            yield return Wait.Seconds(delay_Time);
        }
    }
}
