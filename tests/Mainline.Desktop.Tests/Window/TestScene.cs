/*
 * Supplies the scene that the window tests draw and click, together with the numbers needed to
 * predict where its parts appear. A test calls Register and then loads the scene by Name, which
 * runs Build. Project repeats the camera's perspective by hand from the same constants, so a test
 * can pick the pixel of a world point without asking the renderer. Moving or turning the camera in
 * Build without changing Project would make those pixels wrong.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Color = Mainline.Engine.UI.Color;
using Material = Mainline.Engine.Rendering.Material;

namespace Mainline.Desktop.Tests.Window;

/// <summary>
/// A small scene with known geometry: a camera at eye height looking along +Z, a red box to the right of the
/// view's centre standing on a green plane, a label in a panel at the top left, an amber button at the bottom right.
/// </summary>
static class TestScene
{
    public const string Name = "window-test";
    public const float FieldOfView = 60f;
    public static readonly Vector3 CameraAt = new(0f, 2f, -10f);
    /// <summary>
    /// At the camera's height of 2, so its centre lands halfway up the picture.
    /// </summary>
    public static readonly Vector3 BoxAt = new(3f, 2f, 0f);
    public static readonly Rgba BoxColour = Rgba.FromHex("#E5484D");
    public static readonly Rgba GroundColour = Rgba.FromHex("#5E9C4A");
    public static readonly Color Amber = new(1f, 0xB0 / 255f, 0x20 / 255f);

    /// <summary>
    /// Only registers the scene; the caller still has to load it. The click handler is kept and
    /// attached each time the scene is built.
    /// </summary>
    public static void Register(World world, Action? onClick = null) => world.Scenes.Register(Name, w => Build(w, onClick));

    static void Build(World world, Action? onClick)
    {
        var camera = world.Create("Camera");
        camera.transform.position = CameraAt;
        camera.AddComponent<Camera>().fieldOfView = FieldOfView;
        var sun = world.Create("Sun");
        sun.transform.rotation = MathUtil.LookRotation(new Vector3(-0.3f, -1f, 0.6f), Vector3.UnitY);
        sun.AddComponent<Light>();

        var ground = world.Create("Ground");
        ground.isStatic = true;
        ground.transform.localScale = new Vector3(200f, 1f, 200f);
        var plane = ground.AddComponent<MeshRenderer>();
        plane.primitive = PrimitiveType.Plane;
        plane.material = new Material("grass", GroundColour);

        var box = world.Create("Box");
        box.transform.position = BoxAt;
        // Four high around a centre at y 2, so the box reaches from 0 to 4 and stands on the
        // ground.
        box.transform.localScale = new Vector3(2f, 4f, 2f);
        box.AddComponent<MeshRenderer>().material = new Material("red", BoxColour);

        var canvas = world.Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var panel = Rect(canvas, "TitlePanel", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(700f, 140f));
        var panelImage = panel.gameObject.AddComponent<Image>();
        panelImage.sprite = "Panel";
        panelImage.color = new Color(0x16 / 255f, 0x23 / 255f, 0x3A / 255f, 0.92f);
        var title = world.Create("TitleLbl", panel.transform);
        title.AddComponent<RectTransform>().Stretch(new Vector2(32f, 0f), new Vector2(32f, 0f));
        var text = title.AddComponent<Text>();
        text.text = "MAINLINE";
        text.fontSize = 64f;
        text.alignment = TextAlignment.MiddleLeft;

        var button = Rect(canvas, "PlayBtn", new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(420f, 140f));
        var face = button.gameObject.AddComponent<Image>();
        face.sprite = "Button";
        face.color = Amber;
        var press = button.gameObject.AddComponent<Button>();
        // Without a handler the button is still drawn and can be pressed.
        if (onClick != null) press.onClick.AddListener(onClick);
    }

    static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.world.Create(name, parent.transform).AddComponent<RectTransform>();
        // With the pivot equal to the anchor, the rectangle's own corner is what gets placed:
        // anchor (0, 1) and offset (40, -40) leave 40 units between the panel and the left and top
        // edges.
        rect.anchorMin = rect.anchorMax = rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>Where a world point lands on a screen of that size, by plain perspective from <see cref="CameraAt"/> looking along +Z.</summary>
    public static Vector2 Project(Vector3 point, int width, int height)
    {
        // The point must lie in front of the camera, with Z above -10: at -10 the division below
        // is by zero, and behind it the result is mirrored.
        var d = point - CameraAt;
        // The field of view is the full vertical angle. Dividing by 360 instead of 180 halves it:
        // 60 degrees gives tan 30°, so f is about 1.73.
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = width / (float)height;
        float x = d.X / d.Z * f / aspect, y = d.Y / d.Z * f;
        // Turns -1..1 into pixels, with y flipped because screen y grows downwards. For BoxAt at
        // 1280 by 720, d is (3, 0, 10), x is 0.3 * 1.73 / 1.78 = 0.29, and the pixel is about
        // (827, 360).
        return new Vector2((x + 1f) * 0.5f * width, (1f - y) * 0.5f * height);
    }
}
