namespace Mainline.Engine.Services;

/// <summary>
/// Seeded uniform random numbers. Our own generator (SplitMix64) rather than System.Random, so a seed
/// gives the same game on every runtime version.
/// </summary>
public sealed class GameRandom
{
    ulong _state;

    public GameRandom(int seed) => _state = (ulong)(uint)seed;

    /// <summary>A whole number in [min, max); min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextBits() % span));
    }

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float low = MathF.Min(minInclusive, maxInclusive), high = MathF.Max(minInclusive, maxInclusive);
        return Math.Clamp(minInclusive + (maxInclusive - minInclusive) * Value, low, high);
    }

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float Value => (NextBits() >> 40) / (float)((1 << 24) - 1);

    ulong NextBits()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
