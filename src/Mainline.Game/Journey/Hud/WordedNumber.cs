namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Texts of a whole number between fixed words ("41%", "12 km"). Like <see cref="NumberText"/>, the small
/// non-negative ones are made once per wording and kept, so a readout going back and forth makes no new strings.
/// </summary>
public sealed class WordedNumber(string prefix, string suffix)
{
    const int Kept = 1024;
    readonly string?[] _kept = new string?[Kept];

    public string Of(int value) => (uint)value < Kept ? _kept[value] ??= Make(value) : Make(value);

    string Make(int value) => string.Concat(prefix, NumberText.Of(value), suffix);
}
