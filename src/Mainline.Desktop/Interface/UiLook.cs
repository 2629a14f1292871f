using System.Numerics;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>
/// Everything that decides a graphic's pixels in a frame: where it lies on the screen, its size, colour, picture
/// or text and how they are drawn. Two equal looks draw the same pixels, so a graphic whose look stays the same
/// need not be drawn again.
/// </summary>
internal readonly record struct UiLook(
    Matrix3x2 Frame,
    Vector2 Size,
    Color Tint,
    ControlState? State,
    string? Name,
    string? Text,
    int Style,
    float First,
    float Second,
    Vector4 Area);
