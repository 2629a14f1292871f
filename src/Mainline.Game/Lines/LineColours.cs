/*
 * Supplies the fixed colours that the line's mesh builders pass to their faces and blocks as the
 * geometry is generated. Each entry is set once from a literal or a constant and depends on no
 * other entry, so their order is free. Builders read them directly, or blend them first as
 * GroundShades does with the greens, so a changed value shows only in lines built afterwards.
 */
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>The colours of the lineside, after the palette of the game's look.</summary>
public static class LineColours
{
    /// <summary>
    /// GroundShades.At blends this towards GrassLight by a hash of the tile times 0.6, so a tile
    /// gets at most 60% of the way: about (101, 163, 80), between (94, 156, 74) and (106, 168, 84).
    /// Keep the two close, or neighbouring tiles turn into a chequer.
    /// </summary>
    public static readonly Rgba Grass = Rgba.FromHex("#5E9C4A");
    /// <summary>
    /// Hills use this undiluted, on their crowns and on every other skirt face, before drying is
    /// applied.
    /// </summary>
    public static readonly Rgba GrassLight = Rgba.FromHex("#6AA854");
    /// <summary>Grass burnt to straw at the desert's edge.</summary>
    public static readonly Rgba DryGrass = Rgba.FromHex("#A9A45E");
    public static readonly Rgba Ballast = Rgba.FromHex("#8A8178");
    public static readonly Rgba BallastSide = Rgba.FromHex("#776F67");
    public static readonly Rgba Rail = Rgba.FromHex("#C9CED6");
    public static readonly Rgba RailSide = Rgba.FromHex("#7D828A");
    public static readonly Rgba Sleeper = Rgba.FromHex("#6E5E50");
    public static readonly Rgba Platform = Rgba.FromHex("#BDB6AA");
    public static readonly Rgba PlatformSide = Rgba.FromHex("#9C958A");
    /// <summary>
    /// Also the plate on the switch stand, so a change here reaches junctions as well as platforms.
    /// </summary>
    public static readonly Rgba PlatformEdge = Rgba.FromHex("#F5C542");
    public static readonly Rgba Concrete = Rgba.FromHex("#A7A39C");
    public static readonly Rgba Steel = Rgba.FromHex("#5B6270");
    public static readonly Rgba Dark = Rgba.FromHex("#2C3038");
    public static readonly Rgba Board = Rgba.FromHex("#16233A");
    public static readonly Rgba BoardText = Rgba.White;
    public static readonly Rgba SignFace = Rgba.FromHex("#F4F6F8");
    public static readonly Rgba SignRing = Rgba.FromHex("#E5484D");
    public static readonly Rgba SignText = Rgba.FromHex("#1B1F27");
    /// <summary>
    /// Same value as SignRing, BarrierRed and Buffer, but held separately: changing one leaves the
    /// others as they are.
    /// </summary>
    public static readonly Rgba Stop = Rgba.FromHex("#E5484D");
    public static readonly Rgba Road = Rgba.FromHex("#4A4B52");
    public static readonly Rgba RoadLine = Rgba.FromHex("#E8E8E8");
    public static readonly Rgba BarrierRed = Rgba.FromHex("#E5484D");
    public static readonly Rgba BarrierWhite = Rgba.FromHex("#F4F4F4");
    public static readonly Rgba Water = Rgba.FromHex("#3D7EB8");
    public static readonly Rgba Bank = Rgba.FromHex("#8F7F5E");
    public static readonly Rgba Trunk = Rgba.FromHex("#6B4A2E");
    public static readonly Rgba Hill = Rgba.FromHex("#6F8F4E");
    public static readonly Rgba HillLight = Rgba.FromHex("#7A9A55");
    public static readonly Rgba TunnelInside = Rgba.FromHex("#34312E");
    public static readonly Rgba TunnelRoof = Rgba.FromHex("#1E1C1A");
    public static readonly Rgba TunnelFloor = Rgba.FromHex("#4A443E");
    public static readonly Rgba Portal = Rgba.FromHex("#8C867D");
    public static readonly Rgba PortalFrame = Rgba.FromHex("#A39C91");
    public static readonly Rgba Buffer = Rgba.FromHex("#E5484D");

    public static readonly Rgba PalmTrunk = Rgba.FromHex("#8A6A44");
    public static readonly Rgba Palm = Rgba.FromHex("#4E9A3E");
    public static readonly Rgba PalmDark = Rgba.FromHex("#3C7F33");
    public static readonly Rgba Dome = Rgba.FromHex("#D9D2C3");
    public static readonly Rgba Tank = Rgba.FromHex("#DDE3EA");
    /// <summary>
    /// Here and in the arrays below, readonly fixes the reference and not the elements; writing to
    /// an element would recolour it for every later reader.
    /// </summary>
    public static readonly Rgba[] Crops = [Rgba.FromHex("#E0C45A"), Rgba.FromHex("#7DB548"), Rgba.FromHex("#4F8A35"), Rgba.FromHex("#A8874F")];
    public static readonly Rgba[] Sand = [Rgba.FromHex("#E3CF9E"), Rgba.FromHex("#D9C08A"), Rgba.FromHex("#EAD9B0")];

    public static readonly Rgba[] Foliage = [Rgba.FromHex("#3F7D3A"), Rgba.FromHex("#4F8F3F"), Rgba.FromHex("#2F6B35"), Rgba.FromHex("#5C9A44")];
    public static readonly Rgba[] Walls = [Rgba.FromHex("#E9DCC3"), Rgba.FromHex("#D9C2A0"), Rgba.FromHex("#C9D3DD"), Rgba.FromHex("#E3C9B5"), Rgba.FromHex("#F0E6D2")];
    public static readonly Rgba[] Roofs = [Rgba.FromHex("#B5523B"), Rgba.FromHex("#7C5C4A"), Rgba.FromHex("#8E3B2E"), Rgba.FromHex("#6B6F78")];
    public static readonly Rgba[] Liveries = [Rgba.FromHex("#3B82F6"), Rgba.FromHex("#2EC46D"), Rgba.FromHex("#FFB020"), Rgba.FromHex("#9B59B6"), Rgba.FromHex("#E5484D")];

    public static readonly Rgba LampHead = Rgba.FromHex("#FFF1C2");
    /// <summary>
    /// The six-digit hex carries no alpha, so it is set separately here.
    /// </summary>
    public static readonly Rgba LampGlow = Rgba.FromHex("#FFD98A").WithAlpha(0.8f);
    public static readonly Rgba LampOff = Rgba.FromHex("#22252B");
    public static readonly Rgba LampRed = Rgba.FromHex("#FF3B3B");
    public static readonly Rgba LampGreen = Rgba.FromHex("#2EE67A");
    /// <summary>
    /// The turn board's arrow takes this as its face colour but is also drawn with the LampAmber
    /// material, so check both when changing it.
    /// </summary>
    public static readonly Rgba LampAmber = Rgba.FromHex("#FFB020");
}
