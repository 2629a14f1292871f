namespace Mainline.Engine.Rendering;

/// <summary>
/// What a world has to draw right now: every camera, renderer, light, glow, particle system and line that is
/// enabled on an active object. Components join when they become active and leave when they stop.
/// </summary>
public sealed class RenderRegistry
{
    long _activations;

    public ComponentSet<Camera> Cameras { get; } = new();
    public ComponentSet<MeshRenderer> Renderers { get; } = new();
    public ComponentSet<Light> Lights { get; } = new();
    public ComponentSet<Glow> Glows { get; } = new();
    public ComponentSet<ParticleSystem> ParticleSystems { get; } = new();
    public ComponentSet<LineRenderer> Lines { get; } = new();

    /// <summary>The brightest live directional light, or null when the scene has none.</summary>
    public Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var light in Lights)
                if (light.type == LightType.Directional && (best == null || light.intensity > best.intensity)) best = light;
            return best;
        }
    }

    /// <summary>A rising count that orders activations (a later camera wins a tie on depth).</summary>
    internal long NextActivation() => ++_activations;
}
