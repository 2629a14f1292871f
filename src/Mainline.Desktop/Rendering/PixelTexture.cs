/*
 * Uploads a caller's pixel array as a repeating texture with a single mip level; Pack builds the
 * pixels.
 */
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>Turns pixels made in code (RGBA bytes packed little-endian, rows top first) into a GPU texture.</summary>
internal static class PixelTexture
{
    public static unsafe Texture2D Load(uint[] rgba, int width, int height, bool smooth = true)
    {
        Texture2D texture;
        fixed (uint* data = rgba)
        {
            // The image only borrows the pinned array, which must hold width × height pixels, so
            // it is not passed to UnloadImage.
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>
    /// Red lands in the low byte: Pack(1, 2, 3) gives 0xFF030201.
    /// </summary>
    public static uint Pack(byte r, byte g, byte b, byte a = 255) => r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
}
