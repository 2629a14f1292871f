using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Scenes;

/// <summary>The small pieces the home screens repeat: cards, counters, priced buttons, status tags.</summary>
public static class HomeSceneKit
{
    const float Border = 3f;
    public static readonly Color Sunken = Palette.Hex("#0E1828", 0.92f);

    /// <summary>A bordered panel; returns the inner panel to build on.</summary>
    public static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var border = UiKit.Picture(parent, name + "_Border", "Panel", Palette.PanelBorder, anchor, at, size);
        border.raycastTarget = false;
        var card = UiKit.Panel(border.gameObject, name, UiKit.Centre, Vector2.Zero, size - new Vector2(Border * 2, Border * 2));
        return card.gameObject;
    }

    /// <summary>A pill with an icon and a number, e.g. the coin balance; returns the number's label.</summary>
    public static Text Counter(GameObject parent, string name, string icon, Color iconColor, Vector2 anchor, Vector2 at, float width)
    {
        var pill = UiKit.Picture(parent, name + "_Pill", "Pill", Sunken, anchor, at, new Vector2(width, 76));
        pill.raycastTarget = false;
        UiKit.Picture(pill.gameObject, name + "_Icon", icon, iconColor, UiKit.Left, new Vector2(12, 0), new Vector2(56, 56)).raycastTarget = false;
        return UiKit.Label(pill.gameObject, name, "", Palette.Figure, UiKit.Right, new Vector2(-24, 0), new Vector2(width - 90, 70),
            TextAlignment.MiddleRight, iconColor);
    }

    /// <summary>Where the screen is narrow, the counter's pill stands at <paramref name="right"/> from its bar's right, that wide.</summary>
    public static void CompactCounter(Text counter, float right, float width) =>
        counter.transform.parent!.gameObject.GetComponent<RectTransform>()!.Reflow(UiKit.Compact, UiKit.Right, new Vector2(right, 0), size: new Vector2(width, 76));

    /// <summary>A button reading "CAPTION (coin) price"; returns the button and the price label the garage fills.</summary>
    public static (Button Button, Text Price) PriceButton(GameObject parent, string name, string caption, Vector2 anchor, Vector2 at, Vector2 size,
        Action onClick, Color? color = null)
    {
        var button = UiKit.Button(parent, name, "", anchor, at, size, onClick, color);
        var dark = Palette.TextDark;
        UiKit.Label(button.gameObject, name + "_Caption", caption, Palette.Body, UiKit.Left, new Vector2(24, 0), new Vector2(size.X * 0.45f, size.Y),
            TextAlignment.MiddleLeft, dark);
        UiKit.Picture(button.gameObject, name + "_Coin", "coin", Palette.Gold, UiKit.Right, new Vector2(-MathF.Min(size.X * 0.42f, 170f), 0), new Vector2(40, 40)).raycastTarget = false;
        var price = UiKit.Label(button.gameObject, name + "_Price", "", Palette.Body, UiKit.Right, new Vector2(-20, 0), new Vector2(MathF.Min(size.X * 0.4f, 140f), size.Y),
            TextAlignment.MiddleRight, dark);
        return (button, price);
    }

    /// <summary>A coloured tag with an icon and a word ("OK", "LOCKED"); not a touch target.</summary>
    public static GameObject Tag(GameObject parent, string name, string icon, string text, Color color, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var tag = UiKit.Picture(parent, name, "Pill", color, anchor, at, size);
        tag.raycastTarget = false;
        UiKit.Picture(tag.gameObject, name + "_Icon", icon, UiKit.IconInk(icon), UiKit.Left, new Vector2(10, 0), new Vector2(size.Y - 16, size.Y - 16))
            .raycastTarget = false;
        UiKit.Label(tag.gameObject, name + "_Text", text, Palette.Small, UiKit.Right, new Vector2(-12, 0), new Vector2(size.X - size.Y - 6, size.Y),
            TextAlignment.MiddleCenter, Palette.TextDark);
        return tag.gameObject;
    }

    /// <summary>A square icon button with a caption under it, for the home screen's side columns.</summary>
    public static Button SideButton(GameObject parent, string name, string icon, string caption, Vector2 anchor, Vector2 at, Action onClick, Color color)
    {
        var button = UiKit.Button(parent, name, "", anchor, at, new Vector2(150, 150), onClick, color, icon: icon);
        var plate = UiKit.Picture(button.gameObject, name + "_CaptionPlate", "Pill", Sunken, UiKit.Bottom, new Vector2(0, -50), new Vector2(220, 42));
        plate.raycastTarget = false;
        UiKit.Label(plate.gameObject, name + "_Caption", caption, Palette.Small, UiKit.Centre, Vector2.Zero, new Vector2(210, 40));
        return button;
    }

    /// <summary>A bar that fills to a fraction, over a sunken track.</summary>
    public static Image Bar(GameObject parent, string name, Color color, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var track = UiKit.Picture(parent, name + "_Track", "SliderTrack", Sunken, anchor, at, size);
        track.raycastTarget = false;
        var fill = UiKit.Fill(track.gameObject, name, 4f).gameObject.AddComponent<Image>();
        fill.sprite = "SliderFill";
        fill.color = color;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The promised earnings on a cream strip, where their brown amount reads well.</summary>
    public static Text EarningsLine(GameObject parent, string name, Vector2 anchor, Vector2 at, float width)
    {
        var strip = UiKit.Picture(parent, name + "_Strip", "Pill", Palette.Hex("#FFE8B0"), anchor, at, new Vector2(width, 64));
        strip.raycastTarget = false;
        var label = UiKit.Label(strip.gameObject, name, "", Palette.Small, UiKit.Centre, Vector2.Zero, new Vector2(width - 30, 64), color: Palette.TextDark);
        label.bestFit = true;
        return label;
    }

    /// <summary>
    /// Makes the dimmer of every dialog under <paramref name="canvas"/> (the dialog's name + "_Dim") fade in each time
    /// its dialog opens, up to the dim it was built with.
    /// </summary>
    public static void FadeInBackdrops(GameObject canvas)
    {
        foreach (var image in canvas.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.gameObject.name.EndsWith("_Dim", StringComparison.Ordinal))
                image.gameObject.AddComponent<smooth_visible_Img>().Max_Opacity_Value = MathF.Round(image.color.a * 255f);
    }

    public const float TopBarHeight = 120f;

    /// <summary>The bar along the top of a full screen, as wide as the screen, for its title, back button and counters.</summary>
    public static GameObject TopBar(GameObject screen, string name, Color? color = null)
    {
        var bar = UiKit.Picture(screen, name, "Panel", color ?? Palette.Panel, UiKit.Top, Vector2.Zero, new Vector2(0, TopBarHeight));
        bar.rectTransform.anchorMin = UiKit.TopLeft;
        bar.rectTransform.anchorMax = UiKit.TopRight;
        return bar.gameObject;
    }

    /// <summary>The "back" arrow at the top left of a full screen.</summary>
    public static Button BackButton(GameObject screen, string name, Action onClick) =>
        UiKit.Button(screen, name, "", UiKit.TopLeft, new Vector2(24, -22), new Vector2(84, 84), onClick, Palette.Info, icon: "ArrowLeft");

    /// <summary>A coin burst thrown from that point, hidden until it plays.</summary>
    public static CoinBurst CoinBurst(GameObject parent, string name, Vector2 anchor, Vector2 at)
    {
        const int Coins = 16;
        var origin = UiKit.Rect(parent, name, anchor, at, Vector2.Zero).gameObject;
        var burst = origin.AddComponent<CoinBurst>();
        burst.coins = new Image?[Coins];
        for (int i = 0; i < Coins; i++)
        {
            var coin = UiKit.Picture(origin, name + "Coin" + i, "coin", Palette.Gold, UiKit.Centre, Vector2.Zero, new Vector2(i % 3 == 0 ? 68 : 52));
            coin.raycastTarget = false;
            coin.gameObject.SetActive(false);
            burst.coins[i] = coin;
        }
        return burst;
    }
}
