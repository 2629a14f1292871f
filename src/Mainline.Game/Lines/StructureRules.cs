/*
 * Goes through a chart section by section and records a fault for every value found missing, out
 * of range or misnamed, so one run reports many problems at once. Check is the way in: the header
 * comes first, then the alignment, whose summed length is the yardstick handed to the later
 * sections. An alignment with faults yields length 0, and the sections measured against it are
 * then skipped. The chart is only read, and findings go to the FaultList passed along, under an
 * item name that tells which entry is meant. Tests for sides, points and positions on the line are
 * shared helpers at the end.
 */
using Mainline.Game.Motion;
using static Mainline.Game.Lines.ChartItemNames;

namespace Mainline.Game.Lines;

/// <summary>Checks each item of a chart on its own: present, in range, named as the game knows it.</summary>
static class StructureRules
{
    const float MinRadius = 300f;
    const float MaxLength = 200_000f;
    /// <summary>
    /// Used in two ways: the line must continue this far past each stop zone, and points beside the
    /// track may lie up to this far outside either end of the line.
    /// </summary>
    const float RunOut = 200f;
    /// <summary>
    /// Both limits count in either direction, so an offset may be -2000 to 2000 and a height -1000
    /// to 1000, ends included.
    /// </summary>
    const float MaxBeside = 2000f, MaxHeight = 1000f;

    const int MaxName = 64;
    /// <summary>Bounds the work of building a line from a chart nobody checked by hand.</summary>
    const int MaxItems = 2000;

    /// <summary>
    /// Pairs each list with the name its fault is filed under. Alignment and stations may be null
    /// and then count as 0, since their own checks report them missing; the other lists are read
    /// directly and must not be null. Levels are absent because CheckLevels holds them to a smaller
    /// limit.
    /// </summary>
    static IEnumerable<(string, int)> ListCounts(Chart chart) =>
    [
        ("alignment", chart.Alignment?.Count ?? 0), ("stations", chart.Stations?.Count ?? 0), ("junctions", chart.Junctions.Count),
        ("speedSigns", chart.SpeedSigns.Count), ("minSpeeds", chart.MinSpeeds.Count), ("schedule", chart.Schedule.Count), ("signals", chart.Signals.Count),
        ("bonuses", chart.Bonuses.Count), ("rain", chart.Rain.Count), ("tunnels", chart.Tunnels.Count), ("crossings", chart.Crossings.Count),
        ("markers", chart.Markers.Count), ("vehicles", chart.Vehicles.Count), ("scenery", chart.Scenery.Count), ("cameras", chart.Cameras.Count),
    ];

    /// <summary>
    /// The order matters only at the start: the header needs no length, while the checks after the
    /// alignment take the length it returns.
    /// </summary>
    public static void Check(Chart chart, string scene, FaultList faults)
    {
        CheckHeader(chart, scene, faults);
        float length = CheckAlignment(chart, faults);
        // Without a usable length, positions all along the line would be reported as off it,
        // burying the real fault in the alignment.
        if (length <= 0f) return;
        CheckStations(chart, length, faults);
        CheckLevels(chart, faults);
        CheckJunctions(chart, length, faults);
        CheckSpeeds(chart, length, faults);
        CheckSignals(chart, length, faults);
        CheckZones(chart, length, faults);
        CheckMarkers(chart, length, faults);
        CheckVehicles(chart, length, faults);
        CheckScenery(chart, length, faults);
    }

