using System.Text.Json;
using System.Text.Json.Serialization;
using Mainline.Game.Home;

namespace Mainline.Game.Lines;

/// <summary>
/// Reads the track chart of a driving scene from <c>content/lines/&lt;scene&gt;.json</c> beside the program.
/// Only the fixed scene names are accepted, so nothing a caller or a chart says can point outside the
/// content folder; the chart itself names no files. Unknown fields are faults, not silently dropped.
/// </summary>
public static class ChartLoader
{
    const long MaxFileBytes = 1 << 20;

    /// <summary>The driving scenes that have charts.</summary>
    public static IReadOnlyList<string> Scenes { get; } = [Loading_Script.FirstLineScene, Loading_Script.SecondLineScene];

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content", "lines");

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
        RespectNullableAnnotations = true,
    };

    /// <summary>The scene's chart, read and validated; a chart with faults throws them all at once.</summary>
    public static Chart Load(string scene) => Load(scene, ContentFolder);

    public static Chart Load(string scene, string folder)
    {
        var reading = ReadFile(scene, folder);
        if (!reading.IsValid) throw new ChartException(reading.Faults);
        return reading.Chart!;
    }

    /// <summary>Reads and validates the scene's chart file without throwing for its faults.</summary>
    public static ChartReading ReadFile(string scene, string folder)
    {
        if (!Scenes.Contains(scene, StringComparer.Ordinal))
            throw new ArgumentException($"'{scene}' is not a driving scene with a chart", nameof(scene));
        string file = $"{scene}.json";
        string path = Path.Combine(folder, file);
        var info = new FileInfo(path);
        if (!info.Exists) return Fault(file, "the chart file is missing from " + folder);
        if (info.Length > MaxFileBytes) return Fault(file, $"the chart file is larger than {MaxFileBytes} bytes");
        return Read(File.ReadAllText(path), file, scene);
    }

    /// <summary>Parses and validates chart text as if it were the file <paramref name="file"/> of <paramref name="scene"/>.</summary>
    public static ChartReading Read(string json, string file, string scene)
    {
        Chart? chart;
        try
        {
            chart = JsonSerializer.Deserialize<Chart>(json, Options);
            if (chart != null && NullEntry(json) is { } path) return Fault(file, "an entry of a list cannot be null", path);
        }
        catch (JsonException e)
        {
            return Fault(file, Describe(e), ItemOf(e));
        }
        if (chart == null) return Fault(file, "the chart is empty");
        return new ChartReading(chart, ChartValidator.Validate(chart, file, scene));
    }

    /// <summary>The path of the first list entry that is null, such as "signals[2].train.track[0]", or null.</summary>
    static string? NullEntry(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 16 });
        return NullEntry(document.RootElement, "");
    }

    static string? NullEntry(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    string inner = path.Length == 0 ? member.Name : path + "." + member.Name;
                    if (NullEntry(member.Value, inner) is { } found) return found;
                }
                return null;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var entry in element.EnumerateArray())
                {
                    string inner = $"{path}[{index++}]";
                    if (entry.ValueKind == JsonValueKind.Null) return inner;
                    if (NullEntry(entry, inner) is { } found) return found;
                }
                return null;
            default:
                return null;
        }
    }

    static ChartReading Fault(string file, string reason, string item = "chart") =>
        new(null, [new ChartFault(file, item, reason)]);

    static string ItemOf(JsonException e) => string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "chart" : e.Path.TrimStart('$', '.');

    static string Describe(JsonException e)
    {
        string where = e.LineNumber is long line ? $"line {line + 1}: " : "";
        string message = e.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return where + message;
    }
}
