using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>One character placed by the layout: top-left of its em box and its size, in reference units.</summary>
internal readonly record struct PlacedGlyph(Vector2 At, float Size, int Codepoint, int Run, bool Bold, float CellShift);

/// <summary>
/// Lays a label's styled runs out in its rectangle (reference units, y down from the top-left): words wrap at
/// the width when asked, each line aligns on its own, the block aligns vertically, best fit shrinks every
/// size together until the text fits. Digits share one pitch.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Text at or above this reference size is set in bold (titles and HUD figures).</summary>
    public const float BoldFrom = 40f;
    const float LineSpacing = 1.18f;
    const int FitSteps = 7;

    readonly FontSet _fonts;
    readonly List<PlacedGlyph> _line = new();
    float _emptyLineHeight;
    readonly List<(int Start, int Count, float Width, float Ascent, float Height)> _lines = new();

    public TextLayout(FontSet fonts) => _fonts = fonts;

    public void Lay(Text text, Vector2 box, List<PlacedGlyph> into) => Measure(text, box, into);

    /// <summary>Lays the label out as <see cref="Lay"/> does; returns the widest line, the block's height and the best fit's shrink.</summary>
    public (float Width, float Height, float Scale) Measure(Text text, Vector2 box, List<PlacedGlyph> into)
    {
        float scale = 1f;
        if (text.bestFit && text.fontSize > 0f)
        {
            float smallest = Math.Clamp(text.minFontSize / text.fontSize, 0.05f, 1f);
            if (!Fits(text, box, 1f, into))
            {
                float lo = smallest, hi = 1f;
                for (int i = 0; i < FitSteps; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Fits(text, box, mid, into)) lo = mid; else hi = mid;
                }
                scale = lo;
            }
        }
        var (width, height) = Place(text, box, scale, into);
        return (width, height, scale);
    }

    bool Fits(Text text, Vector2 box, float scale, List<PlacedGlyph> scratch)
    {
        var (width, height) = Place(text, box, scale, scratch);
        return width <= box.X + 0.5f && height <= box.Y + 0.5f;
    }

    /// <summary>Places every glyph; returns the widest line and the block's height.</summary>
    (float Width, float Height) Place(Text text, Vector2 box, float scale, List<PlacedGlyph> into)
    {
        into.Clear();
        _lines.Clear();
        _line.Clear();
        _emptyLineHeight = text.fontSize * scale * LineSpacing;
        float x = 0f;
        int lastBreak = -1;
        var runs = text.runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = text.SizeOf(run) * scale;
            bool bold = text.SizeOf(run) >= BoldFrom;
            var chars = text.TextOf(run);
            for (int i = 0; i < chars.Length; i++)
            {
                int codepoint = chars[i];
                if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length) codepoint = char.ConvertToUtf32(chars[i], chars[++i]);
                if (codepoint == '\n') { EndLine(into); x = 0f; lastBreak = -1; continue; }
                if (codepoint == '\r') continue;
                var (advance, shift) = Advance(codepoint, size, bold);
                if (codepoint == ' ') lastBreak = _line.Count;
                else if (text.wrap && x + advance > box.X && _line.Count > 0)
                {
                    x = lastBreak >= 0 ? WrapAt(into, lastBreak, x) : 0f;
                    if (lastBreak < 0) EndLine(into);
                    lastBreak = -1;
                }
                _line.Add(new PlacedGlyph(new Vector2(x, 0f), size, codepoint, r, bold, shift));
                x += advance;
            }
        }
        EndLine(into);
        return Align(text.alignment, box, into);
    }

    (float Advance, float Shift) Advance(int codepoint, float size, bool bold)
    {
        var face = bold ? _fonts.BoldMetrics : _fonts.Metrics;
        float k = size / face.PixelSize;
        float own = face.Advance(codepoint) * k;
        if (codepoint is < '0' or > '9') return (own, 0f);
        float pitch = face.DigitAdvance * k;
        return (pitch, (pitch - own) * 0.5f);
    }

    /// <summary>Breaks at the last space: the word after it starts the next line. Returns where that line goes on.</summary>
    float WrapAt(List<PlacedGlyph> into, int space, float x)
    {
        int carry = space + 1;
        var rest = _line.GetRange(carry, _line.Count - carry);
        _line.RemoveRange(space, _line.Count - space);
        float restStart = rest.Count > 0 ? rest[0].At.X : x;
        EndLine(into);
        foreach (var g in rest) _line.Add(g with { At = g.At with { X = g.At.X - restStart } });
        return x - restStart;
    }

    void EndLine(List<PlacedGlyph> into)
    {
        // Trailing spaces take no room.
        int count = _line.Count;
        while (count > 0 && _line[count - 1].Codepoint == ' ') count--;
        float width = count > 0 ? LineWidth(count) : 0f;
        float ascent = 0f, height = 0f;
        foreach (var g in _line)
        {
            var face = g.Bold ? _fonts.BoldMetrics : _fonts.Metrics;
            ascent = Math.Max(ascent, face.Baseline / face.PixelSize * g.Size);
            height = Math.Max(height, g.Size * LineSpacing);
        }
        if (_line.Count == 0) height = _emptyLineHeight;
        _lines.Add((into.Count, count, width, ascent, height));
        for (int i = 0; i < count; i++) into.Add(_line[i]);
        _line.Clear();
    }

    float LineWidth(int count)
    {
        var last = _line[count - 1];
        var (advance, _) = Advance(last.Codepoint, last.Size, last.Bold);
        return last.At.X + advance;
    }

    (float Width, float Height) Align(TextAlignment alignment, Vector2 box, List<PlacedGlyph> glyphs)
    {
        float total = 0f, widest = 0f;
        foreach (var line in _lines) { total += line.Height; widest = Math.Max(widest, line.Width); }
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float y = row switch { 0 => 0f, 1 => (box.Y - total) * 0.5f, _ => box.Y - total };
        foreach (var line in _lines)
        {
            float x = column switch { 0 => 0f, 1 => (box.X - line.Width) * 0.5f, _ => box.X - line.Width };
            // The tallest em box is centred in the line; every glyph sits on its baseline.
            float baseline = y + (line.Height - line.Height / LineSpacing) * 0.5f + line.Ascent;
            for (int i = line.Start; i < line.Start + line.Count; i++)
            {
                var g = glyphs[i];
                var face = g.Bold ? _fonts.BoldMetrics : _fonts.Metrics;
                float top = baseline - face.Baseline / face.PixelSize * g.Size;
                glyphs[i] = g with { At = new Vector2(g.At.X + x, top) };
            }
            y += line.Height;
        }
        return (widest, total);
    }
}
