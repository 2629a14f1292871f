/*
 * Lets the autopilot finish a route and compares the length shown before, during and after with
 * the catalogue's Km, once for a level in each driving scene.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Scenes;

/// <summary>A route's length is one figure: the route list prices it, the journey counts it and the quests credit it.</summary>
public sealed class JourneyLengthTests : IDisposable
{
    /// <summary>
    /// The autopilot switch is static, so it is turned off even when a check fails, before another
    /// test starts.
    /// </summary>
    public void Dispose() => Pilot.Enabled = false;

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void The_driving_screen_counts_the_routes_length_to_its_end_and_the_quests_credit_that(int level)
    {
        Assert.True(LevelCatalogue.TryGet(level, out var route));
        var run = new DrivingRun(level);
        string km = route.Km + " km";
        Assert.Equal(km + " journey", Text(run, "JourneyLengthLbl"));
        Assert.Equal("/ " + km, Text(run, "DistanceOfLbl"));

        Pilot.Enabled = true;
        Assert.True(run.Host.RunUntil(() => run.World.Find("LevelCompleteDialog") != null, run.Journey.timer + 30f), "the journey was not completed");
        run.Host.RunFrames(2);
        Assert.Equal(km, Text(run, "DistanceLbl"));
        // The run began from a fresh store, so the first train's total holds this one journey and
        // can equal the route's length exactly.
        Assert.Equal(route.Km, Prefs.GetInt(StoreKeys.Train(1, "_Quest_TotalDrive_KM")));
    }

    static string Text(DrivingRun run, string name) => run.World.FindIncludingInactive(name)!.GetComponent<Text>()!.text;
}
