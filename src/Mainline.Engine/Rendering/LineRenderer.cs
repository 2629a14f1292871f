using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>
/// A thin wire through <see cref="positions"/> (world space), one straight piece between each two. The host
/// draws it <see cref="width"/> wide, but never thinner than a pixel or so, so that it stays one unbroken line
/// however far away it runs.
/// </summary>
public sealed class LineRenderer : Component, ISetMember
{
    int _setIndex = -1;

    int ISetMember.SetIndex { get => _setIndex; set => _setIndex = value; }

    public List<Vector3> positions { get; } = new();
    public float width { get; set; } = 0.1f;
    public Rgba color { get; set; } = Rgba.Black;

    internal override void OnActivatedInternal() => world.Renderables.Lines.Add(this);
    internal override void OnDeactivatedInternal() => world.Renderables.Lines.Remove(this);
}
