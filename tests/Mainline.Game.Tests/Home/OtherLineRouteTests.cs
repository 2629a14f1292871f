using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Lines;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Game.Tests.Home;

/// <summary>A third chart in the content folder, its two journeys in a route group of their own, chosen and driven through the screens.</summary>
public sealed class OtherLineRouteTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public OtherLineRouteTests()
    {
        _folder.AddExample("level2", firstLevel: 12, group: 5);
        ShippedLines.Use(_folder.Path);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_third_lines_journeys_are_a_section_of_their_own_chosen_by_presses_and_driven_to_the_end()
    {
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
        Assert.InRange(centre.Y, HomeSceneParts.TopBarSize.Y, home.World.UI.screenHeight);
        home.Press("RouteBtn12");
        home.Frames(1);
        Assert.Equal((12, 7, 5), (GameManager.levelNo, Route_Select_Inventory.Total_Route_KM, Route_Select_Info.instance!.TrainType_Index));
        Assert.True(home.Shown("RouteMapSection4"));
        Assert.True(home.Shown("RouteMapSelected12"));
        Assert.False(home.Shown("RouteEntryBtn"), "a third line's route is not entered for a fee");

        home.Press("RouteNextBtn");
        home.Frames(1);
        home.Press("GaragePlayBtn");
        Pilot.Enabled = true;
        int coins = Wallet.Coins;
        home.Press("FuelYesBtn");
        Assert.Equal(coins - 4 * 30 * 7, Wallet.Coins);
        Assert.True(home.Host.RunUntil(() => home.World.Scenes.ActiveName == "level2", 10f), "the loading screen did not reach the third line");

        Assert.True(home.Host.RunUntil(() => home.World.Find("LevelCompleteDialog") != null || home.World.Find("GameOverDialog") != null, 240f), "the journey did not end");
        Assert.True(home.World.Find("LevelCompleteDialog") != null, $"game over: \"{GameManager.failReason}\"");
        Assert.True(RouteAccess.IsOpen(13), "completing a route opens the next one of its line");
    }
}
