using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// The ground: square tiles of grass over a wide corridor around the line, gently varied in shade (and dry at
/// the desert's edge), and low rounded hills rising well away from the track on ground nothing else uses.
/// </summary>
static class GroundParts
{
    const float Tile = GroundShades.Tile;
    const float Reach = 700f;
    const float HillPitch = 170f;
    const int HillSides = 8;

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
            var shade = build.Shades.At(a + new Vector3(Tile / 2f, 0f, Tile / 2f));
            MeshKit.Face(build.Ground.At(a + new Vector3(Tile / 2f, 0f, Tile / 2f)), a, a + new Vector3(Tile, 0f, 0f), a + new Vector3(Tile, 0f, Tile), a + new Vector3(0f, 0f, Tile),
                Vector3.UnitY, shade);
        }
        Hills(build);
    }

    /// <summary>One hill every so often on each side, far enough out that the line never climbs them.</summary>
    static void Hills(LineBuild build)
    {
        var random = new Random(77);
        for (float d = HillPitch / 2f; d < build.Main.Length; d += HillPitch)
            foreach (float side in new[] { -1f, 1f })
            {
                float radius = 35f + (float)random.NextDouble() * 45f;
                float height = radius * (0.12f + (float)random.NextDouble() * 0.14f);
                float offset = 130f + radius + (float)random.NextDouble() * 160f;
                var centre = build.Main.PoseAt(d + ((float)random.NextDouble() - 0.5f) * 60f).Beside(side * offset);
                // Clear of every part of the line, the main line's far bends included.
                if (!build.Occupied.IsFree(centre, radius) || NearLine(build.Main, centre, radius + 60f)) continue;
                build.Occupied.Disc(centre, radius);
                Hill(build.Ground.At(centre), centre, radius, height, (float)random.NextDouble(), build.Shades);
            }
    }

    static bool NearLine(Alignment main, Vector3 centre, float clearance)
    {
        for (float d = 0f; d <= main.Length; d += 40f)
            if (Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(main.PoseAt(d).Position.X, main.PoseAt(d).Position.Z)) < clearance) return true;
        return false;
    }

    /// <summary>A low dome of two rings of faces: a wide skirt and a rounded top.</summary>
    static void Hill(MeshBuilder mesh, Vector3 centre, float radius, float height, float turn, GroundShades shades)
    {
        var top = centre + Vector3.UnitY * height;
        for (int i = 0; i < HillSides; i++)
        {
            float a1 = (i + turn) * MathF.Tau / HillSides, a2 = (i + 1 + turn) * MathF.Tau / HillSides;
            Vector3 Ring(float a, float r, float h) => centre + new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r);
            var outer1 = Ring(a1, radius, -0.05f);
            var outer2 = Ring(a2, radius, -0.05f);
            var inner1 = Ring(a1, radius * 0.5f, height * 0.72f);
            var inner2 = Ring(a2, radius * 0.5f, height * 0.72f);
            float mid = (a1 + a2) / 2f;
            var slope = Vector3.Normalize(new Vector3(MathF.Cos(mid) * height * 0.72f, radius * 0.5f, MathF.Sin(mid) * height * 0.72f));
            var crown = Vector3.Normalize(new Vector3(MathF.Cos(mid) * height * 0.28f, radius * 0.5f, MathF.Sin(mid) * height * 0.28f));
            var shade = shades.Dried(i % 2 == 0 ? LineColours.Grass : LineColours.GrassLight, centre);
            MeshKit.Face(mesh, outer1, outer2, inner2, inner1, slope, shade);
            MeshKit.Triangle(mesh, inner1, inner2, top, crown, shades.Dried(LineColours.GrassLight, centre));
        }
    }
}
