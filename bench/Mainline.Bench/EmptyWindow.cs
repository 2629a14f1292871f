using System.Diagnostics;
using Raylib_cs;

namespace Mainline.Bench;

/// <summary>
/// The yardstick of the window figures: frames of an empty Raylib window, which clears and writes one line of
/// text, drawn into the window already open so that both figures share its size, its surface and the moment.
/// </summary>
static class EmptyWindow
{
    /// <summary>Draws empty frames for <paramref name="seconds"/>; returns how many.</summary>
    public static int Frames(double seconds)
    {
        int frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawText("empty window", 20, 20, 20, Color.Black);
            Raylib.EndDrawing();
            frames++;
        }
        return frames;
    }
}
