/*
 * Checks the synthesised sound clips as data, without playing them, and then the backend that
 * plays them. The clip tests share one synthesised set, turn its 16-bit samples into floats and
 * measure peak, mean, loudness and band share against production constants or limits written in
 * the test. The repeat and export tests call the synthesiser and the exporter afresh and compare
 * the result with the shared set. The backend test accepts a machine with or without a sound
 * device and holds each case to its own log and voice count.
 */
using Mainline.Desktop.Sound;
using Mainline.Game.Audio;

namespace Mainline.Desktop.Tests.Sound;

public sealed class ClipTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test; the synthesis runs
    /// once and the tests only read the result.
    /// </summary>
    static readonly IReadOnlyList<SynthClip> Clips = SoundSynth.SynthesizeAll();

    /// <summary>
    /// Single throws when a name is absent or made twice, so a wrong name fails the test at once.
    /// </summary>
    static SynthClip Clip(string name) => Clips.Single(c => c.Name == name);
    static float[] Samples(string name) => ClipMeter.ToFloat(Clip(name).Samples);
    static float Loudness(string name) => ClipMeter.Loudness(Samples(name));

    [Fact]
    public void Every_clip_is_made_at_the_loudness_of_its_role_with_zero_mean_and_no_clipping()
    {
        // Compares the names in order, so a missing, extra or reordered clip fails before anything
        // is measured.
        Assert.Equal(SoundClips.All, Clips.Select(c => c.Name));
        foreach (var clip in Clips)
        {
            var samples = ClipMeter.ToFloat(clip.Samples);
            Assert.True(ClipMeter.PeakDb(samples) <= ClipMeter.Db(ClipFinish.PeakLimit) + 0.01f, $"{clip.Name} peaks too high");
            Assert.True(MathF.Abs(ClipMeter.Mean(samples)) < 0.001f, $"{clip.Name} has a mean of {ClipMeter.Mean(samples):F4}");
            Assert.InRange(clip.Seconds, GameClips.Length(clip.Name) - 0.001f, GameClips.Length(clip.Name) + 0.001f);
        }
        // Two checks together bound each clip of a role: the loudest lies within 0.5 dB of the
        // target and the quietest at most 3 dB below the loudest. With a target of -20, the
        // loudest may be -20.5 to -19.5 and the quietest no lower than -23.5.
        foreach (var role in Clips.GroupBy(c => c.Role))
        {
            var loudness = role.Select(c => ClipMeter.Loudness(ClipMeter.ToFloat(c.Samples))).ToArray();
            Assert.True(loudness.Max() - loudness.Min() <= 3f,
                $"{role.Key} spreads over {loudness.Max() - loudness.Min():F1} dB: {string.Join(", ", role.Zip(loudness, (c, l) => $"{c.Name} {l:F1}"))}");
            Assert.True(MathF.Abs(loudness.Max() - ClipFinish.Target(role.Key)) <= 0.5f, $"{role.Key} misses its target");
        }
    }

    [Theory]
    [InlineData(SoundClips.GameOver, SoundClips.LevelComplete)]
    [InlineData(SoundClips.NotEnough, SoundClips.Buy)]
    public void A_failure_is_no_louder_than_the_success_beside_it(string failure, string success) =>
        Assert.True(Loudness(failure) <= Loudness(success), $"{failure} {Loudness(failure):F1} is louder than {success} {Loudness(success):F1}");

    [Fact]
    public void One_shots_start_and_end_quietly_and_loops_start_on_silence_and_run_on_without_a_jump()
    {
        foreach (var clip in Clips)
        {
            var s = clip.Samples;
            int largestStep = 0;
            for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            // The cast to int matters: Math.Abs on a short throws for -32768.
            Assert.True(Math.Abs((int)s[0]) < 300, $"{clip.Name} starts on {s[0]}");
            if (clip.Loops)
            {
                // A loop's last sample is followed by its first, so that step may be no larger
                // than one already inside the clip. If the largest inner step is 900, a seam of
                // 850 passes and one of 950 fails.
                int seam = Math.Abs(s[0] - s[^1]);
                Assert.True(seam <= largestStep, $"{clip.Name} jumps by {seam} at its seam (largest step inside {largestStep})");
            }
            else Assert.True(Math.Abs((int)s[^1]) < 300, $"{clip.Name} ends with a click");
        }
        Assert.True(Clip(SoundClips.EngineLoop).Loops);
        Assert.False(Clip(SoundClips.Horn).Loops);
    }

    [Fact]
    public void The_engine_is_heard_on_small_speakers_and_its_loop_keeps_a_steady_level()
    {
        var engine = Samples(SoundClips.EngineLoop);
        float share = ClipMeter.BandShare(engine, 150f, 2000f);
        Assert.True(share > 0.6f, $"only {share:P0} of the engine lies between 150 Hz and 2 kHz");

        // Level in tenths of a second, round the seam too: no swell where the loop joins.
        var twice = engine.Concat(engine).ToArray();
        int tenth = Dsp.SampleCount(0.1f);
        // Integer division keeps whole windows only and drops the remainder at the end of the
        // second copy; the join lies halfway, so the windows cover it. Each level is a root mean
        // square, and the allowed ratio of 1.26 is about 2 dB.
        var levels = Enumerable.Range(0, twice.Length / tenth)
            .Select(i => MathF.Sqrt(twice.Skip(i * tenth).Take(tenth).Average(s => s * s))).ToArray();
        Assert.True(levels.Max() / levels.Min() < 1.26f, $"the engine's level swings from {levels.Min():F3} to {levels.Max():F3}");
    }

    [Fact]
    public void Music_runs_a_minute_or_more_before_it_repeats_and_ambience_loops_are_long()
    {
        string[] music = [SoundClips.MenuMusic, SoundClips.LoadingMusic, SoundClips.DrivingMusic];
        foreach (string name in music) Assert.True(Clip(name).Seconds >= 60f, $"{name} lasts {Clip(name).Seconds:F1} s");
        foreach (string name in new[] { SoundClips.RainLoop, SoundClips.Station })
            Assert.True(Clip(name).Seconds >= 15f, $"{name} lasts {Clip(name).Seconds:F1} s");
    }

    [Fact]
    public void Making_the_clips_again_gives_the_same_samples()
    {
        var again = SoundSynth.Synthesize(SoundClips.RainLoop);
        Assert.Equal(Clip(SoundClips.RainLoop).Samples, again.Samples);
        Assert.Throws<ArgumentException>(() => SoundSynth.Synthesize("kazoo"));
    }

    [Fact]
    public void The_export_writes_every_clip_as_a_wave_file_and_a_table_of_their_figures()
    {
        string folder = Path.Combine(Path.GetTempPath(), "mainline-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundExport.Write(folder);
            var rows = File.ReadAllLines(Path.Combine(folder, SoundExport.TableName));
            Assert.Equal(SoundExport.Header, rows[0]);
            Assert.Equal(Clips.Select(SoundExport.Row), rows.Skip(1));
            var wav = File.ReadAllBytes(Path.Combine(folder, SoundClips.Horn + ".wav"));
            // The wave header takes 44 bytes and each sample two more, so 1000 samples give 2044
            // bytes. The 16-bit field at offset 34 holds the bits per sample.
            Assert.Equal(44 + Clip(SoundClips.Horn).Samples.Length * 2, wav.Length);
            Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

/// <summary>The sound device is process-wide, like the window.</summary>
[Collection("Window")]
public sealed class AudioBackendTests
{
    [Fact]
    public void Without_a_device_the_backend_says_so_once_and_plays_nothing_and_with_one_it_plays()
    {
        var log = new Mainline.Engine.Services.GameLog(null, null);
        using var backend = new RaylibAudioBackend(SoundSynth.Synthesize([SoundClips.EngineLoop, SoundClips.Click]), log);
        backend.Play(1, SoundClips.EngineLoop, loop: true, volume: 0.5f, pitch: 1.2f);
        backend.PlayOneShot(2, SoundClips.Click, 1f);
        backend.Play(3, "kazoo", loop: false, volume: 1f, pitch: 1f);
        backend.Update();
        // Which branch runs depends on the machine. Without a device the unknown clip adds no log
        // line of its own; with one, that line is the only entry and the two known clips count as
        // playing.
        if (backend.IsSilent)
        {
            Assert.Single(log.Recent);
            Assert.EndsWith("; the game runs silent", log.Recent[0]);
            Assert.Equal(0, backend.PlayingCount);
        }
        else
        {
            Assert.Equal(["sound: no clip is synthesised for 'kazoo'; it stays silent"], log.Recent);
            Assert.Equal(2, backend.PlayingCount);
            backend.Stop(1);
            backend.Stop(2);
        }
    }
}
