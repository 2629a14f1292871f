using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Cameras;

/// <summary>
/// Looks round the cab by dragging: the view turns about its own vertical axis, at most 15 degrees either
/// side of straight ahead, always pitched 8 degrees down. The vertical drag does not move it.
/// </summary>
public sealed class TouchScreen_Control : Behaviour
{
    const float DegreesPerUnit = 6f;
    const float Limit = 15f;
    const float Pitch = 8f;

    public void PlayerRotation(float horizontal, float vertical)
    {
        float yaw = transform.localEulerAngles.Y;
        float turned = (yaw > 180f ? yaw - 360f : yaw) + DegreesPerUnit * horizontal;
        // Counted from straight ahead rather than read back from the rotation, so a fast drag that would
        // wrap past the back of the cab still ends at the limit on its own side.
        float held = Math.Clamp(turned, -Limit, Limit);
        transform.localEulerAngles = new Vector3(Pitch, MathUtil.Wrap360(held), 0f);
    }
}
