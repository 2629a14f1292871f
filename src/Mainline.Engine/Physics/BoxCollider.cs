using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turning and scaling with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld) => WorldShape.Box(localToWorld, center, _size);
}
