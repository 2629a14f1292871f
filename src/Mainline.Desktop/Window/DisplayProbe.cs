using System.Runtime.InteropServices;

namespace Mainline.Desktop.Window;

/// <summary>
/// Checks that a display can be reached before the window library is asked for one: on Linux it crashes
/// the process, rather than failing, when the X server named by DISPLAY is not there.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not, in one sentence.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(wayland) ? "there is no display (DISPLAY is not set); use --headless or run under a desktop or Xvfb" : null;
        try
        {
            var display = XOpenDisplay(x);
            if (display == IntPtr.Zero) return $"the display {x} cannot be opened; is the X server running?";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
