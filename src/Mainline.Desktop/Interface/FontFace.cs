using Raylib_cs;

namespace Mainline.Desktop.Interface;

/// <summary>One font rasterised at one pixel size, with a fast lookup from character to glyph.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    readonly Dictionary<int, int> _glyphIndex = new();
    readonly bool _owned;
    readonly int _fallback;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (int i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
        _fallback = _glyphIndex.GetValueOrDefault('?', 0);
        float digits = 0f;
        for (int d = '0'; d <= '9'; d++) digits = Math.Max(digits, Advance(d));
        DigitAdvance = digits;
        // The top of a capital H lies about one cap height below the top of the em box; its foot is the baseline.
        int h = Index('H');
        Baseline = font.Glyphs[h].OffsetY + font.Recs[h].Height;
    }

    public Font Font { get; }
    public int PixelSize => Font.BaseSize;
    /// <summary>The widest digit's advance: digits are set on this pitch so that changing figures do not jitter.</summary>
    public float DigitAdvance { get; }
    /// <summary>Pixels from the top of the em box down to the baseline.</summary>
    public float Baseline { get; }

    public int Index(int codepoint) => _glyphIndex.TryGetValue(codepoint, out int i) ? i : _fallback;

    public float Advance(int codepoint)
    {
        int i = Index(codepoint);
        int advance = Font.Glyphs[i].AdvanceX;
        return advance != 0 ? advance : Font.Recs[i].Width;
    }

    public Rectangle Source(int index) => Font.Recs[index];
    public (float X, float Y) Offset(int index) => (Font.Glyphs[index].OffsetX, Font.Glyphs[index].OffsetY);

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
