/*
 * Holds the colours and type sizes the screens share. The colours are parsed once, when the type
 * is initialised, so a malformed string in a field fails the initialisation and with it each later
 * use of a colour.
 */
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>The game's colours, one place for every screen.</summary>
public static class Palette
{
    public static readonly Color Panel = Hex("#16233A", 0.92f);
    public static readonly Color PanelBorder = Hex("#2C3E5C");
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Amber = Hex("#FFB020");
    public static readonly Color Go = Hex("#2EC46D");
    public static readonly Color Stop = Hex("#E5484D");
    public static readonly Color Info = Hex("#3B82F6");
    public static readonly Color Gold = Hex("#F5C542");
    public static readonly Color Text = Color.white;
    /// <summary>
    /// The hex of Panel at the default alpha of 1.
    /// </summary>
    public static readonly Color TextDark = Hex("#16233A");
    public static readonly Color TextDim = Hex("#B8C4D6");

    /// <summary>Type sizes at the 1920×1080 reference.</summary>
    public const float Title = 64f, Figure = 40f, Body = 30f, Small = 24f;

    public static Color Hex(string hex, float alpha = 1f)
    {
        // A bad string throws here, so a caller never gets a fallback colour.
        if (!Color.TryParseHex(hex, out var c)) throw new ArgumentException($"bad colour '{hex}'", nameof(hex));
        return c.WithAlpha(alpha);
    }
}
