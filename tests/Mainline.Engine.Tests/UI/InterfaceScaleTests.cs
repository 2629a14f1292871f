using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

public sealed class InterfaceScaleTests
{
    [Theory]
    // setting %, window, scale of every layer, scale of a layer that grows with the interface
    [InlineData(100, 1920, 1080, 1f, 1f)]
    [InlineData(80, 1920, 1080, 0.8f, 0.8f)]
    [InlineData(150, 1920, 1080, 1f, 1920f / 1900f)]
    [InlineData(105, 2560, 1080, 1f, 1.05f)]
    [InlineData(150, 2560, 1080, 1f, 1080f / 960f)]
    [InlineData(150, 1280, 720, 2f / 3f, 1280f / 1900f)]
    public void The_interface_size_shrinks_every_layer_and_grows_only_roomy_ones_as_far_as_they_have_room(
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