    static void CheckHeader(Chart chart, string scene, FaultList faults)
    {
        if (string.IsNullOrWhiteSpace(chart.Scene) || chart.Scene.Length > MaxName) faults.Add("scene", $"the scene needs a name of 1-{MaxName} letters");
        else if (chart.Scene != scene) faults.Add("scene", $"the chart says scene '{chart.Scene}', but it is the chart of '{scene}'");
        // Exactly 2000 entries still pass; 2001 give a fault named after the list.
        foreach (var (list, count) in ListCounts(chart))
            if (count > MaxItems) faults.Add(list, $"{count} entries; a list holds at most {MaxItems}");
        // The three tests form one chain, so a route code gets one fault at most, and the coaches'
        // exclusion list is consulted only for a code the table knows.
        if (string.IsNullOrEmpty(chart.RouteCode)) faults.Add("routeCode", "the route code is missing");
        else if (RouteTable.Find(chart.RouteCode) == null) faults.Add("routeCode", $"route code '{chart.RouteCode}' is not one the train's followers know");
        else if (RouteStages.NotForCoaches.Contains(chart.RouteCode)) faults.Add("routeCode", $"the coaches cannot follow route code '{chart.RouteCode}'");
        if (chart.WaypointSpacing < 25f || chart.WaypointSpacing > 100f)
            faults.Add("waypointSpacing", $"{N(chart.WaypointSpacing)} is outside 25-100: closer waypoints let a standing locomotive skip ahead, wider ones cut the curves");
        // Asking for the good range and negating it also catches NaN, which would slip through a
        // pair of "too small" and "too large" tests. Zero fails.
        if (!(chart.KmPerUnit > 0f && chart.KmPerUnit <= 0.05f)) faults.Add("kmPerUnit", $"{chart.KmPerUnit} is outside (0, 0.05]");
    }

    /// <summary>
    /// Sums the pieces into the line's length, or returns 0 if this method added any fault. A
    /// straight of 3000 followed by a curve of 1500 returns 4500.
    /// </summary>
    static float CheckAlignment(Chart chart, FaultList faults)
    {
        if (chart.Alignment == null || chart.Alignment.Count == 0)
        {
            faults.Add("alignment", "the alignment is missing");
            return 0f;
        }
        float length = 0f;
        // Remembered so that the return value depends on the alignment's own faults; one already
        // found in the header does not stop the later checks.
        int before = faults.Count;
        for (int i = 0; i < chart.Alignment.Count; i++)
        {
            var piece = chart.Alignment[i];
            string item = $"alignment[{i}]";
            // A straight must come without any curve property. A piece with a straight length and
            // a radius matches neither branch and ends in the last else, as does an empty piece.
            if (piece.Straight is { } straight && piece.Curve == null && piece.Radius == null && piece.Turn == null)
            {
                if (!(straight > 0f)) faults.Add(item, "a straight needs a positive length");
                length += straight;
            }
            else if (piece.Curve is { } curve && piece.Straight == null)
            {
                if (!(curve > 0f)) faults.Add(item, "a curve needs a positive length");
                // A missing radius and one that is too small share this fault; a radius of exactly
                // 300 passes.
                if (piece.Radius is not { } radius || radius < MinRadius)
                    faults.Add(item, $"a curve needs a radius of at least {N(MinRadius)}, or the train cuts across it");
                if (piece.Turn is not ("left" or "right")) faults.Add(item, "a curve turns \"left\" or \"right\"");
                length += curve;
            }
            else faults.Add(item, "a piece is either {\"straight\": length} or {\"curve\": length, \"radius\": r, \"turn\": side}");
        }
        if (length > MaxLength) faults.Add("alignment", $"the line is {N(length)} long; at most {N(MaxLength)}");
        // An overlong line also counts as a fault here, so it returns 0 like a malformed piece
        // does.
        return faults.Count == before ? length : 0f;
    }

