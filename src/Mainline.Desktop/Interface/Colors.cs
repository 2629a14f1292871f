using Raylib_cs;
using UiColor = Mainline.Engine.UI.Color;

namespace Mainline.Desktop.Interface;

/// <summary>Colour arithmetic for drawing: conversion to bytes, shading, contrast.</summary>
internal static class Colors
{
    public static Color From(UiColor c, float alpha = 1f) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    public static UiColor Lighter(UiColor c, float amount) =>
        new(c.r + (1f - c.r) * amount, c.g + (1f - c.g) * amount, c.b + (1f - c.b) * amount, c.a);

    public static UiColor Darker(UiColor c, float amount) =>
        new(c.r * (1f - amount), c.g * (1f - amount), c.b * (1f - amount), c.a);

    public static float Luminance(UiColor c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    /// <summary>A shade that stands out on the colour: darker on light colours, lighter on dark ones.</summary>
    public static UiColor Contrast(UiColor c, float amount = 0.55f) => Luminance(c) > 0.5f ? Darker(c, amount) : Lighter(c, amount);

    public static UiColor Grey(UiColor c)
    {
        float l = Luminance(c);
        return new UiColor(l, l, l, c.a);
    }

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
