/*
 * Plays the garage tutorial in the home scene: when the coach hint comes up, how its overlay
 * follows the player through buying a coach, and when it steps aside. The Home helper writes the
 * saved values that decide on the hint before Start runs the scene, because the decision is made
 * at start. The tests then press real controls by name and read the overlay's step, its pointing
 * frame and the saved coins, coaches and hint keys. Calling Start again on the same Home plays the
 * next home start with the progress kept.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Home;
using Mainline.Game.Tutorials;

namespace Mainline.Game.Tests.Tutorials;

public class GarageTutorialTests
{
    /// <summary>The real home scene with a journey selected and, unless asked, no gift waiting; the garage tutorial is the one its builder placed.</summary>
    sealed class Home
    {
        /// <summary>
        /// Scene's initialiser runs before this body, so the fixture already exists when these
        /// values are written, and Start has not yet been called.
        /// </summary>
        public Home(bool giftWaiting, int level = 1)
        {
            Prefs.SetInt("CURRENT_SELECTED_LEVEL", level);
            if (giftWaiting) Prefs.SetString("ACCEPT_DAY", "");
        }

        public HomeSceneFixture Scene { get; } = new();
        public World World => Scene.World;
        /// <summary>
        /// Looked up at each use and not kept, so after another Start it still gives the object
        /// that is in the scene now.
        /// </summary>
        public FirstTime_Inventory_Demo Demo => Scene.Object("GarageTutorial").GetComponent<FirstTime_Inventory_Demo>()!;
        public GameObject Overlay => Demo.Tutorial_Obj!;
        public GarageTutorialOverlay Walk => Overlay.GetComponent<GarageTutorialOverlay>()!;

        public Home Start()
        {
            Scene.Start();
            return this;
        }

        public void Frames(int count) => Scene.Frames(count);
        public bool Shown(string name) => Scene.Shown(name);

        /// <summary>A real click at the centre of the shown object: whatever lies on top of it gets it.</summary>
        public void Press(string name) => Scene.Press(name);
    }

    /// <summary>
    /// Levels count from 0, so 1 is journey 2. The first row meets all the conditions; each later
    /// row breaks one: a gift waiting, another journey selected, or the hint already marked as
    /// shown with 100.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, true)]
    [InlineData(1, true, 0, false)]
    [InlineData(0, false, 0, false)]
    [InlineData(2, false, 0, false)]
    [InlineData(1, false, 100, false)]
    public void The_coach_hint_comes_up_once_with_journey_2_selected_and_no_gift_waiting(int level, bool giftWaiting, int hintKey, bool shown)
    {
        var home = new Home(giftWaiting, level);
        Prefs.SetInt("FirstTime_CoachBUY_Demo", hintKey);

        home.Start();

        Assert.Equal(shown, home.Overlay.activeSelf);
        Assert.Equal(giftWaiting, home.Shown(HomeSceneRewards.DailyName));
        // This key is set in all five cases, so it does not tell whether the hint was shown;
        // FirstTime_CoachBUY_Demo does.
        Assert.Equal(100, Prefs.GetInt("FirstTime_Inventory_Demo"));
        // Reads as (shown or hintKey is 100) ? 100 : 0. A hint that was held back leaves its key
        // at 0, which is what lets it come at a later start.
        Assert.Equal(shown || hintKey == 100 ? 100 : 0, Prefs.GetInt("FirstTime_CoachBUY_Demo"));
        // A second call in the same scene changes nothing: it neither opens a hint that was held
        // back nor closes one that is up.
        home.Demo.Tutorial_Start();
        Assert.Equal(shown, home.Overlay.activeSelf);
    }

    [Fact]
    public void A_hint_held_back_by_the_gift_comes_at_the_next_start_after_the_gift_is_taken_and_never_again()
    {
        var home = new Home(giftWaiting: true).Start();
        home.Press("DailyClaimBtn");
        // Taking the gift does not bring the hint up at once; the conditions are looked at again
        // at the next start.
        Assert.False(home.Overlay.activeSelf);

        home.Start();
        Assert.True(home.Overlay.activeSelf);
        home.Press(GarageTutorialOverlay.FinishButton);
        Assert.False(home.Overlay.activeSelf);

        home.Start();
        Assert.False(home.Overlay.activeSelf);
    }

    [Fact]
    public void The_overlay_walks_the_player_through_buying_a_coach_with_real_presses_it_never_blocks()
    {
        var home = new Home(giftWaiting: false).Start();
        int coins = Prefs.GetInt("TOTAL_XP");
        int coaches = Prefs.GetInt("TRAIN_1_COACH");
        Assert.Equal(GarageTutorialStep.Intro, home.Walk.step);
        // The opening card has nothing to point at yet, so the frame stays hidden until the step
        // that names a button.
        Assert.False(home.Walk.frame!.gameObject.activeSelf);

        home.Press(GarageTutorialOverlay.ShowMeButton);
        Assert.True(home.Shown("CoachPanel"));
        Assert.Equal(GarageTutorialStep.AddCoach, home.Walk.step);
        AssertPointsAt(home, "CoachAddBtn");

        home.Press("CoachAddBtn");
        // The step follows from the press on the game's own button, not from one on the overlay,
        // so the overlay must let the click through to what it points at.
        Assert.Equal(GarageTutorialStep.Confirm, home.Walk.step);
        AssertPointsAt(home, "CoachBuyYesBtn");

        home.Press("CoachBuyYesBtn");
        Assert.Equal(coaches + 1, Prefs.GetInt("TRAIN_1_COACH"));
        // One coach costs 3000 coins here; the difference is taken from the balance read at the
        // top, so the test does not depend on the starting sum.
        Assert.Equal(coins - 3000, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(GarageTutorialStep.Done, home.Walk.step);
        Assert.False(home.Walk.frame.gameObject.activeSelf);
        Assert.Equal("GOT IT", home.Walk.finishCaption!.text);

        home.Press(GarageTutorialOverlay.FinishButton);
        Assert.False(home.Overlay.activeSelf);
        Assert.Equal(100, Prefs.GetInt("FirstTime_Inventory_Demo"));
    }

    [Fact]
    public void In_the_garage_it_points_at_the_coach_button_and_a_full_train_ends_the_walk()
    {
        var home = new Home(giftWaiting: false).Start();
        // Lowers the limit to the coaches the train already has, which makes it full without
        // buying any.
        Prefs.SetInt("TRAIN_1_COACH_MAX", Prefs.GetInt("TRAIN_1_COACH"));
        // The panels are switched directly and no button is pressed; the frame after it gives the
        // walk a chance to see the new screen.
        home.World.FindIncludingInactive(HomeSceneMain.Name)!.SetActive(false);
        home.World.FindIncludingInactive(HomeSceneGarage.Name)!.SetActive(true);
        home.Frames(1);

        Assert.Equal(GarageTutorialStep.OpenPanel, home.Walk.step);
        // The button that leads to the coach panel from the home screen has no use once the garage
        // is open; the walk goes on to OpenPanel by itself.
        Assert.False(home.Shown(GarageTutorialOverlay.ShowMeButton));
        AssertPointsAt(home, "CoachPanelBtn");
        home.Press("CoachPanelBtn");

        Assert.Equal(GarageTutorialStep.TrainFull, home.Walk.step);
        Assert.Equal("GOT IT", home.Walk.finishCaption!.text);
    }

    [Fact]
    public void Away_from_the_home_panel_and_the_garage_or_under_another_dialog_it_draws_nothing_and_catches_no_press()
    {
        // As after a first win: route 2 open, and the hint still to come at the next home start.
        var home = new Home(giftWaiting: false).Start();
        Prefs.SetInt("UnlockedLevel", 1);
        // The first start has already shown the hint and set this key to 100; without the 0 the
        // second start would leave the overlay closed.
        Prefs.SetInt("FirstTime_CoachBUY_Demo", 0);
        home.Start();
        Assert.True(home.Shown(GarageTutorialOverlay.FinishButton));

        home.Press("SettingsBtn");
        // The button is hidden but the walk is not over, as it is back once the dialog has closed.
        Assert.False(home.Shown(GarageTutorialOverlay.FinishButton), "over the settings dialog");
        home.Scene.Back();
        home.Frames(30);
        Assert.True(home.Shown(GarageTutorialOverlay.FinishButton));

        home.Press("HomePlayBtn");
        home.Frames(HomeSceneFixture.ScrollFrames);
        Assert.False(home.Shown("GarageTutorialCard_Border"), "over the level select");
        Assert.False(home.Shown(GarageTutorialOverlay.FinishButton));
        home.Press("LevelBtn1");
        home.Frames(HomeSceneFixture.ScrollFrames);
        Assert.False(home.Shown(GarageTutorialOverlay.FinishButton), "over the route screen");

        home.Press("RouteNextBtn");
        home.Frames(1);
        Assert.True(home.Shown(HomeSceneGarage.Name));
        Assert.Equal(GarageTutorialStep.OpenPanel, home.Walk.step);
        AssertPointsAt(home, "CoachPanelBtn");
        // The overlay object stays active while its parts are hidden. Were it switched off to step
        // aside, it would count as finished and could not pick up again in the garage.
        Assert.True(home.Overlay.activeSelf, "stepping aside did not end the walk");
    }

    /// <summary>
    /// Passes when the frame and arrow are both visible, the frame's centre is less than a pixel
    /// from the control's, and the frame is larger both ways, so it surrounds the control and does
    /// not cover just a part of it.
    /// </summary>
    static void AssertPointsAt(Home home, string control)
    {
        var frame = home.Walk.frame!;
        Assert.True(frame.gameObject.activeInHierarchy && home.Walk.arrow!.gameObject.activeInHierarchy);
        var target = home.World.Find(control)!.GetComponent<RectTransform>()!.GetScreenRect();
        var around = frame.GetScreenRect();
        Assert.True(Vector2Near(around.center, target.center), $"frame at {around.center}, {control} at {target.center}");
        Assert.True(around.width > target.width && around.height > target.height);
    }

    static bool Vector2Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 1f;
}
