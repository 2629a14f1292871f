using Mainline.Engine.Core;

namespace Mainline.Game.Cameras;

/// <summary>
/// Binds the touch kit's drag pad to the orbit camera or cab look-around on the same object, while that
/// object is active: every frame the finger is down its movement is one drag step; the finger's press and
/// lift reach the orbit camera, which first takes up the view it has now. The pad measures down the screen
/// while the cameras take a drag upward as positive, so the vertical axis is turned over.
/// </summary>
public sealed class DragLook : Behaviour
{
    Zelm_CameraOrbit? _orbit;
    TouchScreen_Control? _cab;

    protected override void Start()
    {
        _orbit = GetComponent<Zelm_CameraOrbit>();
        _cab = GetComponent<TouchScreen_Control>();
    }

    protected override void OnEnable()
    {
        world.Touch.DragPad.FingerPressed += Pressed;
        world.Touch.DragPad.FingerReleased += Released;
    }

    protected override void OnDisable()
    {
        world.Touch.DragPad.FingerPressed -= Pressed;
        world.Touch.DragPad.FingerReleased -= Released;
    }

    protected override void Update()
    {
        var pad = world.Touch.DragPad;
        if (!pad.FingerDown) return;
        var axes = pad.Axes;
        _orbit?.PlayerRotation(axes.X, -axes.Y);
        _cab?.PlayerRotation(axes.X, -axes.Y);
    }

    void Pressed()
    {
        if (_orbit == null) return;
        _orbit.Last_Rotation();
        _orbit.Touch_Down();
    }

    void Released() => _orbit?.Touch_UP();
}
