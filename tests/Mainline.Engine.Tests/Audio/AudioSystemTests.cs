/*
 * Checks the world's audio system: one-shot sounds, volume layers, the application pause, panning,
 * a backend attached late and the clip registry. The constructor gives a headless world a
 * recording backend; the sound tests then drive sources and the system and compare the exact list
 * of calls, order included. Where only later calls matter, the recorder is cleared after the
 * sources have started.
 */
using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Hosting;
using static Mainline.Engine.Audio.AudioCallKind;

namespace Mainline.Engine.Tests.Audio;

public class AudioSystemTests
{
    readonly HeadlessHost _host = new();
    readonly NullAudioBackend _backend = new();

    public AudioSystemTests() => _host.World.Audio.Backend = _backend;

    [Fact]
    public void A_one_shot_is_recorded_with_the_master_volume_and_follows_it_until_it_has_played_out()
    {
        var audio = _host.World.Audio;
        var click = audio.Clips.Add("click", 0.2f);
        audio.masterVolume = 0.5f;

        audio.PlayClipAtPoint(click, new Vector3(1, 2, 3), 0.8f);
        audio.masterVolume = 0f;
        _host.RunFor(0.3f);
        // By 0.3 s the 0.2 s click has played out, so raising the master volume again sends
        // nothing for it.
        audio.masterVolume = 1f;

        Assert.Equal(
        [
            new AudioCall(PlayOneShot, 1, "click", 0.4f, 1f),
            new AudioCall(SetVolume, 1, Volume: 0f),
        ], _backend.Calls);
    }

    [Fact]
    public void The_application_pause_holds_what_sounds_and_leaves_what_the_game_paused_alone()
    {
        var world = _host.World;
        var engine = world.Create("engine").AddComponent<AudioSource>();
        engine.clip = world.Audio.Clips.Add("engine", 1f);
        var music = world.Create("music").AddComponent<AudioSource>();
        music.clip = world.Audio.Clips.Add("music", 60f);
        engine.Play();
        music.Play();
        music.Pause();
        _backend.Clear();

        world.Audio.SetApplicationPaused(true);
        // Two seconds would outlast the one-second engine clip; it survives because the
        // application pause holds its clock too. Unlike after Pause, isPlaying stays true
        // meanwhile.
        _host.RunFor(2f);
        Assert.True(engine.isPlaying);
        world.Audio.SetApplicationPaused(false);

        // The music, paused by its own Pause call, gets neither call; a Resume for it would start
        // a sound the game wants silent.
        Assert.Equal(
        [
            new AudioCall(Pause, engine.Id),
            new AudioCall(Resume, engine.Id),
        ], _backend.Calls);
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void Group_levels_and_the_players_level_scale_their_own_sounds_on_top_of_the_master_volume()
    {
        var world = _host.World;
        var music = world.Create("music").AddComponent<AudioSource>();
        music.clip = world.Audio.Clips.Add("music", 60f);
        music.group = AudioGroup.Music;
        music.volume = 0.5f;
        var horn = world.Create("horn").AddComponent<AudioSource>();
        horn.clip = world.Audio.Clips.Add("horn", 1f);
        music.Play();
        horn.Play();
        _backend.Clear();

        world.Audio.SetGroupVolume(AudioGroup.Music, 0.5f);
        world.Audio.playerVolume = 0.5f;
        // One-shots draw ids from the same sequence as sources, so after two sources this click is
        // 3.
        world.Audio.PlayClipAtPoint(world.Audio.Clips.Add("click", 0.1f), Vector3.Zero, 1f, AudioGroup.Music);
        world.Audio.masterVolume = 0f;
        world.Audio.masterVolume = 1f;

        Assert.Equal(0.5f, world.Audio.GroupVolume(AudioGroup.Music));
        Assert.Equal(1f, world.Audio.GroupVolume(AudioGroup.Effects));
        // A level change resends the volume of each live sound, even an unchanged one: the horn
        // gets 1 again when only the music group moves. The music goes to 0.5 × 0.5 = 0.25, then
        // to 0.125 with the player's level; the click starts at 1 × 0.5 × 0.5 = 0.25.
        Assert.Equal(
        [
            new AudioCall(SetVolume, music.Id, Volume: 0.25f),
            new AudioCall(SetVolume, horn.Id, Volume: 1f),
            new AudioCall(SetVolume, music.Id, Volume: 0.125f),
            new AudioCall(SetVolume, horn.Id, Volume: 0.5f),
            new AudioCall(PlayOneShot, 3, "click", 0.25f, 1f),
            new AudioCall(SetVolume, music.Id, Volume: 0f),
            new AudioCall(SetVolume, horn.Id, Volume: 0f),
            new AudioCall(SetVolume, 3, Volume: 0f),
            new AudioCall(SetVolume, music.Id, Volume: 0.125f),
            new AudioCall(SetVolume, horn.Id, Volume: 0.5f),
            new AudioCall(SetVolume, 3, Volume: 0.25f),
        ], _backend.Calls);
    }

    [Fact]
    public void A_pan_reaches_the_backend_when_set_on_a_sounding_source_and_again_when_it_starts()
    {
        var world = _host.World;
        var train = world.Create("train").AddComponent<AudioSource>();
        train.clip = world.Audio.Clips.Add("engine", 2f);
        train.panStereo = -3f;
        train.Play();
        train.panStereo = 0.25f;

        // Pan is limited to -1 at the left, so -3 arrives as -1. Setting it before Play sends
        // nothing; it follows Play as a call of its own.
        Assert.Equal(
        [
            new AudioCall(Play, train.Id, "engine", 1f, 1f),
            new AudioCall(SetPan, train.Id, Pan: -1f),
            new AudioCall(SetPan, train.Id, Pan: 0.25f),
        ], _backend.Calls);
    }

    [Fact]
    public void A_backend_set_late_hears_the_sources_already_live()
    {
        var world = new HeadlessHost().World;
        var rain = world.Create("rain").AddComponent<AudioSource>();
        rain.clip = world.Audio.Clips.Add("rain", 8f);
        rain.loop = true;
        rain.volume = 0.5f;
        rain.Play();

        var late = new NullAudioBackend();
        // Play ran before this backend was attached, so attaching it has to send the source's
        // present state, loop and volume included, or the rain would stay silent.
        world.Audio.Backend = late;

        Assert.Equal([new AudioCall(Play, rain.Id, "rain", 0.5f, 1f, true)], late.Calls);
    }

    [Fact]
    public void Clips_are_registered_once_by_name()
    {
        var clips = _host.World.Audio.Clips;
        var horn = clips.Add("horn", 1.5f);

        Assert.Same(horn, clips.Add("horn", 1.5f));
        Assert.Same(horn, clips.Get("horn"));
        // The same name with the same length gives back the existing clip, but another length is
        // refused, so one name cannot stand for two lengths.
        Assert.Throws<ArgumentException>(() => clips.Add("horn", 3f));
        Assert.Contains("'whistle'", Assert.Throws<KeyNotFoundException>(() => clips.Get("whistle")).Message);
        Assert.Single(clips);
    }
}
