/*
 * Follows the loading scene from its first frame to the scene it hands over to. The tests set the
 * level and the request flags in GameManager and Prefs, load the scene, and let frames run until
 * the active scene changes. Along the way they check the progress bar, the signal picture, the
 * sounds, and the state that loading resets for a new journey. The last test goes the whole way
 * round: driving scene, retry, loading and driving scene again.
 */
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(1, 0, 3, "HomeScene")]
    [InlineData(0, 1, 3, "HomeScene")]
    [InlineData(1, 1, 10, "HomeScene")]
    [InlineData(0, 0, 0, "level0")]
    [InlineData(0, 0, 9, "level0")]
    [InlineData(0, 0, 10, "level1")]
    [InlineData(0, 0, 11, "level1")]
    [InlineData(0, 0, 12, "HomeScene")]
    public void Loading_picks_the_next_scene_from_the_requests_and_the_level(int next, int home, int level, string expected)
    {
        var f = new FlowFixture();
        Prefs.SetInt("NEXT_LVL_CLICK", next);
        Prefs.SetInt("HOME_BTN_CLICK", home);
        GameManager.levelNo = level;
        f.Load(LoadingScene.Name);

        Assert.True(f.Game.Host.RunUntil(() => f.Scene != LoadingScene.Name, 10f));
        Assert.Equal(expected, f.Scene);
        // A next request wins over a home request and leaves it standing: with both set,
        // HOME_BTN_CLICK stays 1. Without a next request it is cleared, as in the (0, 1, 3) case.
        Assert.Equal(next == 1 ? home : 0, Prefs.GetInt("HOME_BTN_CLICK"));
        Assert.Equal(next, Prefs.GetInt("NEXT_LVL_CLICK"));
        // The request to open the route panel is the home scene's to clear.
        f.Game.Frames(1);
        Assert.Equal(0, Prefs.GetInt("NEXT_LVL_CLICK"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 240f)]
    [InlineData(0.25f)]
    public void The_bar_takes_at_least_99_frames_whatever_the_frame_rate(float frameTime)
    {
        var f = new FlowFixture();
        f.World.Scenes.Load(LoadingScene.Name);
        int frames = 0;
        // The limit of 1000 ends the loop if the driving scene never comes up, and the range check
        // then fails instead of the test hanging.
        while (f.Scene != "level0" && frames < 1000)
        {
            f.World.Frame(frameTime);
            frames++;
        }
        // The same range for three frame times shows that the bar advances by frames and not by
        // seconds: 100 frames are 25 s at 0.25 s each, but about 0.4 s at 1/240 s.
        Assert.InRange(frames, 100, 103);
    }

    [Fact]
    public void The_bar_and_its_percentage_follow_the_counter()
    {
        var f = new FlowFixture();
        f.Load(LoadingScene.Name);
        f.Game.Frames(48);
        var loading = f.World.Find("LoadingCanvas")!.GetComponent<Loading_Script>()!;
        var percent = f.World.Find("LoadingPercentLbl")!.GetComponent<Text>()!;
        var bar = f.World.Find("Fill_Bar")!.GetComponent<Image>()!;

        // The label, the bar and the counter are read after the same frame, so they must agree
        // exactly; the cast drops the fraction, so 49.5 would read "49 %".
        f.Game.Frames(1);
        Assert.InRange(loading.counter, 40f, 60f);
        Assert.Equal((int)loading.counter + " %", percent.text);
        Assert.Equal(loading.counter / 100f, bar.fillAmount, 3);
        Assert.Equal("level0", loading.asyncLoad!.sceneName);
        // The next scene is already requested at mid-bar but held back, since activating it now
        // would cut the bar short.
        Assert.False(loading.asyncLoad.allowSceneActivation);
    }

    [Fact]
    public void Loading_resets_the_speed_the_flags_and_the_time_scale_and_swaps_the_sounds()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Sound.Rain_Sound_Start();
        f.Sound.Station_Sound_Start();
        f.Sound.Game_PlaySound_Start();
        GameManager.speed = 70;
        GameManager.isGameOver = true;
        GameManager.isTrainStop = true;
        // A stopped clock, as in a paused game, must not carry over: loading has to put the scale
        // back to 1.
        f.World.Time.timeScale = 0f;

        f.Load(LoadingScene.Name);
        Assert.Equal(0, GameManager.speed);
        Assert.False(GameManager.isGameOver);
        Assert.False(GameManager.isTrainStop);
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.False(f.Sound.Rain_Sound!.isPlaying);
        Assert.False(f.Sound.Station_Sou!.isPlaying);
        Assert.False(f.Sound.Playarea_BG!.isPlaying);
        Assert.True(f.Sound.Loading_Sound!.isPlaying);
        var tip = f.World.Find("LoadingTipLbl")!.GetComponent<Text>()!.text;
        Assert.Contains(tip, new[] { "TURN ON WIPER IN RAIN AND GET 100 COINS INSTANT", "BLOW HORN AT SIGNAL OR DIRECTION AND GET 100 COINS INSTANT" });
    }

    [Fact]
    public void The_signal_shows_its_four_aspects_in_turn_every_03_seconds()
    {
        var f = new FlowFixture();
        f.Load(LoadingScene.Name);
        var signal = f.World.Find("Signal_Raw")!.GetComponent<Image>()!;
        var seen = new List<string?>();
        // Starts half an interval in, so the samples fall in the middle of each 0.3 s aspect and a
        // frame more or less cannot tip one over into its neighbour.
        f.Game.Host.RunFor(0.15f);
        for (int i = 0; i < 5; i++)
        {
            seen.Add(signal.sprite);
            f.Game.Host.RunFor(0.3f);
        }
        // Five samples cover four aspects and the return to the first.
        Assert.Equal(LoadingScene.SignalAspects.Concat([LoadingScene.SignalAspects[0]]), seen);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(9, 9)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void Every_journey_through_loading_starts_afresh_at_its_levels_start_stop(int level, int startStop)
    {
        var f = new FlowFixture();
        GameManager.levelNo = level;
        // Stale progress from an earlier journey: loading must replace the 5 with the level's own
        // start stop and the 40 with a full 100.
        Prefs.SetInt("SAVE_LAST_STOP", 5);
        Prefs.SetInt("SAVE_LAST_Accuracy", 40);
        f.Load(LoadingScene.Name);
        Assert.Equal(startStop, Prefs.GetInt("SAVE_LAST_STOP"));
        Assert.Equal(100, Prefs.GetInt("SAVE_LAST_Accuracy"));
    }

    [Fact]
    public void A_retry_of_level_11_after_a_game_over_starts_again_from_its_own_first_station()
    {
        var f = new FlowFixture();
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", 11);
        Prefs.SetInt("LAST_FUEL_VALUE", 300);
        Purse.SetCoins(1000);
        f.Load("level1");
        // What a game over leaves behind.
        Prefs.SetInt("SAVE_LAST_STOP", 0);
        GameManager.isGameOver = true;

        f.Flow.buttonClicked("retryBtn");
        // Runs the button's handlers directly, without a click having to reach it on the screen.
        f.World.Find("RetryYesBtn")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(f.Game.Host.RunUntil(() => f.Scene == LoadingScene.Name, 1f));
        Assert.True(f.Game.Host.RunUntil(() => f.Scene == "level1", 10f));
        Assert.Equal(11, GameManager.levelNo);
        // Level 11 starts at stop 1 of its line, so the 0 left by the game over must not survive
        // the retry.
        Assert.Equal(1, Prefs.GetInt("SAVE_LAST_STOP"));
        // The retry costs the 300 held in LAST_FUEL_VALUE: 1000 − 300 = 700.
        Assert.Equal(700, Prefs.GetInt("TOTAL_XP"));
        Assert.False(f.Sound.LVL_Require_XP_Canvas!.activeSelf);
    }
}
