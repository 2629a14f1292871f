using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward axis (the sun).</summary>
    Directional,
    /// <summary>Light in every direction from the object, fading out at <see cref="Light.range"/>.</summary>
    Point,
    /// <summary>A cone of light along the object's forward axis (a headlight).</summary>
    Spot,
}

/// <summary>A light source placed and aimed by its object.</summary>
public sealed class Light : Component, ISetMember
{
    int _setIndex = -1;

    int ISetMember.SetIndex { get => _setIndex; set => _setIndex = value; }

    public LightType type { get; set; } = LightType.Directional;
    public Rgba color { get; set; } = Rgba.White;
    public float intensity { get; set; } = 1f;
    /// <summary>Reach of point and spot lights in world units.</summary>
    public float range { get; set; } = 10f;
    /// <summary>Full opening angle of a spot light in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    internal override void OnActivatedInternal() => world.Renderables.Lights.Add(this);
    internal override void OnDeactivatedInternal() => world.Renderables.Lights.Remove(this);
}