    /// <summary>
    /// The origin is the line's first stop and is kept apart from the Stations list, with looser
    /// rules: no name board test and no stop zone. If it is missing, the stations are still
    /// checked, except for their distance from it.
    /// </summary>
    static void CheckStations(Chart chart, float length, FaultList faults)
    {
        var origin = chart.Origin;
        if (origin == null) faults.Add("origin", "the line's first station is missing");
        else
        {
            if (string.IsNullOrWhiteSpace(origin.Name)) faults.Add("origin", "the first station has no name");
            if (origin.At < 0f || origin.At > length) faults.Add("origin", $"at {N(origin.At)} is off the line (0-{N(length)})");
            CheckSide("origin", origin.Side, faults);
            if (origin.PlatformLength < 40f) faults.Add("origin", "the platform must be at least 40 long");
        }
        if (chart.Stations == null || chart.Stations.Count == 0)
        {
            faults.Add("stations", "the line has no stations");
            return;
        }
        for (int i = 0; i < chart.Stations.Count; i++)
        {
            var s = chart.Stations[i];
            string item = Station(i, s);
            // Each test relies on the one before: the length is read only when there is a name,
            // and the lettering is tried only on a name that fits the board.
            if (string.IsNullOrWhiteSpace(s.Name)) faults.Add(item, "the station has no name");
            else if (s.Name.Length > 24) faults.Add(item, "the name is longer than a name board (24 letters)");
            else if (!BlockLetters.CanWrite(s.Name)) faults.Add(item, "the name has letters a name board cannot show (A-Z, 0-9, space, '-', '.', ''')");
            CheckSide(item, s.Side, faults);
            if (s.ZoneLength < 30f || s.ZoneLength > 200f) faults.Add(item, $"stop zone length {N(s.ZoneLength)} is outside 30-200");
            if (s.PlatformLength < s.ZoneLength) faults.Add(item, "the platform is shorter than the stop zone");
            // The stop zone is centred on the station, half of it before and half after. A zone of
            // 100 at 600 covers 550 to 650, so with the origin at 400 it clears the required 500.
            if (origin != null && s.At - s.ZoneLength / 2f < origin.At + 100f) faults.Add(item, "the stop zone must lie at least 100 beyond the line's start");
            // The same zone ending at 650 needs a line of at least 850; on a line of 800 the limit
            // is 600 and the station is faulted.
            if (s.At + s.ZoneLength / 2f > length - RunOut) faults.Add(item, $"the line must run on at least {N(RunOut)} beyond the stop zone");
        }
    }

    /// <summary>
    /// Levels are not part of ListCounts, so this is the limit that applies to them.
    /// </summary>
    const int MaxLevels = 50;

    /// <summary>
    /// Most entry values are nullable, and a pattern such as "is not { } countdown" puts a missing
    /// value and one out of range under the same fault.
    /// </summary>
    static void CheckLevels(Chart chart, FaultList faults)
    {
        if (chart.Levels == null || chart.Levels.Count == 0)
        {
            faults.Add("levels", "the line has no levels");
            return;
        }
        if (chart.Levels.Count > MaxLevels) faults.Add("levels", $"{chart.Levels.Count} levels; a line has at most {MaxLevels}");
        // The extra one is the origin, which is stop 0. With four stations there are five stops,
        // and a start stop may be 0 to 4.
        int stops = (chart.Stations?.Count ?? 0) + 1;
        foreach (var entry in chart.Levels)
        {
            string item = Level(entry.Level);
            if (entry.Level < 0 || entry.Level > 999) faults.Add(item, "a level number is 0-999");
            // Each entry is counted against the whole list, itself included, so a number used
            // twice is reported on both entries.
            if (chart.Levels.Count(l => l.Level == entry.Level) > 1) faults.Add(item, "the level is listed twice");
            if (entry.Countdown is not { } countdown || countdown < 20 || countdown > 600) faults.Add(item, "the level needs a countdown of 20-600 seconds");
            if (entry.Time is not { } time || !IsClock(time)) faults.Add(item, "the level needs a journey time written MM:SS, such as \"05:30\"");
            if (entry.Stops is not { } advertised || advertised < 1 || advertised > 99) faults.Add(item, "the level needs a number of stops of 1-99");
            if (entry.StartStop < 0 || entry.StartStop >= stops) faults.Add(item, $"start stop {entry.StartStop} is not a stop of the line (0-{stops - 1})");
            foreach (string name in entry.StartTurns)
                if (!LevelEntries.IsFlag(name)) faults.Add(item, $"'{name}' is not a turn ({LevelEntries.FlagList})");
            if (entry.Train < 0 || entry.Train > 4) faults.Add(item, $"train {entry.Train} is not one of the trains (1-4, or 0 for any)");
            if (entry.Km is not { } km || km < 1 || km > 999) faults.Add(item, "the level needs a route length of 1-999 km");
            if (entry.Group is not { } group || group < 1 || group > 99) faults.Add(item, "the level needs a route screen group of 1-99");
            // Unlike the countdown or the route length, the stars may be left out: null passes,
            // and only a given number is held to the range.
            if (entry.Stars is { } stars && (stars < 0 || stars > 999)) faults.Add(item, "the stars needed are 0-999");
        }
    }

