using System.Globalization;

namespace Mainline.Engine.Storage;

/// <summary>
/// Moves a file that cannot be used out of the way as NAME.corrupt-&lt;UTC time&gt;, never deleting or
/// overwriting anything, so the player (or a developer) can still look at it.
/// </summary>
internal static class FileAside
{
    public static bool TrySetAside(string path, out string where)
    {
        try
        {
            where = $"moved it to {SetAside(path)}";
            return true;
        }
        catch (Exception e)
        {
            where = $"could not move it aside ({e.Message}), so it is kept and will be moved before the next save";
            return false;
        }
    }

    /// <returns>The new path of the file, or the old one when it is already gone.</returns>
    public static string SetAside(string path)
    {
        if (!File.Exists(path))
        {
            return path;
        }
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }
        File.Move(path, target, overwrite: false);
        return target;
    }

    /// <summary>
    /// Whatever stands at <paramref name="tempPath"/> is removed first and the file is made new, so a link
    /// planted there cannot lead the write out of the folder.
    /// </summary>
    public static FileStream NewTempFile(string tempPath)
    {
        File.Delete(tempPath);
        return new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }
}
