using System.Numerics;

namespace Mainline.Engine.Services;

/// <summary>Horizontal and vertical axes, each in [-1, 1], set from keys or a gamepad stick.</summary>
public sealed class DirectionalPad
{
    Vector2 _value;

    /// <summary>Longer than 1 is cut to length 1, so a diagonal is no faster than a straight push.</summary>
    public Vector2 Value
    {
        get => _value;
        set
        {
            float length = value.Length();
            _value = float.IsFinite(length) ? (length > 1f ? value / length : value) : Vector2.Zero;
        }
    }
}
