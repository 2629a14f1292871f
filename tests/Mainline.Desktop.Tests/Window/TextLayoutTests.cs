/*
 * Lays out labels with the loaded font and checks the placed glyphs: their lines, right edges and
 * sizes. The constructor opens a small hidden window, then loads the fonts and makes the layout;
 * Dispose undoes this in reverse. Tests go through Lay, which makes a label and returns its
 * glyphs, and Right, which works out where a glyph ends.
 */
using System.Numerics;
using Mainline.Desktop.Interface;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

/// <summary>Text layout with the real font, which needs a GL context for its glyph atlases.</summary>
[Collection("Window")]
public sealed class TextLayoutTests : IDisposable
{
    readonly FontSet _fonts;
    readonly TextLayout _layout;
    readonly World _world = new();

    /// <summary>Runs only for display facts: skipped tests make no instance.</summary>
    public TextLayoutTests()
    {
        // The flag only affects a window opened after it, and the fonts need the window's GL
        // context, so these steps must keep their order.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "layout");
        _fonts = FontSet.Load(_world.Log);
        _layout = new TextLayout(_fonts);
    }

    public void Dispose()
    {
        // The fonts go first, while the GL context that holds their atlases still exists.
        _fonts.Dispose();
        Raylib.CloseWindow();
    }

    List<PlacedGlyph> Lay(string content, Vector2 box, Action<Text>? style = null)
    {
        var text = _world.Create("Label").AddComponent<Text>();
        text.text = content;
        text.fontSize = 30f;
        // Runs after the defaults are set, so a test can override the size of 30 as well.
        style?.Invoke(text);
        var glyphs = new List<PlacedGlyph>();
        _layout.Lay(text, box, glyphs);
        return glyphs;
    }

    /// <summary>
    /// The advance is measured at the font's own pixel size and scaled to the glyph's: at half that
    /// size it counts half.
    /// </summary>
    float Right(PlacedGlyph g) => g.At.X + g.CellShift + _fonts.Metrics.Advance(g.Codepoint) * g.Size / _fonts.Metrics.PixelSize;

    [DisplayFact]
    public void Long_text_wraps_at_spaces_inside_the_width_and_right_alignment_lines_up_the_ends()
    {
        const string sentence = "Stop inside the station zone and wait for the doors before you leave";
        var box = new Vector2(300f, 400f);
        var glyphs = Lay(sentence, box, t => t.alignment = TextAlignment.UpperRight);

        // Glyphs of one size on one line share their y, so grouping by it gives the lines.
        var lines = glyphs.GroupBy(g => MathF.Round(g.At.Y)).ToList();
        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        foreach (var line in lines)
        {
            Assert.InRange(Right(line.Last()), box.X - 1f, box.X + 0.5f);
            Assert.NotEqual(' ', (char)line.First().Codepoint);
        }
        // Spaces may vanish at the line breaks, but every other character must be there once and
        // in order.
        Assert.Equal(sentence.Replace(" ", ""), string.Concat(glyphs.Where(g => g.Codepoint != ' ').Select(g => (char)g.Codepoint)));
    }

    [DisplayFact]
    public void Best_fit_shrinks_every_size_until_the_text_fits_but_not_below_the_minimum()
    {
        var fitted = Lay("ACCURACY 97%", new Vector2(120f, 40f), t => { t.bestFit = true; t.wrap = false; t.minFontSize = 12f; });
        // The upper limit lies just under the starting size of 30, so text that was not shrunk
        // fails.
        Assert.All(fitted, g => Assert.InRange(g.Size, 12f, 29.9f));
        Assert.True(Right(fitted[^1]) <= 120.5f);

        var floor = Lay("A VERY LONG NOTICE THAT CANNOT FIT", new Vector2(60f, 20f), t => { t.bestFit = true; t.wrap = false; t.minFontSize = 14f; });
        // Text that cannot fit stays at the minimum of 14 and is allowed to stick out of its box.
        Assert.All(floor, g => Assert.Equal(14f, g.Size, 0.5f));
    }

    [DisplayFact]
    public void Digits_share_one_pitch_and_size_tags_set_their_run_apart()
    {
        var ones = Lay("01:11", new Vector2(400f, 60f));
        var eights = Lay("08:88", new Vector2(400f, 60f));
        // Both texts must end at the same place although a 1 is a narrower figure than an 8.
        Assert.Equal(Right(ones[^1]), Right(eights[^1]), 0.01f);

        var rich = Lay("Level <size=60>7</size> of 9", new Vector2(600f, 100f));
        var seven = rich.Single(g => g.Codepoint == '7');
        Assert.Equal(60f, seven.Size);
        // The text has no bold tag: the size tag alone makes its run bold.
        Assert.True(seven.Bold);
        Assert.All(rich.Where(g => g.Codepoint != '7'), g => Assert.Equal(30f, g.Size));
        // One baseline: the big figure's em box starts higher than the small letters'.
        Assert.True(seven.At.Y < rich[0].At.Y);
    }
}
