/*
 * Checks the game's sound object, its two coin dialogs, the music player and the clip lookup. Most
 * tests load a scene through FlowFixture, call the sound manager as the game would, then read
 * either the recorded plays or the audio sources themselves. The sound and music switches are set
 * through GameManager, where 1 means off and 0 means on. Because the sound object outlives scene
 * loads, its dialogs do too, and several tests depend on that.
 */
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Audio;

public class SoundManagerTests
{
    [Fact]
    public void The_first_sound_object_lives_on_and_a_later_copy_is_destroyed_when_it_wakes()
    {
        var f = new FlowFixture();
        // Both copies are created by one scene, so the second wakes while the first is already the
        // live instance.
        f.World.Scenes.Register("TwoSounds", world =>
        {
            Sound_Manager.Create(world);
            Sound_Manager.Create(world);
        });
        f.Load("TwoSounds");
        var first = f.Sound;
        Assert.Single(f.World.FindAll(Sound_Manager.ObjectName));
        Assert.Same(first, Sound_Manager.instance);

        // Two more scene loads must neither replace the survivor nor leave a second object beside
        // it.
        f.Load("level0");
        f.Load(LoadingScene.Name);
        Assert.Same(first, f.Sound);
        Assert.Single(f.World.FindAll(Sound_Manager.ObjectName));
    }

    [Fact]
    public void With_sound_off_every_play_is_silent_and_the_stops_still_stop()
    {
        var f = new FlowFixture();
        f.Load("level0");
        var sound = f.Sound;
        // These sources are started while sound is still on, so that the stops below have
        // something to stop.
        sound.Rain_Sound_Start();
        sound.Station_Sound_Start();
        sound.Game_PlaySound_Start();
        sound.Loading_SC_Sound();
        GameManager.setSoundOnOff(1);
        // Forgets the plays made so far, so that Played shows only what is started after the
        // switch went off.
        f.Audio.Clear();

        sound.BT_CLICK_Sound();
        sound.SliderDrag_Sound();
        sound.GameOver_Sound();
        sound.LVL_Complete_Sound();
        sound.Station_Sound_Start();
        Assert.Empty(f.Played());

        // With sound off this stop leaves the loading sound playing, unlike the three stops after
        // it, which work whatever the switch says.
        sound.Loading_SC_Sound_Stop();
        Assert.True(sound.Loading_Sound!.isPlaying);
        sound.Rain_Sound_Stop();
        sound.Station_Sound_Stop();
        sound.Game_PlaySound_Stop();
        Assert.False(sound.Rain_Sound!.isPlaying);
        Assert.False(sound.Station_Sou!.isPlaying);
        Assert.False(sound.Playarea_BG!.isPlaying);
    }

    [Fact]
    public void The_driving_background_follows_the_music_switch_and_always_plays_quietly()
    {
        var f = new FlowFixture();
        f.Load("level0");
        var background = f.Sound.Playarea_BG!;
        GameManager.setMusicOnOff(1);
        f.Sound.Game_PlaySound_Start();
        Assert.False(background.isPlaying);

        GameManager.setMusicOnOff(0);
        // A loud volume is set first to show that the start call itself brings it down to 0.1 each
        // time.
        background.volume = 0.8f;
        f.Sound.Game_PlaySound_Start();
        Assert.True(background.isPlaying);
        Assert.Equal(0.1f, background.volume);
        Assert.Equal(AudioGroup.Music, background.group);
        Assert.Equal(AudioGroup.Effects, f.Sound.Rain_Sound!.group);
    }

