/*
 * Draws known scenes in a real window, saves screenshots and checks chosen pixels, then sends
 * scripted pointer input through the same window to a button. The drawing tests share one path:
 * load a scene into a world, step a WindowHost, save a PNG and read it back through Screenshot.
 * Expected positions come from TestScene.Project for world points and from the rectangles' screen
 * positions for the interface. Both are used directly as pixels of the picture, which has the
 * window's size.
 */
using System.Numerics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Raylib_cs;
using Material = Mainline.Engine.Rendering.Material;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The real window under a display: what the screenshot shows, and the mouse path to a button.</summary>
[Collection("Window")]
public sealed class WindowDrawingTests : IDisposable
{
    const int Width = 1280, Height = 720;
    /// <summary>
    /// A new name for each test instance, so tests do not see each other's pictures. The directory
    /// is not created here.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-draw-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that saves no picture leaves no directory to delete.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [DisplayFact]
    public void The_screenshot_shows_the_box_on_the_ground_under_the_sky_with_the_label_and_the_button()
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        // Neither directory in this path exists yet, so SaveScreenshot has to create both.
        string path = Path.Combine(_dir, "nested", "scene.png");
        Rect title, button;
        // The rectangles are read while the host is open; the picture is read only after it has
        // closed.
        using (var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)))
        {
            for (int i = 0; i < 3; i++) host.Step();
            Assert.True(host.SaveScreenshot(path));
            title = world.Find("TitleLbl")!.GetComponent<RectTransform>()!.GetScreenRect();
            button = world.Find("PlayBtn")!.GetComponent<RectTransform>()!.GetScreenRect();
        }
        using var shot = new Screenshot(path);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));

        // +X is on the right of the screen: the box stands right of the centre.
        var box = TestScene.Project(TestScene.BoxAt, Width, Height);
        // The projection gives about 827, and the limit is 768.
        Assert.True(box.X > Width * 0.6f, $"box projected at {box}");
        var boxColour = shot.At(box);
        // Light and shade change the brightness, so the test compares channels instead of an exact
        // colour. The box's own red is about three times its green.
        Assert.True(boxColour.R > 110 && boxColour.R > boxColour.G * 1.8f && boxColour.R > boxColour.B * 1.8f, $"box pixel {boxColour}");
        // The same point with x negated, near pixel 453: a picture flipped left to right would
        // show the box there.
        var left = shot.At(TestScene.Project(TestScene.BoxAt with { X = -TestScene.BoxAt.X }, Width, Height));
        Assert.False(left.R > left.G * 1.8f, $"the box also shows on the left: {left}");

        // This point on the plane is 6 ahead of the camera and 2 below it, which lands near pixel
        // (640, 568), in the lower half.
        var ground = shot.At(TestScene.Project(new Vector3(0f, 0f, -4f), Width, Height));
        Assert.True(ground.G > ground.R && ground.G > ground.B && ground.G > 90, $"ground pixel {ground}");
        var sky = shot.At(new Vector2(Width / 2f, 12f));
        Assert.True(sky.B > sky.R && sky.B > 180, $"sky pixel {sky}");

        // The title is white type on the navy panel.
        int white = shot.Count(title, c => c.R > 225 && c.G > 225 && c.B > 225);
        int navy = shot.Count(title, c => c.B > c.R + 15 && c.R < 60);
        Assert.True(white > 1500, $"{white} white pixels in the title");
        Assert.True(navy > 3000, $"{navy} navy pixels around the title");

        var face = shot.At(new Vector2(button.x + button.width * 0.5f, button.y + button.height * 0.55f));
        // Amber is (255, 176, 32), so each limit leaves some room around the button's colour.
        Assert.True(face.R > 230 && face.G is > 140 and < 200 && face.B < 90, $"button face {face}");
    }

    [DisplayFact]
    public void At_half_the_render_scale_the_world_still_fills_the_window_and_the_interface_stays_as_sharp()
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        string full = Path.Combine(_dir, "full.png"), half = Path.Combine(_dir, "half.png");
        Rect title;
        using (var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)))
        {
            for (int i = 0; i < 3; i++) host.Step();
            Assert.True(host.SaveScreenshot(full));
            // Below the minimum on purpose: the setter raises it, and the second picture is taken
            // at MinRenderScale.
            host.RenderScale = 0.2f;
            Assert.Equal(WindowHost.MinRenderScale, host.RenderScale);
            host.Step();
            Assert.True(host.SaveScreenshot(half));
            title = world.Find("TitleLbl")!.GetComponent<RectTransform>()!.GetScreenRect();
        }
        using var sharp = new Screenshot(full);
        using var scaled = new Screenshot(half);
        var box = TestScene.Project(TestScene.BoxAt, Width, Height);
        var boxColour = scaled.At(box);
        Assert.True(boxColour.R > 110 && boxColour.R > boxColour.G * 1.8f, $"box pixel {boxColour}");
        // Two pixels from the lower right corner. A smaller world picture that was not stretched
        // over the window would leave this spot different.
        var corner = scaled.At(new Vector2(Width - 2f, Height - 2f));
        Assert.Equal(sharp.At(new Vector2(Width - 2f, Height - 2f)).G, corner.G, 12f);
        static bool White(Raylib_cs.Color c) => c.R > 225 && c.G > 225 && c.B > 225;
        // The counts must match exactly, since the text is not drawn at the reduced scale; even
        // slightly blurred edges would change the number of white pixels.
        Assert.Equal(sharp.Count(title, White), scaled.Count(title, White));
    }

    /// <summary>
    /// A generated mesh of two halves, red (submesh 0) on the left and blue (submesh 1) on the right, drawn
    /// merged (static, left), moving (right) and moving with a mirroring scale (middle, so red shows on the right).
    /// </summary>
    [DisplayFact]
    public void A_generated_mesh_draws_each_submesh_in_its_material_whether_merged_moving_or_mirrored()
    {
        var red = new Material("red", Rgba.FromHex("#E5484D"));
        var blue = new Material("blue", Rgba.FromHex("#3B82F6"));
        var builder = new MeshBuilder();
        // The scale applies before the shift, so this half is 1 wide and covers x from -1 to 0;
        // the other covers 0 to 1.
        builder.AddPrimitive(PrimitiveType.Box, Matrix4x4.CreateScale(1f, 2f, 1f) * Matrix4x4.CreateTranslation(-0.5f, 0f, 0f), Rgba.White);
        // Applies to what is added from here on; the first box went into submesh 0.
        builder.Submesh = 1;
        builder.AddPrimitive(PrimitiveType.Box, Matrix4x4.CreateScale(1f, 2f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0f, 0f), Rgba.White);
        var halves = builder.Build("halves");
        var world = new World();
        world.Scenes.Register("halves", w =>
        {
            var camera = w.Create("Camera");
            camera.transform.position = TestScene.CameraAt;
            camera.AddComponent<Camera>().fieldOfView = TestScene.FieldOfView;
            foreach (var (x, isStatic, mirror) in new[] { (-3f, true, 1f), (3f, false, 1f), (0f, false, -1f) })
            {
                var copy = w.Create("Halves");
                copy.isStatic = isStatic;
                copy.transform.position = new Vector3(x, 2f, 0f);
                // A scale of -1 in x also reverses the winding of the triangles, so the renderer
                // must allow for it or the front faces would be culled.
                copy.transform.localScale = new Vector3(mirror, 1f, 1f);
                var renderer = copy.AddComponent<MeshRenderer>();
                renderer.mesh = halves;
                // The order matters: a material's place in the list is the number of the submesh
                // it colours.
                renderer.materials.Add(red);
                renderer.materials.Add(blue);
            }
        });
        world.Scenes.Load("halves");
        string path = Path.Combine(_dir, "halves.png");
        using (var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)))
        {
            for (int i = 0; i < 3; i++) host.Step();
            // Only the copy at x = -3 is static.
            Assert.Equal(1, host.WorldStats.StaticMembers);
            Assert.True(host.SaveScreenshot(path));
        }
        using var shot = new Screenshot(path);
        // The second value is the side on which red must show: -1 for left, 1 for right in the
        // mirrored copy.
        foreach (var (x, redSide) in new[] { (-3f, -1f), (3f, -1f), (0f, 1f) })
        {
            // The middle of the half's front face, which is at z = -0.5 towards the camera. For
            // the copy at -3, red is read at x = -3.5 and blue at -2.5.
            var onRed = shot.At(TestScene.Project(new Vector3(x + 0.5f * redSide, 2f, -0.5f), Width, Height));
            var onBlue = shot.At(TestScene.Project(new Vector3(x - 0.5f * redSide, 2f, -0.5f), Width, Height));
            Assert.True(onRed.R > onRed.B + 40, $"copy at {x}: red half shows {onRed}");
            Assert.True(onBlue.B > onBlue.R + 40, $"copy at {x}: blue half shows {onBlue}");
        }
    }

    [DisplayFact]
    public void A_click_through_the_window_reaches_the_button_and_a_press_slid_off_it_does_not()
    {
        int clicks = 0;
        var world = new World();
        TestScene.Register(world, () => clicks++);
        world.Scenes.Load(TestScene.Name);
        var input = new ScriptedInput();
        using var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0), input);
        host.Step();
        var centre = UiSystem.CentreOf(world.Find("PlayBtn")!);

        // Each change gets a step of its own. The input source tells only the present state, so a
        // press and release between two steps would go unseen.
        input.PointerPosition = centre;
        host.Step();
        input.PointerHeld = true;
        host.Step();
        Assert.Equal(ControlState.Pressed, world.Find("PlayBtn")!.GetComponent<Button>()!.state);
        input.PointerHeld = false;
        host.Step();
        Assert.Equal(1, clicks);

        input.PointerHeld = true;
        host.Step();
        // The pointer leaves the button while still held, so the release happens elsewhere and the
        // count stays at 1.
        input.PointerPosition = new Vector2(Width / 2f, Height / 2f);
        host.Step();
        input.PointerHeld = false;
        host.Step();
        Assert.Equal(1, clicks);
    }
}
