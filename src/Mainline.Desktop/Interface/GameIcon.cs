using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>The game's own icon, for the desktop: the train sprite in navy on an amber tile, as the buttons are drawn.</summary>
internal static class GameIcon
{
    /// <summary>The icon's side in painter units; the frame scales it to the pixels wanted.</summary>
    public const float Side = 128f;

    static readonly Color Amber = new(1f, 0.69f, 0.125f);
    static readonly Color Navy = new(0.086f, 0.137f, 0.227f);

    public static void Draw(SpriteLibrary sprites, Painter painter)
    {
        sprites.Draw("Rounded", painter, new SpriteArea(new Vector2(Side), Amber, null, null));
        painter.SetFrame(Matrix3x2.CreateTranslation(Side * 0.14f, Side * 0.12f) * painter.Frame);
        sprites.Draw("Train", painter, new SpriteArea(new Vector2(Side * 0.72f), Navy, null, null));
    }
}
