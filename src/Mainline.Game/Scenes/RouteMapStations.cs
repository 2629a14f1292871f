using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>
/// The stations down the route screen's map, top to bottom: each journey's start and end, section after
/// section. A journey that starts where the one above it ends shares that station and the line runs on; one
/// that starts elsewhere begins a new stretch, one station's room below the last. The stations are spread over
/// the map's height, 40 apart when they fit, closer when there are more.
/// </summary>
public sealed class RouteMapStations
{
    const float FirstY = -80f;
    const float Height = 480f;
    const float MaxPitch = 40f;

    readonly List<string> _names = [];
    readonly List<bool> _joinsAbove = [];
    // Per station, the stretches begun above it after the first: each leaves a station's room empty.
    readonly List<int> _breaksAbove = [];
    readonly Dictionary<int, int> _slotOf = [];

    RouteMapStations() { }

    public static RouteMapStations Of(RouteSections sections)
    {
        var stations = new RouteMapStations();
        string? last = null;
        for (int section = 0; section < sections.Count; section++)
            foreach (var row in sections.Rows(section))
            {
                if (row.From != last) stations.Add(row.From, joins: false);
                stations._slotOf[row.Level] = stations._names.Count - 1;
                stations.Add(row.To, joins: true);
                last = row.To;
            }
        int rows = stations._names.Count - 1 + (stations._breaksAbove.Count == 0 ? 0 : stations._breaksAbove[^1]);
        stations.Pitch = rows < 1 ? MaxPitch : Math.Min(MaxPitch, Height / rows);
        return stations;
    }

    public IReadOnlyList<string> Names => _names;

    public float Pitch { get; private set; }

    /// <summary>The station a level starts at; it ends at the next one.</summary>
    public int SlotOf(int level) => _slotOf[level];

    /// <summary>Where a station's row starts below the map's top.</summary>
    public float Y(int slot) => FirstY - (slot + _breaksAbove[slot]) * Pitch;

    /// <summary>The unbroken stretches of line between two stations, as first and last station.</summary>
    public IEnumerable<(int First, int Last)> Runs(int from, int to)
    {
        int first = from;
        for (int slot = from + 1; slot <= to; slot++)
        {
            if (_joinsAbove[slot]) continue;
            if (slot - 1 > first) yield return (first, slot - 1);
            first = slot;
        }
        if (to > first) yield return (first, to);
    }

    void Add(string name, bool joins)
    {
        int breaks = _breaksAbove.Count == 0 ? 0 : _breaksAbove[^1] + (joins ? 0 : 1);
        _names.Add(name);
        _joinsAbove.Add(joins);
        _breaksAbove.Add(breaks);
    }
}
