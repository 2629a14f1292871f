using System.Text.Json;
using System.Text.Json.Nodes;
using Mainline.Game.Lines;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Lines;

/// <summary>
/// A content folder of its own: the shipped charts, and on request a third, the example line of the
/// documentation under another scene name with its levels numbered on from the shipped ones. Disposing it
/// puts the shipped lines back.
/// </summary>
sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Directory.CreateDirectory(Path);
        foreach (string file in new[] { "level0.json", "level1.json" })
            File.Copy(System.IO.Path.Combine(ChartLoader.ContentFolder, file), System.IO.Path.Combine(Path, file));
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mainline-content-" + Guid.NewGuid().ToString("N"));

    public static string Example => System.IO.Path.Combine(AppContext.BaseDirectory, "examples", "riverside.json");

    /// <summary>The example chart as the scene <paramref name="scene"/>, its levels numbered from <paramref name="firstLevel"/>, in route group <paramref name="group"/> when given.</summary>
    public void AddExample(string scene, int firstLevel, int? group = null)
    {
        var chart = JsonNode.Parse(File.ReadAllText(Example), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        chart["scene"] = scene;
        foreach (var level in chart["levels"]!.AsArray())
        {
            level!["level"] = firstLevel + level["level"]!.GetValue<int>();
            if (group != null) level["group"] = group;
        }
        File.WriteAllText(System.IO.Path.Combine(Path, scene + ".json"), chart.ToJsonString());
    }

    public void Dispose()
    {
        ShippedLines.Reset();
        Pilot.Enabled = false;
        Directory.Delete(Path, recursive: true);
    }
}
