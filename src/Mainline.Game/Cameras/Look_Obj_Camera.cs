using Mainline.Engine.Core;

namespace Mainline.Game.Cameras;

/// <summary>A camera that keeps facing <see cref="Look_Target_Obj"/>.</summary>
public sealed class Look_Obj_Camera : Behaviour
{
    public Transform? Look_Target_Obj;

    // After the frame's movement, so a moving target is faced where it is drawn.
    protected override void LateUpdate()
    {
        if (Look_Target_Obj == null || Look_Target_Obj.gameObject.IsDestroyed) return;
        transform.LookAt(Look_Target_Obj);
    }
}
