/*
 * Checks how a Mixer fades, hands over and places its voices by rendering short stretches of sound
 * and measuring level, peak or step size in chosen windows. Each test builds its own mixers and
 * drives them by source number through Play, Stop and the setters. Render then moves the sound on,
 * so calls made between two renders fall on the same moment. Some tests share one synthesized clip
 * set, while those that need a known waveform use a plain Tone. Windows are in seconds from the
 * start of the buffer just rendered.
 */
using Mainline.Desktop.Sound;
using static Mainline.Desktop.Tests.Sound.MixBuffer;

namespace Mainline.Desktop.Tests.Sound;

public sealed class MixerTests
{
    /// <summary>
    /// Static, so the synthesis runs once for the class although the test runner makes a new
    /// instance for each case.
    /// </summary>
    static readonly IReadOnlyList<SynthClip> Clips = SoundSynth.Synthesize([SoundClips.RainLoop, SoundClips.Station, SoundClips.Horn, SoundClips.EngineLoop]);

    [Theory]
    [InlineData(SoundClips.RainLoop, 0.5f, 1f)]
    [InlineData(SoundClips.Station, 0.5f, 1f)]
    [InlineData(SoundClips.Horn, 0.01f, 0.03f)]
    public void Starts_and_stops_glide_over_the_ramp_of_the_clips_role(string clip, float shortest, float longest)
    {
        var mixer = new Mixer(Clips);
        mixer.Play(1, clip, loop: true, volume: 1f, pitch: 1f);
        var start = Render(mixer, 1.2f);
        float steady = Rms(Span(start, 1.1f, 1.2f));
        Assert.True(steady > 0.01f, $"{clip} is silent");
        // For rain this window is 0.5 × 0.3 = 0.15 s, early in a fade of at least half a second,
        // so its level must be under half the steady one.
        Assert.True(Rms(Span(start, 0f, shortest * 0.3f)) < steady * 0.5f, $"{clip} starts at once");

        mixer.Stop(1);
        var stop = Render(mixer, longest + 0.05f);
        // Past the limiter's look-ahead, what follows the stop is still fading, not gone.
        Assert.True(Rms(Span(stop, 0.004f, 0.004f + shortest * 0.3f)) > steady * 0.4f, $"{clip} is cut instead of faded");
        // Once the longest allowed fade is over the output must be exactly zero, not merely quiet,
        // and the voice must be gone from the count.
        Assert.Equal(0f, Peak(Span(stop, longest, longest + 0.05f)));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_new_volume_for_a_sounding_loop_follows_within_a_moment_without_a_jump()
    {
        var mixer = new Mixer([Tone("rain", SoundRole.Loop, 2f, hz: 301.3f)]);
        mixer.Play(1, "rain", loop: true, volume: 1f, pitch: 1f);
        float loud = Rms(Span(Render(mixer, 1.5f), 1.4f, 1.5f));
        mixer.SetVolume(1, 0.5f);
        var after = Render(mixer, 0.2f);

        Assert.InRange(Rms(Span(after, 0.1f, 0.2f)) / loud, 0.49f, 0.51f);
        // An instant halving would read about 0.5 here, so a level still above 0.8 between 3 and
        // 10 ms proves a glide, while the check above proves that it ends within 0.1 s.
        Assert.True(Rms(Span(after, 0.003f, 0.01f)) / loud > 0.8f, "the level jumps");
    }

    [Fact]
    public void A_re_pressed_horn_glides_into_its_new_start_instead_of_jumping()
    {
        // A smooth tone shows a cut that the horn's own edges would hide; it is far from a zero crossing at the re-press.
        var mixer = new Mixer([Tone("horn", SoundRole.Effect, 1.4f, loops: false, hz: 301.3f)]);
        mixer.Play(1, "horn", loop: false, volume: 1f, pitch: 1f);
        // The steepest step inside the undisturbed tone is the yardstick for the re-press, which
        // comes while the 1.4 s horn is still sounding.
        float inside = LargestStep(Render(mixer, 0.6f));
        mixer.Play(1, "horn", loop: false, volume: 1f, pitch: 1f);
        var again = Render(mixer, 0.1f);

        // The old blast and the new one overlap for a moment, so the wave may reach twice as high, never jump.
        Assert.True(LargestStep(again) <= inside * 2.2f, $"the re-press jumps by {LargestStep(again):F3} (inside the horn {inside:F3})");
        Assert.True(Rms(Span(again, 0.05f, 0.1f)) > 0.01f);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Music_stopped_in_one_scene_and_started_in_the_next_goes_on_where_it_was()
    {
        var music = Tone("music", SoundRole.Music, 3f, hz: 110.25f);
        var handedOver = new Mixer([music]);
        var steady = new Mixer([music]);
        handedOver.Play(1, "music", loop: true, volume: 0.5f, pitch: 1f);
        steady.Play(1, "music", loop: true, volume: 0.5f, pitch: 1f);
        Render(handedOver, 1.3f);
        Render(steady, 1.3f);

        handedOver.Stop(1);
        // Nothing is rendered between the stop and this play, so the second source must take over
        // the music at the very sample where the first one left it.
        handedOver.Play(2, "music", loop: true, volume: 0.5f, pitch: 1f);
        // The same source asked to play what it already plays does not start it again either.
        handedOver.Play(2, "music", loop: true, volume: 0.5f, pitch: 1f);

        // The buffers are compared sample by sample, so a restart, a shifted position or a dip in
        // level at the handover would fail.
        Assert.Equal(Render(steady, 1f), Render(handedOver, 1f));
    }

    [Fact]
    public void Copies_of_one_loop_started_together_do_not_add_in_phase()
    {
        var copies = new Mixer(Clips);
        for (int id = 1; id <= 9; id++) copies.Play(id, SoundClips.EngineLoop, loop: true, volume: 0.05f, pitch: 1f);
        var one = new Mixer(Clips);
        // Nine copies at 0.05 add up to 0.45 if they run in phase, which this single voice stands
        // for. Unrelated phases would give about √9 × 0.05 = 0.15, a third of that, so the limit
        // of 0.6 leaves room.
        one.Play(1, SoundClips.EngineLoop, loop: true, volume: 0.45f, pitch: 1f);

        float together = Rms(Span(Render(copies, 2f), 1f, 2f)), inPhase = Rms(Span(Render(one, 2f), 1f, 2f));
        Assert.True(together < inPhase * 0.6f, $"nine copies sum to {together:F4}, one at nine times the volume to {inPhase:F4}");
    }

    [Fact]
    public void A_play_that_comes_before_its_clip_is_made_waits_and_an_unknown_clip_is_named()
    {
        var unknown = new List<string>();
        var mixer = new Mixer([], awaited: ["music"]);
        mixer.UnknownClip += unknown.Add;
        mixer.Play(1, "music", loop: true, volume: 1f, pitch: 1f);
        mixer.Play(2, "kazoo", loop: false, volume: 1f, pitch: 1f);
        Assert.Equal(0f, Peak(Render(mixer, 0.2f)));

        // No second Play follows: adding the clip must be enough to start the request made earlier
        // under source 1.
        mixer.AddClip(Tone("music", SoundRole.Music, 2f));
        Assert.True(Rms(Span(Render(mixer, 1.5f), 1f, 1.5f)) > 0.05f);
        Assert.Equal(["kazoo"], unknown);
    }

    [Fact]
    public void A_pan_to_one_side_quietens_the_other_and_pitch_zero_falls_silent()
    {
        var mixer = new Mixer([Tone("hum", SoundRole.Effect, 1f)]);
        mixer.Play(1, "hum", loop: true, volume: 1f, pitch: 1f);
        mixer.SetPan(1, -1f);
        var frames = Render(mixer, 0.3f);
        var left = new float[frames.Length / 2];
        var right = new float[frames.Length / 2];
        // The buffer holds left and right samples in turn, so frame i lies at 2i and 2i + 1.
        for (int i = 0; i < left.Length; i++) { left[i] = frames[2 * i]; right[i] = frames[2 * i + 1]; }
        Assert.True(Peak(left) > 0.1f);
        Assert.Equal(0f, Peak(right));

        mixer.SetPitch(1, 0f);
        // The first 0.1 s is left out of the check, which leaves the sound that long to die away.
        Assert.Equal(0f, Peak(Span(Render(mixer, 0.2f), 0.1f, 0.2f)));
    }
}
