/*
 * Draws the same scene twice in a real window, once with covering on and once with it off, and
 * compares the two screenshots pixel by pixel at full and half render scale. Draw builds a fresh
 * world and window for each picture and reports how many world pixels were left out; Box adds the
 * panels that may or may not cover. The pictures go to a temporary folder of the test's own, which
 * Dispose removes.
 */
using System.Numerics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The world is left undrawn under opaque interface: the picture must not change by a pixel.</summary>
[Collection("Window")]
public sealed class CoveredWorldTests : IDisposable
{
    const int Width = 640, Height = 360;
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-covered-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing if the test failed before its first screenshot.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [DisplayFact]
    public void Leaving_the_world_undrawn_under_opaque_panels_changes_no_pixel_at_full_and_half_resolution()
    {
        foreach (float scale in new[] { 1f, 0.5f })
        {
            string covered = Path.Combine(_dir, $"covered-{scale}.png"), drawn = Path.Combine(_dir, $"drawn-{scale}.png");
            // Without a count above zero the comparison would prove nothing, as both pictures
            // would have been drawn in full. The second call must report zero for the same reason.
            Assert.True(Draw(covered, scale, cover: true) > 0);
            Assert.Equal(0, Draw(drawn, scale, cover: false));
            using var a = new Screenshot(covered);
            using var b = new Screenshot(drawn);
            int differing = 0;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    var p = a.At(new Vector2(x, y));
                    var q = b.At(new Vector2(x, y));
                    // A colour channel may differ by up to 3 of 255 before the pixel counts as
                    // different; alpha is not compared.
                    if (Math.Abs(p.R - q.R) > 3 || Math.Abs(p.G - q.G) > 3 || Math.Abs(p.B - q.B) > 3) differing++;
                }
            Assert.Equal(0, differing);
        }
    }

    /// <summary>
    /// The test scene with its title panel made opaque over the red box, a plain box over the ground, and beside them
    /// what must not cover: a see-through panel, a turned one, a button and a panel half filled. Returns the pixels covered.
    /// </summary>
    static long Draw(string path, float scale, bool cover)
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        // The window closes when this method returns, before the next picture opens its own.
        using var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)) { CoverWorld = cover, RenderScale = scale };
        host.Step();
        var title = world.Find("TitlePanel")!;
        title.GetComponent<Image>()!.color = new Color(0.09f, 0.14f, 0.23f);
        var rect = title.GetComponent<RectTransform>()!;
        rect.anchoredPosition = new Vector2(300f, -200f);
        rect.sizeDelta = new Vector2(900f, 400f);
        var canvas = world.Find("Canvas")!;
        Box(canvas, "Plain", null, new Vector2(100f, -700f), Vector3.Zero, 1f);
        // These boxes each lack one thing that covering needs: full alpha, an upright edge, a
        // sprite that fills its box, or, for the half panel, a complete fill. Covering the world
        // behind them would show up as differing pixels.
        Box(canvas, "Misty", "Panel", new Vector2(1300f, -100f), Vector3.Zero, 0.7f);
        Box(canvas, "Turned", "Panel", new Vector2(1300f, -500f), new Vector3(0f, 0f, 15f), 1f);
        Box(canvas, "Pressable", "Button", new Vector2(1300f, -800f), Vector3.Zero, 1f);
        var half = Box(canvas, "Half", "Panel", new Vector2(700f, -800f), Vector3.Zero, 1f);
        half.type = ImageType.Filled;
        half.fillAmount = 0.5f;

        for (int i = 0; i < 3; i++) host.Step();
        Assert.True(host.SaveScreenshot(path));
        return host.WorldPixelsCovered;
    }

    static Image Box(GameObject canvas, string name, string? sprite, Vector2 at, Vector3 turn, float alpha)
    {
        var rect = canvas.world.Create(name, canvas.transform).AddComponent<RectTransform>();
        // Anchors and pivot at the top left make the position that of the box's own corner, with
        // negative y going down: (100, -700) starts 700 units below the canvas top.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = at;
        rect.sizeDelta = new Vector2(420f, 240f);
        rect.transform.localEulerAngles = turn;
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = new Color(0.85f, 0.55f, 0.2f, alpha);
        return image;
    }
}
