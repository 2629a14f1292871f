using Mainline.Engine.Core;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Pulses like <see cref="Scalling"/> and slides with it: back toward where it started while swelling, out
/// toward <see cref="Distance"/> to one side (<see cref="Left"/>: +x, <see cref="right"/>: -x) while shrinking.
/// </summary>
public sealed class Scalling_Move : Behaviour
{
    public float Speed = 0.025f;
    public float Distance = 20f;
    public bool Left = true;
    public bool right;

    bool Scaling;
    float _startX;
    float _endX;

    protected override void Start()
    {
        _startX = transform.localPosition.X;
        _endX = Left ? _startX + Distance : right ? _startX - Distance : _startX;
    }

    protected override void Update()
    {
        float fraction = Math.Clamp(Speed, 0f, 1f);
        var at = transform.localPosition;
        at.X += ((Scaling ? _startX : _endX) - at.X) * fraction;
        transform.localPosition = at;
        Scaling = PulseStep.Step(transform, Scaling, fraction);
    }
}
