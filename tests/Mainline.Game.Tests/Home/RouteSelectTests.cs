/*
 * Exercises the route screen through its buttons: the list of journeys, the maps, the locks, the
 * stars and the way on to the upgrade screen. HomeSceneFixture sets the unlocked level and
 * OpenRoutes presses through to the list with one level chosen. The choice is then read from
 * GameManager, Prefs and the static route classes, and from what is shown. Object names count
 * levels from 0 while the labels count routes from 1, so RouteBtn10 is route 11; map sections also
 * count from 0, while the groups start at 1.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class RouteSelectTests
{
    [Fact]
    public void The_route_list_shows_every_journey_with_its_length_and_the_shown_trains_coaches()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenRoutes(0);

        for (int level = 0; level < HomeSceneRoutes.RouteCount; level++)
        {
            Assert.Equal(HomeSceneRoutes.RouteName(level), home.Text("RouteName" + level));
            Assert.Equal(HomeSceneRoutes.RouteKm(level) + " km", home.Text("RouteKm" + level));
            // A new player's shown train has 4 coaches, and that number stands on all rows because
            // it belongs to the train and not to the route.
            Assert.Equal("4 coach", home.Text("RouteCoach" + level));
        }
        Assert.Equal("ALEXANDRIA  –  KAFR EL-DAUWAR", home.Text("RouteName0"));
        Assert.True(home.Shown("RouteSelected0"));
        Assert.True(home.Shown("RouteMapSelected0"));
    }

    [Fact]
    public void A_selected_route_sets_its_group_tint_and_the_length_the_fuel_is_priced_by()
    {
        var home = new HomeSceneFixture().StartUnlocked(5);
        home.OpenRoutes(5);

        Assert.Equal(5, GameManager.levelNo);
        Assert.Equal(5, Prefs.GetInt("CURRENT_SELECTED_LEVEL"));
        var routes = Route_Select_Info.instance!;
        Assert.Equal(2, routes.TrainType_Index);
        // Level 5 is the third route of group 2, which holds levels 3 to 5, so its length is at
        // index 2 of that group's list.
        Assert.Equal(routes.Duranto_RouteKM_String[2], Route_Select_Inventory.Total_Route_KM);
        Assert.Equal(Color.FromBytes(254, 187, 8), home.Object("GarageRouteTint").GetComponent<RawImage>()!.color);
        Assert.True(home.Shown("RouteMapSection1"));
        Assert.False(home.Shown("RouteMapSection0"));
        Assert.True(home.Shown("RouteSelected5"));
        Assert.False(home.Shown("RouteSelected0"));
    }

    [Fact]
    public void The_whole_line_toggle_shows_every_map_and_twice_returns_to_one()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenRoutes(0);
        home.Press("RouteAllBtn");
        home.Frames(1);
        Assert.Equal(1, Prefs.GetInt("All_Route_Enable"));
        Assert.All(Enumerable.Range(0, 4), section => Assert.True(home.Shown("RouteMapSection" + section)));
        Assert.Equal("Check", home.Object("RouteAllPicture").GetComponent<RawImage>()!.texture);

        home.Press("RouteAllBtn");
        home.Frames(1);
        Assert.Equal(0, Prefs.GetInt("All_Route_Enable"));
        // Counting the shown maps proves that the other three were hidden again; the next line
        // says which one is left.
        Assert.Equal(1, Enumerable.Range(0, 4).Count(section => home.Shown("RouteMapSection" + section)));
        Assert.True(home.Shown("RouteMapSection0"));
    }

    [Fact]
    public void A_section_tab_scrolls_the_list_without_changing_the_selection()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenRoutes(0);
        home.Press("RouteGroupBtn3");
        home.Frames(HomeSceneFixture.ScrollFrames);

        Assert.Equal(0, GameManager.levelNo);
        // The list moves as a whole, so both edges shift by the 1275 at which section 3 starts.
        // The lower edge rests at −ListOverhang; with an overhang of 1921 it would end at −1921 +
        // 1275 = −646.
        Assert.Equal(-Route_Select_Info.ListOverhang - (-1275f), home.Object("RouteList").GetComponent<RectTransform>()!.offsetMin.Y, 1f);
        Assert.Equal(1275f, home.Object("RouteList").GetComponent<RectTransform>()!.offsetMax.Y, 12f);
    }

    [Fact]
    public void Locked_routes_cannot_be_chosen_and_say_why()
    {
        var home = new HomeSceneFixture().StartUnlocked(1);
        home.OpenRoutes(0);

        // With 1 stored as unlocked, levels 0 and 1 are open and 2 is the first locked one; its
        // label names route 2, which is level 1.
        Assert.True(home.Pressable("RouteBtn1"));
        Assert.False(home.Pressable("RouteBtn2"));
        Assert.True(home.Shown("RouteLock2"));
        Assert.Equal("COMPLETE ROUTE 2 TO OPEN", home.Text("RouteLockLbl2"));
        Assert.False(home.Shown("RouteKm2"));
        // Level 10 begins the second line, so its lock waits for route 10 to be reached and not
        // for a route of its own line.
        Assert.False(home.Pressable("RouteBtn10"));
        Assert.Equal("OPENS WHEN ROUTE 10 IS REACHED", home.Text("RouteLockLbl10"));
    }

    [Fact]
    public void Routes_11_and_12_open_once_route_10_is_reached_and_lead_to_the_upgrade_screens_entry_fee()
    {
        var home = new HomeSceneFixture().StartUnlocked(9);
        home.OpenRoutes(9);
        Assert.True(home.Pressable("RouteBtn10"));
        Assert.Equal("ENTRY 100 COINS ONCE, ON THE UPGRADE SCREEN", home.Text("RouteEntryLbl10"));
        // Route 10 is still the selected one here and needs no entry fee, so the ordinary Next
        // button is up.
        Assert.True(home.Shown("RouteNextBtn"));

        home.Press("RouteBtn10");
        home.Frames(1);
        Assert.Equal(10, GameManager.levelNo);
        Assert.Equal(24, Route_Select_Inventory.Total_Route_KM);
        // Choosing a route with an entry fee replaces Next with the entry button, which leads to
        // the upgrade panel instead of the garage.
        Assert.False(home.Shown("RouteNextBtn"));
        home.Press("RouteEntryBtn");
        home.Frames(1);
        Assert.True(home.Shown("UpgradePanel"));
        Assert.False(home.Shown("RouteSelect"));

        home.Press("UpgradePlayBtn");
        home.Press("RouteInfoPlayBtn");
        Assert.True(home.Shown("EntryFeeDialog"), "the entry fee is asked first");
        home.Press("EntryFeeYesBtn");
        Assert.Equal("Loading", home.World.Scenes.ActiveName);
        // The paid entry is stored per level, which is what makes the fee due once.
        Assert.Equal(1, Prefs.GetInt("LEVEL_10_FREE_ENTRY"));
    }

    [Fact]
    public void Next_after_route_10_opens_the_routes_on_the_last_section_with_routes_11_and_12_in_view()
    {
        var home = new HomeSceneFixture().StartUnlocked(9);
        // As the level-complete dialog's "next" leaves them on route 10, the last it can reach.
        GameManager.levelNo = 9;
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", 9);
        Prefs.SetInt("NEXT_LVL_CLICK", 1);
        // NEXT_LVL_CLICK is read when the home scene starts, so the scene is entered again; it
        // must open the routes directly and clear the request.
        home.Start();
        home.Frames(HomeSceneFixture.ScrollFrames);

        Assert.True(home.Shown("RouteSelect"));
        Assert.False(home.Shown("HomePanel"));
        Assert.Equal(0, Prefs.GetInt("NEXT_LVL_CLICK"));
        // Both rows must be visible without a scroll by the player, since the selected route 10
        // lies in the section above them.
        foreach (var row in new[] { "RouteBtn10", "RouteBtn11" })
        {
            var centre = UiSystem.CentreOf(home.Object(row));
            Assert.InRange(centre.Y, HomeSceneKit.TopBarHeight, home.World.UI.screenHeight);
            Assert.True(home.Pressable(row));
        }
        home.Press("RouteBtn11");
        Assert.Equal(11, GameManager.levelNo);
        Assert.True(home.Shown("RouteEntryBtn"));
    }

    [Fact]
    public void Each_open_route_shows_the_best_stars_it_has_earned_when_the_screen_opens()
    {
        var home = new HomeSceneFixture().StartUnlocked(2);
        // The stars are stored after the scene has started and it is not loaded again, so the
        // screen has to read them when it opens.
        GameManager.setStarCalculate(0, 3);
        GameManager.setStarCalculate(1, 1);
        home.OpenRoutes(1);
        Assert.Equal("Stars3", home.Object("RouteStars0").GetComponent<Image>()!.sprite);
        Assert.Equal("Stars1", home.Object("RouteStars1").GetComponent<Image>()!.sprite);
        Assert.Equal("Stars0", home.Object("RouteStars2").GetComponent<Image>()!.sprite);
        // Level 3 is locked with 2 stored, so its row shows no stars at all, unlike the open level
        // 2, which shows an empty set.
        Assert.False(home.Shown("RouteStars3"));
    }

    [Fact]
    public void The_selection_frame_shows_all_round_its_row_while_the_row_pulses()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenRoutes(0);
        var row = home.Object("RouteBtn0");
        var frame = home.Object("RouteSelected0").GetComponent<RectTransform>()!;
        float grown = 1f;
        for (int frameNo = 0; frameNo < 400; frameNo++)
        {
            home.Frames(1);
            // Keeps the largest scale seen, so that the last assertion can tell a pulsing row from
            // a still one, on which the gap check would prove little.
            grown = Math.Max(grown, row.transform.localScale.X);
            var inner = row.GetComponent<RectTransform>()!.GetScreenRect();
            var outer = frame.GetScreenRect();
            // The smallest of the four side gaps decides: it turns negative as soon as the row
            // reaches past the frame on any side.
            float least = Math.Min(Math.Min(inner.xMin - outer.xMin, outer.xMax - inner.xMax), Math.Min(inner.yMin - outer.yMin, outer.yMax - inner.yMax));
            Assert.True(least > 2f, $"frame {frameNo}: the frame shows {least:0.0} px beside its row");
        }
        Assert.True(grown > 1.005f, "the row pulses");
    }
}
