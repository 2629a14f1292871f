using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenery;

/// <summary>
/// Holds a crossing's car at the stop line while the barriers are down or moving, and lets it go when they are
/// up again. A car already past the line when they start to fall drives on and clears the crossing.
/// </summary>
public sealed class CrossingCarStop : Behaviour
{
    /// <summary>From the middle of the line: just short of the barrier arms.</summary>
    public const float StopLine = 11f;
    // A car covers 7 units a second: this much room before the line catches it even in a slow frame.
    const float Catch = 3f;

    public MoveCar? car;
    public Animation[] barriers = [];
    public string barrierClip = "";
    /// <summary>Where the road crosses the middle of the line, and the road's direction.</summary>
    public Vector3 centre;
    public Vector3 along = Vector3.UnitX;

    float _lastOffset = float.NaN;
    bool _approaching;

    protected override void Update()
    {
        if (car == null) return;
        float offset = Vector3.Dot(car.transform.position - centre, along);
        if (!float.IsNaN(_lastOffset) && offset != _lastOffset) _approaching = MathF.Abs(offset) < MathF.Abs(_lastOffset);
        _lastOffset = offset;
        float distance = MathF.Abs(offset);
        bool atTheLine = _approaching && distance >= StopLine && distance <= StopLine + Catch;
        car.Move = !(atTheLine && BarriersDown());
    }

    bool BarriersDown()
    {
        foreach (var barrier in barriers)
            if (barrier != null && barrier.IsPlaying(barrierClip)) return true;
        return false;
    }
}
