/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle rectangle.
 * Changes from code, from the pointer (FollowPointer, then normalizedValue) and from a new range
 * (Reclamp) all end in Set. Set clamps, stores, moves the visuals and raises the event last, so a
 * listener sees the new value with its anchors already updated.
 */
using System.Numerics;

namespace Mainline.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by dragging along the slider's
/// rectangle or from code. <see cref="onValueChanged"/> is raised on every change, from code too, and only
/// when the value really changed; changing the range re-clamps the value. Optional fill and handle
/// rectangles are kept at the value by their anchors.
/// </summary>
public sealed class Slider : Control
{
    float _min, _max = 1f, _value;
    bool _wholeNumbers;
    SliderDirection _direction;
    RectTransform? _fillRect, _handleRect;

    public Slider() => onValueChanged = new UiEvent<float>(this, nameof(onValueChanged));

    public UiEvent<float> onValueChanged { get; }

    public float minValue
    {
        get => _min;
        // Bounds may be set in either order, since Clamp accepts a minimum above the maximum.
        // Moving one can change the value and so notify.
        set { if (_min == value || !float.IsFinite(value)) return; _min = value; Reclamp(); }
    }

    public float maxValue
    {
        get => _max;
        set { if (_max == value || !float.IsFinite(value)) return; _max = value; Reclamp(); }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set { if (_wholeNumbers == value) return; _wholeNumbers = value; Reclamp(); }
    }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float normalizedValue
    {
        // Equal bounds would divide zero by zero. A reversed range works: from 10 to 0, the value
        // 2.5 gives 0.75.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        // The result still passes through Set, so with whole numbers on a 0 to 10 range, 0.26
        // becomes 2.6 and is stored as 3.
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? fillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override void OnPointerDown(Vector2 screenPoint) => FollowPointer(screenPoint);
    internal override void OnPointerDrag(Vector2 screenPoint) => FollowPointer(screenPoint);

    void FollowPointer(Vector2 screenPoint)
    {
        if (!rectTransform.TryGetNormalizedPoint(screenPoint, out var f)) return;
        // Measures from the end where the minimum lies: right to left, a point at X 0.2 gives 0.8.
        float along = _direction switch
        {
            SliderDirection.LeftToRight => f.X,
            SliderDirection.RightToLeft => 1f - f.X,
            SliderDirection.BottomToTop => f.Y,
            _ => 1f - f.Y,
        };
        // An infinite coordinate would otherwise be clamped and throw the value to one end.
        if (float.IsFinite(along)) normalizedValue = along;
    }

    /// <summary>
    /// Visuals are forced because the fraction moves with the range even when the value does not: 5
    /// is halfway in 0 to 10 but a quarter of 0 to 20.
    /// </summary>
    void Reclamp() => Set(_value, notify: true, forceVisuals: true);

    void Set(float newValue, bool notify, bool forceVisuals = false)
    {
        // NaN would pass through Math.Clamp and, never being equal to itself, count as a change on
        // every call.
        if (float.IsNaN(newValue)) return;
        float clamped = Clamp(newValue);
        // Comparing after clamping keeps a drag beyond the end from notifying again and again.
        if (clamped == _value)
        {
            if (forceVisuals) UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(clamped);
    }

    float Clamp(float v)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the ends are sorted first.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        // Rounding can leave the range, hence the second clamp: with a maximum of 2.6, 2.6 rounds
        // to 3 and returns to 2.6, so a fractional bound can be the result.
        if (_wholeNumbers) v = Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), lo, hi);
        return v;
    }

    void UpdateVisuals()
    {
        float t = normalizedValue;
        if (_fillRect != null)
        {
            (_fillRect.anchorMin, _fillRect.anchorMax) = _direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(t, 1f)),
                SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, t)),
                _ => (new Vector2(0f, 1f - t), Vector2.One),
            };
        }
        // Both anchors share one coordinate along the sliding axis and span the full rectangle
        // across it.
        if (_handleRect != null)
        {
            (_handleRect.anchorMin, _handleRect.anchorMax) = _direction switch
            {
                SliderDirection.LeftToRight => (new Vector2(t, 0f), new Vector2(t, 1f)),
                SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), new Vector2(1f - t, 1f)),
                SliderDirection.BottomToTop => (new Vector2(0f, t), new Vector2(1f, t)),
                _ => (new Vector2(0f, 1f - t), new Vector2(1f, 1f - t)),
            };
        }
    }
}
