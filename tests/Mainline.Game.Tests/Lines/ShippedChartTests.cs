using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Lines;

public class ShippedChartTests
{
    [Theory]
    [InlineData("level0")]
    [InlineData("level1")]
    public void The_shipped_chart_loads_from_the_content_folder_and_can_be_driven(string scene)
    {
        var reading = ChartLoader.ReadFile(scene, ChartLoader.ContentFolder);

        Assert.Empty(reading.Faults);
        var plan = LinePlan.Of(reading.Chart!, scene);
        Assert.Equal(SceneLevels.Of(scene), plan.Legs.Select(l => l.Level));
    }

    [Theory]
    [InlineData("level0")]
    [InlineData("level1")]
    public void Each_level_runs_from_its_table_start_to_its_table_end_inside_its_countdown(string scene)
    {
        var plan = LinePlan.Of(ChartLoader.Load(scene), scene);

        foreach (var leg in plan.Legs)
        {
            var facts = SceneLevels.Details(leg.Level);
            Assert.Equal(facts.From, plan.Stops[leg.StartStop].Name);
            Assert.Equal(facts.To, plan.Stations[leg.FinalStation].Name);
            float needed = LegDrive.Seconds(plan, leg);
            Assert.InRange(needed, FairnessRules.LeastOfCountdown * FairnessRules.Countdown(plan.Chart, leg.Level),
                FairnessRules.MostOfCountdown * FairnessRules.Countdown(plan.Chart, leg.Level));
        }
    }

    [Fact]
    public void Levels_get_harder_through_the_first_scene()
    {
        var plan = LinePlan.Of(ChartLoader.Load("level0"), "level0");
        var share = plan.Legs.Select(l => LegDrive.Seconds(plan, l) / FairnessRules.Countdown(plan.Chart, l.Level)).ToArray();

        Assert.True(share[^1] > share[0] + 0.1f, string.Join(", ", share));
    }

    [Fact]
    public void Only_scene_names_are_accepted_never_a_path()
    {
        Assert.Throws<ArgumentException>(() => ChartLoader.Load("../level0"));
        Assert.Throws<ArgumentException>(() => ChartLoader.Load("/etc/passwd"));
        Assert.Throws<ArgumentException>(() => ChartLoader.Load("HomeScene"));
    }

    [Fact]
    public void A_missing_chart_file_is_a_fault_naming_the_file()
    {
        var reading = ChartLoader.ReadFile("level1", Path.Combine(Path.GetTempPath(), "no-such-folder"));

        var fault = Assert.Single(reading.Faults);
        Assert.Equal("level1.json", fault.File);
        Assert.Contains("missing", fault.Reason);
    }

    [Fact]
    public void The_fixed_countdowns_are_the_ones_the_journey_controller_sets()
    {
        for (int level = 0; level <= 11; level++)
        {
            var world = new GameWorld();
            GameManager.levelNo = level;
            var journey = world.World.Create("AllScripts").AddComponent<GamePlayManager>();
            journey.timer = 999;
            world.Frames(1);

            Assert.Equal(SceneLevels.FixedCountdown(level) ?? 999, journey.timer);
        }
    }
}
