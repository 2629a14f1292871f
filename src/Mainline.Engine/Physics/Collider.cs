using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Physics;

/// <summary>
/// A volume that takes part in overlap detection. Each physics step reports to the behaviours of both
/// objects when it starts, keeps and stops overlapping another collider: trigger events when either is a
/// trigger, contact events when both are solid (solid contacts also push rigid bodies apart).
/// Colliders on objects marked <see cref="GameObject.isStatic"/> without a rigid body are filed once in a
/// grid and cost nothing per step; all others are checked each step for movement.
/// </summary>
public abstract class Collider : Component
{
    bool _isTrigger;
    Vector3 _center;
    int _shapeVersion;
    int _cachedTransformVersion = -1, _cachedShapeVersion = -1;

    internal PhysicsWorld? Owner;
    internal ColliderEntry Entry;
    internal WorldShape Shape;

    /// <summary>Reports trigger events instead of contacts, and pushes nothing.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // A changed kind ends the current overlaps and begins new ones.
            var owner = Owner;
            if (owner == null) return;
            owner.Unregister(this);
            owner.Register(this);
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeChanged(); } }
    }

    /// <summary>The world-space box around the volume, as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            ref readonly var shape = ref CurrentShape();
            return new Bounds(shape.Min, shape.Max);
        }
    }

    /// <summary>The rigid body on this object or its nearest ancestor that has one.</summary>
    public Rigidbody? attachedRigidbody => Owner != null ? Owner.BodyOf(this) : PhysicsWorld.FindBody(this, registeredOnly: false);

    internal int ShapeVersion => _shapeVersion;

    /// <summary>The world shape, recomputed only after the transform or the collider changed.</summary>
    internal ref readonly WorldShape CurrentShape()
    {
        var t = transform;
        int version = t.Version;
        if (version != _cachedTransformVersion || _shapeVersion != _cachedShapeVersion)
        {
            Shape = BuildShape(t.localToWorldMatrix);
            _cachedTransformVersion = version;
            _cachedShapeVersion = _shapeVersion;
        }
        return ref Shape;
    }

    private protected abstract WorldShape BuildShape(in Matrix4x4 localToWorld);

    private protected void ShapeChanged()
    {
        _shapeVersion++;
        Owner?.OnShapeChanged(this);
    }

    internal override void OnActivatedInternal() => world.Physics.Register(this);
    internal override void OnDeactivatedInternal() => Owner?.Unregister(this);
    internal override void OnDestroyedInternal() => Owner?.Unregister(this);
}
