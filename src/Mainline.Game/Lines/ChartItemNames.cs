using System.Globalization;

namespace Mainline.Game.Lines;

/// <summary>How a fault names the item it is about, so the author can find it in the file.</summary>
static class ChartItemNames
{
    public static string Station(int i, StationItem s) => $"stations[{i}] '{s.Name}'";
    public static string Signal(int i, SignalItem s) => $"signals[{i}] at {N(s.At)}";
    public static string Junction(int i, JunctionItem j) => $"junctions[{i}] {j.Kind} at {N(j.At)}";
    public static string Marker(int i, MarkerItem m) => $"markers[{i}] '{m.Name}' at {N(m.At)}";
    public static string Bonus(int i, BonusZone b) => $"bonuses[{i}] {b.Kind} {N(b.From)}-{N(b.To)}";
    public static string Range(string list, int i, RangeItem r) => $"{list}[{i}] {N(r.From)}-{N(r.To)}";
    public static string Level(int level) => $"level {level}";

    public static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
