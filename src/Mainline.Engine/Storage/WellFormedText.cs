using System.Text;

namespace Mainline.Engine.Storage;

/// <summary>
/// JSON holds only whole UTF-16 text: a lone surrogate would be written as U+FFFD,
/// so two distinct keys could collide on disk.
/// </summary>
internal static class WellFormedText
{
    public static bool IsWellFormed(string text)
    {
        int first = text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF');
        if (first < 0)
        {
            return true;
        }
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c))
            {
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return false;
        }
        return true;
    }

    /// <summary>The text with every lone surrogate replaced by U+FFFD, as it will read back from the file.</summary>
    public static string Repair(string text) =>
        IsWellFormed(text) ? text : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    /// <summary>A short, single-line form of untrusted text for a log line.</summary>
    public static string Quote(string text)
    {
        const int MaxShown = 40;
        var shown = new StringBuilder("\"");
        foreach (char c in text.Length > MaxShown ? text[..MaxShown] : text)
        {
            shown.Append(char.IsControl(c) ? '?' : c);
        }
        if (text.Length > MaxShown)
        {
            shown.Append('…');
        }
        return shown.Append('"').ToString();
    }
}