    [Fact]
    public void A_throttle_moved_on_and_on_plays_the_drag_sound_again_only_once_it_has_finished()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Audio.Clear();
        // No frame passes between the five calls, so the clip is still playing from the second
        // call on and only the first one is recorded. After 0.1 s it has ended and a new call
        // plays it again.
        for (int i = 0; i < 5; i++) f.Sound.SliderDrag_Sound();
        Assert.Single(f.Played());
        f.Game.Host.RunFor(0.1f);
        f.Sound.SliderDrag_Sound();
        Assert.Equal(2, f.Played().Length);
    }

    [Fact]
    public void A_claim_with_exactly_the_fuel_price_pays_everything_and_loads_loading()
    {
        var f = new FlowFixture();
        f.Load("level0");
        // Price and purse are equal, the lowest purse that can pay: 300 less 300 leaves a TOTAL_XP
        // of 0, the key that holds the coins.
        Prefs.SetInt("LAST_FUEL_VALUE", 300);
        Purse.SetCoins(300);
        f.Sound.BT_XP_Require_For_LVL_OPEN();
        f.Game.Frames(1);
        Assert.Equal("300", f.World.Find("FUEL_PRICE_TXT")!.GetComponent<Text>()!.text);

        f.World.UI.ClickCentre(f.World.Find("RetryYesBtn")!);
        f.Game.Frames(1);
        Assert.Equal(0, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(1, Prefs.GetInt("ROUTE_COMP_OR_NOT_CHK"));
        Assert.Equal(LoadingScene.Name, f.Scene);
        // The dialog is still open one frame after the claim, in the new scene; it is closed a
        // moment later, within 0.25 s.
        Assert.True(f.Sound.LVL_Require_XP_Canvas!.activeSelf);
        f.Game.Host.RunFor(0.25f);
        Assert.False(f.Sound.LVL_Require_XP_Canvas.activeSelf);
    }

    [Fact]
    public void An_unpaid_claim_loads_nothing_and_its_dialog_waits_for_the_next_loading_screen()
    {
        var f = new FlowFixture();
        f.Load("level0");
        Prefs.SetInt("LAST_FUEL_VALUE", 300);
        Purse.SetCoins(300);
        f.Sound.BT_XP_Require_For_LVL_OPEN();
        // The purse falls one coin short after the dialog has opened, so the claim has to compare
        // coins and price again itself. It then takes nothing, and the 299 coins remain.
        Purse.SetCoins(299);
        f.Sound.BT_XP_Require_Claim();
        f.Game.Host.RunFor(1f);
        Assert.Equal("level0", f.Scene);
        Assert.Equal(299, Prefs.GetInt("TOTAL_XP"));
        Assert.True(f.Sound.LVL_Require_XP_Canvas!.activeSelf);

        // The dialog is closed by the arrival of the loading scene, not by the claim, so loading
        // that scene directly closes it as well.
        f.Load(LoadingScene.Name);
        f.Game.Host.RunFor(0.25f);
        Assert.False(f.Sound.LVL_Require_XP_Canvas.activeSelf);
    }

    [Fact]
    public void The_not_enough_coins_dialog_closes_with_its_button()
    {
        var f = new FlowFixture();
        f.Load("level0");
        f.Sound.NOT_XP_DIALOG_OPEN();
        Assert.True(f.Sound.Not_Enough_Can!.activeSelf);
        // Clicking through the UI rather than calling the handler also proves that the button can
        // be hit and is wired up.
        f.World.UI.ClickCentre(f.World.Find("NotEnoughOkBtn")!);
        f.Game.Frames(1);
        Assert.False(f.Sound.Not_Enough_Can.activeSelf);
    }

    [Fact]
    public void The_music_player_keeps_to_the_music_switch()
    {
        var game = new GameWorld();
        // The instance is static, so one left by an earlier test is cleared before this test
        // creates its own player.
        MusicPlayer.instance = null;
        GameManager.setMusicOnOff(1);
        var player = MusicPlayer.Create(game.World, GameClips.MenuMusic);
        game.Frames(1);
        Assert.Same(player, MusicPlayer.Live);
        Assert.Equal(AudioGroup.Music, player.audio!.group);
        Assert.False(player.audio!.isPlaying);

        GameManager.setMusicOnOff(0);
        // Changing the switch does not start the music here; this call reads the switch and acts
        // on it.
        player.musicPlayerOnOff();
        Assert.True(player.audio.isPlaying);
        Assert.Equal(GameClips.MenuMusic, player.audio.clip!.name);

        player.loadingSceneMusic();
        Assert.True(player.audio.isPlaying);
        Assert.Equal(GameClips.LoadingMusic, player.audio.clip!.name);

        GameManager.setMusicOnOff(1);
        // With music off the same call that swapped the clip above now stops the player.
        player.loadingSceneMusic();
        Assert.False(player.audio.isPlaying);

        // No frame is run after Destroy, so Live must stop returning the player at once.
        game.World.Destroy(player.gameObject);
        Assert.Null(MusicPlayer.Live);
    }

    [Fact]
    public void A_clip_the_host_registered_first_is_used_as_it_is()
    {
        // A bare world has no game clips registered: Get keeps the host's 1.37 s horn, supplies
        // the click itself and throws for a name it does not know.
        var world = new World();
        var hostClip = world.Audio.Clips.Add(GameClips.Horn, 1.37f);
        Assert.Same(hostClip, GameClips.Get(world, GameClips.Horn));
        Assert.Equal(0.12f, GameClips.Get(world, GameClips.Click).length);
        Assert.Throws<ArgumentException>(() => GameClips.Get(world, "no_such_sound"));
    }
}
