/*
 * Checks the synthesised clips as plain sample data, and then the audio backend that plays them.
 * The clip tests need no sound device: they measure loudness, peaks, ends and loop seams on the
 * 16-bit samples. The backend test accepts a machine with or without a device and checks the
 * branch that applies.
 */
using Mainline.Desktop.Sound;
using Mainline.Engine.Services;

namespace Mainline.Desktop.Tests.Window;

public sealed class SoundTests
{
    /// <summary>
    /// Static, so the clips are made once although the test runner creates a new instance for each
    /// test.
    /// </summary>
    static readonly IReadOnlyList<SynthClip> Clips = SoundSynth.SynthesizeAll();

    [Fact]
    public void Every_clip_the_game_names_is_made_audible_and_unclipped()
    {
        // Compares the order as well as the names, so a missing, extra or misplaced clip fails.
        Assert.Equal(SoundClips.All, Clips.Select(c => c.Name));
        foreach (var clip in Clips)
        {
            Assert.InRange(clip.Seconds, 0.03f, 30f);
            // Scaled so that full level is 1: the limit of 0.02 is a root mean square of about 655
            // out of 32767.
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / short.MaxValue;
            // Widened to int first, because Math.Abs on a short throws for -32768.
            int peak = clip.Samples.Max(s => Math.Abs((int)s));
            Assert.True(rms > 0.02, $"{clip.Name} is nearly silent (rms {rms:F3})");
            Assert.True(peak < short.MaxValue, $"{clip.Name} clips");
        }
    }

    [Fact]
    public void One_shots_start_and_end_quietly_and_loops_run_on_without_a_jump()
    {
        foreach (var clip in Clips)
        {
            var s = clip.Samples;
            int largestStep = 0;
            for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            if (clip.Loops)
            {
                // A loop goes from its last sample straight to its first. That step passes if the
                // clip already makes one as large inside itself.
                int seam = Math.Abs(s[0] - s[^1]);
                Assert.True(seam <= largestStep, $"{clip.Name} jumps by {seam} at its seam (largest step inside {largestStep})");
            }
            else
            {
                // 300 is under one percent of full level.
                Assert.True(Math.Abs((int)s[0]) < 300 && Math.Abs((int)s[^1]) < 300, $"{clip.Name} starts or ends with a click");
            }
        }
        Assert.True(Clips.Single(c => c.Name == SoundClips.EngineLoop).Loops);
        Assert.False(Clips.Single(c => c.Name == SoundClips.Horn).Loops);
    }

    [Fact]
    public void Making_the_clips_again_gives_the_same_samples()
    {
        var again = SoundSynth.Synthesize(SoundClips.RainLoop);
        Assert.Equal(Clips.Single(c => c.Name == SoundClips.RainLoop).Samples, again.Samples);
        Assert.Throws<ArgumentException>(() => SoundSynth.Synthesize("kazoo"));
    }
}

/// <summary>The sound device is process-wide, like the window.</summary>
[Collection("Window")]
public sealed class AudioBackendTests
{
    [Fact]
    public void Without_a_device_the_backend_says_so_once_and_plays_nothing_and_with_one_it_plays()
    {
        var log = new GameLog(null, null);
        using var backend = new RaylibAudioBackend(SoundSynth.SynthesizeAll(), log);
        backend.Play(1, SoundClips.EngineLoop, loop: true, volume: 0.5f, pitch: 1.2f);
        backend.PlayOneShot(2, SoundClips.Click, 1f);
        backend.Play(3, "kazoo", loop: false, volume: 1f, pitch: 1f);
        // Which branch runs depends on the machine, so both must describe a correct backend.
        if (backend.IsSilent)
        {
            backend.Update();
            Assert.Single(log.Recent);
            Assert.EndsWith("; the game runs silent", log.Recent[0]);
            Assert.Equal(0, backend.PlayingCount);
        }
        else
        {
            // A clip nobody synthesised is named once in the log and stays silent.
            Assert.Equal(["sound: no clip is synthesised for 'kazoo'; it stays silent"], log.Recent);
            // Ids 1 and 2 are playing; the unknown clip under id 3 does not count.
            Assert.Equal(2, backend.PlayingCount);
            backend.Stop(1);
            Assert.Equal(1, backend.PlayingCount);
            backend.Update();
        }
    }
}
