using System.Runtime.InteropServices;

namespace Mainline.Desktop.Window;

/// <summary>
/// Checks that a display can be reached before the window library is asked for one: on Linux it crashes
/// the process, rather than failing, when the X server named by DISPLAY is not there.
/// </summary>
/// <remarks>
/// An X server whose last client has left resets itself, and refuses connections while it does (Xvfb
/// between two windows of one process, on a loaded machine). So the probe tries again for a moment, and
/// keeps its connection open until the window is open: the server has a client all along and cannot reset
/// between the probe and the window library's own connection.
/// </remarks>
internal sealed partial class DisplayProbe : IDisposable
{
    // About two seconds in all: far longer than a server takes to reset, short enough for a missing one.
    const int RetryCount = 20;
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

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
            for (int tries = 1; display == IntPtr.Zero && tries < RetryCount; tries++)
            {
                Thread.Sleep(RetryPause);
                display = XOpenDisplay(x);
            }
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
