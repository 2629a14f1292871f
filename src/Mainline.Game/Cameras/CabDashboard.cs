using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Cameras;

/// <summary>
/// The cab's dashboard gauges: the speed over the train's top speed, the throttle's setting and the brake,
/// each a needle sweeping from lower left (nothing) round to lower right (full).
/// </summary>
public sealed class CabDashboard : Behaviour
{
    /// <summary>The needle's turn at nothing, in degrees anticlockwise from straight up; full is the mirror of it.</summary>
    public const float Rest = 135f;
    const float BrakeEase = 4f;

    public Transform? SpeedNeedle, ThrottleNeedle, BrakeNeedle;
    public Slider? Throttle;
    public Button? Brake;

    float _brake;

    protected override void Update()
    {
        float top = Throttle != null && Throttle.maxValue > 0f ? Throttle.maxValue : 1f;
        Point(SpeedNeedle, GameManager.speed / top);
        Point(ThrottleNeedle, Throttle != null ? Throttle.value / top : 0f);
        float held = Brake != null && Brake.state == ControlState.Pressed ? 1f : 0f;
        _brake += (held - _brake) * Math.Clamp(BrakeEase * Time.deltaTime, 0f, 1f);
        Point(BrakeNeedle, _brake);
    }

    static void Point(Transform? needle, float share)
    {
        if (needle == null) return;
        needle.localEulerAngles = new Vector3(0f, 0f, Rest - 2f * Rest * Math.Clamp(share, 0f, 1f));
    }
}
