using System.Diagnostics;
using Raylib_cs;

namespace Mainline.Bench;

/// <summary>The yardstick of the window figures: a bare Raylib window that clears and writes one line of text each frame.</summary>
static class EmptyWindow
{
    public static double FramesPerSecond(int width, int height, double warmUpSeconds, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(width, height, "Mainline bench: empty window");
        try
        {
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the empty window could not be opened");
            Frames(warmUpSeconds);
            var clock = Stopwatch.StartNew();
            int frames = Frames(seconds);
            return frames / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static int Frames(double seconds)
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
