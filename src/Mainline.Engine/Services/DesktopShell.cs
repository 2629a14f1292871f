using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mainline.Engine.Services;

/// <summary>
/// The desktop's clipboard (through the host's window library) and browser (through the desktop's own
/// opener). The address goes to the opener as a single argument, never through a shell, and only
/// absolute http/https addresses are handed on at all.
/// </summary>
public sealed class DesktopShell : IPlatformShell
{
    readonly Action<string> _setClipboard;
    readonly GameLog _log;
    readonly Func<ProcessStartInfo, bool> _startProcess;

    /// <param name="startProcess">Starts the opener and tells whether it started; replaced in tests.</param>
    public DesktopShell(Action<string> setClipboard, GameLog log, Func<ProcessStartInfo, bool>? startProcess = null)
    {
        _setClipboard = setClipboard;
        _log = log;
        _startProcess = startProcess ?? StartDetached;
    }

    public void SetClipboard(string text) => _setClipboard(text);

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryAccept(url, out string accepted))
        {
            _log.Error("Refused to open \"" + url + "\": only http and https addresses are opened");
            return false;
        }
        var command = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        command.ArgumentList.Add(accepted);
        try
        {
            if (_startProcess(command)) return true;
            _log.Error("Could not open " + accepted + ": " + command.FileName + " did not start");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Error("Could not open " + accepted + " with " + command.FileName, ex);
        }
        return false;
    }

    /// <summary>The program that opens an address in the user's browser on this desktop.</summary>
    public static string OpenerProgram()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return "explorer";
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return "open";
        return "xdg-open";
    }

    // The opener hands over to the browser and exits; nobody waits for it.
    static bool StartDetached(ProcessStartInfo command)
    {
        using Process? process = Process.Start(command);
        return process is not null;
    }
}
