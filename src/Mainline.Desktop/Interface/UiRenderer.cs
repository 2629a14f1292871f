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
/// <remarks>
/// Software rendering pays for every pixel of every layer of every panel, and most of the interface is the
/// same from one frame to the next. So the interface is drawn into a picture of its own, kept between frames:
/// each frame only the screen boxes where a graphic changed, came, went or moved are cleared and drawn again,
/// with every graphic that touches them, and the picture is laid over the world in one pass.
/// </remarks>
public sealed class UiRenderer : IDisposable
{
    const float DisabledFade = 0.55f;
    // Past this many boxes to draw again, one box around them all costs less than the passes.
    const int MostBoxes = 8;

    /// <summary>A graphic as drawn in a frame: its look and the screen pixels it touched.</summary>
    struct Shown
    {
        public Graphic Graphic;
        public UiLook Look;
        public ScreenBox Box;
    }

    readonly World _world;
    readonly TextureLibrary _textures;
    readonly UiShader _shader = new();
    readonly Painter _painter = new();
    readonly SpriteLibrary _sprites = new();
    readonly TextDrawer _text;
    readonly UiLayer _layer = new();
    readonly List<Graphic> _graphics = new();
    readonly List<ScreenBox> _boxes = new();
    readonly UiCoverage _coverage = new();
    readonly List<ScreenBox> _covered = new();
    List<Shown> _shown = new(), _before = new();
    ScreenBox _screen;

    internal UiRenderer(World world, FontSet fonts, TextureLibrary textures)
    {
        _world = world;
        _textures = textures;
        _text = new TextDrawer(fonts);
    }

    /// <summary>Graphics drawn in the last frame (a graphic drawn into two boxes counts twice).</summary>
    public int Drawn { get; private set; }

    /// <summary>Screen pixels drawn again in the last frame.</summary>
    public long PixelsRedrawn { get; private set; }

    /// <summary>The screen boxes opaque interface bodies cover whole this frame, known after <see cref="Prepare"/>: the world need not be drawn there.</summary>
    internal IReadOnlyList<ScreenBox> Covered => _covered;

