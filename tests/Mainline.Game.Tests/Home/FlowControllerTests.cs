/*
 * Exercises the flow controller, which turns named button clicks, the back key and scene starts
 * into changes of panels, cameras, speed, sound and scene. Each test builds a FlowFixture, usually
 * stores preferences, and then loads a scene whose start reads them. Clicks are mostly sent
 * straight to buttonClicked, with frames or seconds run afterwards for effects that take time.
 * GameManager's statics and Prefs carry state across scene loads, so many checks look at both the
 * live value and the stored one. In f.Panel, 0 is the home panel, 1 the upgrades, 2 the routes, 4
 * the pause panel and 5 the exit confirmation.
 */
using System.Numerics;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Scenery;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class FlowControllerTests
{
    [Fact]
    public void Scene_start_loads_the_selected_level_clears_the_junctions_and_shows_the_switches()
    {
        var f = new FlowFixture();
        // The level is stored before the load because the scene start copies it into GameManager
        // and looks up the station names from it.
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", 7);
        GameManager.setMusicOnOff(1);
        // Silenced on purpose, as a drive left while paused would be, to show that the scene start
        // brings the volume back to 1.
        f.World.Audio.masterVolume = 0f;
        f.Load("level0");

        Assert.Equal(7, GameManager.levelNo);
        Assert.Equal("BIRKAT EL-SABA", GameManager.fromStationName);
        Assert.Equal("QUESNA", GameManager.toStationName);
        Assert.False(f.Flow.isFirstRight || f.Flow.isSecondRight || f.Flow.isThirdRight || f.Flow.isFourthRight
            || f.Flow.isFirstLeft || f.Flow.isSecondLeft || f.Flow.isThirdLeft);
        Assert.Equal("sound_on", f.Picture(f.Flow.soundButton!));
        // The stored switches count 1 as off: music was set to 1 and shows its "off" picture,
        // while the untouched sound shows "on".
        Assert.Equal("music_off", f.Picture(f.Flow.musicButton!));
        Assert.Equal("light_hidden", f.Flow.lightImg!.sprite);
        // The flag is true while the fog light is hidden and turns false once it is shown, so it
        // tells what the next press will do rather than the lamp's state.
        Assert.True(f.Flow.isLightOn);
        Assert.Equal(1f, f.World.Audio.masterVolume);
        Assert.True(f.World.Screen.KeepScreenOn);
    }

    [Fact]
    public void Home_scene_opens_the_route_panel_after_next_and_the_upgrades_after_the_upgrade_button()
    {
        var f = new FlowFixture();
        Prefs.SetInt("NEXT_LVL_CLICK", 1);
        f.Load("HomeScene");
        // The request is spent as it is read. Left at 1, it would open the route panel again on
        // each later visit, and the second load below checks that panel 2 stays shut.
        Assert.Equal(0, Prefs.GetInt("NEXT_LVL_CLICK"));
        Assert.False(f.Panel(0).activeSelf);
        Assert.True(f.Panel(2).activeSelf);

        Prefs.SetInt("Upgrade_SCR_CLICK", 1);
        f.Load("HomeScene");
        Assert.Equal(0, Prefs.GetInt("Upgrade_SCR_CLICK"));
        Assert.False(f.Panel(0).activeSelf);
        Assert.True(f.Panel(1).activeSelf);
        Assert.False(f.Panel(2).activeSelf);
    }

    [Fact]
    public void Pause_freezes_game_time_and_sound_and_resume_brings_both_back()
    {
        var f = new FlowFixture();
        f.Load("level0");
        bool fired = false;
        // The probe waits half a second of game time. The 120 frames under pause are three times
        // the 40 that are enough after resuming, so a clock that kept running would have fired it.
        f.Flow.Invoke("probe", 0.5f, () => fired = true);

        f.Flow.buttonClicked("pauseBtn");
        f.Game.Frames(120);
        Assert.False(fired);
        Assert.Equal(0f, f.World.Time.timeScale);
        Assert.Equal(0f, f.World.Audio.masterVolume);
        Assert.True(f.Panel(4).activeSelf);

        f.Flow.buttonClicked("resumeBtn");
        f.Game.Frames(40);
        Assert.True(fired);
        Assert.Equal(1f, f.World.Audio.masterVolume);
        Assert.False(f.Panel(4).activeSelf);
    }

    [Fact]
    public void Back_key_pauses_a_drive_unless_the_exit_confirmation_is_open()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Flow.buttonClicked("exitBtn");
        Assert.True(f.Panel(5).activeSelf);
        f.World.UI.Back();
        f.Game.Frames(1);
        // With the confirmation open, back neither opens the pause panel nor stops time.
        Assert.False(f.Panel(4).activeSelf);
        Assert.Equal(1f, f.World.Time.timeScale);

        // Answering no closes the panel and clears isBackBtnPressed, after which back pauses the
        // drive again.
        f.Flow.gameExit(false);
        Assert.False(f.Panel(5).activeSelf);
        Assert.False(f.Flow.isBackBtnPressed);
        f.World.UI.Back();
        f.Game.Frames(1);
        Assert.True(f.Panel(4).activeSelf);
        Assert.Equal(0f, f.World.Time.timeScale);
    }

    [Fact]
    public void Back_key_does_not_pause_the_home_scene_and_a_yes_on_the_exit_confirmation_quits()
    {
        var f = new FlowFixture();
        f.Load("HomeScene");
        f.World.UI.Back();
        f.Game.Frames(1);
        Assert.False(f.Panel(4).activeSelf);
        // Time must keep running here, since no pause panel is shown from which the player could
        // resume.
        Assert.Equal(1f, f.World.Time.timeScale);

        f.Flow.gameExit(true);
        Assert.True(f.World.QuitRequested);
    }

    [Fact]
    public void Camera_button_cycles_the_train_cameras_with_one_shown_at_a_time()
    {
        var f = new FlowFixture();
        f.Load("level0");
        var seen = new List<int>();
        for (int press = 0; press < 4; press++)
        {
            f.Flow.buttonClicked("cameraBtn");
            Assert.Equal([f.Flow.cameraCounter], f.ActiveCameras());
            seen.Add(f.Flow.cameraCounter);
        }
        // The drive starts on camera 0, so the first press gives 1, and the count wraps after 2.
        Assert.Equal([1, 2, 0, 1], seen);
    }

    [Fact]
    public void Camera_button_turns_the_bystanders_to_the_new_camera()
    {
        var f = new FlowFixture();
        f.Load("level0");
        var figure = f.World.Create("Bystander").AddComponent<Look_Character>();
        f.Journey();
        f.Flow.buttonClicked("cameraBtn");
        // Same compares the reference: the figure has to hold camera 1's own transform to keep
        // following it, and a copied position would not do.
        Assert.Same(f.Camera(1).transform, figure.target);
    }

    [Fact]
    public void A_tunnel_forces_camera_2_and_locks_the_camera_button_until_the_exit_restores_the_choice()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Flow.buttonClicked("cameraBtn");
        var cameraButton = f.World.Find("CameraBtn")!.GetComponent<Button>()!;

        f.Flow.Camera_Tunnel_Enter();
        Assert.Equal([2], f.ActiveCameras());
        Assert.False(cameraButton.interactable);

        // The button is hidden before the exit, so the controller must be able to unlock it while
        // it is inactive. The test keeps its own reference taken earlier for the same reason.
        cameraButton.gameObject.SetActive(false);
        f.Flow.Camera_Tunnel_Exit();
        Assert.Equal([1], f.ActiveCameras());
        Assert.True(cameraButton.interactable);
    }

    /// <summary>
    /// The flags on the controller say which junctions are on offer, and those on GameManager which
    /// turns were taken. A press on a side takes one junction: with only the second on offer it
    /// does nothing and leaves the offer standing, and with both on offer it takes the first,
    /// leaving the second for the next press.
    /// </summary>
    [Fact]
    public void Turn_buttons_take_a_later_junction_only_after_the_earlier_one_of_its_side()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Flow.isSecondRight = true;
        f.Flow.buttonClicked("RBtn");
        Assert.False(GameManager.isSecondRightTurn);
        Assert.True(f.Flow.isSecondRight);

        f.Flow.isFirstRight = true;
        f.Flow.buttonClicked("RBtn");
        Assert.True(GameManager.isFirstRightTurn);
        Assert.False(f.Flow.isFirstRight);
        Assert.Equal(1, Prefs.GetInt("FIRST_RT"));
        f.Flow.buttonClicked("RBtn");
        Assert.True(GameManager.isSecondRightTurn);
        Assert.Equal(1, Prefs.GetInt("SECOND_RT"));

        f.Flow.isFirstLeft = true;
        f.Flow.buttonClicked("LBtn");
        Assert.True(GameManager.isFirstLeftTurn);
        Assert.Equal(1, Prefs.GetInt("FIRST_LT"));
    }

    /// <summary>
    /// The result is the smallest of level + 1, the unlocked level and 9. Level 3 with 5 unlocked
    /// gives 4, level 3 with 3 unlocked stays at 3, and level 9 with 11 unlocked stays at 9.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4)]
    [InlineData(3, 3, 3)]
    [InlineData(8, 9, 9)]
    [InlineData(9, 11, 9)]
    public void Next_advances_only_to_an_unlocked_level_and_never_beyond_9(int level, int unlocked, int expected)
    {
        var f = new FlowFixture();
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", level);
        GameManager.setLevelUnlocked(unlocked);
        f.Load("level0");
        // These statics outlive the scene, so unless the button clears them the next drive would
        // begin as already over and stopped.
        GameManager.isGameOver = true;
        GameManager.isTrainStop = true;

        f.Flow.buttonClicked("nextBtn");
        Assert.Equal(expected, GameManager.levelNo);
        Assert.Equal(expected, Prefs.GetInt("CURRENT_SELECTED_LEVEL"));
        Assert.False(GameManager.isGameOver);
        Assert.False(GameManager.isTrainStop);
        // The scene changes with the next frame, not inside the click, so the level and flags are
        // checked first.
        f.Game.Frames(1);
        Assert.Equal("Loading", f.Scene);
        Assert.Equal(1, Prefs.GetInt("NEXT_LVL_CLICK"));
    }

    [Fact]
    public void Home_goes_through_loading_with_the_home_request_and_the_upgrade_button_straight_home()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Flow.buttonClicked("pauseBtn");
        f.Flow.buttonClicked("homeBtn");
        // Home is pressed from the pause panel, where time stands still; the scale has to return
        // to 1 or the next scene would start frozen.
        Assert.Equal(1f, f.World.Time.timeScale);
        f.Game.Frames(1);
        Assert.Equal("Loading", f.Scene);
        Assert.Equal(1, Prefs.GetInt("HOME_BTN_CLICK"));

        f.Load("level0");
        f.Flow.buttonClicked("upgradeBtn");
        // Two frames are enough to reach the home scene, where the upgrade request opens panel 1.
        f.Game.Frames(2);
        Assert.Equal("HomeScene", f.Scene);
        Assert.True(f.Panel(1).activeSelf);
    }

    [Fact]
    public void Play_stops_the_train_and_loads_the_loading_scene_one_frame_later()
    {
        var f = new FlowFixture();
        f.Load("HomeScene");
        var play = UiKit.Button(f.World.Find("FlowCanvas")!, "playBtn", "PLAY", UiKit.Centre, Vector2.Zero, new Vector2(300, 100),
            () => f.Flow.buttonClicked("playBtn"));
        GameManager.speed = 40;
        // Time is stopped first, so the delayed load must not depend on the old time scale, and
        // the click has to set it running again.
        f.World.Time.timeScale = 0f;
        f.World.UI.ClickCentre(play.gameObject);
        f.Game.Frames(1);
        Assert.Equal(0, GameManager.speed);
        Assert.Equal(1f, f.World.Time.timeScale);
        // After the first frame the train has stopped but the scene is unchanged; the load comes
        // with the second.
        Assert.Equal("HomeScene", f.Scene);
        f.Game.Frames(1);
        Assert.Equal("Loading", f.Scene);
    }

    [Fact]
    public void Light_button_shows_and_hides_the_fog_light_and_unknown_names_do_nothing()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Flow.buttonClicked("lightBtn");
        Assert.True(f.Flow.fogLight!.activeSelf);
        Assert.Equal("light_shown", f.Flow.lightImg!.sprite);
        Assert.False(f.Flow.isLightOn);
        f.Flow.buttonClicked("lightBtn");
        Assert.False(f.Flow.fogLight.activeSelf);
        Assert.Equal("light_hidden", f.Flow.lightImg.sprite);

        f.Flow.buttonClicked("shareBtn");
        // Names are matched with their case: "PauseBtn" is not "pauseBtn", so time keeps running
        // and the pause panel stays closed.
        f.Flow.buttonClicked("PauseBtn");
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.False(f.Panel(4).activeSelf);
    }

    [Fact]
    public void Sound_switch_silences_the_ambience_and_clicks_only_when_turned_on()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Sound.Station_Sound_Start();
        f.Sound.Rain_Sound_Start();
        // Forgets what was played up to here, so that the lists below hold only sounds caused by
        // the switch and the horn.
        f.Audio.Clear();

        f.Flow.soundOnOff();
        Assert.Equal(1, Prefs.GetInt("SoundOnOff"));
        Assert.Equal("sound_off", f.Picture(f.Flow.soundButton!));
        Assert.False(f.Sound.Station_Sou!.isPlaying);
        Assert.False(f.Sound.Rain_Sound!.isPlaying);
        f.Flow.buttonClicked("hornBtn");
        // Stored 1 means silence: the horn press adds nothing, and neither did switching off.
        Assert.Empty(f.Played());

        f.Flow.soundOnOff();
        Assert.Equal(0, Prefs.GetInt("SoundOnOff"));
        Assert.Equal("sound_on", f.Picture(f.Flow.soundButton!));
        f.Flow.buttonClicked("hornBtn");
        Assert.Equal([GameClips.Click, GameClips.Horn], f.Played());
    }

    [Theory]
    [InlineData("level0", true)]
    [InlineData("HomeScene", false)]
    public void Music_switched_on_starts_the_driving_background_only_in_a_driving_scene(string scene, bool starts)
    {
        var f = new FlowFixture();
        f.Load(scene);
        // The background sound is asked to play in both scenes, so the difference at the end comes
        // from the scene and not from a missing start.
        f.Sound.Game_PlaySound_Start();

        f.Flow.musicOnOff();
        Assert.Equal(1, Prefs.GetInt("MusicOnOff"));
        Assert.Equal("music_off", f.Picture(f.Flow.musicButton!));
        Assert.False(f.Sound.Playarea_BG!.isPlaying);

        f.Flow.musicOnOff();
        Assert.Equal(0, Prefs.GetInt("MusicOnOff"));
        Assert.Equal("music_on", f.Picture(f.Flow.musicButton!));
        Assert.Equal(starts, f.Sound.Playarea_BG.isPlaying);
    }

    /// <summary>
    /// A step takes the whole brake value at 25 and above, 10 at 20 and 15, and 2 from 10 down,
    /// never going below 0. So 100 with brake 20 runs 80, 60, 40, 20, then 10, then by twos to 0;
    /// 15 goes to 5, 3, 1 and ends there, being below 2; 25 with brake 30 stops at once.
    /// </summary>
    [Theory]
    [InlineData(15, 20, new[] { 5, 3, 1 })]
    [InlineData(100, 20, new[] { 80, 60, 40, 20, 10, 8, 6, 4, 2, 0 })]
    [InlineData(25, 30, new[] { 0 })]
    public void Emergency_brake_steps_every_045_seconds_until_the_train_is_below_2(int from, int brake, int[] steps)
    {
        var f = new FlowFixture();
        Prefs.SetInt("SELECTED_TRAIN", 1);
        Prefs.SetInt("TRAIN_1_BRAKE", brake);
        f.Load("level0");
        GameManager.speed = from;

        f.Flow.buttonClicked("BreakClicked");
        // The first step falls within the click itself, so it is recorded before any time runs.
        var seen = new List<int> { GameManager.speed };
        // The loop runs two intervals longer than the remaining steps need, to catch a brake that
        // keeps going. Only changes are recorded, so a steady speed adds no entry.
        for (int i = 1; i < steps.Length + 2; i++)
        {
            f.Game.Host.RunFor(0.45f);
            if (GameManager.speed != seen[^1]) seen.Add(GameManager.speed);
        }
        Assert.Equal(steps, seen);
        Assert.Contains(GameClips.Brake, f.Played());
    }

    [Fact]
    public void Braking_from_100_pulls_the_throttle_down_and_the_speed_stepping_follows_it()
    {
        var f = new FlowFixture();
        Prefs.SetInt("SELECTED_TRAIN", 1);
        Prefs.SetInt("TRAIN_1_BRAKE", 20);
        Prefs.SetInt("TRAIN_1_SPEED", 200);
        Prefs.SetInt("TRAIN_1_CONTROL", 12);
        f.Load("level0");
        var journey = f.Journey();
        journey.speedUpSlider!.value = 100f;
        f.Game.Host.RunFor(0.2f);
        // The speed is set after the throttle has had time to act, so that braking starts from
        // exactly 100 whatever the stepping did meanwhile.
        GameManager.speed = 100;

        f.Flow.buttonClicked("BreakClicked");
        Assert.Equal(80, GameManager.speed);
        Assert.Equal(60f, journey.speedUpSlider.value);
        f.Game.Host.RunFor(0.4f);
        // Before the second brake step is due at 0.45 seconds, the speed creeps from 80 toward the
        // throttle's 60.
        Assert.InRange(GameManager.speed, 75, 79);
        f.Game.Host.RunFor(0.1f);
        Assert.Equal(20f, journey.speedUpSlider.value);
        // At half a second the second step has taken another 20 off, for example 76 to 56, and the
        // throttle has dropped from 60 to 20. Ranges are used because the creeping depends on its
        // own timing.
        Assert.InRange(GameManager.speed, 55, 59);
    }

    [Fact]
    public void Releasing_the_brake_stops_its_steps()
    {
        var f = new FlowFixture();
        Prefs.SetInt("SELECTED_TRAIN", 1);
        Prefs.SetInt("TRAIN_1_BRAKE", 20);
        f.Load("level0");
        GameManager.speed = 100;
        f.Flow.buttonClicked("BreakClicked");
        f.Flow.buttonClicked("BreakRelease");
        f.Game.Host.RunFor(2f);
        // Only the step made by the press remains; two seconds would have held four more at 0.45
        // each.
        Assert.Equal(80, GameManager.speed);
    }

    [Fact]
    public void Retry_opens_the_sound_objects_retry_dialog_or_the_not_enough_coins_dialog()
    {
        var f = new FlowFixture();
        f.Load("level0");
        Prefs.SetInt("LAST_FUEL_VALUE", 300);
        // One coin short of the 300 needed, then exactly 300, which pins the comparison: having
        // just the price is enough for the retry dialog.
        Purse.SetCoins(299);
        f.Flow.buttonClicked("retryBtn");
        Assert.True(f.Sound.Not_Enough_Can!.activeSelf);
        Assert.False(f.Sound.LVL_Require_XP_Canvas!.activeSelf);

        Purse.SetCoins(300);
        f.Flow.buttonClicked("retryBtn");
        Assert.True(f.Sound.LVL_Require_XP_Canvas.activeSelf);
    }
}
