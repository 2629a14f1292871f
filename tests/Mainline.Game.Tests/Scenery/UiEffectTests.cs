/*
 * Runs each interface effect alone on a bare canvas, without any game scene. A test builds a
 * Screen, adds the effect to a picture or label, steps the world and reads back scale, position,
 * colour or text. Effects that advance by a step per frame are driven with counted Frames, and
 * those that follow the clock with RunFor. Fades and typing begin when their object becomes
 * active, so those tests usually hide the object before adding the component and show it when
 * measuring starts.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Journey;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Scenery;

public class UiEffectTests
{
    /// <summary>
    /// Owns a world and one canvas, made anew for each test, so no effect carries over into the
    /// next.
    /// </summary>
    sealed class Screen
    {
        public readonly GameWorld Game = new();
        public readonly GameObject Canvas;

        /// <summary>
        /// Field initialisers run before this body, so Game already exists when the canvas is
        /// created in its world.
        /// </summary>
        public Screen() => Canvas = UiKit.Canvas(Game.World, "EffectsCanvas");

        /// <summary>
        /// White at full opacity, which the fade test relies on when it checks that red stays at 1.
        /// </summary>
        public Image Picture(string name) =>
            UiKit.Picture(Canvas, name, "Panel", Color.white, UiKit.Centre, Vector2.Zero, new Vector2(200, 100));

        public Text Label(string name, string text) =>
            UiKit.Label(Canvas, name, text, 30f, UiKit.Centre, Vector2.Zero, new Vector2(600, 60));
    }

    [Fact]
    public void A_pulse_grows_from_the_next_frame_turns_back_at_1_2_and_never_passes_1_3()
    {
        var screen = new Screen();
        var button = screen.Picture("HornBtn");
        button.gameObject.AddComponent<Scalling>().Speed = 0.1f;
        // The first frame leaves the size at exactly 1; growth starts with the next one, so
        // sizes[0] is already above 1.
        screen.Game.Frames(1);
        Assert.Equal(1f, button.transform.localScale.X);

        var sizes = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            screen.Game.Frames(1);
            sizes.Add(button.transform.localScale.X);
        }

        Assert.True(sizes[0] > 1f);
        Assert.All(sizes, size => Assert.InRange(size, 1f, 1.3f));
        // The direction flips only after the limit has been reached, so the largest size
        // overshoots 1.2 by part of a step. The tighter 1.25 bound keeps that overshoot small.
        int peak = sizes.FindIndex((size) => size >= 1.2f);
        Assert.True(sizes[peak + 1] < sizes[peak], "turns back once past 1.2");
        Assert.True(sizes.Max() < 1.25f);
        // The search starts at the peak because the first sizes on the way up are also under 1.05
        // and would be taken for the trough.
        int trough = sizes.FindIndex(peak, size => size <= 1.05f);
        Assert.True(sizes[trough + 1] > sizes[trough], "grows again once back under 1.05");
    }

    [Fact]
    public void A_bonus_zone_pulses_the_horn_button_for_four_seconds_and_sets_it_back_to_its_own_size()
    {
        var screen = new Screen();
        var button = screen.Picture("HornBtn");
        var pulse = button.gameObject.AddComponent<Scalling>();
        // Switched off beforehand, so that only the bonus pulse can enable it.
        pulse.enabled = false;
        var marker = screen.Game.World.Create("ACCU_BONUS_START").AddComponent<Track_Probe>();
        screen.Game.Frames(1);

        ButtonPulse.Horn.Restart(marker);
        screen.Game.Host.RunFor(2f);
        Assert.True(pulse.enabled);
        Assert.True(button.transform.localScale.X > 1.05f);

        // Brings the total to 4.1 s, just past the four seconds of the pulse.
        screen.Game.Host.RunFor(2.1f);
        Assert.False(pulse.enabled);
        Assert.Equal(Vector3.One, button.transform.localScale);
        // A running pulse could happen to pass through size 1; ten more frames without change show
        // that it has really stopped.
        screen.Game.Frames(10);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void A_sliding_pulse_moves_out_while_it_shrinks_and_back_while_it_grows()
    {
        var screen = new Screen();
        var arrow = screen.Picture("HintArrow");
        var slide = arrow.gameObject.AddComponent<Scalling_Move>();
        (slide.Speed, slide.Distance, slide.Left, slide.right) = (0.1f, 40f, false, true);
        var xs = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            screen.Game.Frames(1);
            xs.Add(arrow.transform.localPosition.X);
        }

        // With right set, the travel runs from 0 toward negative x and must stay within Distance,
        // here 40.
        Assert.All(xs, x => Assert.InRange(x, -40f, 0f));
        Assert.True(xs.Min() < -20f, $"slides out to {xs.Min()}");
        // The first 60 frames are skipped because the arrow starts near 0 and would pass this
        // check without ever coming back.
        Assert.True(xs.Skip(60).Max() > -20f, "and back");
    }

    [Fact]
    public void A_picture_fades_in_to_its_most_opacity_and_starts_from_clear_when_shown_again()
    {
        var screen = new Screen();
        var notice = screen.Picture("SignalNotice");
        // Hidden before the component is added, so the activation below is the first one the fade
        // sees.
        notice.gameObject.SetActive(false);
        notice.gameObject.AddComponent<smooth_visible_Img>();
        screen.Game.Frames(1);

        notice.gameObject.SetActive(true);
        // Read before any frame runs: showing the picture must clear it at once, or it would flash
        // at full opacity.
        Assert.Equal(0f, notice.color.a);
        screen.Game.Frames(1);
        Assert.Equal(1f / 255f, notice.color.a, 5);
        screen.Game.Frames(40);
        // One frame plus forty, each adding 1/255, gives 41/255.
        Assert.Equal(41f / 255f, notice.color.a, 5);

        notice.gameObject.SetActive(false);
        notice.gameObject.SetActive(true);
        screen.Game.Frames(1);
        Assert.Equal(1f / 255f, notice.color.a, 5);

        screen.Game.Frames(120);
        // Without a limit, 121 frames would reach 121/255; the fade stops at 70/255 and changes
        // alpha only.
        Assert.Equal(70f / 255f, notice.color.a, 5);
        Assert.Equal(1f, notice.color.r);
    }

    [Fact]
    public void A_label_types_itself_out_a_letter_at_a_time_behind_its_wait_sign()
    {
        var screen = new Screen();
        var label = screen.Label("HintLbl", "Brake now");
        var waiting = screen.Picture("HintWait").gameObject;
        waiting.SetActive(false);
        label.gameObject.SetActive(false);
        label.gameObject.AddComponent<AutoType>().Wait_Obj = waiting;
        screen.Game.Frames(1);

        label.gameObject.SetActive(true);
        // The first letter appears on activation itself, before any frame.
        Assert.Equal("B", label.text);
        Assert.True(waiting.activeSelf);

        var seen = new List<string> { label.text };
        // The count limit ends the loop if the wait sign never goes down, so a failure shows as an
        // assertion and not as a hang.
        while (waiting.activeSelf && seen.Count < 100)
        {
            screen.Game.Frames(1);
            seen.Add(label.text);
        }

        Assert.Equal("Brake now", label.text);
        // Distinct drops the frames that added no letter. What remains must be the nine prefixes
        // in order, from B to the whole text, so no letter is skipped.
        Assert.Equal(Enumerable.Range(1, 9).Select(n => "Brake now"[..n]), seen.Distinct());
        Assert.InRange(seen.Count, 9, 30);
    }

    [Fact]
    public void A_label_hidden_half_way_types_its_whole_text_again_when_shown()
    {
        var screen = new Screen();
        var label = screen.Label("HintLbl", "Sound the horn");
        label.gameObject.AddComponent<AutoType>();
        // Six frames are too few for these 14 letters. The label is therefore hidden while it
        // holds only part of its text, and the effect must have kept the full string elsewhere.
        screen.Game.Frames(6);
        Assert.NotEqual("Sound the horn", label.text);

        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
        screen.Game.Frames(60);

        Assert.Equal("Sound the horn", label.text);
    }

    [Fact]
    public void An_empty_label_takes_its_wait_sign_down_at_once()
    {
        var screen = new Screen();
        var label = screen.Label("HintLbl", "");
        // The sign is left showing, so its going down can only come from the effect; no frame
        // runs, so this happens during activation.
        var waiting = screen.Picture("HintWait").gameObject;
        label.gameObject.SetActive(false);
        label.gameObject.AddComponent<AutoType>().Wait_Obj = waiting;

        label.gameObject.SetActive(true);

        Assert.False(waiting.activeSelf);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void A_hint_breathes_over_two_seconds_and_blinks_every_half_second()
    {
        var screen = new Screen();
        var hint = screen.Picture("HintGlow");
        hint.color = new Color(0.2f, 0.4f, 0.6f);
        hint.gameObject.AddComponent<Image_Open_Close>().RAW_IMG_ON_OFF = true;
        var caption = screen.Label("HintCaption", "Tap");
        var glowText = caption.gameObject.AddComponent<Image_Open_Close>();
        (glowText.RAW_IMG, glowText.TXT) = (false, true);

        screen.Game.Host.RunFor(0.4f);
        // A triangle wave over two seconds, 0 at the start, 1 after one second and back to 0. At
        // 0.4 s it gives 1 - |0.4 - 1| = 0.4, which puts the caption's alpha at 0.55 + 0.45 × 0.4
        // = 0.73.
        float a = 1f - MathF.Abs(screen.Game.World.Time.time % 2f - 1f);
        Assert.Equal(a, hint.color.a, 3);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, hint.color.a), hint.color);
        Assert.Equal(Color.yellow.WithAlpha(0.55f + 0.45f * a), caption.color);
        Assert.True(hint.enabled);

        // The clock passes 0.7 s, in the second half-second, where the picture is off; at 1.2 s
        // below it is on again.
        screen.Game.Host.RunFor(0.3f);
        Assert.False(hint.enabled);
        screen.Game.Host.RunFor(0.5f);
        Assert.True(hint.enabled);
    }

    [Fact]
    public void An_arrow_steps_through_its_materials_every_fifth_of_a_second()
    {
        var game = new GameWorld();
        var looks = new[] { new Material("Arrow0", Rgba.White), new Material("Arrow1", Rgba.Black), new Material("Arrow2", Rgba.White) };
        var arrow = game.World.Create("TurnArrow");
        var renderer = arrow.AddComponent<MeshRenderer>();
        // Slot 0 is the post and slot 1 the arrow face; the animation is expected to change slot
        // 1, so both must exist before it runs.
        renderer.materials.Add(new Material("Post", Rgba.Black));
        renderer.materials.Add(new Material("Blank", Rgba.Black));
        arrow.AddComponent<ArrowAnimation>().NEW_Matirial = looks;
        game.Frames(1);

        var shown = new List<Material>();
        for (int step = 0; step < 4; step++)
        {
            // Sampled before the clock moves on, so the first entry is the starting material. Four
            // samples over three materials show the wrap back to the first.
            shown.Add(renderer.materials[1]);
            game.Host.RunFor(0.2f);
        }

        Assert.Equal([looks[0], looks[1], looks[2], looks[0]], shown);
    }

    [Fact]
    public void The_loading_picture_shows_the_train_of_the_level()
    {
        var screen = new Screen();
        GameManager.levelNo = 2;
        var picture = screen.Picture("LoadingTrain");
        picture.gameObject.AddComponent<Train_Img>().Train_Engine_IMG = ["Train1", "Train2", "Train3"];
        screen.Game.Frames(1);
        Assert.Equal("Train3", picture.sprite);

        // The level changes while the picture is already showing, so it must follow within a frame
        // and not only when created.
        GameManager.levelNo = 0;
        screen.Game.Frames(1);
        Assert.Equal("Train1", picture.sprite);
    }

    /// <summary>A bare behaviour standing in for the trackside marker that starts a bonus pulse.</summary>
    sealed class Track_Probe : Behaviour
    {
    }
}
