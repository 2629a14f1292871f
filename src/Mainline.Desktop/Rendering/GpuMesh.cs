using System.Numerics;
using Raylib_cs;
using RayMesh = Raylib_cs.Mesh;

namespace Mainline.Desktop.Rendering;

/// <summary>Geometry uploaded to the GPU, in GL space, with its bounding box for culling. At most 65,535 vertices.</summary>
internal sealed class GpuMesh : IDisposable
{
    bool _disposed;

    public GpuMesh(RayMesh mesh, Vector3 min, Vector3 max)
    {
        Mesh = mesh;
        Min = min;
        Max = max;
    }

    public RayMesh Mesh { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public int VertexCount => Mesh.VertexCount;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadMesh(Mesh);
    }
}
