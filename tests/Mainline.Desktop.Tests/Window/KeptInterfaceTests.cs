/*
 * Checks that an interface redrawn in parts ends up looking like one drawn from nothing. One
 * window host runs the scene, takes several changes and saves a picture; a second host then opens
 * on the same world and saves its own first drawing. InterfacePixelsRedrawn shows how much work
 * each frame did, and the two pictures are compared pixel by pixel.
 */
using System.Numerics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The interface is kept between frames and only redrawn where it changed: it must look as if drawn afresh.</summary>
[Collection("Window")]
public sealed class KeptInterfaceTests : IDisposable
{
    const int Width = 640, Height = 360;
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-kept-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [DisplayFact]
    public void After_changes_the_kept_interface_shows_what_a_fresh_drawing_shows_and_a_still_frame_redraws_nothing()
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        string kept = Path.Combine(_dir, "kept.png"), fresh = Path.Combine(_dir, "fresh.png");
        using (var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)))
        {
            for (int i = 0; i < 3; i++) host.Step();
            host.Step();
            // Three steps let the first drawing settle; the fourth changes nothing and so must
            // redraw nothing.
            Assert.Equal(0, host.InterfacePixelsRedrawn);

            // A longer text, a panel moved off its old place, a button recoloured and a label added over the button.
            world.Find("TitleLbl")!.GetComponent<Text>()!.text = "MAINLINE EXPRESS";
            world.Find("TitlePanel")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(120f, -200f);
            world.Find("PlayBtn")!.GetComponent<Image>()!.color = new Color(0.2f, 0.77f, 0.43f);
            var label = world.Create("NewLbl", world.Find("PlayBtn")!.transform);
            label.AddComponent<RectTransform>().Stretch(Vector2.Zero, Vector2.Zero);
            var text = label.AddComponent<Text>();
            text.text = "GO";
            text.alignment = TextAlignment.MiddleCenter;
            host.Step();
            // At least one pixel shows that the changes were noticed, and at most half of the 640
            // × 360 picture shows that the redraw stayed partial.
            Assert.InRange(host.InterfacePixelsRedrawn, 1, Width * Height / 2);
            // Nothing changes before this step, so the saved picture also shows that the kept
            // drawing survives an idle frame.
            host.Step();
            Assert.True(host.SaveScreenshot(kept));
        }
        using (var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)))
        {
            host.Step();
            // A new host has nothing kept, so its first step must redraw the full 230,400 pixels.
            // This makes its picture a sound reference.
            Assert.Equal(Width * Height, host.InterfacePixelsRedrawn);
            Assert.True(host.SaveScreenshot(fresh));
        }
        using var a = new Screenshot(kept);
        using var b = new Screenshot(fresh);
        int differing = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = a.At(new Vector2(x, y));
                var q = b.At(new Vector2(x, y));
                // Up to 3 of 255 per colour channel is let through as equal.
                if (Math.Abs(p.R - q.R) > 3 || Math.Abs(p.G - q.G) > 3 || Math.Abs(p.B - q.B) > 3) differing++;
            }
        Assert.Equal(0, differing);
    }
}
