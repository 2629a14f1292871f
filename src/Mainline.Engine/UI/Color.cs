/*
 * Holds the UI's colour value and turns text into it. TryParse is the general entry: text starting
 * with '#' goes to TryParseHex, and other text is looked up in the Named table, whose hex code
 * then takes the same path. TryParseHex reduces each form to four bytes and FromBytes scales them
 * to 0..1. A failed parse returns false and leaves the colour at default, which equals clear.
 */
using System.Globalization;

namespace Mainline.Engine.UI;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    public static Color yellow => new(1f, 1f, 0f);

    /// <summary>
    /// The value is stored as given, with no clamping to 0..1.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length < 4 || text[0] != '#') return false;
        var digits = text[1..];
        switch (digits.Length)
        {
            case 3:
            case 4:
                Span<byte> shortForm = stackalloc byte[4];
                // With three digits the loop never writes this slot, so alpha stays 15, which
                // widens to 255 (opaque).
                shortForm[3] = 15;
                for (int i = 0; i < digits.Length; i++)
                {
                    int v = HexDigit(digits[i]);
                    if (v < 0) return false;
                    shortForm[i] = (byte)v;
                }
                // Multiplying by 17 repeats the digit, as 0x8 * 17 = 0x88, so 15 reaches exactly
                // 255: "#F80" gives 255, 136, 0.
                color = FromBytes((byte)(shortForm[0] * 17), (byte)(shortForm[1] * 17), (byte)(shortForm[2] * 17), (byte)(shortForm[3] * 17));
                return true;
            case 6:
            case 8:
                if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint packed)) return false;
                // Six digits carry no alpha, so they move up one byte and opaque alpha fills the
                // low one: FFA500 becomes FFA500FF, the same RRGGBBAA layout as eight digits.
                if (digits.Length == 6) packed = (packed << 8) | 0xFF;
                color = FromBytes((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A colour written as a hex code or as one of the common colour names, in any letter case.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text.Length > 0 && text[0] == '#') return TryParseHex(text, out color);
        foreach (var (name, hex) in Named)
        {
            if (!text.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            return TryParseHex(hex, out color);
        }
        color = default;
        return false;
    }

    /// <summary>
    /// Searched from the top, ignoring case; each code needs its leading '#', or TryParseHex
    /// rejects it.
    /// </summary>
    static readonly (string Name, string Hex)[] Named =
    [
        ("white", "#FFFFFF"), ("black", "#000000"), ("red", "#FF0000"), ("green", "#00FF00"),
        ("lime", "#00FF00"), ("blue", "#0000FF"), ("yellow", "#FFFF00"), ("cyan", "#00FFFF"),
        ("magenta", "#FF00FF"), ("orange", "#FFA500"), ("purple", "#800080"), ("brown", "#A52A2A"),
        ("grey", "#808080"), ("gray", "#808080"), ("silver", "#C0C0C0"), ("navy", "#000080"),
        ("teal", "#008080"), ("olive", "#808000"), ("maroon", "#800000"),
    ];

    /// <summary>
    /// Returns 0 to 15, or -1 for anything but an ASCII hex digit, so callers must test the sign
    /// before casting to byte.
    /// </summary>
    static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
