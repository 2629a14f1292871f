/*
 * Builds canvases, boxes, panels and buttons in a headless world, so that UI tests can lay out a
 * screen in reference pixels. The helpers stack: Button calls Panel, which calls Box, so a button,
 * its image and its rectangle share one object. Canvas makes the root object to pass as their
 * parent.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

/// <summary>A headless world with helpers that build UI the way scene builders do.</summary>
internal sealed class UiScene
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public UiSystem Ui => World.UI;

    public GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = World.Create(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>A rectangle centred at <paramref name="centre"/> (reference pixels, y down from the top-left).</summary>
    public RectTransform Box(string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var go = World.Create(name, parent.transform);
        var rect = go.AddComponent<RectTransform>();
        // Both anchors sit in the parent's bottom-left corner, where y counts upwards, so the
        // y-down centre is flipped: a centre.Y of 100 becomes the reference height minus 100.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(centre.X, UiSystem.ReferenceResolution.Y - centre.Y);
        rect.sizeDelta = size;
        return rect;
    }

    public Image Panel(string name, GameObject parent, Vector2 centre, Vector2 size) =>
        Box(name, parent, centre, size).gameObject.AddComponent<Image>();

    public Button Button(string name, GameObject parent, Vector2 centre, Vector2 size, List<string>? clicks = null)
    {
        var go = Panel(name, parent, centre, size).gameObject;
        var button = go.AddComponent<Button>();
        // One list shared by several buttons records the order of their clicks; null adds no
        // listener.
        if (clicks != null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
