using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>Where a ray first met a collider's surface.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance);
