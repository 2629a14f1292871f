using System.Numerics;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Fair-weather clouds: clusters of soft puffs low over the horizon, far behind everything, turned about the
/// vertical axis by the sky's rotation. Only the puffs' own pixels are shaded.
/// </summary>
internal sealed class CloudLayer : IDisposable
{
    const int PuffSize = 64;
    const int Clouds = 14;

    readonly Texture2D _puff = PixelTexture.Load(PuffPixels(), PuffSize, PuffSize);
    readonly (float Around, float Height, float Size)[] _clouds = new (float, float, float)[Clouds];
    readonly (float X, float Y, float Scale, byte Shade)[] _puffs =
    [
        (-0.55f, -0.06f, 0.55f, 238), (0.5f, -0.08f, 0.6f, 238), (0f, -0.1f, 0.75f, 240),
        (-0.2f, 0.14f, 0.7f, 255), (0.25f, 0.18f, 0.62f, 255), (0f, 0.03f, 0.8f, 252),
    ];

    public CloudLayer()
    {
        uint seed = 977;
        for (int i = 0; i < Clouds; i++)
        {
            float around = (i + Next(ref seed) * 0.7f) / Clouds * 360f;
            _clouds[i] = (around, 5f + Next(ref seed) * 12f, 0.1f + Next(ref seed) * 0.1f);
        }
    }

    /// <summary>Draws the clouds in the open 3D pass, at the back of the view's reach.</summary>
    public void Draw(in ViewSetup view, float turnDegrees)
    {
        float distance = view.Reach;
        foreach (var (around, height, size) in _clouds)
        {
            float yaw = (around + turnDegrees) * MathF.PI / 180f, pitch = height * MathF.PI / 180f;
            // GL space: the engine's forward (+Z) is −Z here.
            var direction = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
            var centre = view.Position + direction * distance;
            var right = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY));
            float span = size * distance;
            foreach (var (x, y, scale, shade) in _puffs)
            {
                var at = centre + right * (x * span) + Vector3.UnitY * (y * span);
                Raylib.DrawBillboard(view.RayCamera, _puff, at, scale * span, new Color(shade, shade, (byte)Math.Min(255, shade + 6), (byte)255));
            }
        }
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => Raylib.UnloadTexture(_puff);

    static float Next(ref uint seed)
    {
        seed = seed * 1664525u + 1013904223u;
        return (seed >> 8) / (float)(1 << 24);
    }

    /// <summary>A round puff, solid inside with a soft rim.</summary>
    static uint[] PuffPixels()
    {
        var pixels = new uint[PuffSize * PuffSize];
        float half = PuffSize / 2f;
        for (int y = 0; y < PuffSize; y++)
            for (int x = 0; x < PuffSize; x++)
            {
                float r = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                float a = 1f - Math.Clamp((r - 0.7f) / 0.3f, 0f, 1f);
                pixels[y * PuffSize + x] = PixelTexture.Pack(255, 255, 255, (byte)(a * a * (3f - 2f * a) * 255f));
            }
        return pixels;
    }
}
