using Mainline.Engine.Services;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Lines;

/// <summary>A chart that passed the checks: its scene, its file and the line resolved from it.</summary>
public sealed record LibraryLine(string Scene, string Path, LinePlan Plan, IReadOnlyList<LevelDetails> Levels);

/// <summary>
/// The lines of a content folder: every <c>*.json</c> directly in it (links and subfolders are not followed),
/// in file-name order, each a driving scene named after its file. A chart with faults, or with a level
/// another line already carries, is refused with its faults and the others stay. The levels of the lines
/// accepted make the level catalogue; they run 0, 1, 2, … with no gaps.
/// </summary>
public sealed class LineLibrary
{
    /// <summary>Names a chart may not take, since other scenes have them.</summary>
    public static readonly string[] ReservedScenes = [SceneNames.Home, SceneNames.Loading, SceneNames.PlayerLine];

    readonly List<LibraryLine> _lines = [];
    readonly List<ChartFault> _refused = [];
    readonly List<LevelDetails> _levels = [];

    public LineLibrary(string folder)
    {
        Folder = folder;
        foreach (string path in ChartFiles(folder)) Add(path);
        DropLevelsPastAGap();
    }

    public string Folder { get; }
    public IReadOnlyList<LibraryLine> Lines => _lines;
    /// <summary>The faults of every chart that was refused.</summary>
    public IReadOnlyList<ChartFault> Refused => _refused;
    /// <summary>Level i is entry i.</summary>
    public IReadOnlyList<LevelDetails> Levels => _levels;
    public IEnumerable<string> Scenes => _lines.Select(l => l.Scene);

    public LibraryLine? Line(string scene) => _lines.FirstOrDefault(l => l.Scene == scene);

    /// <summary>The chart files directly in the folder, in file-name order; none when it does not exist.</summary>
    public static IReadOnlyList<string> ChartFiles(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return [.. new DirectoryInfo(folder).EnumerateFiles("*.json", SearchOption.TopDirectoryOnly)
            .Where(f => f.LinkTarget == null && f.Extension == ".json")
            .Select(f => f.FullName)
            .Order(StringComparer.Ordinal)];
    }

    void Add(string path)
    {
        string file = Path.GetFileName(path);
        string scene = Path.GetFileNameWithoutExtension(path);
        if (ReservedScenes.Contains(scene, StringComparer.OrdinalIgnoreCase))
        {
            _refused.Add(new ChartFault(file, "scene", $"'{scene}' is the name of another scene of the game"));
            return;
        }
        var reading = ChartLoader.ReadFile(path, scene);
        if (!reading.IsValid) { _refused.AddRange(reading.Faults); return; }
        var plan = LinePlan.Of(reading.Chart!, scene);
        var levels = LineLevels.Of(plan);
        foreach (var level in levels)
            if (_lines.FirstOrDefault(l => l.Levels.Any(o => o.Level == level.Level)) is { } other)
            {
                _refused.Add(new ChartFault(file, ChartItemNames.Level(level.Level), $"the level is already a journey of {Path.GetFileName(other.Path)}"));
                return;
            }
        _lines.Add(new LibraryLine(scene, path, plan, levels));
    }

    // A line whose levels do not follow on from the others' is refused, which may leave a later line's
    // levels past a gap in their turn.
    void DropLevelsPastAGap()
    {
        while (true)
        {
            var all = _lines.SelectMany(l => l.Levels).OrderBy(l => l.Level).ToList();
            int next = 0;
            while (next < all.Count && all[next].Level == next) next++;
            if (next == all.Count)
            {
                _levels.AddRange(all);
                return;
            }
            var past = _lines.First(l => l.Levels.Any(o => o.Level == all[next].Level));
            _refused.Add(new ChartFault(Path.GetFileName(past.Path), ChartItemNames.Level(all[next].Level),
                $"the levels must follow on from the other lines' levels, but there is no level {next}"));
            _lines.Remove(past);
        }
    }
}

/// <summary>
/// The lines the game ships with, from the content folder beside the program. Reading and checking them is
/// started early (<see cref="Preload"/>) on a worker, so it overlaps the window's opening; the first use waits
/// for it. Tests and hosts may point it at another folder.
/// </summary>
public static class ShippedLines
{
    static string _folder = ChartLoader.ContentFolder;
    static Lazy<LineLibrary> _current = Of(_folder);
    static bool _reported;

    public static LineLibrary Current => _current.Value;

    /// <summary>The driving scenes of the content folder, by its listing alone: one per chart not named like another scene.</summary>
    public static IEnumerable<string> Scenes(string? folder = null) =>
        LineLibrary.ChartFiles(folder ?? _folder).Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(scene => !LineLibrary.ReservedScenes.Contains(scene, StringComparer.OrdinalIgnoreCase));

    /// <summary>Starts reading the lines on a worker thread.</summary>
    public static void Preload()
    {
        var pending = _current;
        ThreadPool.QueueUserWorkItem(_ => _ = pending.Value);
    }

    /// <summary>Reads the lines of that folder and makes them the shipped ones.</summary>
    public static LineLibrary Use(string folder)
    {
        _current = Of(folder);
        _reported = false;
        return _current.Value;
    }

    /// <summary>Back to the content folder beside the program, read again when next asked for.</summary>
    public static void Reset()
    {
        _current = Of(ChartLoader.ContentFolder);
        _reported = false;
    }

    /// <summary>Logs each refused chart of the folder, once.</summary>
    public static void ReportRefused(GameLog log)
    {
        if (_reported) return;
        _reported = true;
        foreach (var fault in Current.Refused) log.Info($"line {fault.File} refused: {fault.Item}: {fault.Reason}");
    }

    static Lazy<LineLibrary> Of(string folder)
    {
        _folder = folder;
        return new Lazy<LineLibrary>(() => new LineLibrary(folder), LazyThreadSafetyMode.ExecutionAndPublication);
    }
}
