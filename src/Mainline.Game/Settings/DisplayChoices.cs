using System.Globalization;
using Mainline.Engine.Settings;

namespace Mainline.Game.Settings;

/// <summary>Stepping through the window sizes and frame caps the settings screen offers, and their texts.</summary>
public static class DisplayChoices
{
    /// <summary>The next listed size bigger (+1) or smaller (−1) by area than the current one; the list's end stays put.</summary>
    public static void StepWindowSize(GameSettings settings, int direction)
    {
        long area = (long)settings.WindowWidth.Value * settings.WindowHeight.Value;
        var sizes = GameSettings.WindowSizes;
        (int Width, int Height)? pick = null;
        if (direction > 0)
        {
            foreach (var size in sizes)
                if ((long)size.Width * size.Height > area) { pick = size; break; }
        }
        else
        {
            for (int i = sizes.Length - 1; i >= 0; i--)
                if ((long)sizes[i].Width * sizes[i].Height < area) { pick = sizes[i]; break; }
        }
        if (pick is not { } chosen) return;
        settings.WindowWidth.Value = chosen.Width;
        settings.WindowHeight.Value = chosen.Height;
    }

    public static string WindowSizeText(GameSettings settings) =>
        string.Create(CultureInfo.InvariantCulture, $"{settings.WindowWidth.Value} × {settings.WindowHeight.Value}");

    /// <summary>Along the list 30, 60, 120, unlimited, stopping at either end.</summary>
    public static void StepFrameCap(GameSettings settings, int direction)
    {
        int index = Array.IndexOf(GameSettings.FrameCaps, settings.FrameCap.Value);
        int next = Math.Clamp(index + Math.Sign(direction), 0, GameSettings.FrameCaps.Length - 1);
        settings.FrameCap.Value = GameSettings.FrameCaps[next];
    }

    public static string FrameCapText(int cap) =>
        cap == GameSettings.Unlimited ? "UNLIMITED" : cap.ToString(CultureInfo.InvariantCulture) + " FPS";
}
