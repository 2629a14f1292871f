using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded once in their own space, for renderers that move: one list of GPU parts per submesh.
/// Primitives are shared by every renderer of their type; generated meshes stay until a scene no longer uses them.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    readonly Dictionary<Mesh, List<GpuMesh>[]> _uploaded = new();
    readonly MeshBaker _baker = new();
    readonly List<Mesh> _evict = new();

    public int Count => _uploaded.Count;

    public List<GpuMesh>[] Get(Mesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var parts)) return parts;
        parts = new List<GpuMesh>[mesh.SubmeshCount];
        for (int s = 0; s < parts.Length; s++)
        {
            var set = new GeometrySet();
            _baker.Bake(mesh, s, Matrix4x4.Identity, Rgba.White, Vector2.One, _ => set);
            parts[s] = set.Upload();
        }
        _uploaded[mesh] = parts;
        return parts;
    }

    /// <summary>Unloads every generated mesh that <paramref name="inUse"/> does not name.</summary>
    public void KeepOnly(HashSet<Mesh> inUse)
    {
        foreach (var mesh in _uploaded.Keys)
            if (!inUse.Contains(mesh)) _evict.Add(mesh);
        foreach (var mesh in _evict)
        {
            foreach (var list in _uploaded[mesh]) foreach (var part in list) part.Dispose();
            _uploaded.Remove(mesh);
        }
        _evict.Clear();
    }

    public void Dispose() => KeepOnly([]);
}
