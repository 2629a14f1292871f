namespace Mainline.Desktop.Rendering;

/// <summary>Geometry that may outgrow one 16-bit upload: it goes on in a fresh part when the current one is full.</summary>
internal sealed class GeometrySet
{
    readonly List<GlGeometry> _parts = [new GlGeometry()];

    public int VertexCount
    {
        get
        {
            int total = 0;
            foreach (var part in _parts) total += part.VertexCount;
            return total;
        }
    }

    /// <summary>The part that has room for that many more vertices.</summary>
    public GlGeometry Reserve(int vertices)
    {
        if (!_parts[^1].HasRoomFor(vertices)) _parts.Add(new GlGeometry());
        return _parts[^1];
    }

    public List<GpuMesh> Upload()
    {
        var meshes = new List<GpuMesh>(_parts.Count);
        foreach (var part in _parts)
            if (part.IndexCount > 0) meshes.Add(part.Upload());
        return meshes;
    }
}
