/*
 * Checks how an audio source turns changes to its settings into backend calls and how it tracks
 * whether it is playing. The constructor plugs a recording backend into a headless world, and
 * Source puts each source on an object of its own. A test then changes the source, runs the host's
 * clock where time matters, and compares state and recorded calls. xUnit makes a new instance for
 * each test case, so no calls or clips carry over.
 */
using Mainline.Engine.Audio;
using Mainline.Engine.Hosting;
using static Mainline.Engine.Audio.AudioCallKind;

namespace Mainline.Engine.Tests.Audio;

public class AudioSourceTests
{
    readonly HeadlessHost _host = new();
    readonly NullAudioBackend _backend = new();

    public AudioSourceTests() => _host.World.Audio.Backend = _backend;

    AudioSource Source(string clipName, float length, bool loop = false)
    {
        var source = _host.World.Create(clipName).AddComponent<AudioSource>();
        source.clip = _host.World.Audio.Clips.Add(clipName, length);
        source.loop = loop;
        return source;
    }

    [Fact]
    public void Every_change_of_a_sounding_source_reaches_the_backend_with_the_master_volume_applied()
    {
        var audio = _host.World.Audio;
        var horn = Source("horn", 2f);
        horn.volume = 0.8f;
        audio.masterVolume = 0.5f;
        Assert.Empty(_backend.Calls);

        horn.Play();
        horn.Pause();
        Assert.False(horn.isPlaying);
        horn.UnPause();
        horn.volume = 0.2f;
        horn.pitch = 1.5f;
        horn.mute = true;
        horn.mute = false;
        audio.masterVolume = 0f;
        horn.Stop();

        int id = horn.Id;
        // The volume sent is the source's times the master's: 0.8 × 0.5 = 0.4 at Play, then 0.2 ×
        // 0.5 = 0.1. Muting sends 0 and unmuting 0.1 again, so the source keeps its own volume
        // meanwhile.
        Assert.Equal(
        [
            new AudioCall(Play, id, "horn", 0.4f, 1f, false),
            new AudioCall(Pause, id),
            new AudioCall(Resume, id),
            new AudioCall(SetVolume, id, Volume: 0.1f),
            new AudioCall(SetPitch, id, Pitch: 1.5f),
            new AudioCall(SetVolume, id, Volume: 0f),
            new AudioCall(SetVolume, id, Volume: 0.1f),
            new AudioCall(SetVolume, id, Volume: 0f),
            new AudioCall(Stop, id),
        ], _backend.Calls);
    }

    /// <summary>
    /// The one-second clip lasts 1 / pitch real seconds: 0.5 at pitch 2, so it is over by 0.6, and
    /// 2 at pitch 0.5, so it still sounds at 1.9. Time scale 0 does not hold it, while looping or
    /// pitch 0 keeps it from ending.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 0.9f, true)]
    [InlineData(false, 1f, 1f, 1.1f, false)]
    [InlineData(false, 2f, 1f, 0.6f, false)]
    [InlineData(false, 0.5f, 1f, 1.9f, true)]
    [InlineData(false, 1f, 0f, 1.1f, false)]
    [InlineData(true, 1f, 1f, 5f, true)]
    [InlineData(false, 0f, 1f, 5f, true)]
    public void A_sound_that_does_not_loop_ends_after_its_length_over_its_pitch_in_real_time(
        bool loop, float pitch, float timeScale, float seconds, bool stillPlaying)
    {
        var blast = Source("blast", 1f, loop);
        blast.pitch = pitch;
        _host.World.Time.timeScale = timeScale;

        blast.Play();
        _host.RunFor(seconds);

        Assert.Equal(stillPlaying, blast.isPlaying);
        Assert.Equal(stillPlaying, _host.World.Audio.LiveSources.Contains(blast));
        Assert.Equal(stillPlaying ? 0 : 1, _backend.Calls.Count(c => c.Kind == Stop));
    }

    [Fact]
    public void A_source_plays_only_on_a_live_object_and_stops_when_its_object_goes()
    {
        var station = Source("station", 4f, loop: true);
        station.gameObject.SetActive(false);
        station.Play();
        Assert.False(station.isPlaying);

        // The refused Play left no backend call; the single Play recorded below comes from
        // activation, through playOnAwake.
        station.playOnAwake = true;
        station.gameObject.SetActive(true);
        Assert.True(station.isPlaying);

        _host.World.Destroy(station.gameObject);
        Assert.False(station.isPlaying);
        Assert.Equal([Play, Stop], _backend.Calls.Select(c => c.Kind));
        Assert.Empty(_host.World.Audio.LiveSources);
    }

    [Fact]
    public void A_new_clip_on_a_paused_source_is_what_un_pausing_plays()
    {
        var music = Source("loading music", 30f, loop: true);
        music.Play();
        music.Pause();
        _backend.Clear();

        // Swapping the clip while paused sends Play and then Pause, so the backend already holds
        // the new clip and UnPause needs only a Resume.
        music.clip = _host.World.Audio.Clips.Add("menu music", 40f);
        Assert.False(music.isPlaying);
        music.UnPause();

        Assert.True(music.isPlaying);
        Assert.Equal(0f, music.time);
        Assert.Equal(
        [
            new AudioCall(Play, music.Id, "menu music", 1f, 1f, true),
            new AudioCall(Pause, music.Id),
            new AudioCall(Resume, music.Id),
        ], _backend.Calls);
    }

    [Fact]
    public void Playing_again_restarts_and_un_pausing_a_stopped_source_does_nothing()
    {
        var horn = Source("horn", 2f);
        horn.UnPause();
        Assert.False(horn.isPlaying);

        horn.Play();
        _host.RunFor(1f);
        horn.Play();
        Assert.Equal(0f, horn.time);
        // 1 s before the restart plus 1.5 s after it exceeds the 2 s clip, so the horn still
        // sounds only because the second Play set its time back to 0.
        _host.RunFor(1.5f);
        Assert.True(horn.isPlaying);
        Assert.Equal([Play, Play], _backend.Calls.Select(c => c.Kind));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Volumes_are_kept_within_zero_and_one(float set, float kept)
    {
        // Values out of range go to the nearer limit and NaN becomes 0, for source and master
        // alike.
        var source = Source("click", 0.1f);
        source.volume = set;
        _host.World.Audio.masterVolume = set;

        Assert.Equal(kept, source.volume);
        Assert.Equal(kept, _host.World.Audio.masterVolume);
    }
}
