using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>A ball around <see cref="Collider.center"/>; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld) => WorldShape.Sphere(localToWorld, center, _radius);
}