    /// <summary>
    /// The length test comes first because the characters are then read by index. "05:30" passes,
    /// "5:30" is too short, and "05:75" fails as the tens of seconds stop at 5. Minutes may go up
    /// to 99.
    /// </summary>
    static bool IsClock(string time) =>
        time.Length == 5 && time[2] == ':' && char.IsAsciiDigit(time[0]) && char.IsAsciiDigit(time[1]) && time[3] is >= '0' and <= '5' && char.IsAsciiDigit(time[4]);

    /// <summary>
    /// Arm and Notice are distances back from the switch, WrongWay a distance beyond it. All must
    /// fit between the line's start and its end.
    /// </summary>
    static void CheckJunctions(Chart chart, float length, FaultList faults)
    {
        for (int i = 0; i < chart.Junctions.Count; i++)
        {
            var j = chart.Junctions[i];
            string item = Junction(i, j);
            // Without a known kind the entry's distances are not judged; the loop moves on to the
            // next junction.
            if (!MarkerNames.IsJunction(j.Kind)) { faults.Add(item, $"'{j.Kind}' is not a junction marker name"); continue; }
            if (j.Arm < 80f || j.Arm > 600f) faults.Add(item, $"arming {N(j.Arm)} before the switch is outside 80-600");
            // Both are measured back from the switch, so "earlier" means the larger number: with
            // an arming distance of 260, a notice of 480 passes and one of 260 does not.
            if (j.Notice <= j.Arm || j.Notice > 1000f) faults.Add(item, "the notice must come before the arming marker, at most 1000 before the switch");
            if (j.WrongWay < 120f || j.WrongWay > 600f) faults.Add(item, $"a wrong-way track of {N(j.WrongWay)} is outside 120-600");
            // A switch at 1000 with a notice of 480 is announced at 520, which is fine for an
            // origin at 500 but not at 540. A missing origin is left to CheckStations to report.
            if (chart.Origin != null && j.At - j.Notice < chart.Origin.At) faults.Add(item, "the junction's notice lies before the line's start");
            // The wrong-way track needs room for its own length and for the overrun past its
            // buffer stop, both before the line ends.
            if (j.At + j.WrongWay + LinePlan.BufferOverrun > length) faults.Add(item, "the wrong-way track runs off the end of the line");
        }
    }

    /// <summary>
    /// Signs and minimum speeds are placed by position and must lie on the line. Schedule entries
    /// are marked in whole kilometres instead, so they are held to their order and limits, not to
    /// the length.
    /// </summary>
    static void CheckSpeeds(Chart chart, float length, FaultList faults)
    {
        for (int i = 0; i < chart.SpeedSigns.Count; i++)
        {
            var sign = chart.SpeedSigns[i];
            string item = $"speedSigns[{i}] {sign.Limit} at {N(sign.At)}";
            if (!MarkerNames.SpeedLimits.Contains(sign.Limit)) faults.Add(item, $"there is no sign for {sign.Limit}: signs show {string.Join(", ", MarkerNames.SpeedLimits)}");
            CheckOnLine(item, sign.At, length, faults);
        }
        for (int i = 0; i < chart.MinSpeeds.Count; i++)
        {
            var min = chart.MinSpeeds[i];
            string item = $"minSpeeds[{i}] at {N(min.At)}";
            if (min.Min < 0 || min.Min > 180) faults.Add(item, $"minimum {min.Min} is outside 0-180");
            CheckOnLine(item, min.At, length, faults);
        }
        for (int i = 0; i < chart.Schedule.Count; i++)
        {
            var entry = chart.Schedule[i];
            string item = $"schedule[{i}] at km {entry.Km}";
            if (entry.Km < 0) faults.Add(item, "a schedule mark cannot be negative");
            // Comparing with the previous entry is enough to keep the whole list rising. Two
            // entries at the same kilometre are faulted as well.
            if (i > 0 && entry.Km <= chart.Schedule[i - 1].Km)
                faults.Add(item, $"km {entry.Km} follows km {chart.Schedule[i - 1].Km}: the schedule must be in increasing order");
            // The minimum must be strictly below the maximum, so 80-80 is refused while 0-220
            // passes.
            if (entry.Min < 0 || entry.Max <= entry.Min || entry.Max > 220) faults.Add(item, $"limits {entry.Min}-{entry.Max} must satisfy 0 <= min < max <= 220");
        }
        // The empty test comes first, so that entry 0 is read only when there is one.
        if (chart.Schedule.Count == 0 || chart.Schedule[0].Km != 0) faults.Add("schedule", "the schedule must start at km 0, so every journey starts with limits of this line");
    }

