using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;

namespace Mainline.Game.Scenery;

/// <summary>
/// Turns a ball as it goes over the ground, as if it rolled without slipping: contacts here carry no friction,
/// so nothing else would spin it. The body's own limit on angular speed still holds.
/// </summary>
public sealed class GroundRoll : Behaviour
{
    public float Radius = 0.5f;

    Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body == null || Radius <= 0f) return;
        var across = _body.velocity with { Y = 0f };
        _body.angularVelocity = Vector3.Cross(Vector3.UnitY, across) / Radius;
    }
}
