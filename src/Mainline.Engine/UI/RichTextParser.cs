/*
 * Turns a label's marked-up string into styled runs in three passes over one list of tags.
 * FindTags records the well-formed tags in text order, PairTags marks those that have a partner,
 * and EmitRuns cuts the text at the marked tags only, so an unmarked tag stays in a run as plain
 * characters. The lists carry state from pass to pass, so the order is fixed and an instance can
 * handle one Parse at a time.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Mainline.Engine.UI;

/// <summary>
/// Splits a label's text into styled runs. Understands <c>&lt;size=N&gt;</c> and <c>&lt;color=VALUE&gt;</c>
/// (hex or a colour name) with their closing tags, nested, tag names in any case. A closing tag closes the
/// nearest open tag of its kind; any tag left without a partner, and anything else in angle brackets, is text.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// An initialiser on a thread-static field runs for one thread only, so Shared creates the
    /// parser on first use in each thread.
    /// </summary>
    [ThreadStatic] static RichTextParser? t_shared;

    /// <summary>One parser per thread: its scratch lists are reused from parse to parse.</summary>
    public static RichTextParser Shared => t_shared ??= new RichTextParser();

    enum TagKind : byte { Size, Color }

    struct Tag
    {
        public int Start, End;
        public TagKind Kind;
        public bool Closing;
        public float Size;
        public Color Color;
        public bool Matched;
    }

    readonly List<Tag> _tags = new();
    /// <summary>
    /// Indices into _tags of opening tags still waiting for a partner, innermost last.
    /// </summary>
    readonly List<int> _open = new();
    /// <summary>
    /// Indices into _tags of the matched opening tags that style the current position, innermost
    /// last.
    /// </summary>
    readonly List<int> _inEffect = new();

    public void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        if (text.Length == 0) return;
        FindTags(text);
        PairTags();
        EmitRuns(text, runs);
    }

    void FindTags(string text)
    {
        _tags.Clear();
        int i = text.IndexOf('<');
        while (i >= 0 && i < text.Length)
        {
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            int nextOpen = text.IndexOf('<', i + 1, close - i - 1);
            // A second '<' before the '>' means the first cannot start a tag, so the scan restarts
            // from the later one.
            if (nextOpen >= 0) { i = nextOpen; continue; }
            if (TryReadTag(text.AsSpan(i + 1, close - i - 1), out var tag))
            {
                tag.Start = i;
                tag.End = close + 1;
                _tags.Add(tag);
                i = text.IndexOf('<', close + 1);
            }
            else i = text.IndexOf('<', i + 1);
        }
    }

    static bool TryReadTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        if (body.Length > 0 && body[0] == '/')
        {
            tag.Closing = true;
            return TryKind(body[1..], out tag.Kind);
        }
        int eq = body.IndexOf('=');
        // Rejects a missing '=' (-1) and an empty name (0) alike.
        if (eq <= 0 || !TryKind(body[..eq], out tag.Kind)) return false;
        var value = body[(eq + 1)..];
        // The length check keeps a lone quote from counting as both ends, which would make the
        // slice throw.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (tag.Kind == TagKind.Size)
            return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out tag.Size)
                   && float.IsFinite(tag.Size) && tag.Size > 0f;
        return Color.TryParse(value, out tag.Color);
    }

    static bool TryKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        kind = TagKind.Size;
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) return true;
        kind = TagKind.Color;
        return name.Equals("color", StringComparison.OrdinalIgnoreCase);
    }

    void PairTags()
    {
        _open.Clear();
        // The span allows struct elements to be changed in place; _tags must not grow or shrink
        // while it is in use.
        var tags = CollectionsMarshal.AsSpan(_tags);
        for (int i = 0; i < tags.Length; i++)
        {
            if (!tags[i].Closing) { _open.Add(i); continue; }
            // Searches from the innermost opener outwards. For size, color, /size the size pair
            // matches and color leaves _open, so a later /color finds no partner and is text too.
            for (int j = _open.Count - 1; j >= 0; j--)
            {
                ref var opener = ref tags[_open[j]];
                if (opener.Kind != tags[i].Kind) continue;
                opener.Matched = true;
                tags[i].Matched = true;
                // Tags opened inside this pair and never closed stay unmatched, so they show as text.
                _open.RemoveRange(j, _open.Count - j);
                break;
            }
        }
    }

    void EmitRuns(string text, List<TextRun> runs)
    {
        _inEffect.Clear();
        int position = 0;
        var tags = CollectionsMarshal.AsSpan(_tags);
        for (int i = 0; i < tags.Length; i++)
        {
            ref var tag = ref tags[i];
            if (!tag.Matched) continue;
            AddRun(runs, position, tag.Start);
            // Matched pairs are properly nested after PairTags, so the last entry is this tag's
            // opener and its kind needs no check.
            if (tag.Closing) _inEffect.RemoveAt(_inEffect.Count - 1);
            else _inEffect.Add(i);
            position = tag.End;
        }
        AddRun(runs, position, text.Length);
    }

    void AddRun(List<TextRun> runs, int from, int to)
    {
        // Adjacent tags, or a tag at either end of the text, leave an empty stretch that gets no
        // run.
        if (to <= from) return;
        float? size = null;
        Color? color = null;
        var tags = CollectionsMarshal.AsSpan(_tags);
        // Goes from the innermost tag outwards, so the nearest size and colour win; one not found
        // stays null.
        for (int k = _inEffect.Count - 1; k >= 0 && (size == null || color == null); k--)
        {
            ref var tag = ref tags[_inEffect[k]];
            if (tag.Kind == TagKind.Size) size ??= tag.Size;
            else color ??= tag.Color;
        }
        runs.Add(new TextRun(from, to - from, size, color));
    }
}
