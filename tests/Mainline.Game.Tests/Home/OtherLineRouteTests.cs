/*
 * Shows that a line added as content alone reaches the route screen, the unlocking rules and the
 * driving scenes. Each test first calls UseThirdLine, which puts a chart with levels 12 and 13
 * into a folder of its own and makes that folder the source of the lines; the fixtures are built
 * after it, so they see the new line. The group number decides whether the journeys form a new
 * section or lengthen a shipped one. Labels count routes from 1, so level 12 reads as route 13.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Journey;
using Mainline.Game.Tests.Lines;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Home;

/// <summary>A third chart in the content folder, its two journeys in a route group of their own, chosen and driven through the screens.</summary>
public sealed class OtherLineRouteTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder;
    /// Dispose releases it afterwards.
    /// </summary>
    readonly ContentFolder _folder = new();

    void UseThirdLine(int group)
    {
        // The chart has to be in the folder before ShippedLines is pointed at it.
        _folder.AddExample("level2", firstLevel: 12, group: group);
        ShippedLines.Use(_folder.Path);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_third_lines_journeys_are_a_section_of_their_own_chosen_by_presses_and_driven_to_the_end()
    {
        UseThirdLine(group: 5);
        // The whole game is installed because this test goes on through the real loading screen
        // into the level2 scene.
        var home = new HomeSceneFixture(wholeGame: true).StartUnlocked(9);
        // Route 12, the last of the second line, has been driven: the third line's first route is open.
        GameManager.setStarCalculate(11, 2);
        home.OpenRoutes(0);

        Assert.Equal("SECTION 5  ·  MILL LANE – HIGH BRIDGE", home.Text("RouteSectionLbl4"));
        Assert.Equal(["MILL LANE  –  RIVERSIDE", "7 km"], [home.Text("RouteName12"), home.Text("RouteKm12")]);
        Assert.Equal("COMPLETE ROUTE 13 TO OPEN", home.Text("RouteLockLbl13"));
        Assert.False(home.Pressable("RouteBtn13"));

        home.Press("RouteGroupBtn5");
        home.Frames(HomeSceneFixture.ScrollFrames);
        var centre = UiSystem.CentreOf(home.Object("RouteBtn12"));
        // The row's centre must lie below the top bar and above the bottom edge, or the scroll to
        // the new section has not brought it into view.
        Assert.InRange(centre.Y, HomeSceneKit.TopBarHeight, home.World.UI.screenHeight);
        home.Press("RouteBtn12");
        home.Frames(1);
        Assert.Equal((12, 7, 5), (GameManager.levelNo, Route_Select_Inventory.Total_Route_KM, Route_Select_Info.instance!.TrainType_Index));
        Assert.True(home.Shown("RouteMapSection4"));
        Assert.True(home.Shown("RouteMapSelected12"));
        Assert.False(home.Shown("RouteEntryBtn"), "a third line's route is not entered for a fee");

        home.Press("RouteNextBtn");
        home.Frames(1);
        home.Press("GaragePlayBtn");
        // Switched on before the fuel is confirmed, so the autopilot is ready when the driving
        // scene comes up.
        Pilot.Enabled = true;
        int coins = Wallet.Coins;
        home.Press("FuelYesBtn");
        // The fuel price scales with the route's 7 km: 4 × 30 × 7 = 840 coins.
        Assert.Equal(coins - 4 * 30 * 7, Wallet.Coins);
        Assert.True(home.Host.RunUntil(() => home.World.Scenes.ActiveName == "level2", 10f), "the loading screen did not reach the third line");

        // Waits for either ending, so a failed journey stops the wait at once and the next
        // assertion can report its fail reason.
        Assert.True(home.Host.RunUntil(() => home.World.Find("LevelCompleteDialog") != null || home.World.Find("GameOverDialog") != null, 240f), "the journey did not end");
        Assert.True(home.World.Find("LevelCompleteDialog") != null, $"game over: \"{GameManager.failReason}\"");
        Assert.True(RouteAccess.IsOpen(13), "completing a route opens the next one of its line");
    }

    [Fact]
    public void The_first_completion_of_route_12_opens_the_next_line_counts_a_route_and_is_offered_next()
    {
        UseThirdLine(group: 5);
        var scene = new DrivingFixture(level: 11, startStop: 1);
        Prefs.SetInt("SELECTED_TRAIN", 1);
        GameManager.setLevelUnlocked(9);
        Prefs.SetInt("LVL_COMPLETE", 8);
        // Stars on levels 0 to 10 leave 11 as the next journey still to be done, which the
        // assertion below confirms before the drive starts.
        for (int level = 0; level <= 10; level++) GameManager.setStarCalculate(level, 3);
        Assert.Equal(11, RouteAccess.NextJourney());
        scene.Begin();

        scene.Flow.levelCompleted();

        Assert.True(RouteAccess.IsOpen(12));
        Assert.False(RouteAccess.IsOpen(13));
        Assert.Equal(1, Prefs.GetInt("TRAIN_1_Quest_RouteComplete"));
        Assert.Equal(12, RouteAccess.NextJourney());
        // An empty Loading scene lets Next be judged by the level it selects, without a real load
        // following.
        scene.World.Scenes.Register("Loading", _ => { });
        scene.Flow.buttonClicked(Mainline.Engine.Settings.ControlNames.Next);
        Assert.Equal(12, GameManager.levelNo);
    }

    [Fact]
    public void Journeys_added_to_a_shipped_group_are_more_rows_of_its_section_and_the_sections_below_move_down()
    {
        UseThirdLine(group: 1);
        var home = new HomeSceneFixture().StartUnlocked(9);
        GameManager.setStarCalculate(11, 1);
        home.OpenRoutes(0);

        var routes = Route_Select_Info.instance!;
        // The two new lengths, 7 and 6, come after the group's own three, so indexes into the
        // shipped routes stay valid.
        Assert.Equal([8, 10, 12, 7, 6], routes.Satabdi_RouteKM_String);
        Assert.Equal("MILL LANE  –  RIVERSIDE", home.Text("RouteName12"));
        Assert.Equal(4, RouteSections.Current.Count);
        // Section 2 starts at 610 with three rows above it; two more rows push it down by two row
        // pitches, and the scroll position is the negative of that.
        Assert.Equal(-(610f + 2 * RouteSections.RowPitch), Route_Select_Info.ScrollTarget(3));
        // Y grows downwards, so route 14's row must sit more than 50 px above the title of section
        // 2; the message describes the overlap seen if it does not.
        Assert.True(UiSystem.CentreOf(home.Object("RouteBtn13")).Y < UiSystem.CentreOf(home.Object("RouteSection1")).Y - 50f, "route 14 lies under section 2's title");

        home.Press("RouteBtn12");
        home.Frames(1);
        Assert.Equal((1, 7), (routes.TrainType_Index, Route_Select_Inventory.Total_Route_KM));
        Assert.True(home.Shown("RouteNextBtn"));
    }

    /// <summary>The route screen stays up while a player chooses: once settled, its frames make no garbage, the new section's rows included.</summary>
    [Fact]
    public void A_settled_route_screen_with_a_third_line_allocates_nothing_per_frame()
    {
        UseThirdLine(group: 5);
        var home = new HomeSceneFixture().StartUnlocked(9);
        GameManager.setStarCalculate(11, 1);
        home.OpenRoutes(0);
        home.Press("RouteGroupBtn5");
        home.Frames(HomeSceneFixture.ScrollFrames);
        home.Press("RouteBtn12");
        // Lets the scroll and the selection come to rest first, since the measurement is about a
        // screen that is merely being looked at.
        home.Frames(720);

        // The count is per thread, so tests running in parallel on other threads do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        home.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
