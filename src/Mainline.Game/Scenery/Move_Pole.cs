using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>
/// Bobs along its local y axis between where it started and <see cref="value"/> below (<see cref="down"/>) or
/// above (<see cref="up"/>), a second at each end, closing a tenth of the gap every frame.
/// </summary>
public sealed class Move_Pole : Behaviour
{
    const string BobRoutine = "Bob";
    const float HoldSeconds = 1f;
    const float StepFraction = 0.1f;

    public float value;
    public bool down = true;
    public bool up;

    float _startY;
    float _farY;
    float _targetY;

    protected override void Start()
    {
        _startY = transform.localPosition.Y;
        _farY = down ? _startY - value : up ? _startY + value : _startY;
        _targetY = _startY;
        StartRoutine(BobRoutine, Bob());
    }

    protected override void Update()
    {
        var at = transform.localPosition;
        at.Y += (_targetY - at.Y) * StepFraction;
        transform.localPosition = at;
    }

    IEnumerator<Wait> Bob()
    {
        while (true)
        {
            yield return Wait.Seconds(HoldSeconds);
            _targetY = _farY;
            yield return Wait.Seconds(HoldSeconds);
            _targetY = _startY;
        }
    }
}
