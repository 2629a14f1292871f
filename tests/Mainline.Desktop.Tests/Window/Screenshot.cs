/*
 * Loads the saved picture into memory once, so a test can read single pixels or count matching
 * ones until Dispose frees it.
 */
using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

/// <summary>A saved PNG read back for checking its pixels.</summary>
sealed class Screenshot : IDisposable
{
    readonly Image _image;

    public Screenshot(string path)
    {
        _image = Raylib.LoadImage(path);
        if (_image.Width == 0) throw new InvalidOperationException($"{path} could not be read back");
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    public Color At(Vector2 point) => Raylib.GetImageColor(_image, (int)point.X, (int)point.Y);

    /// <summary>How many pixels of the rectangle the test accepts.</summary>
    public int Count(Mainline.Engine.UI.Rect area, Func<Color, bool> accept)
    {
        // Both edges are cut to whole pixels and the far one is left out: x from 10.7 to 13.2
        // visits 10, 11 and 12.
        int count = 0;
        for (int y = (int)area.y; y < (int)area.yMax; y++)
            for (int x = (int)area.x; x < (int)area.xMax; x++)
                if (accept(Raylib.GetImageColor(_image, x, y))) count++;
        return count;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
