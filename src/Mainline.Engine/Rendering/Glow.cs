using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>
/// A halo around its object's position: a soft disc of <see cref="color"/> facing the camera. Blinking
/// lamps switch it with <see cref="Component.enabled"/>.
/// </summary>
public sealed class Glow : Component, ISetMember
{
    int _setIndex = -1;

    int ISetMember.SetIndex { get => _setIndex; set => _setIndex = value; }

    public Rgba color { get; set; } = Rgba.FromHex("#FFE9A8");
    /// <summary>Radius of the halo in world units.</summary>
    public float size { get; set; } = 0.5f;

    internal override void OnActivatedInternal() => world.Renderables.Glows.Add(this);
    internal override void OnDeactivatedInternal() => world.Renderables.Glows.Remove(this);
}
