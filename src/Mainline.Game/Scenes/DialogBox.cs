using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>
/// A dialog centred over a dimmed screen: a bordered panel with a title and, when closable, a close button
/// at its top right named after the dialog ("ExitPanel" → "ExitPanelCloseBtn") that hides it. The dimmer
/// swallows touches meant for what lies below. Built hidden.
/// </summary>
public static class DialogBox
{
    public const float TitleHeight = 110f;
    const float Border = 3f;
    /// <summary>The least room kept between a dialog and the screen's edges.</summary>
    const float Margin = 16f;
    static readonly Vector2 CloseSize = new(84, 84);

    public readonly record struct Parts(GameObject Root, GameObject Body);

    public static Parts Build(GameObject parent, string name, string title, Vector2 size, bool closable = true)
    {
        var root = UiKit.Fill(parent, name).gameObject;
        UiKit.Dimmer(root, name + "_Dim");
        var room = Room(size);
        UiKit.Picture(root, name + "_Border", "Panel", Palette.PanelBorder, UiKit.Centre, Vector2.Zero, size + new Vector2(Border * 2, Border * 2))
            .rectTransform.shrinkToFit = room;
        // Opaque, so that a dialog over another panel does not show that panel's text through it.
        var body = UiKit.Picture(root, name + "_Body", "Panel", Palette.Panel.WithAlpha(1f), UiKit.Centre, Vector2.Zero, size).gameObject;
        body.GetComponent<RectTransform>()!.shrinkToFit = room;
        if (title.Length > 0)
        {
            // One line between the close button and its mirror: a long title shrinks rather than leaving the dialog.
            var heading = UiKit.Label(body, name + "_Title", title, Palette.Title, UiKit.Top, new Vector2(0, -16), new Vector2(size.X - 2 * (CloseSize.X + 40), TitleHeight - 16));
            heading.wrap = false;
            heading.bestFit = true;
            heading.minFontSize = Palette.Body;
        }
        if (closable)
            UiKit.Button(body, name + "CloseBtn", "", UiKit.TopRight, new Vector2(-20, -20), CloseSize, () => root.SetActive(false),
                Palette.Stop, icon: "close");
        root.SetActive(false);
        return new Parts(root, body);
    }

    /// <summary>The room a dialog of that size needs, border and margin and all: on a smaller screen it shrinks to fit.</summary>
    public static Vector2 Room(Vector2 size) => size + new Vector2(2 * (Border + Margin));

    /// <summary>A line of body text, wrapped to the width given.</summary>
    public static Text Line(GameObject body, string name, string text, float y, float width, float fontSize = Palette.Body, Color? color = null) =>
        UiKit.Label(body, name, text, fontSize, UiKit.Top, new Vector2(0, y), new Vector2(width, fontSize * 2.6f), color: color);
}
