/*
 * Feeds faulty charts to ChartLoader.Read and checks that the reading is invalid and that its
 * faults name the file, the item and the reason. Most cases start from the shipped chart: Broken
 * changes one place in its JSON and returns the text, so a fault can be traced to that change. A
 * second group passes short texts that cannot be read as a chart at all. The tests read the chart
 * from the content folder, so the paths in the cases depend on its present order and values.
 */
using System.Text.Json.Nodes;
using Mainline.Game.Lines;

namespace Mainline.Game.Tests.Lines;

/// <summary>
/// Each case breaks the shipped "level1" chart in one place (a path into the chart and the JSON put there, or
/// removed) and names the item and the words of the reason the validator must give.
/// </summary>
public class BrokenChartTests
{
    /// <summary>
    /// Serves both as the name of the file to read and as the name expected in each fault. It hides
    /// System.IO.File in this class, so that type has to be written out in full.
    /// </summary>
    const string File = "level1.json";

    /// <summary>
    /// The columns are the path, the JSON to put there, and a part of the item and of the reason.
    /// An item such as "junctions[" leaves the index open. Paths count from 0, so levels/0 is level
    /// 10 and levels/1 is level 11. Changing the order of the shipped chart therefore means
    /// changing these paths.
    /// </summary>
    public static TheoryData<string, string?, string, string> Cases => new()
    {
        { "markers/+", """{"name": "Foo", "at": 500}""", "'Foo' at 500", "unknown marker name 'Foo'" },
        { "markers/+", """{"name": "Complet", "at": 500}""", "'Complet'", "cannot be placed by hand" },
        { "stations/1/at", "2700", "'MIT HALFA'", "overlaps the stop zone of 'QUHA'" },
        { "junctions/0/at", "1150", "level 11", "would run on firstLeftPath where the line needs firstRightPath" },
        { "levels/1/startStop", "9", "level 11", "start stop 9 is not a stop of the line (0-4)" },
        { "levels/1/startTurns", """["R1"]""", "level 11", "starts with turns R1" },
        { "levels/0/startTurns", """["R9"]""", "level 10", "'R9' is not a turn" },
        { "levels/0/time", "\"5:37\"", "level 10", "written MM:SS" },
        { "levels/0/train", "7", "level 10", "train 7 is not one of the trains" },
        { "levels/0/km", null, "level 10", "route length of 1-999 km" },
        { "levels/1/startStop", "0", "level 11", "also level 10's; a leg counts the km of one route" },
        { "levels/+", """{"level": 10, "countdown": 88, "time": "05:37", "stops": 4, "km": 24, "group": 4}""", "level 10", "listed twice" },
        { "schedule/1/km", "0", "schedule[1] at km 0", "must be in increasing order" },
        { "routeCode", "\"1R2R3R\"", "routeCode", "the coaches cannot follow" },
        { "routeCode", "\"1X\"", "routeCode", "not one the train's followers know" },
        { "routeCode", "\"1R2L\"", "junctions[", "route 1R2L has no stage in force" },
        { "rain/0/to", "2400", "bonuses[1] wiper", "must lie inside a rain zone" },
        { "signals/0/train/number", "5", "signals", "without gaps: 1 is missing" },
        { "levels/0/countdown", null, "level 10", "needs a countdown of 20-600 seconds" },
        { "levels/1/countdown", "100", "level 11", "fastest fair drive" },
        { "minSpeeds/+", """{"at": 2560, "min": 30}""", "level 10", "minimum speed at the stop zone of 'QUHA'" },
        { "stations/3/final", "false", "level 11", "there is no final station after stop 1" },
        { "alignment/1/radius", "120", "alignment[1]", "radius of at least 300" },
        { "scene", "\"level0\"", "scene", "it is the chart of 'level1'" },
        { "signals/1/train/startAt", "3200", "signals[1] at 3550", "started before the signal is announced" },
        { "speedSigns/0/limit", "90", "speedSigns[0] 90", "there is no sign for 90" },
        { "tunnels/0/to", "2600", "tunnels[0]", "runs through the platform of 'QUHA'" },
        { "rain/0/to", "2250", "rain[0]", "wholly inside tunnels[0]" },
        { "autoTurns/0/side", "\"up\"", "autoTurns[0] at 7250", "not left or right" },
        { "autoTurns/0/at", "6000", "autoTurns[0] at 6000", "where no right junction is armed" },
        { "autoTurns/0/side", "\"left\"", "autoTurns[0] at 7250", "where no left junction is armed" },
        { "cameras/1/from", "600", "cameras[1] 600-1940", "one route camera at a time" },
        { "cameras/2/to", "2640", "cameras[2]", "still on in the stop zone of 'QUHA'" },
        { "cameras/0/look/at", "99000", "cameras[0]", "beyond the ends of the line" },
        { "scenery/+", """{"kind": "castles", "from": 100, "to": 900}""", "scenery[", "scenery is one of \"houses\"" },
        { "scenery/+", """{"kind": "canal", "from": 100, "to": 900, "width": 90}""", "scenery[", "a canal 90 wide is outside 4-60" },
        { "scenery/+", """{"kind": "palms", "from": 900, "to": 100}""", "scenery[", "the stretch must run forward" },
        { "scenery/+", """{"kind": "cutting", "from": 100, "to": 150, "width": 30}""", "scenery[", "at least 100 of line" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_chart_is_rejected_with_the_file_the_item_and_the_reason(string path, string? json, string item, string reason)
    {
        var reading = ChartLoader.Read(Broken(path, json), File, "level1");

        Assert.False(reading.IsValid);
        Assert.All(reading.Faults, f => Assert.Equal(File, f.File));
        // One change can cause several faults, so the expected one is searched for, but the item
        // and the reason must match in the same fault. The comparison is by exact case.
        Assert.Contains(reading.Faults, f => f.Item.Contains(item, StringComparison.Ordinal) && f.Reason.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to fail before validation: a member the chart does not have, a value of the wrong
    /// type, and text that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"scene": "level1", "bogus": 1}""", "bogus", "could not be mapped")]
    [InlineData("""{"scene": "level1", "stations": [{"name": "QUHA", "at": "far"}]}""", "stations[0].at", "line 1")]
    [InlineData("""{"scene": "level1",""", "chart", "line 1")]
    public void Text_that_is_not_a_chart_is_rejected_with_where_it_went_wrong(string json, string item, string reason)
    {
        var reading = ChartLoader.Read(json, File, "level1");

        // Reading stops at the first such error, so exactly one fault is expected, unlike for a
        // chart that parses and is then validated.
        var fault = Assert.Single(reading.Faults);
        Assert.Equal(File, fault.File);
        Assert.Contains(item, fault.Item);
        Assert.Contains(reason, fault.Reason);
    }

    /// <summary>The shipped chart with <paramref name="json"/> put at <paramref name="path"/> ("+" appends), or the element removed when null.</summary>
    static string Broken(string path, string? json)
    {
        // Parsed anew for each case, so no change carries over into the next.
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(ChartLoader.ContentFolder, File)))!;
        var steps = path.Split('/');
        var parent = root;
        // Walks to the parent of the last step, taking a number as an array index and anything
        // else as a property name. For "signals/0/train/number" it ends at the train object and
        // leaves "number" as the step to change.
        foreach (var step in steps[..^1]) parent = int.TryParse(step, out int i) ? parent[i]! : parent[step]!;
        string last = steps[^1];
        // The value is JSON text, so a string needs its own quotes: "\"1X\"" puts a string, "2700"
        // a number. The text "null" also parses to null and would remove the element.
        var value = json == null ? null : JsonNode.Parse(json);
        // In an array, "+" appends, null removes the element and moves later ones down, and
        // anything else replaces it. In an object, assignment replaces the property or adds it if
        // it is absent.
        if (parent is JsonArray array)
        {
            if (last == "+") array.Add(value);
            else if (value == null) array.RemoveAt(int.Parse(last));
            else array[int.Parse(last)] = value;
        }
        else if (value == null) parent.AsObject().Remove(last);
        else parent[last] = value;
        return root.ToJsonString();
    }
}
