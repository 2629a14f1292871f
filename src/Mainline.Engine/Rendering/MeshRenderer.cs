using Mainline.Engine.Core;

namespace Mainline.Engine.Rendering;

/// <summary>
/// Draws a built-in primitive, or a generated <see cref="mesh"/> when one is set, with one material per
/// submesh. The host re-reads it when <see cref="Version"/> or its transform's version changes.
/// </summary>
public sealed class MeshRenderer : Component, ISetMember
{
    PrimitiveType _primitive = PrimitiveType.Box;
    Mesh? _mesh;
    int _ownVersion;
    int _setIndex = -1;

    int ISetMember.SetIndex { get => _setIndex; set => _setIndex = value; }

    public PrimitiveType primitive
    {
        get => _primitive;
        set { if (_primitive == value) return; _primitive = value; _ownVersion++; }
    }

    /// <summary>When set, drawn instead of <see cref="primitive"/>.</summary>
    public Mesh? mesh
    {
        get => _mesh;
        set { if (ReferenceEquals(_mesh, value)) return; _mesh = value; _ownVersion++; }
    }

    public MaterialList materials { get; } = new();

    /// <summary>Slot 0; setting it on an empty list adds the slot.</summary>
    public Material? material
    {
        get => materials.Count > 0 ? materials[0] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (materials.Count == 0) materials.Add(value);
            else materials[0] = value;
        }
    }

    /// <summary>The geometry this renderer draws.</summary>
    public Mesh SharedMesh => _mesh ?? PrimitiveMeshes.Get(_primitive);

    /// <summary>Changes whenever the shape or any material slot changes.</summary>
    public int Version => _ownVersion + materials.Version;

    /// <summary>The drawn geometry's box in world space.</summary>
    public MeshBounds WorldBounds => SharedMesh.Bounds.Transformed(transform.localToWorldMatrix);

    internal override void OnActivatedInternal() => world.Renderables.Renderers.Add(this);
    internal override void OnDeactivatedInternal() => world.Renderables.Renderers.Remove(this);
}
