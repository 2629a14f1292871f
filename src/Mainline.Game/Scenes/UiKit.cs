using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>
/// Small builders for scene layouts. Positions are reference pixels (1920×1080) from an anchor point of the
/// parent, y up; sizes are width × height.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>
    /// Below this canvas size, in canvas units (a 16:9 window past about 110 % interface size), the screens take their
    /// compact layout (<see cref="RectTransform.Reflow"/>).
    /// </summary>
    public static readonly Vector2 Compact = new(1700, 1000);

    /// <summary>
    /// An empty rectangle at the parent's <paramref name="corner"/> holding the members, which keep their places: the group
    /// adds nothing until it is moved or shrunk. It takes the drawing order of its first member.
    /// </summary>
    public static RectTransform Group(GameObject parent, string name, Vector2 corner, params GameObject[] members)
    {
        var group = Rect(parent, name, corner, Vector2.Zero, Vector2.Zero);
        group.transform.SetSiblingIndex(members.Min(m => m.transform.GetSiblingIndex()));
        foreach (var member in members) member.transform.SetParent(group.transform, worldPositionStays: false);
        return group;
    }

    /// <summary>A layer of the game's screens: laid out to reflow, it grows with the player's interface size.</summary>
    /// <summary>
    /// Where the screen is smaller than <see cref="Compact"/>, a screen without a compact layout of its own keeps the
    /// layout it has on the reference canvas, shrunk to fit and centred: every child but those <paramref name="left"/>
    /// (a backdrop that covers the screen) goes into one group, which covers the screen until then.
    /// </summary>
    public static void FitReferenceLayout(GameObject screen, params GameObject[] left)
    {
        var members = new List<GameObject>();
        for (int i = 0; i < screen.transform.childCount; i++)
            if (Array.IndexOf(left, screen.transform.GetChild(i).gameObject) < 0) members.Add(screen.transform.GetChild(i).gameObject);
        var content = Group(screen, screen.name + "Content", Centre, members.ToArray());
        content.Stretch();
        content.Reflow(Compact, Centre, Vector2.Zero, UiSystem.ReferenceResolution, UiSystem.ReferenceResolution);
    }

    public static GameObject Canvas(World world, string name, int sortingOrder = 0)
    {
        var go = world.Create(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.growsWithInterface = true;
        return go;
    }

    /// <summary>An empty rect placed at an anchor point of its parent.</summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.world.Create(name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rect that fills its parent, inset by the given margins.</summary>
    public static RectTransform Fill(GameObject parent, string name, float inset = 0f)
    {
        var go = parent.world.Create(name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch(new Vector2(inset, inset), new Vector2(inset, inset));
        return rt;
    }

    public static Image Picture(GameObject parent, string name, string sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Picture(parent, name, "Panel", Palette.Panel, anchor, position, size);

    /// <summary>A full-screen dimmer that also swallows touches meant for what lies under a dialog.</summary>
    public static Image Dimmer(GameObject parent, string name)
    {
        var image = Fill(parent, name).gameObject.AddComponent<Image>();
        image.color = Palette.Dim;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var label = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? Palette.Text;
        return label;
    }

    /// <summary>
    /// The colour an icon is drawn in on a coloured face: dark, except a coin, which is gold wherever it shows
    /// (its dark rim keeps it apart from a gold face).
    /// </summary>
    public static Color IconInk(string icon) => string.Equals(icon, CoinIcon, StringComparison.OrdinalIgnoreCase) ? Palette.Gold : Palette.TextDark;

    const string CoinIcon = "coin";

    /// <summary>The room a button keeps between its caption and its sides, as much as beside its icon.</summary>
    const float CaptionPadding = 18f;

    /// <summary>A button: a rounded picture with an optional caption or icon, raising <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, Color? color = null, string sprite = "Button", string? icon = null)
    {
        var image = Picture(parent, name, sprite, color ?? Palette.Amber, anchor, position, size);
        var button = image.gameObject.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        if (icon != null)
        {
            float side = MathF.Min(size.X, size.Y) * 0.62f;
            var iconPos = caption.Length == 0 ? Vector2.Zero : new Vector2(-size.X / 2 + side * 0.5f + 18f, 0);
            Picture(image.gameObject, name + "_Icon", icon, IconInk(icon), Centre, iconPos, new Vector2(side, side)).raycastTarget = false;
        }
        if (caption.Length > 0)
        {
            var text = Label(image.gameObject, name + "_Text", caption, MathF.Min(Palette.Body, size.Y * 0.45f), Centre, Vector2.Zero, size,
                color: IsLight(color ?? Palette.Amber) ? Palette.TextDark : Palette.Text);
            // Beside the icon, never under it, and clear of the button's edges; a caption too long for the room left shrinks to one line.
            var rect = text.rectTransform;
            float left = icon != null ? 26f + MathF.Min(size.X, size.Y) * 0.62f : CaptionPadding;
            rect.offsetMin = new Vector2(rect.offsetMin.X + left, rect.offsetMin.Y);
            rect.offsetMax = new Vector2(rect.offsetMax.X - CaptionPadding, rect.offsetMax.Y);
            text.wrap = false;
            text.bestFit = true;
        }
        return button;
    }

    /// <summary>A slider with a track, a fill and a handle, laid out along its direction.</summary>
    public static Slider Slider(GameObject parent, string name, float min, float max, Vector2 anchor, Vector2 position, Vector2 size,
        SliderDirection direction = SliderDirection.LeftToRight)
    {
        var track = Picture(parent, name, "SliderTrack", Palette.Hex("#0E1828", 0.9f), anchor, position, size);
        var slider = track.gameObject.AddComponent<Slider>();
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var fill = Fill(track.gameObject, name + "_Fill", 4f);
        fill.gameObject.AddComponent<Image>().color = Palette.Go;
        fill.gameObject.GetComponent<Image>()!.sprite = "SliderFill";
        fill.gameObject.GetComponent<Image>()!.raycastTarget = false;
        float knob = vertical ? size.X * 1.1f : size.Y * 1.6f;
        var handleArea = Fill(track.gameObject, name + "_HandleArea");
        var handle = Rect(handleArea.gameObject, name + "_Handle", Centre, Vector2.Zero, vertical ? new Vector2(knob, knob * 0.45f) : new Vector2(knob * 0.6f, knob));
        var handleImage = handle.gameObject.AddComponent<Image>();
        handleImage.sprite = "SliderHandle";
        handleImage.color = Palette.Amber;
        handleImage.raycastTarget = false;
        slider.direction = direction;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = min;
        slider.maxValue = max;
        return slider;
    }

    static bool IsLight(Color c) => c.r * 0.3f + c.g * 0.59f + c.b * 0.11f > 0.6f;
}
