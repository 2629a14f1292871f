using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mainline.Game.Lines;

/// <summary>
/// Reads track charts. The shipped ones are found by listing <c>content/lines</c> beside the program and are
/// loaded by their scene name only, so nothing a caller or a chart says can point outside the content folder;
/// the chart itself names no files. Unknown fields are faults, not silently dropped.
/// </summary>
public static class ChartLoader
{
    public const long MaxFileBytes = 1 << 20;
    public const int DepthLimit = 16;

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content", "lines");

    /// <summary>The shipped chart of that scene, read afresh and validated; a chart with faults throws them all at once.</summary>
    public static Chart Load(string scene)
    {
        var line = ShippedLines.Current.Line(scene) ?? throw new ArgumentException($"'{scene}' is not a driving scene with a chart", nameof(scene));
        var reading = ReadFile(line.Path);
        if (!reading.IsValid) throw new ChartException(reading.Faults);
        return reading.Chart!;
    }

    /// <summary>Reads and validates a chart file without throwing for its faults; its scene is the file's name.</summary>
    public static ChartReading ReadFile(string path) => ReadFile(path, Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads and validates a chart file as the chart of <paramref name="scene"/>, or of the scene it names itself when that is null.</summary>
    public static ChartReading ReadFile(string path, string? scene)
    {
        string file = Path.GetFileName(path);
        var info = new FileInfo(path);
        if (!info.Exists) return Fault(file, "the chart file is missing from " + info.DirectoryName);
        if (info.Length > MaxFileBytes) return Fault(file, $"the chart file is larger than {MaxFileBytes} bytes");
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Fault(file, "the chart file cannot be read: " + e.Message); }
        return Read(json, file, scene);
    }

    /// <summary>Parses and validates chart text as if it were the file <paramref name="file"/> of <paramref name="scene"/>.</summary>
    public static ChartReading Read(string json, string file, string? scene)
    {
        Chart? chart;
        try
        {
            chart = JsonSerializer.Deserialize(json, ChartJson.Default.Chart);
            if (chart != null && NullEntry(json) is { } path) return Fault(file, "an entry of a list cannot be null", path);
        }
        catch (JsonException e)
        {
            return Fault(file, Describe(e), ItemOf(e));
        }
        if (chart == null) return Fault(file, "the chart is empty");
        return new ChartReading(chart, ChartValidator.Validate(chart, file, scene ?? chart.Scene ?? ""));
    }

    /// <summary>The path of the first list entry that is null, such as "signals[2].train.track[0]", or null.</summary>
    static string? NullEntry(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = DepthLimit });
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
