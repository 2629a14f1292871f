using System.Globalization;
using System.Numerics;
using Mainline.Engine.UI;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Lines;
using Mainline.Game.Tests.Autopilot;

namespace Mainline.Game.Tests.Journey;

/// <summary>
/// The driving screen's next station, signal and limit rows on whole journeys driven by the autopilot, checked
/// every half second against the line itself: where the locomotive stands on the track, where the station,
/// the signals and the limit marks are, and the kilometres the distance counter makes of that.
/// </summary>
public sealed class DrivingInfoTests : IDisposable
{
    public void Dispose() => Mainline.Game.Autopilot.Autopilot.Enabled = false;

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(11)]
    public void The_rows_count_down_to_what_lies_ahead_on_the_track(int level)
    {
        var drive = new LevelDrive(level);
        var plan = LinePlan.Of(ChartLoader.Load(drive.Scene), drive.Scene);
        var leg = plan.Legs.First(l => l.Level == level);
        var track = new TrackSearch(plan.Main, leg.StartAt);
        var checks = new RowChecks(plan, leg);
        int frame = 0;
        bool ended = drive.Drive(() =>
        {
            if (++frame % 30 != 0 || Station_Distance_Count.instance is not { Train: { } train }) return;
            var world = drive.World;
            string? Row(string name) => world.Find(name)?.GetComponent<Text>()?.text;
            checks.Check(track.ChainageOf(train.position), Row("NextStationLbl"), Row("NextSignalLbl"), Row("NextLimitLbl"));
            PlateFitsTheRowsWithText(world);
        });

        Assert.True(ended && drive.Completed, $"level {level} was not completed");
        Assert.True(checks.Samples > 20, $"only {checks.Samples} samples");
        string atTheEnd = drive.World.Find("NextStationLbl")!.GetComponent<Text>()!.text;
        Assert.StartsWith(plan.Stations[leg.FinalStation].Name + " 0 m", atTheEnd);
        if (SignalsOf(plan, leg).Length > 0) Assert.True(checks.SawGreen && checks.SawRed, "the signal row never showed both aspects");
    }

    /// <summary>The rows with text stand one under the other from the plate's top, and the plate ends just under the last.</summary>
    static void PlateFitsTheRowsWithText(Mainline.Engine.Core.World world)
    {
        var plate = world.Find("DetailCard")!.GetComponent<Image>()!;
        var rows = new[] { "NextStationLbl", "NextSignalLbl", "NextLimitLbl" }
            .Select(n => world.Find(n)!.GetComponent<Text>()!).Where(t => t.text.Length > 0).Select(t => t.rectTransform).ToArray();
        Assert.NotEmpty(rows);
        Assert.True(plate.enabled);
        float top = -rows[0].anchoredPosition.Y;
        Assert.InRange(top, 0f, 12f);
        for (int i = 1; i < rows.Length; i++)
            Assert.Equal(-rows[i - 1].anchoredPosition.Y + rows[i - 1].sizeDelta.Y, -rows[i].anchoredPosition.Y, 1f);
        float bottom = -rows[^1].anchoredPosition.Y + rows[^1].sizeDelta.Y;
        Assert.InRange(plate.rectTransform.sizeDelta.Y - bottom, 0f, 12f);
    }

    static float[] SignalsOf(LinePlan plan, PlannedLeg leg) =>
        plan.AiTrains.Select(t => t.Signal.At).Where(at => leg.StartAt < at && at < leg.EndAt).Order().ToArray();

    /// <summary>What each row must say with the locomotive at a chainage, and that each distance only goes down.</summary>
    sealed class RowChecks(LinePlan plan, PlannedLeg leg)
    {
        readonly float[] _signals = SignalsOf(plan, leg);
        (string Name, int Metres)? _lastStation;
        (int Index, int Metres)? _lastSignal;

        public int Samples { get; private set; }
        public bool SawRed { get; private set; }
        public bool SawGreen { get; private set; }

        public void Check(float chainage, string? station, string? signal, string? limit)
        {
            Samples++;
            float km = CounterKm(chainage);

            Assert.NotNull(station);
            var (name, metres, _) = Split(station!);
            // The station ahead is the first of the journey whose stop zone the train has not left; standing in a zone,
            // the row moves on to the next one once the train has stopped there.
            int next = Enumerable.Range(leg.StartStop, leg.FinalStation - leg.StartStop + 1).First(i => i == leg.FinalStation || chainage < plan.Stations[i].ZoneTo);
            bool inZone = chainage >= plan.Stations[next].ZoneFrom - 5f;
            if (inZone && next < leg.FinalStation && name == plan.Stations[next + 1].Name) next++;
            Assert.Equal(plan.Stations[next].Name, name);
            if (!inZone) Near(CounterKm(plan.Stations[next].ZoneFrom - 0.01f, next) - km, metres, station!);
            if (_lastStation is { } last && last.Name == name) Assert.True(metres <= last.Metres + 10, $"the station row went up: {last.Metres} → {station}");
            _lastStation = (name, metres);

            int ahead = Array.FindIndex(_signals, at => SignalKm(at) > Station_Distance_Count.Current_Dist_KM);
            Assert.NotNull(signal);
            if (ahead < 0) Assert.Equal("", signal);
            else
            {
                var (word, signalMetres, aspect) = Split(signal!);
                Assert.Equal("SIGNAL", word);
                Assert.Contains(aspect, new[] { "RED", "GREEN" });
                SawRed |= aspect == "RED";
                SawGreen |= aspect == "GREEN";
                Near(SignalKm(_signals[ahead]) - km, signalMetres, signal!);
                Assert.True(_signals[ahead] > chainage - 5f, $"{signal} names a signal behind the train at {chainage}");
                if (_lastSignal is { } lastSignal && lastSignal.Index == ahead) Assert.True(signalMetres <= lastSignal.Metres + 10, $"the signal row went up: {signal}");
                _lastSignal = (ahead, signalMetres);
            }

            Assert.NotNull(limit);
            if (limit!.Length > 0)
            {
                int mark = Array.FindIndex(plan.Km.ScheduleKm, m => m > Station_Distance_Count.Current_Dist_KM);
                Assert.True(mark >= 0, $"{limit} with no mark ahead at {km:0.00} km");
                var entry = plan.Chart.Schedule[mark];
                var (pair, limitMetres, _) = Split(limit.Replace(" in ", " ") + " · ");
                Assert.Equal($"{entry.Min}-{entry.Max}", pair);
                Near(plan.Km.ScheduleKm[mark] - km, limitMetres, limit);
            }
        }

        /// <summary>
        /// The counter's km with the locomotive at a chainage on the leg the counter is on: the km before the leg plus
        /// the leg's share by how much of the straight line to its station's stop point is behind. A leg is measured
        /// from where the train entered the previous station's zone, or, for the leg the journey set off on, from
        /// where it set off.
        /// </summary>
        float CounterKm(float chainage, int? onLeg = null)
        {
            int station = onLeg ?? Station_Distance_Count.NextStation;
            bool firstLeg = station == Enumerable.Range(0, plan.Stations.Count).First(i => leg.StartAt < plan.Stations[i].ZoneFrom);
            float from = firstLeg ? leg.StartAt : station == 0 ? plan.Stops[0].Chainage : plan.Stations[station - 1].ZoneFrom;
            var stop = plan.Main.PoseAt(plan.Stations[station].StopPoint).Position;
            float whole = Vector3.Distance(plan.Main.PoseAt(from).Position, stop);
            float left = Vector3.Distance(plan.Main.PoseAt(chainage).Position, stop);
            return plan.Km.KmBefore[station] + plan.Km.LegKm[station] * Math.Clamp(1f - left / whole, 0f, 1f);
        }

        /// <summary>The counter's km with the locomotive at a signal, on the leg the signal stands on.</summary>
        float SignalKm(float at) =>
            CounterKm(at, Enumerable.Range(0, plan.Stations.Count).First(i => at < plan.Stations[i].ZoneFrom));

        /// <summary>"HEAD 1.4 km · TAIL" or "HEAD 600 m · TAIL" as its head, the distance in metres and its tail.</summary>
        static (string Head, int Metres, string Tail) Split(string text)
        {
            int dot = text.IndexOf(" · ", StringComparison.Ordinal);
            Assert.True(dot > 0, $"\"{text}\" has no \" · \"");
            var words = text[..dot].Split(' ');
            Assert.True(words.Length >= 3, text);
            float value = float.Parse(words[^2], CultureInfo.InvariantCulture);
            int metres = words[^1] switch
            {
                "km" => (int)MathF.Round(value * 1000f),
                "m" => (int)value,
                _ => throw new Xunit.Sdk.XunitException($"\"{text}\" has no distance"),
            };
            return (string.Join(' ', words[..^2]), metres, text[(dot + 3)..].Trim());
        }

        // The counter keeps the most it has shown, and the rows round; 60 m covers both.
        static void Near(float expectedKm, int shownMetres, string text)
        {
            float expected = MathF.Max(0f, expectedKm * 1000f);
            float tolerance = expected >= 995f ? 110f : 60f;
            Assert.True(MathF.Abs(expected - shownMetres) <= tolerance, $"\"{text}\": the line says {expected:0} m");
        }
    }

    /// <summary>The locomotive's chainage, found near where it was last seen, as it only moves forward.</summary>
    sealed class TrackSearch(Alignment main, float start)
    {
        float _at = start;

        public float ChainageOf(Vector3 position)
        {
            float best = _at, bestDistance = float.MaxValue;
            for (float c = Math.Max(0f, _at - 20f); c <= Math.Min(main.Length, _at + 400f); c += 0.5f)
            {
                float d = Vector3.DistanceSquared(main.PoseAt(c).Position, position);
                if (d < bestDistance) (best, bestDistance) = (c, d);
            }
            return _at = best;
        }
    }
}
