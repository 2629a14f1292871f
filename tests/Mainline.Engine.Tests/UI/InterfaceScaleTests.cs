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
