/*
 * Equals and GetHashCode skip the same underscores and fold case the same way, so names that
 * compare equal also hash equal, which a dictionary keyed by them needs.
 */
namespace Mainline.Desktop.Interface;

/// <summary>Sprite names match ignoring letter case and underscores: "arrow_left" is "ArrowLeft".</summary>
internal sealed class SpriteNameComparer : IEqualityComparer<string>
{
    public static readonly SpriteNameComparer Instance = new();

    public bool Equals(string? x, string? y)
    {
        if (x is null || y is null) return ReferenceEquals(x, y);
        int i = 0, j = 0;
        while (true)
        {
            while (i < x.Length && x[i] == '_') i++;
            while (j < y.Length && y[j] == '_') j++;
            // Underscores are already skipped on both sides here, so "Ring_" and "ring" end
            // together and match.
            if (i == x.Length || j == y.Length) return i == x.Length && j == y.Length;
            if (char.ToUpperInvariant(x[i]) != char.ToUpperInvariant(y[j])) return false;
            i++;
            j++;
        }
    }

    public int GetHashCode(string name)
    {
        var hash = new HashCode();
        foreach (char c in name)
            if (c != '_') hash.Add(char.ToUpperInvariant(c));
        return hash.ToHashCode();
    }
}
