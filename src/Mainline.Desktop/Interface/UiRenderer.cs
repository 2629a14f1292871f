using System.Numerics;
using Mainline.Desktop.Rendering;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Raylib_cs;
using Image = Mainline.Engine.UI.Image;

namespace Mainline.Desktop.Interface;

/// <summary>
/// Draws the shown canvases over the world, bottom canvas first and each in hierarchy order: images as their
/// named sprites, raw images, labels. A control's state shows on its own picture (hover, press, disabled);
/// what lies on a pressed button sinks with it and what lies on a disabled one fades.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    const float DisabledFade = 0.55f;

    readonly World _world;
    readonly TextureLibrary _textures;
    readonly UiShader _shader = new();
    readonly Painter _painter = new();
    readonly SpriteLibrary _sprites = new();
    readonly TextDrawer _text;
    readonly List<Graphic> _graphics = new();

    internal UiRenderer(World world, FontSet fonts, TextureLibrary textures)
    {
        _world = world;
        _textures = textures;
        _text = new TextDrawer(fonts);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int Drawn { get; private set; }

    public void Draw()
    {
        _world.UI.CollectGraphics(_graphics);
        Drawn = 0;
        if (_graphics.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            // Mirrored and turned pictures would otherwise lose faces.
            Rlgl.DisableBackfaceCulling();
            Raylib.BeginShaderMode(_shader.Shader);
            foreach (var graphic in _graphics) DrawGraphic(graphic);
            Raylib.EndShaderMode();
            Rlgl.EnableBackfaceCulling();
        }
        _text.EndFrame();
    }

    public void Dispose() => _shader.Dispose();

    void DrawGraphic(Graphic graphic)
    {
        var rect = graphic.rectTransform;
        var size = rect.rectSize;
        // A see-through graphic (a faded-out picture, a raw image kept only for its name) shows nothing.
        if (!(size.X > 0f && size.Y > 0f) || !(graphic.color.a > 0f)) return;
        var (control, own) = ControlOf(graphic);
        var state = control?.state;
        var frame = UnitsToLocal(rect, size) * rect.localToScreen;
        if (!own && control != null && state == ControlState.Pressed && control.GetComponent<Image>() is { } face && IsButton(face))
            frame *= Matrix3x2.CreateTranslation(0f, SurfaceSprites.PressSink(face.rectTransform.rectSize) * _world.UI.scaleFactor);
        _painter.SetFrame(frame);
        bool underDisabled = !own && state == ControlState.Disabled;
        var shownState = own ? state : underDisabled ? ControlState.Disabled : null;
        switch (graphic)
        {
            case Image image:
                var fill = image.type == ImageType.Filled ? new SpriteFill(image.fillMethod, image.fillOrigin, image.fillClockwise, image.fillAmount) : (SpriteFill?)null;
                if (fill is { Amount: <= 0f }) return;
                // The button sprite shows its states itself; any other picture is shaded by its control's state.
                var tint = IsButton(image) ? image.color : Shaded(image.color, shownState);
                _sprites.Draw(image.sprite, _painter, new SpriteArea(size, tint, fill, shownState));
                break;
            case RawImage raw:
                DrawRaw(raw, size, Shaded(raw.color, shownState), shownState);
                break;
            case Text text:
                _text.Draw(text, _painter, size, underDisabled ? DisabledFade : 1f);
                break;
        }
        Drawn++;
    }

    /// <summary>A raw image's texture is a sprite's name or a generated texture; else it shows as its colour.</summary>
    void DrawRaw(RawImage raw, Vector2 size, Engine.UI.Color tint, ControlState? state)
    {
        string? name = raw.texture;
        if (name != null && _sprites.Has(name)) _sprites.Draw(name, _painter, new SpriteArea(size, tint, null, state));
        else if (name != null && _textures.TryGet(name, out var texture))
        {
            var uv = raw.uvRect;
            _painter.Texture(texture, Vector2.Zero, size, new Vector4(uv.x, uv.y, uv.width, uv.height), Colors.From(tint));
        }
        else SurfaceSprites.Plain(_painter, new SpriteArea(size, tint, null, state));
    }

    /// <summary>The control the graphic belongs to (the nearest one up its canvas), and whether it sits on the same object.</summary>
    static (Control? Control, bool Own) ControlOf(Graphic graphic)
    {
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Control control && control.isActiveAndEnabled) return (control, go == graphic.gameObject);
            if (go.GetComponent<Canvas>() != null) break;
        }
        return (null, false);
    }

    static bool IsButton(Image image) => string.Equals(image.sprite, "Button", StringComparison.OrdinalIgnoreCase);

    /// <summary>From the painter's units (top-left origin, y down) to the rectangle's own space (origin at the pivot, y up).</summary>
    static Matrix3x2 UnitsToLocal(RectTransform rect, Vector2 size)
    {
        var pivot = rect.pivot;
        return new Matrix3x2(1f, 0f, 0f, -1f, -size.X * pivot.X, size.Y * (1f - pivot.Y));
    }

    static Engine.UI.Color Shaded(Engine.UI.Color c, ControlState? state) => state switch
    {
        ControlState.Highlighted => Colors.Lighter(c, 0.1f),
        ControlState.Pressed => Colors.Darker(c, 0.15f),
        ControlState.Disabled => Colors.Grey(c) with { a = c.a * DisabledFade },
        _ => c,
    };
}
