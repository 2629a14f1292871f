using Mainline.Desktop.Interface;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Marks screen boxes as nearer than anything in the world, before the world is drawn, so that every world pixel
/// there fails the depth test and is never shaded: for what the interface covers whole anyway.
/// </summary>
internal static class DepthCover
{
    /// <summary>
    /// Covers <paramref name="boxes"/>, in window pixels, in the current target of <paramref name="scale"/> times the
    /// window's size; a scaled picture is smoothed when stretched, so its boxes keep a pixel clear of their edges.
    /// </summary>
    public static void Cover(IReadOnlyList<ScreenBox> boxes, float scale)
    {
        if (boxes.Count == 0) return;
        int inset = scale < 1f ? 1 : 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var box in boxes)
        {
            float x0 = MathF.Ceiling(box.X0 * scale) + inset, y0 = MathF.Ceiling(box.Y0 * scale) + inset;
            float x1 = MathF.Floor(box.X1 * scale) - inset, y1 = MathF.Floor(box.Y1 * scale) - inset;
            if (x1 <= x0 || y1 <= y0) continue;
            // At z = 0 the 2D projection puts a point at the very front of the depth range.
            Rlgl.Vertex3f(x0, y0, 0f);
            Rlgl.Vertex3f(x0, y1, 0f);
            Rlgl.Vertex3f(x1, y1, 0f);
            Rlgl.Vertex3f(x1, y0, 0f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
    }
}
