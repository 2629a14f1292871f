namespace Mainline.Engine.UI;

/// <summary>
/// A stretch of a label's text drawn in one style: the characters <c>text[start .. start + length)</c> of the
/// label's own string (markup excluded), at <see cref="size"/> and in <see cref="color"/> when a tag set them.
/// </summary>
public readonly record struct TextRun(int start, int length, float? size, Color? color);
