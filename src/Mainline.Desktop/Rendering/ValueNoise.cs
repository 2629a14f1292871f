namespace Mainline.Desktop.Rendering;

/// <summary>Smooth fractal noise on a lattice that wraps at <c>period</c>, so textures made from it tile.</summary>
internal static class ValueNoise
{
    static float Lattice(int x, int y, uint seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>One octave at lattice spacing 1, wrapping every <paramref name="period"/> cells in both axes.</summary>
    public static float Sample(float x, float y, int period, uint seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int Wrap(int v) => ((v % period) + period) % period;
        float a = Lattice(Wrap(x0), Wrap(y0), seed), b = Lattice(Wrap(x0 + 1), Wrap(y0), seed);
        float c = Lattice(Wrap(x0), Wrap(y0 + 1), seed), d = Lattice(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves summed, 0..1, for a point given as fractions (0..1) of the tile.</summary>
    public static float Fractal(float u, float v, int basePeriod, int octaves, uint seed)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        int period = basePeriod;
        for (int o = 0; o < octaves; o++)
        {
            sum += Sample(u * period, v * period, period, seed + (uint)o) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }
        return sum / total;
    }
}
