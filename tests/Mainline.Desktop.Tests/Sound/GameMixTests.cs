/*
 * Plays the real game headless with the mixer as its audio backend and judges the sound that comes
 * out. Listening joins the two: after each game frame it renders the same length of sound, so game
 * time and sound time advance together. The tests drive the game through its buttons and the
 * autopilot, start extra sounds where a scene needs them, and then read the peak, the recorded
 * samples or the voices still sounding. They share the synthesised clips, while each test builds
 * its own world, mixer and game.
 */
using Mainline.Desktop.Sound;
using Mainline.Desktop.Tests.Reliability;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Xunit.Abstractions;
using Pilot = Mainline.Game.Autopilot.Autopilot;

namespace Mainline.Desktop.Tests.Sound;

/// <summary>The real game heard through the real mixer and limiter, rendered a frame's worth of sound per frame.</summary>
[Collection(RealGameCollection.Name)]
public sealed class GameMixTests(ITestOutputHelper output)
{
    static readonly IReadOnlyList<SynthClip> Clips = SoundSynth.SynthesizeAll();

    sealed class Listening
    {
        /// <summary>
        /// The backend is set before RealGame is built, because that constructor already installs
        /// the game and loads its first scene.
        /// </summary>
        public Listening()
        {
            var world = new World();
            Mixer = new Mixer(Clips);
            world.Audio.Backend = Mixer;
            Game = new RealGame(world);
            Game.AfterFrame += () =>
            {
                // Two floats per sample position, since the mixer writes interleaved stereo.
                var frames = new float[Dsp.SampleCount(RealGame.FrameTime) * 2];
                Mixer.Render(frames);
                Peak = MathF.Max(Peak, MixBuffer.Peak(frames));
                if (Recording) Heard.AddRange(frames);
                // The gain is read once, after the whole frame is rendered, so this counts frames
                // that end with the limiter below 0.9.
                if (Recording && Mixer.LimiterGain < 0.9f) HeldDownFrames++;
            };
        }

        public bool Recording { get; set; }
        public List<float> Heard { get; } = new();
        public int HeldDownFrames { get; set; }

        public Mixer Mixer { get; }
        public RealGame Game { get; }
        /// <summary>
        /// Highest absolute sample since the start or the last reset; it is updated whether or not
        /// Recording is on.
        /// </summary>
        public float Peak { get; set; }
    }

    [Fact]
    public void Every_engine_and_bed_of_a_drive_with_the_horn_the_brake_and_a_crash_in_rain_peaks_under_minus_one_dbfs()
    {
        var ears = new Listening();
        var game = ears.Game;
        game.StartJourney(0);
        Pilot.Enabled = true;
        Assert.True(game.RunUntil(() => GameManager.speed >= 50, 90f), "the train never got up to speed");

        var world = game.World;
        // Walks Coach1, Coach2 and so on, and ends at the first number that does not exist. It
        // runs before the sources are collected, so the coaches are active by then.
        for (int i = 1; world.FindIncludingInactive("Coach" + i) is { } coach; i++) coach.SetActive(true);
        var sources = new List<AudioSource>();
        world.FindObjectsOfType(sources);
        foreach (var source in sources)
            if (source.loop && source.clip != null && !source.isPlaying) source.Play();
        var sound = Sound_Manager.Find(world)!;
        sound.Rain_Sound_Start();
        sound.Station_Sound_Start();
        sound.Game_PlaySound_Start();
        game.Run(1.5f);
        var flow = GeneralFunctions.instance!;
        // A station stop may have ended its murmur meanwhile: both beds sound at the moment of the crash.
        sound.Rain_Sound_Start();
        sound.Station_Sound_Start();
        flow.hornSound!.Play();
        flow.breakSound!.Play();
        flow.trainBlastSound!.Play();
        // Drops the peak gathered on the way here, so the limit applies only to the 1.2 seconds
        // that follow the crash.
        ears.Peak = 0f;
        game.Run(0.2f);
        // Starts the horn again 0.2 seconds into the crash, so a fresh onset falls on top of
        // sounds already running.
        flow.hornSound.Play();
        game.Run(1f);

        int engines = ears.Mixer.Sounding().Count(v => v.Clip == SoundClips.EngineLoop);
        int coaches = ears.Mixer.Sounding().Count(v => v.Clip == SoundClips.CoachRolling);
        output.WriteLine($"{string.Join(", ", ears.Mixer.Sounding().Select(v => v.Clip).Distinct())}: {engines} engines, {coaches} coaches; mix peak {ClipMeter.Db(ears.Peak):F2} dBFS");
        Assert.True(engines >= 2, $"only {engines} engines sound");
        Assert.Equal(8, coaches);
        Assert.True(ClipMeter.Db(ears.Peak) <= -1f, $"the mix peaks at {ClipMeter.Db(ears.Peak):F2} dBFS");
        Pilot.Enabled = false;
    }

    [Fact]
    public void A_drive_in_the_rain_is_heard_at_a_good_level_and_the_limiter_hardly_works()
    {
        var ears = new Listening();
        var game = ears.Game;
        game.StartJourney(0);
        Pilot.Enabled = true;
        Assert.True(game.RunUntil(() => GameManager.speed >= 40, 90f), "the train never got up to speed");
        Sound_Manager.Find(game.World)!.Rain_Sound_Start();
        ears.Recording = true;
        int frames = 0;
        // Counting starts together with the recording, so frames and HeldDownFrames cover the same
        // 15 seconds.
        game.AfterFrame += () => frames++;
        game.Run(12f);
        GeneralFunctions.instance!.hornSound!.Play();
        game.Run(3f);
        Pilot.Enabled = false;

        // Even positions of the interleaved samples are the left channel: 0, 2, 4 and so on.
        var left = ears.Heard.Where((_, i) => i % 2 == 0).ToArray();
        float loudness = ClipMeter.Loudness(left);
        output.WriteLine($"loudness {loudness:F1} LUFS, peak {ClipMeter.PeakDb(left):F1} dBFS, limiter below 0.9 in {ears.HeldDownFrames} of {frames} frames");
        Assert.InRange(loudness, -24f, -14f);
        // The headroom is for the worst moments; an ordinary drive passes the limiter untouched.
        Assert.True(ears.HeldDownFrames <= frames / 20, $"the limiter holds the mix down in {ears.HeldDownFrames} of {frames} frames");
    }

    [Fact]
    public void The_loading_music_starts_once_when_play_is_pressed_and_goes_on_through_the_scene_change()
    {
        var ears = new Listening();
        var game = ears.Game;
        float heardFor = 0f;
        bool started = false;
        // This handler runs after the one in Listening, so the mixer has already rendered the
        // frame when its voices are read. Once started is set it stays set, and heardFor keeps
        // growing even if the music stops.
        game.AfterFrame += () =>
        {
            if (ears.Mixer.Sounding().Any(v => v.Clip == SoundClips.LoadingMusic)) started = true;
            if (started) heardFor += RealGame.FrameTime;
        };
        game.StartJourney(0, untilScene: LoadingScene.Name);
        game.Run(1f);

        var loading = ears.Mixer.Sounding().Where(v => v.Clip == SoundClips.LoadingMusic).ToArray();
        Assert.Single(loading);
        Assert.DoesNotContain(ears.Mixer.Sounding(), v => v.Clip == SoundClips.MenuMusic);
        // A restart would show here. If the music began again after 2 seconds and ran for 3 more,
        // the voice would stand at 3 while heardFor stood at 5, far outside the tenth of a second
        // allowed.
        Assert.InRange(loading[0].Seconds, heardFor - 0.1, heardFor + 0.1);
    }
}
