using System.Numerics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Desktop.Tests.Window;

/// <summary>
/// The real window, on black: a wire far thinner than a pixel stays one unbroken line into the distance, and
/// rain falls only inside a camera's rain window.
/// </summary>
[Collection("Window")]
public sealed class WiresAndRainTests : IDisposable
{
    const int Width = 1280, Height = 720;
    const float FieldOfView = 60f;
    static readonly Vector3 Eye = new(0f, 2f, 0f);
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-wires-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [DisplayFact]
    public void A_hair_thin_wire_shows_as_a_whole_line_from_near_to_far()
    {
        // Off to the side and a little above the eye, as an overhead line seen from beside the track.
        var wireFrom = new Vector3(20f, 3.5f, 10f);
        var wireTo = new Vector3(20f, 3.5f, 600f);
        using var shot = Shoot("wire", (world, _) =>
        {
            var wire = world.Create("Wire").AddComponent<LineRenderer>();
            wire.width = 0.02f;
            wire.color = Rgba.White;
            wire.positions.Add(wireFrom);
            wire.positions.Add(wireTo);
        });

        // The wire runs flatter than 45° on screen, so a whole line lights a pixel in every column it crosses.
        var near = Project(wireFrom with { Z = 20f });
        var far = Project(wireFrom with { Z = 500f });
        var gaps = new List<int>();
        for (int x = (int)far.X + 1; x < (int)near.X; x++)
        {
            float y = near.Y + (far.Y - near.Y) * (x - near.X) / (far.X - near.X);
            if (!Enumerable.Range(-2, 5).Any(dy => shot.At(new Vector2(x, y + dy)).R > 60)) gaps.Add(x);
        }
        Assert.True(gaps.Count == 0, $"the wire breaks in {gaps.Count} of the columns from {(int)far.X} to {(int)near.X}, the first at x = {gaps.FirstOrDefault()}");
    }

    [DisplayFact]
    public void Rain_falls_only_inside_the_cameras_rain_window()
    {
        using var shot = Shoot("rain", (world, camera) =>
        {
            world.Render.rain = true;
            world.Render.rainIntensity = 1f;
            camera.rainWindow = (new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f));
        });

        // The window spans about the middle 30 % across and 50 % down at this field of view and aspect.
        int inside = Bright(shot, 0.40f, 0.60f, 0.30f, 0.70f);
        int outside = Bright(shot, 0f, 0.30f, 0f, 1f) + Bright(shot, 0.70f, 1f, 0f, 1f) + Bright(shot, 0.30f, 0.70f, 0f, 0.20f)
            + Bright(shot, 0.30f, 0.70f, 0.80f, 1f);
        Assert.True(inside > 200, $"{inside} rain pixels inside the window");
        Assert.Equal(0, outside);
    }

    Screenshot Shoot(string name, Action<World, Camera> dress)
    {
        var world = new World();
        world.Scenes.Register(name, w =>
        {
            var eye = w.Create("Camera");
            eye.transform.position = Eye;
            var camera = eye.AddComponent<Camera>();
            camera.fieldOfView = FieldOfView;
            camera.clearColor = Rgba.Black;
            w.Render.fog = false;
            dress(w, camera);
        });
        world.Scenes.Load(name);
        string path = Path.Combine(_dir, name + ".png");
        using (var host = new WindowHost(world, new WindowOptions(Width, Height, VSync: false, FrameCap: 0)))
        {
            for (int i = 0; i < 3; i++) host.Step();
            Assert.True(host.SaveScreenshot(path));
        }
        return new Screenshot(path);
    }

    static Vector2 Project(Vector3 point)
    {
        var d = point - Eye;
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = d.X / d.Z * f / (Width / (float)Height), y = d.Y / d.Z * f;
        return new Vector2((x + 1f) * 0.5f * Width, (1f - y) * 0.5f * Height);
    }

    static int Bright(Screenshot shot, float x0, float x1, float y0, float y1) =>
        shot.Count(new Mainline.Engine.UI.Rect(x0 * Width, y0 * Height, (x1 - x0) * Width, (y1 - y0) * Height), c => c.R > 60);
}
