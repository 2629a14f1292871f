using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>The ground: square tiles of grass over a wide corridor around the line, gently varied in shade.</summary>
static class GroundParts
{
    const float Tile = 200f;
    const float Reach = 700f;

    public static void Build(LineBuild build)
    {
        var tiles = new HashSet<(int, int)>();
        int span = (int)MathF.Ceiling(Reach / Tile);
        for (float d = 0f; d <= build.Main.Length; d += Tile / 2f)
        {
            var p = build.Main.PoseAt(d).Position;
            int tx = (int)MathF.Floor(p.X / Tile), tz = (int)MathF.Floor(p.Z / Tile);
            for (int x = -span; x <= span; x++)
                for (int z = -span; z <= span; z++)
                    tiles.Add((tx + x, tz + z));
        }
        foreach (var (x, z) in tiles)
        {
            var a = new Vector3(x * Tile, -0.02f, z * Tile);
            var shade = Rgba.Lerp(LineColours.Grass, LineColours.GrassLight, Hash(x, z) * 0.6f);
            MeshKit.Face(build.Ground.At(a + new Vector3(Tile / 2f, 0f, Tile / 2f)), a, a + new Vector3(Tile, 0f, 0f), a + new Vector3(Tile, 0f, Tile), a + new Vector3(0f, 0f, Tile),
                Vector3.UnitY, shade);
        }
    }

    static float Hash(int x, int z)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
