using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenery;

/// <summary>
/// A ball rolled by the directional pad and the device tilt, with the main camera following 5 units behind it
/// at the camera's own height. The push acts as an impulse every physics step.
/// </summary>
public sealed class BallMove : Behaviour
{
    const float MaxSpin = 25f;
    const float PushScale = 5f;
    public const float CameraBehind = 5f;

    Rigidbody? _body;
    Camera? _camera;
    Vector3 _push;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null) _body.maxAngularVelocity = MaxSpin;
        _camera = Camera.Main(world);
    }

    protected override void Update()
    {
        var pad = world.Touch.DPad.Value;
        // The tilt's x is the sideways lean and its z the forward lean.
        var tilt = world.Touch.Tilt.Acceleration;
        _push = new Vector3(pad.X + tilt.Z, 0f, pad.Y - tilt.X);
        if (_camera == null || _camera.gameObject.IsDestroyed) return;
        var ball = transform.position;
        var eye = _camera.transform;
        eye.position = new Vector3(ball.X, eye.position.Y, ball.Z - CameraBehind);
    }

    protected override void FixedUpdate() =>
        _body?.AddForce(_push * PushScale * Time.fixedDeltaTime, ForceMode.Impulse);
}