    static void CheckSignals(Chart chart, float length, FaultList faults)
    {
        // Holds the AI train numbers met so far, only those in range, to find duplicates now and
        // gaps after the loop.
        var numbers = new HashSet<int>();
        for (int i = 0; i < chart.Signals.Count; i++)
        {
            var s = chart.Signals[i];
            string item = Signal(i, s);
            CheckOnLine(item, s.At, length, faults);
            CheckSide(item, s.Side, faults);
            if (s.Notice < 100f || s.Notice > 1000f) faults.Add(item, $"a notice {N(s.Notice)} before the signal is outside 100-1000");
            var train = s.Train;
            // Everything below reads the train, so a signal without one gets this single fault and
            // the loop goes on.
            if (train == null) { faults.Add(item, "the signal has no AI train to release it"); continue; }
            // Add returns false for a number already in the set, which makes the second signal
            // with that number the one reported.
            if (train.Number < 1 || train.Number > MarkerNames.MaxAiTrainNumber) faults.Add(item, $"AI train number {train.Number} is outside 1-{MarkerNames.MaxAiTrainNumber}");
            else if (!numbers.Add(train.Number)) faults.Add(item, $"AI train {train.Number} already holds another signal");
            // For a signal at 1000 with a notice of 300, the train must start below 700; 700
            // itself is too late.
            if (train.StartAt >= s.At - s.Notice) faults.Add(item, "its AI train must be started before the signal is announced");
            CheckOnLine(item, train.StartAt, length, faults);
            if (train.Track == null || train.Track.Count < 2) faults.Add(item, "the AI train's track needs at least two points");
            else CheckPoints(item, train.Track, length, faults);
            if (!(train.ReleaseAfter > 0f)) faults.Add(item, "the AI train must release the signal some way along its track");
            if (train.Coaches < 0 || train.Coaches > 6) faults.Add(item, $"{train.Coaches} coaches is outside 0-6");
            // A stop marker is optional. When given, it must lie past the signal, and the very end
            // of the line still counts as on it.
            if (train.StopAt is { } stop && (stop <= s.At || stop > length)) faults.Add(item, "the AI train's stop marker must lie beyond the signal, on the line");
        }
        // With distinct numbers from 1 up, no gap means that 1 to Count are all present. For 1, 2
        // and 4 the count is 3, and 3 is found missing. Only the first gap is reported.
        for (int n = 1; n <= numbers.Count; n++)
            if (!numbers.Contains(n)) { faults.Add("signals", $"AI train numbers must run from 1 without gaps: {n} is missing"); break; }
    }

