using System.Globalization;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Plain decimal texts of whole numbers, made once and kept (<see cref="KeptNumberTexts"/>), so a readout
/// refreshed every frame does not make a new string each time.
/// </summary>
public static class NumberText
{
    static readonly KeptNumberTexts Kept = new(static value => value.ToString(CultureInfo.InvariantCulture), othersKept: 4096);

    public static string Of(int value) => Kept.Of(value);

    /// <summary>A whole float as the whole number it is; any other as the runtime writes it.</summary>
    public static string Of(float value) =>
        value == MathF.Floor(value) && value >= int.MinValue && value <= int.MaxValue
            ? Of((int)value)
            : value.ToString(CultureInfo.InvariantCulture);
}
