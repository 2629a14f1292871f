/*
 * Checks how animation clips are played, sampled and applied to an object. Door makes a headless
 * world with one object standing at Rest and carrying the given clips; the tests then call Play,
 * let the host run for some time, and compare the transform with the pose expected at that moment.
 * Two tests sample a clip directly into a pose, without a host, to check angles and fades. Run
 * times are often a little longer than the clip, so that its end has surely been passed.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Rendering;

namespace Mainline.Engine.Tests.Rendering;

public class AnimationTests
{
    sealed class AlphaProbe : Component, IAnimatable
    {
        /// <summary>
        /// Starts outside the 0 to 1 range of the fades used here, so a probe that was not reached
        /// cannot pass for one that was.
        /// </summary>
        public float Alpha = -1f;
        public void SetAnimatedAlpha(float alpha) => Alpha = alpha;
    }

    /// <summary>
    /// Not at the origin, so a clip that set its offset as an absolute position would be noticed.
    /// </summary>
    static readonly Vector3 Rest = new(5, 0, 0);

    static (HeadlessHost Host, Animation Animation) Door(params AnimationClip[] clips)
    {
        var host = new HeadlessHost();
        var go = host.World.Create("door");
        go.transform.localPosition = Rest;
        var animation = go.AddComponent<Animation>();
        foreach (var clip in clips) animation.AddClip(clip);
        return (host, animation);
    }

    /// <summary>
    /// Allows 0.001 of difference, for rounding in the frame times and positions.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Clips_play_by_name_and_a_once_clip_holds_its_end_and_stops()
    {
        var (host, door) = Door(
            new Slide("Open", 0.5f, Vector3.Zero, new Vector3(0, 2, 0)),
            new Slide("Close", 0.5f, new Vector3(0, 2, 0), Vector3.Zero));

        // An unknown name gives false and no exception.
        Assert.False(door.Play("Missing"));
        Assert.True(door.Play("Open"));
        Assert.True(door.IsPlaying("Open"));
        Assert.False(door.IsPlaying("Close"));

        // Half of the 0.5 second slide, so the door is half way up, at 1 of 2.
        host.RunFor(0.25f);
        Near(Rest + new Vector3(0, 1, 0), door.transform.localPosition);
        // Brings the total to 0.55 seconds, just past the end of the clip.
        host.RunFor(0.3f);
        Assert.False(door.isPlaying);
        Near(Rest + new Vector3(0, 2, 0), door.transform.localPosition);

        // Offsets stay relative to where the door stood before its first clip, not where "Open" left it.
        door.Play("Close");
        host.RunFor(0.6f);
        Near(Rest, door.transform.localPosition);
    }

    [Fact]
    public void A_looping_clip_keeps_going_until_stopped_and_stopping_puts_it_back_to_its_first_pose()
    {
        var (host, wiper) = Door(new WiperSweep("Wiper", 1f, Vector3.UnitZ, 90f));
        wiper.Play();

        // Three full sweeps and a half: the wiper is then near its far end at 90 degrees, and it
        // is still playing after several periods.
        host.RunFor(3.5f);
        Assert.True(wiper.IsPlaying("Wiper"));
        Assert.True(MathUtil.Angle(Quaternion.Identity, wiper.transform.localRotation) > 80f);

        wiper.Stop();
        Assert.False(wiper.isPlaying);
        // No frame runs after Stop, so the first pose must be put back within that call.
        Assert.True(MathUtil.Angle(Quaternion.Identity, wiper.transform.localRotation) < 0.01f);
    }

    [Fact]
    public void Playing_another_clip_replaces_the_one_playing()
    {
        var (_, figure) = Door(new ScalePulse("idle", 1f, 1.1f, WrapMode.Loop), new Rotate("walk", Vector3.UnitY, 90f));
        figure.Play("idle");
        // No frame runs in between either: the change of clip must show as soon as Play returns.
        figure.Play("walk");

        Assert.False(figure.IsPlaying("idle"));
        Assert.Equal("walk", figure.playingClip?.name);
    }

    /// <summary>
    /// The first word picks the clip and the rest only describes the moment. The wiper goes out and
    /// back in 1 second, so it is farthest at 0.5. The barrier takes 1 second down, holds for 2 and
    /// takes 1 back up, so 2 falls in the hold and 4 is the end. The rotor turns 30 degrees a
    /// second.
    /// </summary>
    public static TheoryData<string, float, float> Angles => new()
    {
        { "wiper at rest", 0f, 0f },
        { "wiper at the far end", 0.5f, 60f },
        { "wiper back", 1f, 0f },
        { "barrier half way down", 0.5f, 45f },
        { "barrier holding", 2f, 90f },
        { "barrier back up", 4f, 0f },
        { "rotor after a second", 1f, 30f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Turning_clips_reach_their_angles(string clip, float time, float degrees)
    {
        AnimationClip sampled = clip.Split(' ')[0] switch
        {
            "wiper" => new WiperSweep("Wiper", 1f, Vector3.UnitZ, 60f),
            "barrier" => new BarrierLift("Close", Vector3.UnitX, 90f, moveSeconds: 1f, holdSeconds: 2f),
            _ => new Rotate("Spin", Vector3.UnitY, 30f),
        };
        var pose = AnimationPose.Rest;
        // Wrap first brings the time into the clip's own range, as its wrap mode asks; Sample then
        // writes into the pose.
        sampled.Sample(sampled.Wrap(time), ref pose);

        Assert.Equal(degrees, MathUtil.Angle(Quaternion.Identity, pose.rotation), 1);
    }

    [Fact]
    public void A_popup_rises_while_it_fades_every_label_on_it()
    {
        // The fade takes half as long as the rise, so it must hold its last value while the group
        // plays on.
        var (host, popup) = Door(new ClipGroup("Popup", WrapMode.Once,
            new Slide("rise", 1f, Vector3.Zero, new Vector3(0, 1, 0)),
            new Fade("fade", 0.5f, 1f, 0f)));
        var own = popup.gameObject.AddComponent<AlphaProbe>();
        // On a child object, so the alpha has to be passed down and not only set on the popup
        // itself.
        var label = host.World.Create("label", popup.transform).AddComponent<AlphaProbe>();

        popup.Play();
        // Play applies the first pose at once, before any frame has run.
        Assert.Equal(1f, label.Alpha);
        // Half of the 0.5 second fade, hence an alpha of 0.5.
        host.RunFor(0.25f);
        Assert.Equal(0.5f, own.Alpha, 2);
        host.RunFor(1f);
        Assert.Equal(0f, label.Alpha);
        Near(Rest + new Vector3(0, 1, 0), popup.transform.localPosition);
        Assert.False(popup.isPlaying);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(1f, 0f)]
    public void A_held_fade_keeps_its_start_until_the_hold_ends_then_fades_evenly(float time, float alpha)
    {
        var pose = AnimationPose.Rest;
        // The fade fills what the hold leaves, from 0.6 to 1: at 0.8 half of that 0.4 has passed,
        // so the alpha is 0.5.
        new Fade("fade", 1f, 1f, 0f, hold: 0.6f).Sample(time, ref pose);
        Assert.Equal(alpha, pose.alpha, 3);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.2f)]
    public void Game_time_animations_stand_still_in_a_pause_and_unscaled_ones_go_on(bool unscaled, float expectedScale)
    {
        var (host, panel) = Door(new ScaleFromTo("ScaleIn_Ani", 0.5f, 1f, 1.2f));
        panel.useUnscaledTime = unscaled;
        // Stops game time only. The unscaled panel still runs its 0.5 seconds within the second
        // below and ends at 1.2; the other stays at 1.
        host.World.Time.timeScale = 0f;

        panel.Play("ScaleIn_Ani");
        host.RunFor(1f);

        Assert.Equal(expectedScale, panel.transform.localScale.X, 3);
    }

    [Fact]
    public void An_animation_set_to_play_automatically_starts_each_time_its_object_is_shown()
    {
        var (host, pulse) = Door(new ScalePulse("pulse", 0.4f, 1.3f));
        pulse.playAutomatically = true;
        // The object was already active when the flag was set, so it has to be hidden and shown
        // again to start the clip.
        pulse.gameObject.SetActive(false);
        pulse.gameObject.SetActive(true);
        Assert.True(pulse.IsPlaying("pulse"));

        // Longer than the 0.4 second pulse, so showing the object again must start a finished clip
        // anew.
        host.RunFor(0.5f);
        Assert.False(pulse.isPlaying);
        pulse.gameObject.SetActive(false);
        pulse.gameObject.SetActive(true);
        Assert.True(pulse.isPlaying);
    }
}
