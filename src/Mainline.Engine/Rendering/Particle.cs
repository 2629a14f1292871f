using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>One live particle, in world space; <see cref="color"/> already follows the colour over life.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Rgba color;
}

/// <summary>Where new particles appear and which way they fly, in the emitter's own axes.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of radius <c>shapeRadius</c> in XY, spreading up to <c>shapeAngle</c> degrees off +Z.</summary>
    Cone,
    /// <summary>From inside a ball of radius <c>shapeRadius</c>, flying outwards.</summary>
    Sphere,
    /// <summary>From inside a box of size <c>shapeBox</c>, flying along +Z.</summary>
    Box,
}
