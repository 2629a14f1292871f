namespace Mainline.Engine.UI;

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text label. Its rich-text markup is parsed into <see cref="runs"/> only when the text changes, so a label
/// that is given the same text every frame costs a string comparison. Labels are not touch targets unless
/// asked to be: most lie over buttons or the driving view and must not catch their presses.
/// </summary>
public sealed class Text : Graphic
{
    // Most labels are one run: room for a few is made with the label, not with its first text mid-journey.
    readonly List<TextRun> _runs = new(4);
    string _text = "";
    bool _richText = true;

    public Text() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Parse();
        }
    }

    /// <summary>Size in reference pixels of the text outside any size tag.</summary>
    public float fontSize { get; set; } = 30f;

    public TextAlignment alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Shrink the text (down to <see cref="minFontSize"/>) until it fits the rectangle.</summary>
    public bool bestFit { get; set; }
    public float minFontSize { get; set; } = 10f;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>When off, markup is shown as typed.</summary>
    public bool richText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            Parse();
        }
    }

    /// <summary>The styled stretches of <see cref="text"/>, in order; markup is not part of any run.</summary>
    public IReadOnlyList<TextRun> runs => _runs;

    public ReadOnlySpan<char> TextOf(TextRun run) => _text.AsSpan(run.start, run.length);
    public float SizeOf(TextRun run) => run.size ?? fontSize;

    /// <summary>A colour tag sets the hue; the label's own alpha still fades it.</summary>
    public Color ColorOf(TextRun run) => run.color is { } tagged ? tagged with { a = tagged.a * color.a } : color;

    void Parse()
    {
        if (_richText) RichTextParser.Shared.Parse(_text, _runs);
        else
        {
            _runs.Clear();
            if (_text.Length > 0) _runs.Add(new TextRun(0, _text.Length, null, null));
        }
    }
}
