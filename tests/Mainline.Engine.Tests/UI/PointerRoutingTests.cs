/*
 * Checks the way of pointer and back-key input from the UI system to the controls: which target a
 * press hits, who gets the release, and what counts as a click. Input calls only queue; the events
 * go out when Host.Step runs a frame, or when the allocation test calls DispatchQueued itself. So
 * a test queues its input, steps, and then reads the list its listeners filled. Each test builds
 * its own UiScene. Pointer positions are window pixels with y growing downwards.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The centre of a 1920×1080 window, so it is the same point whether y is counted from the top
    /// or the bottom.
    /// </summary>
    static readonly Vector2 Middle = new(960, 540);
    static readonly Vector2 ButtonSize = new(300, 120);

    /// <summary>
    /// Hiding the top button, or taking its image out of the hit test, lets the press through to
    /// Under. In the other two states the button does nothing but still covers Under, so nobody is
    /// clicked; an empty expected name stands for that.
    /// </summary>
    [Theory]
    [InlineData("top shown", "Top")]
    [InlineData("top hidden", "Under")]
    [InlineData("top not interactable", "")]
    [InlineData("top image not a touch target", "Under")]
    [InlineData("top button disabled", "")]
    public void Click_reaches_the_topmost_target_only(string topState, string expectedClick)
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var canvas = ui.Canvas("Canvas");
        var under = ui.Button("Under", canvas, Middle, ButtonSize, clicks);
        var top = ui.Button("Top", canvas, Middle, ButtonSize, clicks);
        switch (topState)
        {
            case "top hidden": top.gameObject.SetActive(false); break;
            case "top not interactable": top.interactable = false; break;
            case "top image not a touch target": top.GetComponent<Image>()!.raycastTarget = false; break;
            // Its image still lies on top and catches the press; no control handles it.
            case "top button disabled": top.enabled = false; break;
        }

        // Both buttons share one centre, so aiming at Under also presses on Top.
        ui.Ui.ClickCentre(under.gameObject);
        ui.Host.Step();

        Assert.Equal(expectedClick == "" ? [] : [expectedClick], clicks);
    }

    [Fact]
    public void Higher_canvas_lies_on_top_whatever_the_creation_order()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        // Created before the Hud canvas, so creation order alone would leave it underneath; only
        // the sorting order can put it on top.
        var overlay = ui.Canvas("Overlay", Canvas.OverlaySortingOrder);
        var blocker = ui.Panel("AdBackdrop", overlay, Middle, new Vector2(1920, 1080));
        var hud = ui.Canvas("Hud", sortingOrder: 0);
        var button = ui.Button("HornBtn", hud, Middle, ButtonSize, clicks);

        Assert.Same(blocker.gameObject, ui.Ui.Hit(UiSystem.CentreOf(button.gameObject)));
        ui.Ui.ClickCentre(button.gameObject);
        ui.Host.Step();
        Assert.Empty(clicks);

        // An inactive canvas drops out of the hit test, and the same click now reaches the button.
        overlay.SetActive(false);
        ui.Ui.ClickCentre(button.gameObject);
        ui.Host.Step();
        Assert.Equal(["HornBtn"], clicks);
    }

    [Fact]
    public void Press_on_a_label_inside_a_button_clicks_the_button()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var canvas = ui.Canvas("Canvas");
        var button = ui.Button("PlayBtn", canvas, Middle, ButtonSize, clicks);
        var label = ui.World.Create("PlayLbl", button.transform).AddComponent<Text>();
        // Makes the label itself the hit, so the press has to find its way from the label up to
        // the parent button.
        label.raycastTarget = true;
        label.rectTransform.Stretch();

        Assert.Same(label.gameObject, ui.Ui.Hit(Middle));
        ui.Ui.ClickCentre(button.gameObject);
        ui.Host.Step();

        Assert.Equal(["PlayBtn"], clicks);
    }

    [Fact]
    public void Input_waits_for_the_next_frame_and_keeps_its_order()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var canvas = ui.Canvas("Canvas");
        var lever = ui.Button("Lever", canvas, Middle, ButtonSize);
        lever.onPointerDown.AddListener(() => log.Add("down"));
        lever.onPointerUp.AddListener(() => log.Add("up"));
        lever.onClick.AddListener(() => log.Add("click"));

        ui.Ui.PointerDownAtCentre(lever.gameObject);
        ui.Ui.PointerUpAtCentre(lever.gameObject);
        // Both inputs are queued by now, yet no listener may have run before the step.
        Assert.Empty(log);
        ui.Host.Step();

        Assert.Equal(["down", "up", "click"], log);
    }

    [Fact]
    public void Release_over_another_button_is_no_click()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var ups = new List<string>();
        var canvas = ui.Canvas("Canvas");
        var left = ui.Button("LBtn", canvas, new Vector2(600, 540), ButtonSize, clicks);
        var right = ui.Button("RBtn", canvas, new Vector2(1300, 540), ButtonSize, clicks);
        left.onPointerUp.AddListener(() => ups.Add("LBtn"));
        right.onPointerUp.AddListener(() => ups.Add("RBtn"));

        // The press binds the pointer to the left button. The release is therefore reported to the
        // left one although it happens over the right one, and with press and release on different
        // buttons neither is clicked.
        ui.Ui.PointerDownAtCentre(left.gameObject);
        ui.Ui.PointerUpAtCentre(right.gameObject);
        ui.Host.Step();

        Assert.Empty(clicks);
        Assert.Equal(["LBtn"], ups);
    }

    [Fact]
    public void Button_hidden_under_a_held_finger_ends_the_press_without_a_click()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var canvas = ui.Canvas("Canvas");
        var button = ui.Button("PauseBtn", canvas, Middle, ButtonSize);
        button.onPointerUp.AddListener(() => log.Add("up"));
        button.onClick.AddListener(() => log.Add("click"));
        ui.Ui.PointerDownAtCentre(button.gameObject);
        // This step delivers the press, so the button is truly held when it is hidden below.
        ui.Host.Step();

        button.gameObject.SetActive(false);
        // Hiding raises the pointer-up at once, inside SetActive, without waiting for a step.
        Assert.Equal(["up"], log);
        // Shown again so that the real release lands on a live button; the press has already
        // ended, so it must bring neither a second up nor a click.
        button.gameObject.SetActive(true);
        ui.Ui.PointerUp(Middle);
        ui.Host.Step();

        Assert.Equal(["up"], log);
    }

    [Fact]
    public void Visual_state_follows_hover_press_and_interactable()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var button = ui.Button("HornBtn", canvas, Middle, ButtonSize);
        var states = new List<ControlState>();
        // Runs one input, steps a frame so that it takes effect, and records the state the button
        // shows then.
        void Do(Action input) { input(); ui.Host.Step(); states.Add(button.state); }

        states.Add(button.state);
        Do(() => ui.Ui.PointerMove(Middle));
        Do(() => ui.Ui.PointerDown(Middle));
        Do(() => ui.Ui.PointerMove(new Vector2(10, 10)));
        Do(() => ui.Ui.PointerUp(new Vector2(10, 10)));
        Do(() => ui.Ui.PointerMove(Middle));
        Do(() => button.interactable = false);

        // The fourth state is Normal because the pointer has left the button, though it is still
        // held down. The last is Disabled with the pointer still over the button: not being
        // interactable wins over hover.
        Assert.Equal(
            [ControlState.Normal, ControlState.Highlighted, ControlState.Pressed, ControlState.Normal,
             ControlState.Normal, ControlState.Highlighted, ControlState.Disabled],
            states);
    }

    [Fact]
    public void Dragging_a_vertical_slider_maps_the_pointer_to_the_value()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        // The track covers y from 340 (top) to 740 (bottom). A press at 640 is 100 of 400 up, so
        // 0.25 × 120 = 30; 440 gives 0.75 × 120 = 90; 100 lies beyond the top and is held at 120.
        var track = ui.Panel("speedUpSlider", canvas, new Vector2(1700, 540), new Vector2(100, 400));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.BottomToTop;
        slider.maxValue = 120;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        ui.Ui.PointerDown(new Vector2(1700, 640));   // a quarter of the way up the track
        ui.Ui.PointerMove(new Vector2(1750, 440));   // three quarters, off to the side
        ui.Ui.PointerMove(new Vector2(1700, 100));   // past the top
        ui.Ui.PointerUp(new Vector2(1700, 100));
        ui.Ui.PointerMove(new Vector2(1700, 700));   // no longer held
        ui.Host.Step();

        // The release at the top repeats the value 120 and so raises nothing, and the move after
        // it no longer belongs to the slider.
        Assert.Equal([30f, 90f, 120f], seen);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Drag_on_a_drag_area_reaches_the_drag_pad_in_reference_pixels(int width, int height)
    {
        var ui = new UiScene();
        ui.Ui.SetScreenSize(width, height);
        // Read after SetScreenSize, which decides it: 1 at 1920×1080, 2/3 at 1280×720. The inputs
        // below are multiplied by it, so the drag area must divide it out again for both rows to
        // log the same numbers.
        float s = ui.Ui.scaleFactor;
        var canvas = ui.Canvas("Canvas");
        var area = ui.Box("DragScreen", canvas, Middle, new Vector2(1920, 1080)).gameObject.AddComponent<DragArea>();
        var pad = new DragPad { Sensitivity = 1f };
        var log = new List<string>();
        area.Pressed += p => { pad.Press(p); log.Add($"press {p.X:0},{p.Y:0}"); };
        area.Moved += p => { pad.Move(p); log.Add($"move {p.X:0},{p.Y:0}"); };
        area.Released += () => { pad.Release(); log.Add("release"); };

        ui.Ui.PointerDown(new Vector2(900, 500) * s);
        ui.Ui.PointerMove(new Vector2(940, 470) * s);
        ui.Host.Step();
        // Checked before the release is queued, since Release lifts the finger. With a sensitivity
        // of 1 the axes are the plain movement: 940 - 900 = 40 and 470 - 500 = -30.
        Assert.True(pad.FingerDown);
        Assert.Equal(40f, pad.Axes.X, 0.01);
        Assert.Equal(-30f, pad.Axes.Y, 0.01);

        ui.Ui.PointerUp(new Vector2(940, 470) * s);
        ui.Host.Step();
        Assert.False(pad.FingerDown);
        Assert.Equal(["press 900,500", "move 940,470", "release"], log);
    }

    [Fact]
    public void Back_key_is_raised_at_the_next_input_phase_and_lasts_one_frame()
    {
        var ui = new UiScene();
        int raised = 0;
        ui.Ui.BackPressed += () => raised++;

        ui.Ui.Back();
        Assert.Equal(0, raised);
        ui.Host.Step();
        Assert.Equal(1, raised);
        Assert.True(ui.Ui.backPressedThisFrame);
        // A frame without a new key press clears the flag.
        ui.Host.Step();
        Assert.False(ui.Ui.backPressedThisFrame);
    }

    [Fact]
    public void Fault_in_a_listener_is_reported_and_the_other_listeners_still_run()
    {
        var ui = new UiScene();
        // Lets the exception below arrive at the Fault event instead of leaving Step and ending
        // the test.
        ui.World.RethrowFaults = false;
        var faults = new List<string>();
        ui.World.Fault += (where, _) => faults.Add(where);
        var canvas = ui.Canvas("Canvas");
        var clicks = new List<string>();
        var button = ui.Button("ShareBtn", canvas, Middle, ButtonSize);
        // Added first, so that the second listener only runs if the fault does not break off the
        // round.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken"));
        button.onClick.AddListener(() => clicks.Add("second"));

        ui.Ui.ClickCentre(button.gameObject);
        ui.Host.Step();

        Assert.Equal(["second"], clicks);
        Assert.Equal(["onClick of ShareBtn (Button)"], faults);
    }

    [Fact]
    public void Pointer_routing_allocates_nothing_once_running()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        for (int i = 0; i < 20; i++) ui.Button($"Btn{i}", canvas, new Vector2(100 + i * 80, 540), new Vector2(60, 60));
        var area = ui.Box("DragScreen", canvas, Middle, new Vector2(1920, 1080)).gameObject.AddComponent<DragArea>();
        // Later siblings lie on top, so the full-screen area, created last, would otherwise take
        // every press meant for the buttons.
        area.transform.SetAsFirstSibling();
        var pad = new DragPad();
        area.Pressed += pad.Press;
        area.Moved += pad.Move;
        area.Released += pad.Release;
        var graphics = new List<Graphic>();
        // Presses the buttons in turn, drags away and releases far below them, then collects the
        // graphics into a list that is reused, so that it need not grow again each frame.
        void Frame(int i)
        {
            ui.Ui.PointerDown(new Vector2(100 + i % 20 * 80, 540));
            ui.Ui.PointerMove(new Vector2(960, 900 - i));
            ui.Ui.PointerUp(new Vector2(960, 900 - i));
            // Delivers the queue directly, which keeps the rest of a host frame out of the
            // measurement.
            ui.World.UI.DispatchQueued();
            ui.Ui.CollectGraphics(graphics);
        }
        // Warm-up: buffers reach their size and code is compiled before counting starts.
        for (int i = 0; i < 10; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
