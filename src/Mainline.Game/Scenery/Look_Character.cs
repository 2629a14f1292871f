using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>
/// A bystander who turns about the vertical axis to face <see cref="target"/>; the camera switching of the
/// driving scenes points every such figure of the scene at the camera in use.
/// </summary>
public sealed class Look_Character : Behaviour
{
    public Transform? target;

    protected override void Update()
    {
        if (target == null || target.gameObject.IsDestroyed) return;
        var at = target.position;
        var from = transform.position;
        var flat = new Vector3(at.X - from.X, 0f, at.Z - from.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        var angles = transform.eulerAngles;
        float yaw = MathF.Atan2(flat.X, flat.Z) * (180f / MathF.PI);
        transform.eulerAngles = new Vector3(angles.X, yaw, angles.Z);
    }
}
