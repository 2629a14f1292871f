/*
 * Checks how a Text label splits its markup into runs, each with its text and an optional size and
 * colour from the tags around it. Tests set the text and compare the string that Describe builds
 * from label.runs, such as [900@55#673A00FF]. Others cover the final colour of a run and the cost
 * of setting equal text again.
 */
using System.Text;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// An inner tag wins until it closes, then the outer value returns. Tags that are unknown,
    /// unclosed, wrongly nested or carry a bad value stay in the text as written, while valid tags
    /// around them still work. A run without text is left out.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "[plain]")]
    [InlineData("a<size=55>b</size>c", "[a][b@55][c]")]
    [InlineData("YOU MAY EARN UP TO <size=55><COLOR=#673A00>900</COLOR></size> COIN WITH THIS DRIVE",
        "[YOU MAY EARN UP TO ][900@55#673A00FF][ COIN WITH THIS DRIVE]")]
    [InlineData("PLEASE BUY <size=65><color=white>FUEL </color></size> BEFORE PROCEED",
        "[PLEASE BUY ][FUEL @65#FFFFFFFF][ BEFORE PROCEED]")]
    [InlineData("<color=red>r<size=40>big</size>r</color>", "[r#FF0000FF][big@40#FF0000FF][r#FF0000FF]")]
    [InlineData("<size=10>a<size=20>b</size>c</size>", "[a@10][b@20][c@10]")]
    [InlineData("<SiZe=12>x</sIzE>", "[x@12]")]
    [InlineData("<color=#11223344>x</color>", "[x#11223344]")]
    [InlineData("<color=\"yellow\">y</color>", "[y#FFFF00FF]")]
    [InlineData("a < b <size=8>c</size>", "[a < b ][c@8]")]
    [InlineData("<size=5></size>", "")]
    [InlineData("<b>bold</b>", "[<b>bold</b>]")]
    [InlineData("<size=30>open", "[<size=30>open]")]
    [InlineData("close</color>", "[close</color>]")]
    [InlineData("<color=#12345>x</color>", "[<color=#12345>x</color>]")]
    [InlineData("<color=nocolour>x</color>", "[<color=nocolour>x</color>]")]
    [InlineData("<size=0>x</size>", "[<size=0>x</size>]")]
    [InlineData("<size=20>a<color=red>b</size>", "[a<color=red>b@20]")]
    [InlineData("<size=5><color=red>x</size></color>", "[<color=red>x@5][</color>]")]
    public void Markup_parses_into_styled_runs(string markup, string expected)
    {
        var label = new UiScene().World.Create("Label").AddComponent<Text>();

        label.text = markup;

        Assert.Equal(expected, Describe(label));
    }

    [Fact]
    public void Rich_text_off_shows_the_markup()
    {
        var label = new UiScene().World.Create("Label").AddComponent<Text>();
        label.text = "<size=5>x</size>";

        // Switched off after the text was set, so the change itself has to rebuild the runs.
        label.richText = false;

        Assert.Equal("[<size=5>x</size>]", Describe(label));
    }

    [Fact]
    public void Tag_colour_keeps_the_label_fade()
    {
        var label = new UiScene().World.Create("Label").AddComponent<Text>();
        label.color = Color.yellow.WithAlpha(0.5f);
        label.text = "a<color=#FF000080>b</color>";

        Assert.Equal(Color.yellow.WithAlpha(0.5f), label.ColorOf(label.runs[0]));
        // The tag replaces the colour, but its alpha is multiplied by that of the label: 0x80 is
        // 128, so 128 / 255 × 0.5 is about 0.25.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 0.5f), label.ColorOf(label.runs[1]));
    }

    [Fact]
    public void Giving_a_label_the_same_text_again_does_not_parse_it_again()
    {
        var label = new UiScene().World.Create("Label").AddComponent<Text>();
        const string markup = "YOU MAY EARN UP TO <size=55><COLOR=#673A00>900</COLOR></size> COIN";
        label.text = markup;
        // Equal content in a different string object, so the setter has to compare characters and
        // not just references.
        var sameContent = new string(markup.AsSpan());

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) label.text = sameContent;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3, label.runs.Count);
    }

    static string Describe(Text label)
    {
        var sb = new StringBuilder();
        foreach (var run in label.runs)
        {
            // Size and colour are printed only where a tag set them, so a missing @ or # means the
            // label's own value applies.
            sb.Append('[').Append(label.TextOf(run));
            if (run.size is { } size) sb.Append('@').Append(size);
            if (run.color is { } c) sb.Append('#').Append(Hex(c.r)).Append(Hex(c.g)).Append(Hex(c.b)).Append(Hex(c.a));
            sb.Append(']');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Rounded first, since a channel such as 103 / 255 may come back slightly below 103 and a bare
    /// cast would cut it to 102.
    /// </summary>
    static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("X2");
}