    /// <summary>
    /// Covers everything that is switched on and off along the line. A camera may meet a stop zone
    /// exactly at its edge: with a zone from 550 to 650, one starting at 650 passes and one
    /// starting at 649 does not.
    /// </summary>
    static void CheckZones(Chart chart, float length, FaultList faults)
    {
        for (int i = 0; i < chart.Bonuses.Count; i++)
        {
            var b = chart.Bonuses[i];
            string item = Bonus(i, b);
            if (b.Kind is not ("horn" or "wiper")) faults.Add(item, "a bonus zone is \"horn\" or \"wiper\"");
            // A zone written backwards fails here too: from 300 to 200 gives a length of -100.
            if (b.To - b.From < 60f) faults.Add(item, "a bonus zone must be at least 60 long, or there is no time to react");
            CheckOnLine(item, b.From, length, faults);
            CheckOnLine(item, b.To, length, faults);
        }
        CheckRanges("rain", chart.Rain, 60f, length, faults);
        CheckRanges("tunnels", chart.Tunnels, 40f, length, faults);
        for (int i = 0; i < chart.Crossings.Count; i++)
        {
            var c = chart.Crossings[i];
            string item = $"crossings[{i}] at {N(c.At)}";
            CheckOnLine(item, c.At, length, faults);
            if (c.Warning < 100f || c.Warning > 800f) faults.Add(item, $"a warning {N(c.Warning)} ahead is outside 100-800");
        }
        for (int i = 0; i < chart.Cameras.Count; i++)
        {
            var c = chart.Cameras[i];
            string item = $"cameras[{i}] {N(c.From)}-{N(c.To)}";
            if (c.To <= c.From) faults.Add(item, "the camera must be switched off after it is switched on");
            // CheckPoints takes a list, so the camera's single point is wrapped in one and appears
            // in a fault as point 0.
            if (c.Point == null) faults.Add(item, "the camera has no point");
            else CheckPoints(item, [c.Point], length, faults);
            if (c.Look != null) CheckPoints(item, [c.Look], length, faults);
            CheckOnLine(item, c.From, length, faults);
            CheckOnLine(item, c.To, length, faults);
            // The cameras must be listed in the order they are passed. One may start exactly where
            // the previous one ends.
            if (i > 0 && c.From < chart.Cameras[i - 1].To)
                faults.Add(item, $"it is switched on before cameras[{i - 1}] is switched off at {N(chart.Cameras[i - 1].To)}: one route camera at a time, in order");
            // A station stop shows the station's own camera; a route camera still on would take the view from it.
            foreach (var s in chart.Stations ?? [])
                if (c.From < s.At + s.ZoneLength / 2f && s.At - s.ZoneLength / 2f < c.To)
                    faults.Add(item, $"it is still on in the stop zone of '{s.Name}', where the station's camera shows the stop");
        }
    }

    /// <summary>
    /// The shortest length is positive for both rain and tunnels, so this one test also refuses a
    /// range whose end lies before its start.
    /// </summary>
    static void CheckRanges(string list, List<RangeItem> ranges, float shortest, float length, FaultList faults)
    {
        for (int i = 0; i < ranges.Count; i++)
        {
            var r = ranges[i];
            string item = Range(list, i, r);
            if (r.To - r.From < shortest) faults.Add(item, $"must be at least {N(shortest)} long");
            CheckOnLine(item, r.From, length, faults);
            CheckOnLine(item, r.To, length, faults);
        }
    }

    static void CheckMarkers(Chart chart, float length, FaultList faults)
    {
        for (int i = 0; i < chart.Markers.Count; i++)
        {
            var m = chart.Markers[i];
            string item = Marker(i, m);
            // Names the chart's own items produce are tested before the placeable ones, so they
            // get a fault that says where they come from rather than "unknown marker name".
            if (string.IsNullOrEmpty(m.Name)) faults.Add(item, "the marker has no name");
            else if (MarkerNames.IsOwned(m.Name)) faults.Add(item, $"'{m.Name}' comes from the chart's own items (stations, signals, junctions, zones, vehicles) and cannot be placed by hand");
            else if (!MarkerNames.IsPlaceable(m.Name)) faults.Add(item, $"unknown marker name '{m.Name}'");
            CheckOnLine(item, m.At, length, faults);
        }
    }

    static void CheckVehicles(Chart chart, float length, FaultList faults)
    {
        for (int i = 0; i < chart.Vehicles.Count; i++)
        {
            var v = chart.Vehicles[i];
            string item = $"vehicles[{i}] {v.Kind}";
            // Only a known kind goes on to the duplicate test, which looks at earlier entries
            // alone: of two boats, the second is reported and the first is not.
            if (v.Kind is not ("boat" or "plane")) faults.Add(item, "a vehicle is the \"boat\" or the \"plane\"");
            else if (chart.Vehicles.Take(i).Any(o => o.Kind == v.Kind)) faults.Add(item, $"the scene has one {v.Kind}");
            CheckOnLine(item, v.StartAt, length, faults);
            if (v.Track == null || v.Track.Count < 2) faults.Add(item, "the course needs at least two points");
            else CheckPoints(item, v.Track, length, faults);
        }
    }

