using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// An off-screen picture smaller than the window, for drawing the world at a share of the window's resolution:
/// drawn into, then stretched over the whole window with smoothing. It is made again when the size it needs changes.
/// </summary>
internal sealed class ScaledTarget : IDisposable
{
    RenderTexture2D _target;

    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    /// <summary>Starts drawing into a picture of that size.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || Width != width || Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the picture and lays it over the window, which it covers whole: nothing under it needs blending.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        Rlgl.DisableColorBlend();
        // Pictures drawn into are stored bottom row first.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
