using System.Diagnostics;

namespace Mainline.Desktop.Interface;

/// <summary>Finds the TTF files of the UI's sans family: the release's own beside the program, the usual install paths, then fontconfig.</summary>
internal static class FontLocator
{
    static readonly string[] RegularPaths =
    [
        Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        "C:\\Windows\\Fonts\\DejaVuSans.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    /// <summary>The regular face and, if there is one beside it or fontconfig knows it, the bold face.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        string? regular = RegularPaths.FirstOrDefault(File.Exists) ?? Ask("DejaVu Sans") ?? Ask("sans-serif");
        if (regular == null) return (null, null);
        string? bold = BoldBeside(regular) ?? Ask("DejaVu Sans:bold");
        return (regular, bold);
    }

    static string? BoldBeside(string regular)
    {
        string name = Path.GetFileNameWithoutExtension(regular);
        string folder = Path.GetDirectoryName(regular) ?? "";
        string[] candidates = [name + "-Bold.ttf", name + "bd.ttf", name + "b.ttf"];
        return candidates.Select(c => Path.Combine(folder, c)).FirstOrDefault(File.Exists);
    }

    /// <summary>fontconfig's file for a pattern, or null when it is not installed or has nothing.</summary>
    static string? Ask(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) { process.Kill(); return null; }
            return path.Length > 0 && File.Exists(path) && IsTrueType(path) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
