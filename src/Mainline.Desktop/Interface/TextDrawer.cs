/*
 * Draws a label's glyphs as textured quads, from a layout cached per label. Draw fetches the
 * layout, which is redone only when an input to it has changed, then picks a face for each glyph
 * and carries its position through the painter's current frame, so that frame must be set first.
 * The quads bypass the painter's own shapes, so their corners are reported to it by hand. EndFrame
 * advances the frame counter that dates the cache entries.
 */
using System.Numerics;
using Mainline.Engine.UI;
using Raylib_cs;

namespace Mainline.Desktop.Interface;

/// <summary>
/// Draws labels. A label's layout is kept until its text, size, box or style changes, so a steady HUD costs
/// only the glyph quads. Glyphs come from the face rasterised nearest the on-screen size.
/// </summary>
internal sealed class TextDrawer
{
    sealed class Entry
    {
        public string Text = "";
        public float FontSize, MinFontSize;
        public Vector2 Box;
        public TextAlignment Alignment;
        public bool Wrap, BestFit, RichText;
        public int UsedAt;
        public readonly List<PlacedGlyph> Glyphs = new();

        /// <summary>
        /// Compares the string by reference, which is quick; an equal text in a new string instance
        /// is simply laid out again. Colour is left out because Draw reads it afresh.
        /// </summary>
        public bool Matches(Text t, Vector2 box) =>
            ReferenceEquals(Text, t.text) && FontSize == t.fontSize && Box == box && Alignment == t.alignment
            && Wrap == t.wrap && BestFit == t.bestFit && MinFontSize == t.minFontSize && RichText == t.richText;
    }

    readonly FontSet _fonts;
    readonly TextLayout _layout;
    readonly Dictionary<Text, Entry> _cache = new();
    readonly List<Text> _stale = new();
    int _frame;

    public TextDrawer(FontSet fonts)
    {
        _fonts = fonts;
        _layout = new TextLayout(fonts);
    }

    /// <summary>Called once a frame after drawing: forgets labels that were not drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        // Sweeps every 120th frame. A label last drawn at frame 119 goes at 240 (121 frames old),
        // but one drawn at 120 is then exactly 120 old and stays until 360.
        if (_frame % 120 != 0) return;
        foreach (var (text, entry) in _cache)
            if (_frame - entry.UsedAt > 120) _stale.Add(text);
        foreach (var text in _stale) _cache.Remove(text);
        _stale.Clear();
    }

    public void Draw(Text text, Painter painter, Vector2 box, float alpha)
    {
        if (text.text.Length == 0) return;
        var glyphs = Layout(text, box);
        var frame = painter.Frame;
        float pixels = painter.PixelsPerUnit;
        float turn = MathF.Atan2(frame.M12, frame.M11) * 180f / MathF.PI;
        bool upright = MathF.Abs(turn) < 0.01f;
        var runs = text.runs;
        foreach (var g in glyphs)
        {
            if (g.Codepoint == ' ') continue;
            var face = _fonts.Face(g.Size * pixels, g.Bold);
            int index = face.Index(g.Codepoint);
            var source = face.Source(index);
            var (ox, oy) = face.Offset(index);
            // Reference units per face pixel. With size 20, a 40-pixel face and 2 screen pixels
            // per unit, k is 0.5 and a 24-pixel-wide source is drawn 24 * 0.5 * 2 = 24 pixels
            // wide.
            float k = g.Size / face.PixelSize;
            var at = painter.ToScreen(g.At + new Vector2(g.CellShift + ox * k, oy * k));
            // Whole pixels keep upright text sharp.
            if (upright) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            var dest = new Rectangle(at.X, at.Y, source.Width * k * pixels, source.Height * k * pixels);
            // Must come before the Measuring test, so that a measuring pass touches the same
            // pixels as a drawing one.
            TouchGlyph(painter, at, new Vector2(dest.Width, dest.Height), turn);
            if (painter.Measuring) continue;
            var c = text.ColorOf(runs[g.Run]);
            Raylib.DrawTexturePro(face.Font.Texture, source, dest, Vector2.Zero, turn, Colors.From(c, alpha));
        }
    }

    /// <summary>The corners of a glyph's quad, turned about its first corner as the quad is drawn.</summary>
    static void TouchGlyph(Painter painter, Vector2 at, Vector2 size, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        painter.Touch(at);
        painter.Touch(at + Vector2.Transform(new Vector2(size.X, 0f), turn));
        painter.Touch(at + Vector2.Transform(size, turn));
        painter.Touch(at + Vector2.Transform(new Vector2(0f, size.Y), turn));
    }

    /// <summary>
    /// The returned list belongs to the cache entry and is refilled in place by the next layout, so
    /// callers should only read it.
    /// </summary>
    List<PlacedGlyph> Layout(Text text, Vector2 box)
    {
        if (!_cache.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            _cache[text] = entry;
        }
        entry.UsedAt = _frame;
        if (entry.Matches(text, box)) return entry.Glyphs;
        entry.Text = text.text;
        entry.FontSize = text.fontSize;
        entry.MinFontSize = text.minFontSize;
        entry.Box = box;
        entry.Alignment = text.alignment;
        entry.Wrap = text.wrap;
        entry.BestFit = text.bestFit;
        entry.RichText = text.richText;
        _layout.Lay(text, box, entry.Glyphs);
        return entry.Glyphs;
    }
}
