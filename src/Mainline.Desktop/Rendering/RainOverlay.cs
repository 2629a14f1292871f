using System.Numerics;
using Mainline.Engine.Rendering;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Rain on the screen: slanted streaks falling, as many as the intensity says, and small splashes where drops
/// hit the ground in the lower part of the view. The dull light of a rainy day is
/// the scene's to set (ambient, fog, sky); a full-screen tint here would cost a whole screen of blending.
/// </summary>
internal static class RainOverlay
{
    /// <summary>Streaks on a 1280×720 screen at full intensity; scaled with the screen's area.</summary>
    const int StreaksAtFull = 420;
    const int SplashesAtFull = 90;
    /// <summary>Splashes a second each splash place shows.</summary>
    const float SplashRate = 2.2f;

    public static void Draw(RenderSettings settings, Camera camera, float time, int width, int height)
    {
        if (!settings.rain || settings.rainIntensity <= 0f) return;
        if (camera.rainWindow is { } window)
        {
            var (x0, y0, x1, y1) = OnScreen(window, camera.fieldOfView, width, height);
            if (x1 <= x0 || y1 <= y0) return;
            Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
            DrawRain(settings.rainIntensity, time, width, height);
            Raylib.EndScissorMode();
        }
        else DrawRain(settings.rainIntensity, time, width, height);
    }

    /// <summary>The camera's rain window in pixels of the target, clamped to it.</summary>
    internal static (int X0, int Y0, int X1, int Y1) OnScreen((Vector2 Min, Vector2 Max) window, float fieldOfView, int width, int height)
    {
        float up = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        float across = up * width / height;
        int X(float x) => Math.Clamp((int)MathF.Round(width * 0.5f * (1f + x / across)), 0, width);
        int Y(float y) => Math.Clamp((int)MathF.Round(height * 0.5f * (1f - y / up)), 0, height);
        return (X(window.Min.X), Y(window.Max.Y), X(window.Max.X), Y(window.Min.Y));
    }

    static void DrawRain(float intensity, float time, int width, int height)
    {
        float scale = height / 720f;
        int count = (int)(StreaksAtFull * intensity * (width * (float)height) / (1280f * 720f));
        var colour = new Color(210, 220, 235, 110);
        float length = 28f * scale, slant = 0.18f;
        for (int i = 0; i < count; i++)
        {
            float x0 = Hash(i, 1) * (width + height * slant);
            float speed = (1.6f + Hash(i, 2) * 0.8f) * height;
            float fall = (Hash(i, 3) * (height + length) + time * speed) % (height + length) - length;
            var top = new Vector2(x0 - fall * slant, fall);
            var bottom = top + new Vector2(-length * slant, length);
            Raylib.DrawLineEx(top, bottom, MathF.Max(1f, 1.6f * scale), colour);
        }
        DrawSplashes(intensity, time, width, height, scale);
    }

    /// <summary>Each splash place shows one short-lived crown after another, each somewhere new below the horizon.</summary>
    static void DrawSplashes(float intensity, float time, int width, int height, float scale)
    {
        int count = (int)(SplashesAtFull * intensity * width / 1280f);
        float thickness = MathF.Max(1f, 1.3f * scale);
        for (int i = 0; i < count; i++)
        {
            float cycle = Hash(i, 4) + time * SplashRate;
            int round = (int)cycle;
            float age = cycle - round;
            int seed = i * 131 + round;
            float depth = Hash(seed, 6);
            var at = new Vector2(Hash(seed, 5) * width, height * (0.58f + 0.42f * depth));
            // Nearer splashes (lower on the screen) are bigger.
            float size = (4f + 9f * depth) * scale * (0.4f + age);
            var colour = new Color(225, 232, 242, (int)(150 * (1f - age)));
            Raylib.DrawLineEx(at, at + new Vector2(-size, -size * 0.8f), thickness, colour);
            Raylib.DrawLineEx(at, at + new Vector2(size, -size * 0.8f), thickness, colour);
            Raylib.DrawLineEx(at, at + new Vector2(0f, -size * 1.1f), thickness, colour);
        }
    }

    static float Hash(int i, int salt)
    {
        uint h = (uint)i * 2654435761u ^ (uint)salt * 40503u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
