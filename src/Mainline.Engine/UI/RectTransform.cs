using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, in canvas units (reference pixels of the 1920×1080 canvas) with y up,
/// relative to the nearest ancestor rectangle. Anchors are fractions of the parent rectangle; the offsets are
/// the distances of this rectangle's lower-left and upper-right corners from their anchors. The object's
/// <see cref="Transform"/> adds its local scale and Z rotation about the pivot. The screen placement is cached
/// and recomputed only after a layout value, this transform, an ancestor rectangle or the screen changed.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    Vector2 _anchoredPosition, _sizeDelta = new(100f), _shrinkToFit;
    bool _layoutDirty = true;
    (Vector2 Below, Vector2 Anchor, Vector2 Position, Vector2 ShrinkToFit, Vector2 Size)? _reflow;

    // Cache of the last placement and what it was computed from.
    Vector2 _size;
    Matrix3x2 _toScreen, _fromScreen;
    bool _invertible;
    Rect _screenRect;
    int _stamp, _transformVersion, _screenVersion, _parentStamp;
    RectTransform? _parent;
    bool _wasCanvasRoot;

    public Vector2 anchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point, as a fraction of this rectangle, that scale and rotation turn about.</summary>
    public Vector2 pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Position of the pivot relative to the point the anchors mark out (weighted by the pivot).</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Size of this rectangle minus the size of the anchor rectangle.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>
    /// When not zero, the room this rectangle needs inside its parent (its size and what goes around it): where the
    /// parent is smaller, the rectangle is drawn smaller about its pivot by as much as the room falls short, so a
    /// dialog fits a screen that a larger interface size leaves small. Its layout size stays as it is.
    /// </summary>
    public Vector2 shrinkToFit { get => _shrinkToFit; set => Set(ref _shrinkToFit, value); }

    /// <summary>
    /// A second place for this rectangle, taken while its canvas is smaller than <paramref name="below"/> (canvas units)
    /// along either axis, as a larger interface size makes it: anchored at <paramref name="anchor"/> of its parent,
    /// its pivot <paramref name="position"/> from there, and with <paramref name="shrinkToFit"/> and <paramref name="size"/>
    /// in place of its own when they are given. Its pivot stays.
    /// </summary>
    public void Reflow(Vector2 below, Vector2 anchor, Vector2 position, Vector2 shrinkToFit = default, Vector2 size = default)
    {
        _reflow = (below, anchor, position, shrinkToFit, size);
        _layoutDirty = true;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor (the left and bottom offsets).</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - offsetMin;
            if (delta == Vector2.Zero) return;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            _layoutDirty = true;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor (the right and top offsets).</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - offsetMax;
            if (delta == Vector2.Zero) return;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            _layoutDirty = true;
        }
    }

    /// <summary>Fills the parent rectangle, inset by the given offsets.</summary>
    public void Stretch(Vector2 insetMin = default, Vector2 insetMax = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        offsetMin = insetMin;
        offsetMax = -insetMax;
    }

    /// <summary>Size in canvas units, before this object's scale.</summary>
    public Vector2 rectSize { get { Validate(); return _size; } }

    /// <summary>
    /// Maps this rectangle's own space (canvas units, y up, origin at the pivot) to screen pixels.
    /// The rectangle spans <c>-rectSize * pivot</c> to <c>rectSize * (1 - pivot)</c> in that space.
    /// </summary>
    public Matrix3x2 localToScreen { get { Validate(); return _toScreen; } }

    /// <summary>The bounds on screen in pixels, y down from the top-left corner.</summary>
    public Rect GetScreenRect()
    {
        Validate();
        return _screenRect;
    }

    /// <summary>The four corners on screen, in the order lower-left, upper-left, upper-right, lower-right of the rectangle.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Validate();
        CornersOnScreen(corners);
    }

    void CornersOnScreen(Span<Vector2> corners)
    {
        var min = -_size * _pivot;
        var max = _size * (Vector2.One - _pivot);
        corners[0] = Vector2.Transform(min, _toScreen);
        corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), _toScreen);
        corners[2] = Vector2.Transform(max, _toScreen);
        corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), _toScreen);
    }

    /// <summary>Where a screen point falls as a fraction of this rectangle (0,0 lower-left; 1,1 upper-right).</summary>
    public bool TryGetNormalizedPoint(Vector2 screenPoint, out Vector2 fraction)
    {
        Validate();
        fraction = default;
        if (!_invertible || _size.X == 0f || _size.Y == 0f) return false;
        var local = Vector2.Transform(screenPoint, _fromScreen);
        fraction = local / _size + _pivot;
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!TryGetNormalizedPoint(screenPoint, out var f)) return false;
        return f.X >= 0f && f.X <= 1f && f.Y >= 0f && f.Y <= 1f;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _layoutDirty = true;
    }

    void Validate()
    {
        var ui = world.UI;
        bool canvasRoot = gameObject.GetComponent<Canvas>() != null;
        var parent = canvasRoot ? null : FindParentRect();
        parent?.Validate();
        int parentStamp = parent?._stamp ?? 0;
        if (!_layoutDirty
            && _transformVersion == transform.Version
            && _screenVersion == ui.ScreenVersion
            && _parent == parent
            && _parentStamp == parentStamp
            && _wasCanvasRoot == canvasRoot) return;

        _layoutDirty = false;
        _transformVersion = transform.Version;
        _screenVersion = ui.ScreenVersion;
        _parent = parent;
        _parentStamp = parentStamp;
        _wasCanvasRoot = canvasRoot;
        Recompute(ui, canvasRoot, parent);
        _stamp++;
    }

    RectTransform? FindParentRect()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var rect = t.gameObject.GetComponent<RectTransform>();
            if (rect != null) return rect;
            if (t.gameObject.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    /// <summary>The size of the canvas the (validated) parent lies on.</summary>
    static Vector2 CanvasSize(RectTransform parent)
    {
        var root = parent;
        while (root._parent != null) root = root._parent;
        return root._size;
    }

    static bool Smaller(Vector2 size, Vector2 than) => size.X < than.X || size.Y < than.Y;

    void Recompute(UiSystem ui, bool canvasRoot, RectTransform? parent)
    {
        // Canvas space: the lower-left corner of the screen at the origin, y up, in reference pixels.
        float s = canvasRoot ? gameObject.GetComponent<Canvas>()!.scaleFactor : ui.scaleFactor;
        var canvasToScreen = new Matrix3x2(s, 0f, 0f, -s, 0f, ui.screenHeight);
        var canvasSize = new Vector2(ui.screenWidth / s, ui.screenHeight / s);

        if (canvasRoot)
        {
            // A canvas always covers the whole screen, whatever its own layout values say.
            _size = canvasSize;
            _toScreen = Matrix3x2.CreateTranslation(canvasSize * _pivot) * canvasToScreen;
        }
        else
        {
            Vector2 parentSize, parentMin;
            Matrix3x2 parentToScreen;
            if (parent == null)
            {
                parentSize = canvasSize;
                parentMin = Vector2.Zero;
                parentToScreen = canvasToScreen;
            }
            else
            {
                parentSize = parent._size;
                parentMin = -parent._size * parent._pivot;
                parentToScreen = parent._toScreen;
            }
            var (anchorMin, anchorMax, position, need, sizeDelta) = (_anchorMin, _anchorMax, _anchoredPosition, _shrinkToFit, _sizeDelta);
            if (_reflow is { } reflow && Smaller(parent == null ? canvasSize : CanvasSize(parent), reflow.Below))
            {
                (anchorMin, anchorMax, position) = (reflow.Anchor, reflow.Anchor, reflow.Position);
                if (reflow.ShrinkToFit != Vector2.Zero) need = reflow.ShrinkToFit;
                if (reflow.Size != Vector2.Zero) sizeDelta = reflow.Size;
            }
            var min = parentMin + anchorMin * parentSize + position - sizeDelta * _pivot;
            var max = parentMin + anchorMax * parentSize + position + sizeDelta * (Vector2.One - _pivot);
            _size = max - min;
            // The transform's own position nudges the laid-out rect, so slide animations move UI too.
            var nudge = transform.localPosition;
            var pivotPoint = min + _size * _pivot + new Vector2(nudge.X, nudge.Y);
            var scale = transform.localScale;
            if (need.X > 0f && need.Y > 0f)
            {
                float fit = MathF.Min(1f, MathF.Min(parentSize.X / need.X, parentSize.Y / need.Y));
                scale = new Vector3(scale.X * fit, scale.Y * fit, scale.Z);
            }
            float angle = transform.localEulerAngles.Z * MathUtil.Deg2Rad;
            var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPoint);
            _toScreen = local * parentToScreen;
        }

        _invertible = Matrix3x2.Invert(_toScreen, out _fromScreen);
        Span<Vector2> corners = stackalloc Vector2[4];
        CornersOnScreen(corners);
        var boundsMin = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var boundsMax = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        _screenRect = Rect.FromMinMax(boundsMin, boundsMax);
    }
}