    /// <summary>Takes this frame's interface, after the world's frame and before the world is drawn.</summary>
    public void Prepare()
    {
        _world.UI.CollectGraphics(_graphics);
        _screen = new ScreenBox(0, 0, Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        Look(_screen);
        _covered.Clear();
        foreach (var shown in _shown)
        {
            var inside = UiCover.Inside(shown.Look, shown.Graphic is Image).Intersect(_screen);
            if (!inside.IsEmpty) _covered.Add(inside);
        }
    }

    /// <summary>Draws the interface taken by <see cref="Prepare"/> over the world.</summary>
    public void Draw()
    {
        Drawn = 0;
        PixelsRedrawn = 0;
        var screen = _screen;
        bool fresh = _layer.Fit(screen.Width, screen.Height);
        Rlgl.DrawRenderBatchActive();
        // Mirrored and turned pictures would otherwise lose faces.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader.Shader);
        FindBoxes(fresh, screen);
        if (_boxes.Count > 0) Redraw();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        if (_shown.Count > 0) LayOver(screen);
        (_before, _shown) = (_shown, _before);
        _text.EndFrame();
    }

    public void Dispose()
    {
        _layer.Dispose();
        _shader.Dispose();
    }

    /// <summary>The look of every graphic that shows; a graphic whose look changed is measured by drawing it without sending anything.</summary>
    void Look(ScreenBox screen)
    {
        _shown.Clear();
        foreach (var graphic in _graphics)
        {
            if (LookOf(graphic) is not { } look) continue;
            int i = _shown.Count;
            var box = i < _before.Count && ReferenceEquals(_before[i].Graphic, graphic) && _before[i].Look == look
                ? _before[i].Box
                : Measure(graphic, look).Intersect(screen);
            _shown.Add(new Shown { Graphic = graphic, Look = look, Box = box });
        }
    }

    ScreenBox Measure(Graphic graphic, in UiLook look)
    {
        _painter.Measuring = true;
        _painter.StartTouched();
        DrawGraphic(graphic, look);
        _painter.Measuring = false;
        return _painter.Touched;
    }

    /// <summary>The screen boxes to draw again: where any graphic showed or shows differently from the frame before.</summary>
    void FindBoxes(bool fresh, ScreenBox screen)
    {
        _boxes.Clear();
        if (fresh)
        {
            if (_shown.Count > 0) _boxes.Add(screen);
            return;
        }
        int count = Math.Max(_shown.Count, _before.Count);
        for (int i = 0; i < count; i++)
        {
            bool same = i < _shown.Count && i < _before.Count
                && ReferenceEquals(_shown[i].Graphic, _before[i].Graphic) && _shown[i].Look == _before[i].Look;
            if (same) continue;
            if (i < _before.Count) Add(_before[i].Box);
            if (i < _shown.Count) Add(_shown[i].Box);
        }
        if (_boxes.Count > MostBoxes)
        {
            var all = ScreenBox.Empty;
            foreach (var box in _boxes) all = all.Union(box);
            _boxes.Clear();
            _boxes.Add(all);
        }
    }

    /// <summary>Adds a box, merged with any it overlaps, so that no pixel is drawn twice.</summary>
    void Add(ScreenBox box)
    {
        if (box.IsEmpty) return;
        for (int i = 0; i < _boxes.Count; i++)
        {
            if (!_boxes[i].Overlaps(box)) continue;
            box = box.Union(_boxes[i]);
            _boxes.RemoveAt(i);
            i = -1;
        }
        _boxes.Add(box);
    }

    void LayOver(ScreenBox screen)
    {
        _coverage.Start(screen);
        foreach (var shown in _shown) _coverage.Touch(shown.Box);
        _layer.LayOver(_coverage.Strips());
    }

    void Redraw()
    {
        _layer.BeginDrawing();
        foreach (var box in _boxes)
        {
            _layer.Restrict(box);
            PixelsRedrawn += box.Area;
            foreach (var shown in _shown)
            {
                if (!shown.Box.Overlaps(box)) continue;
                DrawGraphic(shown.Graphic, shown.Look);
                Drawn++;
            }
        }
        _layer.EndDrawing();
    }

    /// <summary>What decides the graphic's pixels this frame; null when it shows nothing.</summary>
    UiLook? LookOf(Graphic graphic)
    {
        var rect = graphic.rectTransform;
        var size = rect.rectSize;
        // A see-through graphic (a faded-out picture, a raw image kept only for its name) shows nothing.
        if (!(size.X > 0f && size.Y > 0f) || !(graphic.color.a > 0f)) return null;
        var (control, own) = ControlOf(graphic);
        var state = control?.state;
        var frame = UnitsToLocal(rect, size) * rect.localToScreen;
        if (!own && control != null && state == ControlState.Pressed && control.GetComponent<Image>() is { } face && IsButton(face))
            frame *= Matrix3x2.CreateTranslation(0f, SurfaceSprites.PressSink(face.rectTransform.rectSize) * PixelsPerUnit(face.rectTransform));
        bool underDisabled = !own && state == ControlState.Disabled;
        var shownState = own ? state : underDisabled ? ControlState.Disabled : null;
        switch (graphic)
        {
            case Image image:
                if (image.type == ImageType.Filled && image.fillAmount <= 0f) return null;
                // The button sprite shows its states itself; any other picture is shaded by its control's state.
                var tint = IsButton(image) ? image.color : Shaded(image.color, shownState);
                int fill = image.type == ImageType.Filled ? 1 | (int)image.fillMethod << 1 | image.fillOrigin << 3 | (image.fillClockwise ? 1 << 6 : 0) : 0;
                return new UiLook(frame, size, tint, shownState, image.sprite, null, fill, image.fillAmount, 0f, default);
            case RawImage raw:
                var uv = raw.uvRect;
                return new UiLook(frame, size, Shaded(raw.color, shownState), shownState, raw.texture, null, 0, 0f, 0f, new Vector4(uv.x, uv.y, uv.width, uv.height));
            case Text text:
                int style = (int)text.alignment << 3 | (text.wrap ? 1 : 0) | (text.bestFit ? 2 : 0) | (text.richText ? 4 : 0);
                return new UiLook(frame, size, text.color, shownState, null, text.text, style, text.fontSize, text.minFontSize,
                    new Vector4(underDisabled ? DisabledFade : 1f, 0f, 0f, 0f));
            default:
                return null;
        }
    }

    /// <summary>Screen pixels per canvas unit along the rectangle's height, its layer's scale and its own together.</summary>
    static float PixelsPerUnit(RectTransform rect)
    {
        var m = rect.localToScreen;
        return MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
    }

    void DrawGraphic(Graphic graphic, in UiLook look)
    {
        _painter.SetFrame(look.Frame);
        switch (graphic)
        {
            case Image image:
                var fill = (look.Style & 1) != 0 ? new SpriteFill(image.fillMethod, image.fillOrigin, image.fillClockwise, look.First) : (SpriteFill?)null;
                _sprites.Draw(look.Name, _painter, new SpriteArea(look.Size, look.Tint, fill, look.State));
                break;
            case RawImage:
                DrawRaw(look);
                break;
            case Text text:
                _text.Draw(text, _painter, look.Size, look.Area.X);
                break;
        }
    }

    /// <summary>A raw image's texture is a sprite's name or a generated texture; else it shows as its colour.</summary>
    void DrawRaw(in UiLook look)
    {
        string? name = look.Name;
        var area = new SpriteArea(look.Size, look.Tint, null, look.State);
        if (name != null && _sprites.Has(name)) _sprites.Draw(name, _painter, area);
        else if (name != null && _textures.TryGet(name, out var texture))
            _painter.Texture(texture, Vector2.Zero, look.Size, look.Area, Colors.From(look.Tint));
        else SurfaceSprites.Plain(_painter, area);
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
