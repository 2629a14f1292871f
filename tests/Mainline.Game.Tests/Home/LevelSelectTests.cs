/*
 * Drives the level select screen through its buttons: which levels are open, what stars they show,
 * and where the strip of levels scrolls to. Progress lives in Prefs and GameManager, so the tests
 * write it there and enter the scene again where the screen must pick it up. Scrolls take time,
 * hence the ScrollFrames run before a position is read or a far button is pressed.
 */
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class LevelSelectTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void Only_the_unlocked_levels_can_be_pressed(int unlocked)
    {
        var home = new HomeSceneFixture().StartUnlocked(unlocked);
        home.Press("HomePlayBtn");

        for (int level = 0; level < Level_Manager.LevelCount; level++)
        {
            // The unlocked level counts as open itself: with 4 stored, levels 0 to 4 can be
            // pressed and 5 onwards show a lock.
            bool open = level <= unlocked;
            Assert.Equal(open, home.Object("LevelBtn" + level).GetComponent<Button>()!.interactable);
            Assert.Equal(!open, home.Shown("LevelLock" + level));
            Assert.Equal(open, home.Shown("LevelNeed" + level));
        }
    }

    [Fact]
    public void The_star_requirements_and_the_star_total_are_shown()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("HomePlayBtn");
        Assert.Equal("0/30", home.Text("Total_Star_TXT"));
        Assert.Equal("25", home.Text("LevelNeedStar9"));
        Assert.Equal(17, Prefs.GetInt("LVL_7_NeedStar"));
        Assert.False(home.Shown("LevelStars0Lit0"));

        for (int level = 0; level < Level_Manager.LevelCount; level++) GameManager.setStarCalculate(level, 3);
        // This lowers level 0 from 3 stars to 2, so the total is 9 × 3 + 2 = 29 of 30, and its
        // third star, Lit2, stays dark.
        GameManager.setStarCalculate(0, 2);
        home.Start();
        home.Press("HomePlayBtn");
        Assert.Equal("29/30", home.Text("Total_Star_TXT"));
        Assert.Equal(29, Prefs.GetInt("ALL_LVL_STAR"));
        Assert.Equal("Stars2", home.Object("LevelStars0").GetComponent<RawImage>()!.texture);
        Assert.True(home.Shown("LevelStars0Lit1"));
        Assert.False(home.Shown("LevelStars0Lit2"));
        Assert.True(home.Shown("LevelStars1Lit2"));
    }

    [Fact]
    public void Pressing_an_unlocked_level_selects_it_and_opens_its_routes()
    {
        var home = new HomeSceneFixture().StartUnlocked(1);
        home.OpenRoutes(1);

        Assert.True(home.Shown("RouteSelect"));
        Assert.Equal(1, GameManager.levelNo);
        Assert.Equal(1, Prefs.GetInt("CURRENT_SELECTED_LEVEL"));
        Assert.Equal("KAFR EL-DAUWAR", GameManager.fromStationName);
        Assert.Equal(3, GameManager.totalHorn_Wiper);
        Assert.True(home.Shown("RouteSelected1"));
    }

    [Fact]
    public void A_newly_unlocked_level_scrolls_into_view_once()
    {
        var home = new HomeSceneFixture().StartUnlocked(6);
        var strip = home.Object("LevelStrip").GetComponent<RectTransform>()!;
        home.Press("HomePlayBtn");
        home.Frames(HomeSceneFixture.ScrollFrames);

        Assert.Equal(1, Prefs.GetInt("LEVEL_6_ANIMATION"));
        Assert.Equal(Level_Manager.ScrollTarget(6), strip.offsetMin.X, 12f);
        Assert.Equal(Level_Manager.ScrollTarget(6) + Level_Manager.StripOverhang, strip.offsetMax.X, 1f);

        // LEVEL_6_ANIMATION is now set, so on this second entry the strip must come to rest at the
        // selected level instead of level 6.
        home.Start();
        home.Press("HomePlayBtn");
        home.Frames(HomeSceneFixture.ScrollFrames);
        // Loading the scene again replaces its objects, so the strip has to be looked up afresh.
        strip = home.Object("LevelStrip").GetComponent<RectTransform>()!;
        Assert.Equal(Level_Manager.ScrollTarget(GameManager.levelNo), strip.offsetMin.X, 12f);
    }

    [Fact]
    public void The_arrows_bring_the_far_levels_into_view()
    {
        var home = new HomeSceneFixture().StartUnlocked(9);
        // Marks level 9's scroll as already shown; otherwise the strip would go there by itself
        // and the arrows would prove nothing.
        Prefs.SetInt("LEVEL_9_ANIMATION", 1);
        home.Press("HomePlayBtn");
        home.Frames(HomeSceneFixture.ScrollFrames);
        for (int i = 0; i < 5; i++)
        {
            home.Press("LevelNextBtn");
            home.Frames(HomeSceneFixture.ScrollFrames);
        }
        // Press throws when something else would take the click, so this also proves that the
        // arrows brought the button within reach.
        home.Press("LevelBtn9");
        Assert.Equal(9, GameManager.levelNo);
    }
}
