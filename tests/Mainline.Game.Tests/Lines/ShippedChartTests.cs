/*
 * Pins down the charts that ship with the game: which scenes and levels they give, the full
 * journey table, and how the driving time of each leg compares with its countdown. Further tests
 * cover how ChartLoader treats unknown scene names and a missing file, and whether the journey
 * controller starts from the catalogue's countdown. A change to a shipped chart that alters a
 * value in the table has to be made in Today as well.
 */
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Lines;

public class ShippedChartTests
{
    [Fact]
    public void The_content_folder_lists_both_shipped_lines_and_refuses_neither()
    {
        var library = ShippedLines.Current;

        Assert.Equal(["level0", "level1"], library.Scenes);
        Assert.Empty(library.Refused);
        Assert.Equal(Enumerable.Range(0, 12), library.Levels.Select(l => l.Level));
    }

    // The journey table as the game has always played it: level, scene, stations, time, stops, signals,
    // bonus chances, start stop, countdown, turns already taken, the train the route needs, km, route group
    // and the stars the level select asks for ("-" where it does not show the level).
    static readonly string[] Today =
    [
        "0 level0 ALEXANDRIA>KAFR EL-DAUWAR 05:00 10 0 0 0 55 None 0 8 1 0",
        "1 level0 KAFR EL-DAUWAR>ABU HOMOSS 01:30 7 1 3 1 85 None 0 10 1 2",
        "2 level0 ABU HOMOSS>DAMNHOUR 05:30 7 0 1 2 70 R1 2 12 1 4",
        "3 level0 DAMNHOUR>ITAY AL-BARUD 04:50 3 1 3 3 80 R1 0 14 2 7",
        "4 level0 ITAY AL-BARUD>KAFR EL-ZAYAT 04:40 4 2 2 4 75 R1 3 15 2 8",
        "5 level0 KAFR EL-ZAYAT>TANTA 05:28 6 3 2 5 75 R1 0 16 2 10",
        "6 level0 TANTA>BIRKAT EL-SABA 05:58 3 1 3 6 70 R1 0 18 3 13",
        "7 level0 BIRKAT EL-SABA>QUESNA 05:37 4 2 1 7 85 R1 4 19 3 17",
        "8 level0 QUESNA>BANHA 06:26 6 2 2 8 66 R1 0 20 3 21",
        "9 level0 BANHA>TOUKH 07:10 3 2 2 9 63 R1 0 22 4 25",
        "10 level1 TOUKH>QUHA 05:37 4 1 2 0 88 None 0 24 4 -",
        "11 level1 QUHA>QALYUB 06:26 6 2 2 1 170 None 0 26 4 -",
    ];

    [Fact]
    public void The_catalogue_built_from_the_charts_is_the_journey_table()
    {
        // The fields are joined in the column order of Today, and a level without stars gives "-",
        // so each row compares as plain text.
        var rows = LevelCatalogue.All.Select(r => $"{r.Level} {r.Scene} {r.From}>{r.To} {r.Time} {r.Stops} {r.Signals} {r.BonusChances} {r.StartStop}"
            + $" {r.Countdown} {r.StartTurns} {r.Train} {r.Km} {r.Group} {r.Stars?.ToString() ?? "-"}");

        Assert.Equal(Today, rows);
    }

    [Theory]
    [InlineData("level0")]
    [InlineData("level1")]
    public void Each_level_runs_inside_its_countdown_with_room_to_spare(string scene)
    {
        var plan = LinePlan.Of(ChartLoader.Load(scene), scene);

        foreach (var leg in plan.Legs)
        {
            // The driving time must fall within a band of the countdown: above it the level would
            // be too tight, below it there would be no pressure.
            float needed = LegDrive.Seconds(plan, leg);
            Assert.InRange(needed, FairnessRules.LeastOfCountdown * FairnessRules.Countdown(plan.Chart, leg.Level),
                FairnessRules.MostOfCountdown * FairnessRules.Countdown(plan.Chart, leg.Level));
        }
    }

    [Fact]
    public void Levels_get_harder_through_the_first_scene()
    {
        var plan = LinePlan.Of(ChartLoader.Load("level0"), "level0");
        // The share of the countdown that driving uses up stands for difficulty: 60 seconds needed
        // out of 80 gives 0.75.
        var share = plan.Legs.Select(l => LegDrive.Seconds(plan, l) / FairnessRules.Countdown(plan.Chart, l.Level)).ToArray();

        // The last leg must use at least a tenth of its countdown more than the first; dips in
        // between are allowed.
        Assert.True(share[^1] > share[0] + 0.1f, string.Join(", ", share));
    }

    [Fact]
    public void Only_the_scene_names_of_listed_lines_are_accepted_never_a_path()
    {
        // A relative path, an absolute path and a plain name that is a scene but not a line are
        // all turned down with the same exception.
        Assert.Throws<ArgumentException>(() => ChartLoader.Load("../level0"));
        Assert.Throws<ArgumentException>(() => ChartLoader.Load("/etc/passwd"));
        Assert.Throws<ArgumentException>(() => ChartLoader.Load("HomeScene"));
    }

    [Fact]
    public void A_missing_chart_file_is_a_fault_naming_the_file()
    {
        // The folder does not exist either, and ReadFile reports that as a fault instead of
        // throwing. The fault carries the bare file name, without the path.
        var reading = ChartLoader.ReadFile(Path.Combine(Path.GetTempPath(), "no-such-folder", "level1.json"));

        var fault = Assert.Single(reading.Faults);
        Assert.Equal("level1.json", fault.File);
        Assert.Contains("missing", fault.Reason);
    }

    [Fact]
    public void The_journey_controller_takes_each_level_s_countdown_from_the_catalogue()
    {
        foreach (var level in LevelCatalogue.All)
        {
            var world = new GameWorld();
            // The level number is static and has to be in place before the frame in which the
            // controller takes its countdown.
            GameManager.levelNo = level.Level;
            var journey = world.World.Create("AllScripts").AddComponent<GamePlayManager>();
            // No level counts down from 999, so a match below shows that the controller set the
            // timer itself.
            journey.timer = 999;
            world.Frames(1);

            Assert.Equal(level.Countdown, journey.timer);
        }
    }
}
