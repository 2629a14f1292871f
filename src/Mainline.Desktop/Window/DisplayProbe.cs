using System.Runtime.InteropServices;

namespace Mainline.Desktop.Window;

/// <summary>
/// Checks that a display can be reached before the window library is asked for one: on Linux it crashes
/// the process, rather than failing, when the X server named by DISPLAY is not there.
/// </summary>
/// <remarks>
/// The probe's connection stays open until the window is open. Closed at once, a busy X server (Xvfb on a
/// loaded machine) now and then refused the window library's own connection a moment later, and the
/// library crashed on it.
/// </remarks>
internal sealed partial class DisplayProbe : IDisposable
{
    IntPtr _display;

    DisplayProbe(IntPtr display) => _display = display;

    /// <summary>Opens a connection to the display; <paramref name="problem"/> says in one sentence why no window can be tried.</summary>
    public static DisplayProbe Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            if (string.IsNullOrEmpty(wayland)) problem = "there is no display (DISPLAY is not set); use --headless or run under a desktop or Xvfb";
            return new DisplayProbe(IntPtr.Zero);
        }
        try
        {
            var display = XOpenDisplay(x);
            if (display == IntPtr.Zero) problem = $"the display {x} cannot be opened; is the X server running?";
            return new DisplayProbe(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
