using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Interface;

/// <summary>
/// The interface's own picture, the size of the window, kept from frame to frame so that only what changed is
/// drawn again. It holds colours already weighted by their coverage, so laying it over the world in one pass
/// gives the same pixels as drawing each graphic over the world in turn.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    RenderTexture2D _target;

    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    /// <summary>Makes the picture the window's size; true when it was made anew (and so holds nothing yet).</summary>
    public bool Fit(int width, int height)
    {
        if (_target.Id != 0 && Width == width && Height == height) return false;
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    /// <summary>Starts drawing into the picture: colour blended as on screen, coverage summed so it can be laid on later.</summary>
    public void BeginDrawing()
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Only <paramref name="box"/> is drawn into from now on, and it starts see-through.</summary>
    public void Restrict(ScreenBox box)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The picture's rows run bottom first, as the window's do in OpenGL.
        Rlgl.Scissor(box.X0, Height - box.Y1, box.Width, box.Height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    public void EndDrawing()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Lays the parts of the picture in <paramref name="boxes"/> over what the window holds; the rest is see-through anyway.</summary>
    public void LayOver(IReadOnlyList<ScreenBox> boxes)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var box in boxes)
        {
            // The picture's rows run bottom first.
            var source = new Rectangle(box.X0, Height - box.Y1, box.Width, -box.Height);
            Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(box.X0, box.Y0, box.Width, box.Height), Vector2.Zero, 0f, Color.White);
        }
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
