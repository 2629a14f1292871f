using Mainline.Engine.Physics;

namespace Mainline.Engine.Core;

public sealed partial class World
{
    PhysicsWorld? _physics;

    /// <summary>Colliders, rigid bodies and physics queries of this world.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld();

    partial void PhysicsStep(float dt) => _physics?.Step(dt);
}
