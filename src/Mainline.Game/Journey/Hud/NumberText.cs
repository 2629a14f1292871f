using System.Globalization;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Plain decimal texts of whole numbers. The small non-negative ones that readouts show over and over are
/// made once and kept, so a readout that changes every step does not make a new string each time.
/// </summary>
public static class NumberText
{
    const int Kept = 1024;
    static readonly string?[] KeptTexts = new string?[Kept];

    public static string Of(int value)
    {
        if ((uint)value >= Kept) return value.ToString(CultureInfo.InvariantCulture);
        return KeptTexts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
