using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// The world's wires: each piece of a line renderer as a flat ribbon turned to the eye, as wide as the wire but
/// never under <see cref="LeastPixels"/> on screen. A wire as thin as a real one would fall between the pixels
/// in the distance and break into dots; this one stays whole and fades into the fog like the rest.
/// </summary>
internal sealed class WirePass
{
    const float LeastPixels = 1.3f;

    /// <summary>Vertices sent by the last <see cref="Draw"/>.</summary>
    public int Vertices { get; private set; }

    /// <param name="pixel">How wide one pixel is, one unit in front of the eye.</param>
    public void Draw(in ViewSetup view, RenderRegistry live, RenderSettings settings, float pixel)
    {
        Vertices = 0;
        if (live.Lines.Count == 0) return;
        var eye = view.Position;
        var ahead = Vector3.Normalize(view.RayCamera.Target - eye);
        float least = LeastPixels * pixel * 0.5f;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var line in live.Lines)
        {
            var points = line.positions;
            float half = line.width * 0.5f;
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var a = GlSpace.Point(points[i]);
                var b = GlSpace.Point(points[i + 1]);
                float da = Vector3.Dot(a - eye, ahead), db = Vector3.Dot(b - eye, ahead);
                if (da < 0f && db < 0f) continue;
                float wa = MathF.Max(half, least * MathF.Max(da, view.Near)), wb = MathF.Max(half, least * MathF.Max(db, view.Near));
                var pad = new Vector3(MathF.Max(wa, wb));
                if (!view.Sees(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad)) continue;
                var across = Vector3.Cross(b - a, (a + b) * 0.5f - eye);
                if (across.LengthSquared() < 1e-8f) continue;
                across = Vector3.Normalize(across);
                var ca = Fogged(line.color, settings, da);
                var cb = Fogged(line.color, settings, db);
                Corner(a - across * wa, ca);
                Corner(b - across * wb, cb);
                Corner(b + across * wb, cb);
                Corner(a - across * wa, ca);
                Corner(b + across * wb, cb);
                Corner(a + across * wa, ca);
                Vertices += 6;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Corner(Vector3 at, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    /// <summary>The wire's colour faded into the fog as the lit surfaces are, by the depth in front of the eye.</summary>
    static Color Fogged(Rgba colour, RenderSettings settings, float depth)
    {
        float fog = settings.fog ? Math.Clamp((depth - settings.fogStart) / Math.Max(settings.fogEnd - settings.fogStart, 0.001f), 0f, 1f) : 0f;
        var mixed = new Rgba(
            colour.r + (settings.fogColor.r - colour.r) * fog,
            colour.g + (settings.fogColor.g - colour.g) * fog,
            colour.b + (settings.fogColor.b - colour.b) * fog,
            colour.a);
        var (r, g, b, a) = mixed.ToBytes();
        return new Color(r, g, b, a);
    }
}