    /// <summary>
    /// Holds the rules common to all scenery that runs along the track. It checks only the far end
    /// against the line, because CheckScenery checks From for every kind.
    /// </summary>
    static void CheckStretch(string item, SceneryItem s, float length, FaultList faults)
    {
        if (s.To <= s.From) faults.Add(item, "the stretch must run forward");
        if (s.Offset < 10f) faults.Add(item, "scenery must stand at least 10 off the track");
        if (s.Side is not ("left" or "right" or "both")) faults.Add(item, "the side is \"left\", \"right\" or \"both\"");
        CheckOnLine(item, s.To, length, faults);
    }

    static void CheckScenery(Chart chart, float length, FaultList faults)
    {
        for (int i = 0; i < chart.Scenery.Count; i++)
        {
            var s = chart.Scenery[i];
            string item = $"scenery[{i}] {s.Kind}";
            // Scattered kinds, canals and cuttings are stretches with a From and a To. A river is
            // judged only by its width and its From.
            switch (s.Kind)
            {
                case var kind when SceneryParts.Scattered.Contains(kind):
                    CheckStretch(item, s, length, faults);
                    if (s.Spacing < 6f) faults.Add(item, "spacing below 6 packs the scenery too tight");
                    break;
                case "canal":
                    CheckStretch(item, s, length, faults);
                    if (s.Width < 4f || s.Width > 60f) faults.Add(item, $"a canal {N(s.Width)} wide is outside 4-60");
                    break;
                case "cutting":
                    CheckStretch(item, s, length, faults);
                    if (s.Width < 10f || s.Width > 80f) faults.Add(item, $"a cutting {N(s.Width)} wide is outside 10-80");
                    // Stricter than the common rule that a stretch must run forward: a cutting
                    // from 500 to 580 passes CheckStretch but fails here.
                    if (s.To - s.From < 100f) faults.Add(item, "a cutting needs at least 100 of line for its ends to slope");
                    break;
                case "river":
                    if (s.Width < 10f || s.Width > 200f) faults.Add(item, $"a river {N(s.Width)} wide is outside 10-200");
                    break;
                default:
                    // The list of kinds is built from the same SceneryParts.Scattered that the
                    // first case tests, so a kind added there is accepted and named here together.
                    // The other three are written out by hand.
                    faults.Add(item, "scenery is one of " + string.Join(", ", SceneryParts.Scattered.Select(k => "\"" + k + "\"")) + ", \"canal\", \"cutting\" or \"river\"");
                    break;
            }
            CheckOnLine(item, s.From, length, faults);
        }
    }

    /// <summary>
    /// The comparison is exact: null, an empty string and "Left" are all refused. Scenery, which
    /// may also say "both", has its own test.
    /// </summary>
    static void CheckSide(string item, string? side, FaultList faults)
    {
        if (side is not ("left" or "right")) faults.Add(item, "the side is \"left\" or \"right\"");
    }

    /// <summary>Points beside the line stay within the scene around it, so nothing built on them runs away.</summary>
    static void CheckPoints(string item, List<TrackPoint> points, float length, FaultList faults)
    {
        for (int k = 0; k < points.Count; k++)
        {
            var p = points[k];
            // On a line of 5000, points from -200 to 5200 are accepted.
            if (p.At < -RunOut || p.At > length + RunOut)
                faults.Add(item, $"point {k} at {N(p.At)} is beyond the ends of the line (0-{N(length)}) by more than {N(RunOut)}");
            // This test and the next are written as a negated good range, so a NaN offset or
            // height is faulted instead of passing unnoticed.
            if (!(MathF.Abs(p.Offset) <= MaxBeside)) faults.Add(item, $"point {k} is {N(p.Offset)} beside the line; at most {N(MaxBeside)}");
            if (!(p.Height >= -MaxHeight && p.Height <= MaxHeight)) faults.Add(item, $"point {k} at height {N(p.Height)} is outside ±{N(MaxHeight)}");
        }
    }

    /// <summary>
    /// Both ends belong to the line: 0 and the full length pass.
    /// </summary>
    static void CheckOnLine(string item, float at, float length, FaultList faults)
    {
        if (at < 0f || at > length) faults.Add(item, $"{N(at)} is off the line (0-{N(length)})");
    }
}
