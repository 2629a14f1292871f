using Mainline.Engine.Services;
using Mainline.Game.Home;

namespace Mainline.Game.Lines;

/// <summary>A player's chart: good, with its line and journeys, or refused with its first fault.</summary>
public sealed record PlayerLine(string File, string Path, LinePlan? Plan, IReadOnlyList<LevelDetails> Levels, ChartFault? Fault)
{
    public bool IsGood => Plan != null;
}

/// <summary>One journey of a player's line, as the MY LINES list offers it.</summary>
public sealed record PlayerLevel(PlayerLine Line, LevelDetails Level);

/// <summary>
/// The player's own lines: every <c>*.json</c> directly in <c>lines/</c> of the save folder and in the
/// folder given with <c>--lines</c>, listed by file name. They are untrusted: each is read with the size,
/// depth and range limits of every chart, and one that fails is kept with its first fault, logged once a
/// run, and never played.
/// </summary>
public static class PlayerLines
{
    public const string SaveFolderName = "lines";
    public const int MaxFileName = 64;
    /// <summary>Lines read at most, so a folder flooded with files cannot hold the screen up for long.</summary>
    public const int MaxLines = 100;

    static readonly HashSet<string> Logged = new(StringComparer.Ordinal);

    /// <summary>Where the player's lines are looked for; set by the host before the game is installed.</summary>
    public static IReadOnlyList<string> Folders { get; set; } = [];

    /// <summary>Reads every player's line afresh, logging each refusal the first time this run sees it.</summary>
    public static IReadOnlyList<PlayerLine> Read(GameLog log)
    {
        var lines = Folders.SelectMany(LineLibrary.ChartFiles)
            .Select(path => (File: System.IO.Path.GetFileName(path), Path: path))
            .OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Path, StringComparer.Ordinal)
            .Select((f, i) => i < MaxLines ? ReadOne(f.File, f.Path) : Refused(f.File, f.Path,
                new ChartFault(f.File, "file", $"only the first {MaxLines} lines of the folders are read"))).ToList();
        foreach (var line in lines)
            if (line.Fault is { } fault && Logged.Add(line.Path + "\n" + fault))
                log.Info($"my line {line.File} refused: {fault.Item}: {fault.Reason}");
        return lines;
    }

    /// <summary>The journeys of the good lines, in file-name then level order: entry i is button "MyLineBtn" + i.</summary>
    public static IReadOnlyList<PlayerLevel> Levels(IEnumerable<PlayerLine> lines) =>
        [.. lines.Where(l => l.IsGood).SelectMany(l => l.Levels.OrderBy(d => d.Level).Select(d => new PlayerLevel(l, d)))];

    static PlayerLine ReadOne(string file, string path)
    {
        if (file.Length > MaxFileName + ".json".Length) return Refused(file, path, new ChartFault(file, "file", $"the file name is longer than {MaxFileName} letters"));
        ChartReading reading;
        try { reading = ChartLoader.ReadFile(path, scene: null); }
        catch (Exception e) { return Refused(file, path, new ChartFault(file, "chart", "the chart could not be read: " + e.Message)); }
        if (!reading.IsValid) return Refused(file, path, reading.Faults[0]);
        var plan = LinePlan.Of(reading.Chart!, reading.Chart!.Scene!);
        return new PlayerLine(file, path, plan, LineLevels.Of(plan), null);
    }

    static PlayerLine Refused(string file, string path, ChartFault fault) => new(file, path, null, [], fault);
}
