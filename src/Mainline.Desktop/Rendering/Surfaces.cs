using Mainline.Engine.Rendering;

namespace Mainline.Desktop.Rendering;

/// <summary>Which material draws which submesh.</summary>
internal static class Surfaces
{
    /// <summary>Drawn where a renderer has no material at all, so the mistake shows without hiding the shape.</summary>
    public static readonly Material Missing = new("missing", Rgba.FromHex("#B4B4B4"));

    /// <summary>Submesh i takes slot i; submeshes beyond the last slot take the last one.</summary>
    public static Material For(MeshRenderer renderer, int submesh)
    {
        var materials = renderer.materials;
        return materials.Count == 0 ? Missing : materials[Math.Min(submesh, materials.Count - 1)];
    }
}
