using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

public sealed class InterfaceScaleTests
{
    [Theory]
    // setting %, window, scale of every layer, scale of a layer that grows with the interface
    [InlineData(100, 1920, 1080, 1f, 1f)]
    [InlineData(80, 1920, 1080, 0.8f, 0.8f)]
    [InlineData(150, 1920, 1080, 1f, 1.5f)]
    [InlineData(150, 1280, 720, 2f / 3f, 1f)]
    [InlineData(125, 2560, 1080, 1f, 1.25f)]
    // The smallest canvas holds: a narrow window keeps its width, a tall one its height.
    [InlineData(150, 1280, 1024, 2f / 3f, 1f)]
    [InlineData(150, 720, 1280, 0.375f, 0.5625f)]
    public void The_interface_size_shrinks_every_layer_and_grows_only_the_ones_laid_out_for_it_down_to_the_smallest_canvas(
        int percent, int width, int height, float everyLayer, float growing)
    {
        var scene = new UiScene();
        var plain = scene.Canvas("Plain").GetComponent<Canvas>()!;
        var hud = scene.Canvas("Hud").GetComponent<Canvas>()!;
        hud.growsWithInterface = true;
        var corner = scene.Box("Corner", hud.gameObject, new Vector2(50, 50), new Vector2(100, 100));
        scene.Ui.SetScreenSize(width, height);

        scene.World.Settings.InterfaceScale.Value = percent;

        Assert.Equal(everyLayer, plain.scaleFactor, 4);
        Assert.Equal(growing, hud.scaleFactor, 4);
        Assert.Equal(100f * growing, corner.GetScreenRect().width, 2);
    }
}

public sealed class ReflowTests
{
    [Theory]
    // setting %, the box on screen (x, y, width, height) in pixels of a 1920×1080 window
    [InlineData(100, 20, 20, 200, 100)]
    // A 1280×720 canvas is compact: at the top right, drawn at 720/1440 of its size about its pivot
    [InlineData(150, 1920 - 30 - 150, 30, 150, 75)]
    [InlineData(105, 21, 21, 210, 105)]
    public void A_rectangle_takes_its_second_place_and_shrinks_only_while_the_canvas_is_small(int percent, float x, float y, float width, float height)
    {
        var scene = new UiScene();
        var canvas = scene.Canvas("Canvas").GetComponent<Canvas>()!;
        canvas.growsWithInterface = true;
        var box = scene.Box("Box", canvas.gameObject, Vector2.Zero, new Vector2(200, 100));
        // Held by its top-right corner: 20 in from the top left, or in the compact layout from the top right.
        box.anchorMin = box.anchorMax = new Vector2(0, 1);
        box.pivot = new Vector2(1, 1);
        box.anchoredPosition = new Vector2(220, -20);
        box.Reflow(new Vector2(1700, 1000), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(1, 1440));

        scene.World.Settings.InterfaceScale.Value = percent;

        var rect = box.GetScreenRect();
        Assert.Equal(x, rect.x, 2);
        Assert.Equal(y, rect.y, 2);
        Assert.Equal(width, rect.width, 2);
        Assert.Equal(height, rect.height, 2);
    }

    [Fact]
    public void A_dialog_larger_than_the_screen_shrinks_to_fit_its_room_and_no_further()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas("Canvas").GetComponent<Canvas>()!;
        canvas.growsWithInterface = true;
        var dialog = scene.Box("Dialog", canvas.gameObject, new Vector2(960, 540), new Vector2(1500, 900));
        dialog.anchorMin = dialog.anchorMax = dialog.pivot = new Vector2(0.5f, 0.5f);
        dialog.anchoredPosition = Vector2.Zero;
        dialog.shrinkToFit = new Vector2(1540, 940);

        Assert.Equal(1500f, dialog.GetScreenRect().width, 2);
        scene.World.Settings.InterfaceScale.Value = 150;

        // 1280×720 units, 1.5 pixels each: the room's height sets the shrink.
        var rect = dialog.GetScreenRect();
        Assert.Equal(1500f * 720f / 940f * 1.5f, rect.width, 1);
        Assert.Equal(540f, rect.center.Y, 1);
    }
}
