using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// The grass colour anywhere on a line's ground: tiles of two greens, dried towards straw where the chart
/// scatters sand (the desert's edge), the change spread over <see cref="Fade"/> of line either side.
/// </summary>
sealed class GroundShades
{
    public const float Tile = 200f;
    const float Fade = 900f;
    const float Step = 25f;
    /// <summary>Past this far from the line the nearest dry stretch is still the one the ground follows.</summary>
    const float Reach = 1200f;
    readonly List<(Vector2 At, float Dryness)> _samples = new();

    public GroundShades(LinePlan plan)
    {
        foreach (var sand in plan.Chart.Scenery.Where(s => s.Kind == "sand"))
            for (float d = MathF.Max(0f, sand.From - Fade); d <= MathF.Min(plan.Main.Length, sand.To + Fade); d += Step)
            {
                var p = plan.Main.PoseAt(d).Position;
                float outside = MathF.Max(sand.From - d, d - sand.To);
                _samples.Add((new Vector2(p.X, p.Z), 1f - Math.Clamp(outside / Fade, 0f, 1f)));
            }
    }

    /// <summary>The grass colour of the tile under <paramref name="at"/>.</summary>
    public Rgba At(Vector3 at)
    {
        int x = (int)MathF.Floor(at.X / Tile), z = (int)MathF.Floor(at.Z / Tile);
        var centre = new Vector3((x + 0.5f) * Tile, 0f, (z + 0.5f) * Tile);
        return Dried(Rgba.Lerp(LineColours.Grass, LineColours.GrassLight, Hash(x, z) * 0.6f), centre);
    }

    /// <summary><paramref name="green"/> as it has dried at <paramref name="at"/>.</summary>
    public Rgba Dried(Rgba green, Vector3 at) => Rgba.Lerp(green, LineColours.DryGrass, Dryness(new Vector2(at.X, at.Z)));

    float Dryness(Vector2 at)
    {
        float best = Reach * Reach, dryness = 0f;
        foreach (var (p, dry) in _samples)
        {
            float distance = Vector2.DistanceSquared(p, at);
            if (distance < best) (best, dryness) = (distance, dry);
        }
        return dryness;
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
