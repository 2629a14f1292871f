/*
 * Checks the step from anchors, pivot, offsets, rotation and scale to a rectangle in window
 * pixels. Layout values count y upwards from the bottom, while GetScreenRect gives the top-left
 * corner with y counted downwards, so the expected numbers are flipped in y. One test runs named
 * layouts at several window sizes, and others cover nesting, the offset setters and the refresh of
 * a cached rectangle. AssertRect compares within a small tolerance.
 */
using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Turns a layout name from the test data into settings on a newly added rectangle. The cases
    /// set only what they need and rely on the defaults for the rest: anchors and pivot in the
    /// middle, as the centred case shows. An unknown name throws, so a typing mistake in the data
    /// cannot pass as a default layout.
    /// </summary>
    static void Apply(string layout, RectTransform rect)
    {
        switch (layout)
        {
            case "centred":
                rect.sizeDelta = new Vector2(200, 100);
                break;
            case "stretched with insets":
                rect.anchorMin = Vector2.Zero;
                rect.anchorMax = Vector2.One;
                // Insets of 10 left, 20 bottom, 30 right and 40 top: at 1920×1080 that leaves
                // 1880×1020 with its top at y = 40.
                rect.offsetMin = new Vector2(10, 20);
                rect.offsetMax = new Vector2(-30, -40);
                break;
            case "top-right corner":
                // With the pivot in the same corner as the anchors, the position below is simply
                // the gap to the two edges.
                rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.One;
                rect.anchoredPosition = new Vector2(-20, -20);
                rect.sizeDelta = new Vector2(100, 50);
                break;
            case "bottom strip":
                rect.anchorMin = Vector2.Zero;
                rect.anchorMax = new Vector2(1, 0);
                rect.pivot = new Vector2(0.5f, 0);
                rect.sizeDelta = new Vector2(0, 120);
                break;
            case "scrolled strip":
                // A strip wider than its view, moved by its left and right offsets.
                rect.anchorMin = Vector2.Zero;
                rect.anchorMax = Vector2.One;
                rect.offsetMin = new Vector2(-700, 0);
                // Stretched anchors add the offsets to the width of the view: 1920 + 4782 + 700 =
                // 7402, which the data writes as 5482 + 1920.
                rect.offsetMax = new Vector2(-700 + 5482, 0);
                break;
            case "rotated quarter turn":
                rect.sizeDelta = new Vector2(200, 100);
                // Turned about its centre, the 200×100 box covers 100×200 on screen, from x = 960
                // - 50 = 910 and y = 540 - 100 = 440.
                rect.transform.localEulerAngles = new Vector3(0, 0, 90);
                break;
            case "scaled about low pivot":
                // The lower left corner stays at the middle of the canvas and the box grows right
                // and up to 200×200, so its top is at 540 - 200 = 340.
                rect.pivot = Vector2.Zero;
                rect.sizeDelta = new Vector2(100, 100);
                rect.transform.localScale = new Vector3(2, 2, 1);
                break;
            default:
                throw new ArgumentException(layout);
        }
    }

    /// <summary>
    /// At 1280×720 everything shrinks by 2/3, for example 860 to 573.333. At 1920×1200 the scale
    /// stays 1 and the canvas becomes taller, so the bottom strip starts at 1200 - 120 = 1080.
    /// </summary>
    [Theory]
    [InlineData("centred", 1920, 1080, 860, 490, 200, 100)]
    [InlineData("centred", 1280, 720, 573.333, 326.667, 133.333, 66.667)]
    [InlineData("stretched with insets", 1920, 1080, 10, 40, 1880, 1020)]
    [InlineData("stretched with insets", 1280, 720, 6.667, 26.667, 1253.333, 680)]
    [InlineData("top-right corner", 1920, 1080, 1800, 20, 100, 50)]
    [InlineData("top-right corner", 1280, 720, 1200, 13.333, 66.667, 33.333)]
    [InlineData("top-right corner", 1920, 1200, 1800, 20, 100, 50)]
    [InlineData("bottom strip", 1920, 1080, 0, 960, 1920, 120)]
    [InlineData("bottom strip", 1280, 720, 0, 640, 1280, 80)]
    [InlineData("bottom strip", 1920, 1200, 0, 1080, 1920, 120)]
    [InlineData("scrolled strip", 1920, 1080, -700, 0, 5482 + 1920, 1080)]
    [InlineData("scrolled strip", 1280, 720, -466.667, 0, 4934.667, 720)]
    [InlineData("rotated quarter turn", 1920, 1080, 910, 440, 100, 200)]
    [InlineData("scaled about low pivot", 1920, 1080, 960, 340, 200, 200)]
    [InlineData("scaled about low pivot", 1280, 720, 640, 226.667, 133.333, 133.333)]
    public void Layout_gives_the_screen_rectangle(string layout, int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiScene();
        ui.Ui.SetScreenSize(width, height);
        var canvas = ui.Canvas("Canvas");
        var rect = ui.World.Create("Box", canvas.transform).AddComponent<RectTransform>();
        Apply(layout, rect);

        AssertRect(new Rect(x, y, w, h), rect.GetScreenRect());
    }

    [Fact]
    public void Child_lays_out_inside_its_parent()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var parent = ui.Box("Parent", canvas, new Vector2(960, 540), new Vector2(400, 400));
        var child = ui.World.Create("Child", parent.transform).AddComponent<RectTransform>();
        child.anchorMin = child.anchorMax = child.pivot = Vector2.Zero;
        child.anchoredPosition = new Vector2(10, 10);
        child.sizeDelta = new Vector2(100, 50);

        // The parent covers x 760 to 1160 and y 340 to 740 on screen. The child starts 10 in from
        // its lower left corner: x = 770, bottom at 730, top at 730 - 50 = 680.
        AssertRect(new Rect(770, 680, 100, 50), child.GetScreenRect());
    }

    [Fact]
    public void Moving_one_offset_keeps_the_opposite_edge()
    {
        var rect = new UiScene().World.Create("Box").AddComponent<RectTransform>();
        // Off centre on both axes, so that a setter must adjust size and position together in the
        // right shares; with only one of them changed, the opposite edge would move.
        rect.pivot = new Vector2(0.2f, 0.7f);
        rect.offsetMin = new Vector2(-50, -30);
        rect.offsetMax = new Vector2(70, 40);

        rect.offsetMin = new Vector2(-10, -5);
        Assert.Equal(new Vector2(70, 40), rect.offsetMax);
        rect.offsetMax = new Vector2(90, 60);
        Assert.Equal(new Vector2(-10, -5), rect.offsetMin);
        // Distance between the two offsets: 90 + 10 = 100 and 60 + 5 = 65.
        Assert.Equal(new Vector2(100, 65), rect.sizeDelta);
    }

    /// <summary>
    /// The changes by name, as attribute data can hold a string but not a delegate. Each gets the
    /// scene, the parent and the child, and its key must match a row of the test below.
    /// </summary>
    static readonly Dictionary<string, Action<UiScene, RectTransform, RectTransform>> Changes = new()
    {
        ["parent offset"] = (_, parent, _) => parent.offsetMax += new Vector2(40, 0),
        ["parent scale"] = (_, parent, _) => parent.transform.localScale = new Vector3(1.5f, 1.5f, 1),
        ["own scale"] = (_, _, child) => child.transform.localScale = new Vector3(0.5f, 0.5f, 1),
        ["grandparent moved"] = (_, parent, _) => parent.transform.parent!.gameObject.GetComponent<RectTransform>()!.anchoredPosition += new Vector2(0, 25),
        ["screen size"] = (ui, _, _) => ui.Ui.SetScreenSize(1280, 720),
        ["reparented"] = (ui, _, child) => child.transform.SetParent(ui.World.Find("Canvas")!.transform, worldPositionStays: false),
    };

    [Theory]
    [InlineData("parent offset")]
    [InlineData("parent scale")]
    [InlineData("own scale")]
    [InlineData("grandparent moved")]
    [InlineData("screen size")]
    [InlineData("reparented")]
    public void Cached_rectangle_follows_every_change_that_moves_it(string change)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var outer = ui.Box("Outer", canvas, new Vector2(900, 500), new Vector2(800, 600));
        var parent = ui.World.Create("Parent", outer.transform).AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 300);
        parent.anchoredPosition = new Vector2(30, 0);
        var child = ui.World.Create("Child", parent.transform).AddComponent<RectTransform>();
        // Tied to the top right corner of the parent, so the child also moves when only the size
        // of the parent changes.
        child.anchorMin = child.anchorMax = Vector2.One;
        child.sizeDelta = new Vector2(60, 40);
        // This read also fills the cache; without it the later read would be the first and could
        // not show a stale rectangle.
        var before = child.GetScreenRect();

        Changes[change](ui, parent, child);

        Assert.NotEqual(before, child.GetScreenRect());
    }

    static void AssertRect(Rect expected, Rect actual)
    {
        // The expected values are rounded to three decimals, so an exact comparison would fail.
        const double tolerance = 0.01;
        Assert.Equal(expected.x, actual.x, tolerance);
        Assert.Equal(expected.y, actual.y, tolerance);
        Assert.Equal(expected.width, actual.width, tolerance);
        Assert.Equal(expected.height, actual.height, tolerance);
    }
}
