using Mainline.Desktop.CommandLine;
using Mainline.Game.Lines;

namespace Mainline.Desktop.App;

/// <summary>Where the player's own lines are looked for: <c>lines/</c> in the save folder, then the folder of <c>--lines</c>.</summary>
public static class PlayerLineFolders
{
    public static IReadOnlyList<string> Of(LaunchOptions options)
    {
        var folders = new List<string> { Path.GetFullPath(Path.Combine(options.SaveDir, PlayerLines.SaveFolderName)) };
        if (options.LinesDir is { } extra) folders.Add(Path.GetFullPath(extra));
        return [.. folders.Distinct(StringComparer.Ordinal)];
    }
}
