using System.Numerics;
using Mainline.Engine.Rendering;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>Camera-facing soft discs: glow halos (added light) and particles (blended), after the solid world.</summary>
internal sealed class BillboardPass : IDisposable
{
    const int DotSize = 64;
    /// <summary>The halo texture fades out well inside its square, so the square is drawn larger than the glow's radius.</summary>
    const float HaloSpan = 2.6f;

    readonly Texture2D _dot = PixelTexture.Load(DotPixels(), DotSize, DotSize);

    public int Drawn { get; private set; }

    public void Draw(in ViewSetup view, RenderRegistry live)
    {
        Drawn = 0;
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var glow in live.Glows)
        {
            var at = GlSpace.Point(glow.transform.position);
            if (!InReach(view, at)) continue;
            Raylib.DrawBillboard(view.RayCamera, _dot, at, glow.size * HaloSpan, ToColor(glow.color));
            Drawn++;
        }
        Raylib.EndBlendMode();
        foreach (var system in live.ParticleSystems)
        {
            foreach (ref readonly var particle in system.Particles)
            {
                var at = GlSpace.Point(particle.position);
                if (!InReach(view, at)) continue;
                Raylib.DrawBillboard(view.RayCamera, _dot, at, particle.size, ToColor(particle.color));
                Drawn++;
            }
        }
        // Batched quads are drawn when the batch is flushed; the depth mask must still be off then.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);

    static bool InReach(in ViewSetup view, Vector3 at) => view.Frustum.Intersects(at, at);

    static Color ToColor(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    /// <summary>White with alpha falling smoothly from the centre to nothing at the rim.</summary>
    static uint[] DotPixels()
    {
        var pixels = new uint[DotSize * DotSize];
        float half = DotSize / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float r = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                float a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.8f);
                pixels[y * DotSize + x] = PixelTexture.Pack(255, 255, 255, (byte)(a * 255f));
            }
        return pixels;
    }
}
