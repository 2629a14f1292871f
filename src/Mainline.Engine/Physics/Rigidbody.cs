using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Physics;

/// <summary>
/// Moves its object by velocity, forces and gravity each physics step, and is pushed out of solid
/// colliders it runs into. Forces added between steps act on the next step only.
/// </summary>
public sealed class Rigidbody : Component
{
    const float MinimumMass = 1e-6f;

    float _mass = 1f;
    float _maxAngularVelocity = 7f;
    Vector3 _acceleration, _velocityChange, _angularAcceleration, _angularVelocityChange;

    internal PhysicsWorld? Owner;

    /// <summary>Kilograms; values at or below zero are taken as a tiny positive mass.</summary>
    public float mass
    {
        get => _mass;
        set => _mass = value > MinimumMass ? value : MinimumMass;
    }

    /// <summary>Metres per second, world axes.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Radians per second about the world axes; its length never exceeds <see cref="maxAngularVelocity"/> after a step.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>Radians per second.</summary>
    public float maxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = value > 0f ? value : 0f;
    }

    /// <summary>Per-second damping of <see cref="velocity"/>.</summary>
    public float drag { get; set; }

    /// <summary>Per-second damping of <see cref="angularVelocity"/>.</summary>
    public float angularDrag { get; set; } = 0.05f;

    public bool useGravity { get; set; } = true;

    /// <summary>Moved only by code: no forces, no gravity, never pushed by contacts.</summary>
    public bool isKinematic { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _acceleration += force / _mass; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _velocityChange += force / _mass; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
        }
    }

    /// <summary>A force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>A torque about the world axes; Force and Impulse are divided by the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _angularAcceleration += ByInverseInertia(torque); break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularVelocityChange += ByInverseInertia(torque); break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    internal bool IsSimulated => !isKinematic;

    /// <summary>Semi-implicit Euler: velocities first, then the pose from the new velocities.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        if (isKinematic)
        {
            ClearAccumulated();
            return;
        }
        var v = velocity + (_acceleration + (useGravity ? gravity : Vector3.Zero)) * dt + _velocityChange;
        if (drag > 0f) v /= 1f + drag * dt;
        var w = angularVelocity + _angularAcceleration * dt + _angularVelocityChange;
        if (angularDrag > 0f) w /= 1f + angularDrag * dt;
        float spin = w.Length();
        if (spin > _maxAngularVelocity)
        {
            w *= _maxAngularVelocity / spin;
            spin = _maxAngularVelocity;
        }
        velocity = v;
        angularVelocity = w;
        ClearAccumulated();

        var t = transform;
        if (v != Vector3.Zero) t.position += v * dt;
        if (spin > 1e-9f) t.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * t.rotation);
    }

    void ClearAccumulated()
    {
        _acceleration = _velocityChange = _angularAcceleration = _angularVelocityChange = Vector3.Zero;
    }

    /// <summary>World torque to world angular acceleration, through the inertia of the body's own collider.</summary>
    Vector3 ByInverseInertia(Vector3 torque)
    {
        var rotation = transform.rotation;
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation)) / LocalInertia();
        return Vector3.Transform(local, rotation);
    }

    /// <summary>Principal moments of a solid box or ball shaped like the object's collider (a 1 m ball without one).</summary>
    Vector3 LocalInertia()
    {
        var scale = Vector3.Abs(transform.lossyScale);
        Vector3 inertia;
        switch (gameObject.GetComponent<Collider>())
        {
            case BoxCollider box:
                var d = Vector3.Abs(box.size) * scale;
                var sq = d * d;
                inertia = _mass / 12f * new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y);
                break;
            case SphereCollider sphere:
                float r = MathF.Abs(sphere.radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                inertia = new Vector3(0.4f * _mass * r * r);
                break;
            default:
                inertia = new Vector3(0.1f * _mass);
                break;
        }
        return Vector3.Max(inertia, new Vector3(MinimumMass));
    }

    internal override void OnActivatedInternal() => world.Physics.Register(this);
    internal override void OnDeactivatedInternal() => Owner?.Unregister(this);
    internal override void OnDestroyedInternal() => Owner?.Unregister(this);
}
