using Mainline.Game.Lines;

namespace Mainline.Game.Home;

/// <summary>
/// The sections of the route screen's list: one per route group the charts name, in group order, each with
/// the group's journeys in level order. Where each section starts in the list, and where the list scrolls to
/// show a journey, follow from the rows. The first four sections keep the places the list has always given
/// them, unless a longer section above pushes one down; a further section starts below the one before it.
/// </summary>
public sealed class RouteSections
{
    /// <summary>Top of the first section below the list's top: room for the top bar the list scrolls under.</summary>
    public const float ListTop = 140f;
    /// <summary>A section's title plate and the space under it, above its first row.</summary>
    public const float HeadHeight = 100f;
    public const float RowPitch = 160f;
    public const float RowHeight = 148f;
    /// <summary>The list view's height, in the layout's units.</summary>
    public const float ViewHeight = 1080f;

    static readonly float[] FirstTops = [0f, 610f, 1275f, 1910f];
    const float Gap = 42f;
    // Scrolled to its end, the list's bottom stands this far below the view's.
    const float EndMargin = 11f;
    // A row scrolled into view keeps this much of the view below it.
    const float RowMargin = 20f;

    static (LineLibrary Library, RouteSections Sections)? _cached;

    readonly List<int> _groups = [];
    readonly List<IReadOnlyList<LevelDetails>> _rows = [];
    readonly List<float> _tops = [];
    readonly Dictionary<int, (int Section, int Row)> _places = [];

    public RouteSections(IReadOnlyList<LevelDetails> levels)
    {
        foreach (var group in levels.GroupBy(l => l.Group).OrderBy(g => g.Key))
        {
            var rows = group.OrderBy(l => l.Level).ToList();
            float top = _tops.Count == 0 ? 0f : _tops[^1] + Height(_rows[^1].Count) + Gap;
            if (_tops.Count < FirstTops.Length) top = Math.Max(top, FirstTops[_tops.Count]);
            for (int row = 0; row < rows.Count; row++) _places[rows[row].Level] = (_groups.Count, row);
            _groups.Add(group.Key);
            _rows.Add(rows);
            _tops.Add(top);
        }
        float furthest = _tops.Count == 0 ? 0f : _tops[^1];
        foreach (var level in _places.Keys) furthest = Math.Max(furthest, ScrollOf(level));
        ListOverhang = furthest + EndMargin;
    }

    /// <summary>The sections of the shipped lines as they are now; made again when the lines change.</summary>
    public static RouteSections Current
    {
        get
        {
            var library = ShippedLines.Current;
            if (_cached is { } cached && cached.Library == library) return cached.Sections;
            var sections = new RouteSections(library.Levels);
            _cached = (library, sections);
            return sections;
        }
    }

    public int Count => _groups.Count;

    /// <summary>The route group a section lists.</summary>
    public int Group(int section) => _groups[section];

    public IReadOnlyList<LevelDetails> Rows(int section) => _rows[section];

    /// <summary>The section that lists the group, or -1.</summary>
    public int SectionOfGroup(int group) => _groups.IndexOf(group);

    /// <summary>The section and row of a level; false for a level no chart carries.</summary>
    public bool TryPlace(int level, out int section, out int row)
    {
        bool found = _places.TryGetValue(level, out var place);
        (section, row) = place;
        return found;
    }

    /// <summary>Where the section's title starts, below the list's first section.</summary>
    public float Top(int section) => _tops[section];

    /// <summary>Where a row's card starts below the list's top.</summary>
    public float RowTop(int section, int row) => ListTop + _tops[section] + HeadHeight + row * RowPitch;

    /// <summary>How far the list scrolls up to show a section: its title under the top bar.</summary>
    public float ScrollOfSection(int section) => _tops[section];

    /// <summary>How far the list scrolls up to show a level: its section's title, or further when the row would be below the view.</summary>
    public float ScrollOf(int level)
    {
        if (!TryPlace(level, out int section, out int row)) return 0f;
        return Math.Max(_tops[section], RowTop(section, row) + RowHeight + RowMargin - ViewHeight);
    }

    /// <summary>How much taller the list is than its view: enough to scroll its furthest row into view.</summary>
    public float ListOverhang { get; }

    static float Height(int rows) => HeadHeight + rows * RowPitch - (RowPitch - RowHeight);
}
