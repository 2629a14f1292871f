using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenery.Figures;

/// <summary>The colours of one bystander: skin, hair, shirt, trousers and shoes, as shared materials.</summary>
public sealed class FigureLook
{
    static readonly FigureLook[] Everyday =
    [
        new("#E0AC83", "#3B2A20", "#3B82F6", "#2B3445"),
        new("#C68642", "#14110F", "#E5484D", "#4A4F57"),
        new("#F1C27D", "#A0522D", "#2EC46D", "#1F2A44"),
        new("#8D5524", "#1B1B1B", "#F5C542", "#5A4632"),
        new("#FFDBAC", "#C9A15B", "#9B59B6", "#34495E"),
        new("#D9A066", "#4B3621", "#ECEFF4", "#2C3E50"),
    ];

    public FigureLook(string skin, string hair, string shirt, string trousers, string shoes = "#22252B")
    {
        Skin = new Material("FigureSkin", Rgba.FromHex(skin));
        Hair = new Material("FigureHair", Rgba.FromHex(hair));
        Shirt = new Material("FigureShirt", Rgba.FromHex(shirt));
        Trousers = new Material("FigureTrousers", Rgba.FromHex(trousers));
        Shoes = new Material("FigureShoes", Rgba.FromHex(shoes));
    }

    public Material Skin { get; }
    public Material Hair { get; }
    public Material Shirt { get; }
    public Material Trousers { get; }
    public Material Shoes { get; }

    /// <summary>One of a handful of everyday looks; any number picks one, so a crowd can be numbered through.</summary>
    public static FigureLook Of(int number) => Everyday[(int)((uint)number % (uint)Everyday.Length)];
}
