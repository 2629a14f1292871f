using Raylib_cs;
using RayMesh = Raylib_cs.Mesh;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// A unit sphere of latitude rings and longitude slices whose triangles share their corners. Software
/// rendering shades each vertex of an unindexed sphere once for every triangle it touches, six times over;
/// shared corners are shaded once, for the very same sky.
/// </summary>
internal static class SkySphere
{
    public static unsafe RayMesh Build(int rings, int slices)
    {
        int columns = slices + 1, vertices = (rings + 1) * columns, triangles = 2 * rings * slices;
        var mesh = new RayMesh
        {
            VertexCount = vertices,
            TriangleCount = triangles,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort))),
        };
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            for (int slice = 0; slice <= slices; slice++)
            {
                float around = MathF.Tau * slice / slices;
                float* v = mesh.Vertices + (ring * columns + slice) * 3;
                v[0] = MathF.Sin(polar) * MathF.Cos(around);
                v[1] = MathF.Cos(polar);
                v[2] = MathF.Sin(polar) * MathF.Sin(around);
            }
        }
        int index = 0;
        for (int ring = 0; ring < rings; ring++)
            for (int slice = 0; slice < slices; slice++)
            {
                int a = ring * columns + slice, b = a + columns;
                ushort* t = mesh.Indices + index;
                t[0] = (ushort)a; t[1] = (ushort)b; t[2] = (ushort)(a + 1);
                t[3] = (ushort)(a + 1); t[4] = (ushort)b; t[5] = (ushort)(b + 1);
                index += 6;
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
