/*
 * Renders the icon once into an off-screen texture and saves it as a PNG, reporting the outcome as
 * an exit status. Run checks for a display, then opens a hidden window, because the texture and
 * shader calls in Write need the OpenGL context that comes with it. Write draws, reads the pixels
 * back and exports them, releasing its GPU objects before Run closes the window.
 */
using System.Numerics;
using Mainline.Desktop.Interface;
using Mainline.Desktop.Window;
using Raylib_cs;

namespace Mainline.Desktop.App;

/// <summary>
/// <c>--export-icon FILE</c>: draws the game's icon with the interface's own painter into an off-screen picture
/// and writes it as a PNG. Drawing needs a display, as the window does; the window itself stays hidden.
/// </summary>
internal static class IconExport
{
    public const int Pixels = 256;

    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        // The probe stays open until InitWindow has returned, and its finding is checked first so
        // that a missing display ends in a message.
        using (var probe = DisplayProbe.Open(out string? problem))
        {
            if (problem != null)
            {
                errors.WriteLine($"mainline: --export-icon: {problem}");
                return Launcher.ExitFailed;
            }
            // The log level and the hidden flag must be set before InitWindow, which logs as it
            // starts and reads the flags when it creates the window.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Pixels, Pixels, "Mainline");
        }
        // InitWindow returns nothing, so a failed opening shows only here.
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("mainline: --export-icon: no window could be opened (no display, or no OpenGL 3.3)");
            return Launcher.ExitFailed;
        }
        try
        {
            bool written = Write(path);
            if (!written) errors.WriteLine($"mainline: --export-icon: {path} could not be written (a PNG needs a .png name)");
            else output.WriteLine($"icon: {path} ({Pixels}x{Pixels})");
            return written ? Launcher.ExitDone : Launcher.ExitFailed;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static bool Write(string path)
    {
        // The full path is taken first so that a bare name such as icon.png yields the current
        // folder; a root path yields null and creates nothing.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var target = Raylib.LoadRenderTexture(Pixels, Pixels);
        using var shader = new UiShader();
        var painter = new Painter();
        try
        {
            Raylib.BeginTextureMode(target);
            // Clearing to zero alpha leaves whatever the icon does not cover transparent.
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.DisableBackfaceCulling();
            Raylib.BeginShaderMode(shader.Shader);
            // Scales the icon's own units to pixels, so that GameIcon.Side units span the whole
            // 256-pixel texture.
            painter.SetFrame(Matrix3x2.CreateScale(Pixels / GameIcon.Side));
            GameIcon.Draw(new SpriteLibrary(), painter);
            // Ending shader mode draws what is still batched, so it comes before the texture is
            // released as the target and read back.
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Textures are stored bottom row first.
                Raylib.ImageFlipVertical(ref image);
                return Raylib.ExportImage(image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
