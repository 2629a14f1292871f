/*
 * Runs a headless world with an InputRouter fed from scripted devices, and checks what reaches the
 * buttons, the throttle slider, the drag pad, the back event and the key bindings. The constructor
 * builds the scene, then each test changes the scripted state and calls Frames to let the router
 * and the world see it. Button listeners append to one event list, so a test can compare the order
 * of presses as well as their number. Input stays as set until the test changes it, which is how a
 * key is held over several frames.
 */
using System.Numerics;
using Mainline.Desktop.Input;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.UI;
using Raylib_cs;
using Image = Mainline.Engine.UI.Image;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The input path without a window: keys, gamepad, wheel and mouse turned into what the world sees.</summary>
public sealed class ShortcutTests
{
    readonly HeadlessHost _host = new();
    readonly ScriptedInput _input = new();
    readonly InputRouter _router;
    /// <summary>
    /// Shared by the three buttons' listeners, so the order between different buttons is kept too.
    /// </summary>
    readonly List<string> _events = new();

    public ShortcutTests()
    {
        _router = new InputRouter(_host.World, _input);
        // The scene has to be registered under its name before the host can load it.
        _host.World.Scenes.Register("controls", Build);
        _host.LoadScene("controls");
    }

    World World => _host.World;

    void Build(World world)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        foreach (var (name, x) in new[] { ("BrakeBtn", 1500f), ("HornBtn", 1200f), ("pauseBtn", 300f) })
        {
            var rect = Rect(canvas, name, new Vector2(x, 100f), new Vector2(200f, 120f));
            rect.gameObject.AddComponent<Image>();
            var button = rect.gameObject.AddComponent<Button>();
            button.onPointerDown.AddListener(() => _events.Add(name + " down"));
            button.onPointerUp.AddListener(() => _events.Add(name + " up"));
            button.onClick.AddListener(() => _events.Add(name + " click"));
        }
        var track = Rect(canvas, "Throttle", new Vector2(1750f, 540f), new Vector2(80f, 400f));
        track.gameObject.AddComponent<Image>();
        var slider = track.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.BottomToTop;
        slider.maxValue = 100f;
        slider.wholeNumbers = true;
    }

    static RectTransform Rect(GameObject canvas, string name, Vector2 centre, Vector2 size)
    {
        var rect = canvas.world.Create(name, canvas.transform).AddComponent<RectTransform>();
        // Both anchors at zero make the position count from the canvas's lower left corner, with y
        // upwards: the horn at y 100 is at window y 1080 - 100 = 980.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = centre;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Looked up afresh on each use, so it fails with a null reference if the scene has no active
    /// throttle to find.
    /// </summary>
    Slider Throttle => World.Find("Throttle")!.GetComponent<Slider>()!;

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The router goes first, so that input set by the test reaches the world in the same
            // frame.
            _router.Update(HeadlessHost.FrameTime);
            _host.Step();
        }
    }

    [Fact]
    public void The_brake_stays_held_while_the_horn_is_pressed_and_each_press_ends_once()
    {
        _input.Keys.Add(KeyboardKey.Space);
        // Two frames for each state: a key that pressed again while held would add a second down
        // to the list.
        Frames(2);
        _input.Keys.Add(KeyboardKey.H);
        Frames(2);
        _input.Keys.Remove(KeyboardKey.H);
        Frames(2);
        _input.Keys.Remove(KeyboardKey.Space);
        Frames(1);

        Assert.Equal(["BrakeBtn down", "HornBtn down", "HornBtn up", "HornBtn click", "BrakeBtn up", "BrakeBtn click"], _events);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("not interactable")]
    [InlineData("hidden")]
    public void A_shortcut_cannot_press_a_button_a_finger_could_not(string why)
    {
        var horn = World.Find("HornBtn")!;
        switch (why)
        {
            case "covered":
                // Created after the buttons under the same canvas and stretched over it, so its
                // image lies between a finger and the horn.
                var dimmer = World.Create("Dimmer", World.Find("Canvas")!.transform).AddComponent<RectTransform>();
                dimmer.Stretch();
                dimmer.gameObject.AddComponent<Image>();
                break;
            case "not interactable": horn.GetComponent<Button>()!.interactable = false; break;
            default: horn.SetActive(false); break;
        }
        _input.Keys.Add(KeyboardKey.H);
        Frames(2);
        _input.Keys.Remove(KeyboardKey.H);
        Frames(1);

        Assert.Empty(_events);
    }

    [Fact]
    public void A_button_that_goes_away_under_a_held_key_gets_its_pointer_up_but_no_click()
    {
        _input.Keys.Add(KeyboardKey.Space);
        Frames(1);
        // The key is still down here, so the button's pointer up has to come from its going away;
        // letting go of the key afterwards must add nothing.
        World.Find("BrakeBtn")!.SetActive(false);
        Frames(1);
        _input.Keys.Remove(KeyboardKey.Space);
        Frames(1);

        Assert.Equal(["BrakeBtn down", "BrakeBtn up"], _events);
    }

    [Fact]
    public void Held_keys_and_triggers_move_a_whole_number_throttle_smoothly()
    {
        _input.Keys.Add(KeyboardKey.Up);
        Frames(60);
        _input.Keys.Remove(KeyboardKey.Up);
        // A second held for a sweep of two seconds: half of 0..100, although one frame's step is under one unit.
        Assert.InRange(Throttle.value, 48f, 52f);

        _input.GamepadPresent = true;
        // A trigger goes from -1 at rest to 1 fully pulled. Half a second of it takes about 25 off
        // the 50 reached above.
        _input.Axes[GamepadAxis.LeftTrigger] = 1f;
        Frames(30);
        Assert.InRange(Throttle.value, 23f, 27f);

        // The trigger is let go first, or it would go on lowering the value in the frame that
        // measures the wheel. Two wheel steps then add about 10, from 25 to 35.
        _input.Axes[GamepadAxis.LeftTrigger] = -1f;
        _input.PointerPosition = new Vector2(100f, 100f);
        _input.WheelSteps = 2f;
        Frames(1);
        Assert.InRange(Throttle.value, 33f, 37f);
    }

    [Fact]
    public void A_drag_on_the_world_moves_the_drag_pad_and_a_press_on_a_button_does_not()
    {
        var pad = World.Touch.DragPad;
        var axes = Vector2.Zero;
        // The pad's axes are summed over the frames, so the total is the whole drag however it is
        // divided between them.
        World.Create("Probe").AddComponent(new AxesProbe(v => axes += v));
        _input.PointerPosition = new Vector2(900f, 300f);
        _input.PointerHeld = true;
        Frames(1);
        Assert.True(pad.FingerDown);
        // The pointer moves by (100, -40) pixels and the axes keep the screen's sign for y, which
        // gives (10, -4).
        _input.PointerPosition = new Vector2(1000f, 260f);
        Frames(1);
        _input.PointerHeld = false;
        Frames(1);
        Assert.False(pad.FingerDown);
        // Ten reference pixels of drag make one unit.
        Assert.True(Vector2.Distance(new Vector2(10f, -4f), axes) < 1e-3f, $"axes {axes}");

        // Screen y grows downwards: the horn's centre in window pixels.
        _input.PointerPosition = new Vector2(1200f, 1080f - 100f);
        _input.PointerHeld = true;
        Frames(1);
        _input.PointerHeld = false;
        Frames(1);
        Assert.False(pad.FingerDown);
        Assert.Equal(["HornBtn down", "HornBtn up", "HornBtn click"], _events);
    }

    [Fact]
    public void Escape_and_the_pad_back_button_are_the_back_key_once_per_press()
    {
        int backs = 0;
        World.UI.BackPressed += () => backs++;
        _input.Keys.Add(KeyboardKey.Escape);
        // Five frames of one held key count as one press, and so do the three frames of the pad
        // button below, which makes two.
        Frames(5);
        _input.Keys.Clear();
        Frames(1);
        _input.GamepadPresent = true;
        _input.PadButtons.Add(GamepadButton.MiddleLeft);
        Frames(3);

        Assert.Equal(2, backs);
    }

    /// <summary>
    /// Reads the axes from inside the world's own update, once a frame, and hands them to the test.
    /// </summary>
    sealed class AxesProbe(Action<Vector2> seen) : Behaviour
    {
        protected override void Update() => seen(world.Touch.DragPad.Axes);
    }

    [Fact]
    public void A_rebound_key_presses_its_button_from_the_next_press_and_the_old_key_no_longer_does()
    {
        World.Settings.Controls.Listen("Horn");
        Frames(1);
        _input.Keys.Add(KeyboardKey.J);
        Frames(2);
        Assert.Equal(["J"], World.Settings.Controls.KeysOf("Horn"));
        // The key that answered presses nothing until it is let go.
        Assert.Empty(_events);
        _input.Keys.Remove(KeyboardKey.J);
        Frames(1);

        // H is pressed and let go before J goes down. The single down, up and click expected at
        // the end therefore belong to J alone.
        _input.Keys.Add(KeyboardKey.H);
        Frames(2);
        _input.Keys.Remove(KeyboardKey.H);
        _input.Keys.Add(KeyboardKey.J);
        Frames(2);
        _input.Keys.Remove(KeyboardKey.J);
        Frames(1);

        Assert.Equal(["HornBtn down", "HornBtn up", "HornBtn click"], _events);
    }

    [Fact]
    public void Escape_while_listening_cancels_without_going_back_and_a_pad_button_can_be_bound()
    {
        int backs = 0;
        World.UI.BackPressed += () => backs++;
        World.Settings.Controls.Listen("Brake");
        Frames(1);
        _input.Keys.Add(KeyboardKey.Escape);
        // The first of these frames cancels the listening, and the key is still held in the next
        // ones: that same press must not count as going back.
        Frames(3);
        _input.Keys.Remove(KeyboardKey.Escape);
        Frames(2);
        Assert.Equal(0, backs);
        Assert.Null(World.Settings.Controls.Listening);

        World.Settings.Controls.Listen("Brake");
        _input.GamepadPresent = true;
        Frames(1);
        // The first press only answers the rebind. It has to be let go before a second one can
        // work the brake.
        _input.PadButtons.Add(GamepadButton.LeftTrigger2);
        Frames(1);
        _input.PadButtons.Clear();
        Frames(1);
        _input.PadButtons.Add(GamepadButton.LeftTrigger2);
        Frames(2);

        Assert.Equal(["LeftTrigger2"], World.Settings.Controls.PadButtonsOf("Brake"));
        // The button is still held when the test ends, so there is a down without an up or a
        // click.
        Assert.Equal("BrakeBtn down", Assert.Single(_events));
    }

    [Fact]
    public void A_pulled_trigger_answers_a_rebind_and_drives_the_throttle_from_its_next_pull()
    {
        _input.GamepadPresent = true;
        World.Settings.Controls.Listen("ThrottleUp");
        Frames(1);
        // A nudge is no answer.
        _input.Axes[GamepadAxis.LeftTrigger] = -0.5f;
        Frames(1);
        Assert.Equal("ThrottleUp", World.Settings.Controls.Listening);
        _input.Axes[GamepadAxis.LeftTrigger] = 1f;
        Frames(30);
        Assert.Equal("LeftTrigger", World.Settings.Controls.AxisOf("ThrottleUp"));
        // The pull that answered moves nothing until it is let go.
        Assert.Equal(0f, Throttle.value);
        // With no entry the trigger reads -1 again, which counts as letting go.
        _input.Axes.Clear();
        Frames(1);

        _input.Axes[GamepadAxis.LeftTrigger] = 1f;
        Frames(30);
        Assert.InRange(Throttle.value, 23f, 27f);
        _input.Axes[GamepadAxis.LeftTrigger] = -1f;
        // With the default bindings the left trigger lowers the throttle; after this rebind it
        // raises it and the right one lowers it, here from about 25 back to 0 in half a second.
        _input.Axes[GamepadAxis.RightTrigger] = 1f;
        Frames(30);
        Assert.InRange(Throttle.value, 0f, 2f);
    }
}
