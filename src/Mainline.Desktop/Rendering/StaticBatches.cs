using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Static scenery merged into few meshes: every triangle of every static, opaque, unlit renderer goes into the
/// chunk of its world cell (and texture), so a long line is a handful of draws and whole chunks drop out of
/// view at once. A member that moves, changes its look or goes away after all is taken out of its chunks,
/// which are rebuilt without it; from then on it is drawn as a moving object.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    const float CellSize = 100f;

    sealed class Member(MeshRenderer renderer)
    {
        public readonly MeshRenderer Renderer = renderer;
        public readonly int Version = renderer.Version;
        public readonly int TransformVersion = renderer.transform.Version;
        public readonly List<Chunk> Chunks = new(1);

        public bool Unchanged => Renderer.isActiveAndEnabled && Renderer.Version == Version && Renderer.transform.Version == TransformVersion;
    }

    sealed class Chunk((int X, int Z) cell, string texture)
    {
        public readonly (int X, int Z) Cell = cell;
        public readonly string Texture = texture;
        public readonly List<Member> Members = new();
        public List<GpuMesh> Meshes = new();
        public GeometrySet? Building;
        public bool Dirty;
    }

    readonly Dictionary<((int, int) Cell, string Texture), Chunk> _chunks = new();
    // Looked up for every renderer every frame: identity is all that matters, so the cheapest comparer.
    readonly Dictionary<MeshRenderer, Member> _members = new(ReferenceEqualityComparer.Instance);
    readonly List<Member> _changed = new();
    readonly List<(GpuMesh Mesh, string Texture)> _meshes = new();
    readonly MeshBaker _baker = new();

    public int ChunkCount => _chunks.Count;
    public int MemberCount => _members.Count;

    /// <summary>Whether the renderer is drawn by a chunk (and must not be drawn on its own).</summary>
    public bool Contains(MeshRenderer renderer) => _members.ContainsKey(renderer);

    /// <summary>Every merged mesh with its texture name ("" for none), kept in step with the chunks.</summary>
    public IReadOnlyList<(GpuMesh Mesh, string Texture)> Meshes => _meshes;

    /// <summary>Throws the old chunks away and merges every eligible live renderer anew.</summary>
    public void Build(IReadOnlyList<MeshRenderer> live)
    {
        Clear();
        foreach (var renderer in live)
            if (Eligible(renderer)) Add(new Member(renderer));
        foreach (var chunk in _chunks.Values)
        {
            chunk.Meshes = chunk.Building!.Upload();
            chunk.Building = null;
        }
        ListMeshes();
    }

    /// <summary>Takes out the members that changed and rebuilds their chunks; cheap when nothing changed.</summary>
    public void Refresh()
    {
        foreach (var member in _members.Values)
            if (!member.Unchanged) _changed.Add(member);
        if (_changed.Count == 0) return;
        foreach (var member in _changed)
        {
            _members.Remove(member.Renderer);
            foreach (var chunk in member.Chunks)
            {
                chunk.Members.Remove(member);
                chunk.Dirty = true;
            }
        }
        _changed.Clear();
        foreach (var chunk in _chunks.Values)
            if (chunk.Dirty) Rebuild(chunk);
        ListMeshes();
    }

    public void Dispose() => Clear();

    void Clear()
    {
        foreach (var chunk in _chunks.Values)
            foreach (var mesh in chunk.Meshes) mesh.Dispose();
        _chunks.Clear();
        _members.Clear();
        _meshes.Clear();
    }

    void ListMeshes()
    {
        _meshes.Clear();
        foreach (var chunk in _chunks.Values)
            foreach (var mesh in chunk.Meshes) _meshes.Add((mesh, chunk.Texture));
    }

    static bool Eligible(MeshRenderer renderer)
    {
        if (!renderer.gameObject.isStatic) return false;
        var mesh = renderer.SharedMesh;
        for (int s = 0; s < mesh.SubmeshCount; s++)
        {
            var material = Surfaces.For(renderer, s);
            if (material.transparent || material.emission != Rgba.Black) return false;
        }
        return true;
    }

    void Add(Member member)
    {
        _members[member.Renderer] = member;
        var mesh = member.Renderer.SharedMesh;
        var matrix = member.Renderer.transform.localToWorldMatrix;
        for (int s = 0; s < mesh.SubmeshCount; s++)
        {
            var material = Surfaces.For(member.Renderer, s);
            string texture = material.texture ?? "";
            _baker.Bake(mesh, s, matrix, material.color, material.textureScale, centre => SetFor(member, centre, texture));
        }
    }

    GeometrySet SetFor(Member member, Vector3 glCentre, string texture)
    {
        var cell = CellOf(glCentre);
        if (!_chunks.TryGetValue((cell, texture), out var chunk))
        {
            chunk = new Chunk(cell, texture);
            _chunks[(cell, texture)] = chunk;
        }
        // A member touches few chunks, so its own list is the short one to search.
        if (!member.Chunks.Contains(chunk))
        {
            chunk.Members.Add(member);
            member.Chunks.Add(chunk);
        }
        return chunk.Building ??= new GeometrySet();
    }

    void Rebuild(Chunk chunk)
    {
        chunk.Dirty = false;
        foreach (var mesh in chunk.Meshes) mesh.Dispose();
        var set = new GeometrySet();
        foreach (var member in chunk.Members)
        {
            var mesh = member.Renderer.SharedMesh;
            var matrix = member.Renderer.transform.localToWorldMatrix;
            for (int s = 0; s < mesh.SubmeshCount; s++)
            {
                var material = Surfaces.For(member.Renderer, s);
                if ((material.texture ?? "") != chunk.Texture) continue;
                _baker.Bake(mesh, s, matrix, material.color, material.textureScale, centre => CellOf(centre) == chunk.Cell ? set : null);
            }
        }
        chunk.Meshes = set.Upload();
    }

    static (int X, int Z) CellOf(Vector3 glPoint) =>
        ((int)MathF.Floor(glPoint.X / CellSize), (int)MathF.Floor(glPoint.Z / CellSize));
}
