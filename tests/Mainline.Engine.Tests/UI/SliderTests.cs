/*
 * Checks the value rules of a Slider: clamping to the range, rounding to whole numbers, raising
 * onValueChanged only on a real change, and moving the fill and handle. Tests get their slider
 * from Throttle together with the list of values its listener has recorded.
 */
using Mainline.Engine.UI;

namespace Mainline.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// Sets the range before the value, which is clamped to it, and adds the listener last, so the
    /// list starts empty whatever the setup raised.
    /// </summary>
    static (Slider Slider, List<float> Events) Throttle(float min, float max, bool whole, float start)
    {
        var slider = new UiScene().World.Create("Throttle").AddComponent<Slider>();
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;
        slider.value = start;
        var events = new List<float>();
        slider.onValueChanged.AddListener(events.Add);
        return (slider, events);
    }

    /// <summary>
    /// A half goes up here, 62.5 to 63, not to the even 62. Whether an event is due depends on the
    /// final value: 50.3 rounds back to 50 and raises nothing. NaN is ignored.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false, 50, 75.5, 75.5, true)]
    [InlineData(0, 100, false, 50, -10, 0, true)]
    [InlineData(0, 100, false, 50, 150, 100, true)]
    [InlineData(0, 100, false, 50, 50, 50, false)]
    [InlineData(0, 100, false, 100, 150, 100, false)]
    [InlineData(20, 100, false, 60, 20 - 40, 20, true)]
    [InlineData(0, 100, true, 50, 62.4, 62, true)]
    [InlineData(0, 100, true, 50, 62.5, 63, true)]
    [InlineData(0, 100, true, 50, 50.3, 50, false)]
    [InlineData(0, 100, true, 50, 100.7, 100, true)]
    [InlineData(0, 100, false, 50, float.NaN, 50, false)]
    public void Value_set_from_code_is_clamped_and_raises_only_on_change(
        float min, float max, bool whole, float start, float set, float expected, bool raised)
    {
        var (slider, events) = Throttle(min, max, whole, start);

        slider.value = set;

        Assert.Equal(expected, slider.value);
        Assert.Equal(raised ? [expected] : Array.Empty<float>(), events);
    }

    [Fact]
    public void Changing_the_range_reclamps_and_raises_when_the_value_moves()
    {
        var (slider, events) = Throttle(0, 200, false, 150);

        // Step by step: 150 drops to 120, stays there at 300, is lifted to 130 by the new minimum,
        // and stays at 130.
        slider.maxValue = 120;
        slider.maxValue = 300;
        slider.minValue = 130;
        slider.minValue = 0;

        Assert.Equal(130, slider.value);
        Assert.Equal([120f, 130f], events);
    }

    [Fact]
    public void Listener_that_lowers_the_maximum_sees_the_clamped_value_next()
    {
        // The throttle's handler sets the maximum to the train's top speed on every change.
        var (slider, events) = Throttle(0, 200, false, 0);
        // Runs after the recording listener, so 150 is noted before the clamp raises 120. In that
        // nested call the maximum is already 120, nothing changes, and the recursion ends.
        slider.onValueChanged.AddListener(_ => slider.maxValue = 120);

        slider.value = 150;

        Assert.Equal(120, slider.value);
        Assert.Equal([150f, 120f], events);
    }

    [Fact]
    public void Set_without_notify_clamps_silently()
    {
        var (slider, events) = Throttle(0, 100, false, 50);

        slider.SetValueWithoutNotify(140);

        Assert.Equal(100, slider.value);
        Assert.Empty(events);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        var (slider, _) = Throttle(0, 200, false, 0);
        var world = slider.world;
        slider.direction = SliderDirection.BottomToTop;
        slider.fillRect = world.Create("Fill", slider.transform).AddComponent<RectTransform>();
        slider.handleRect = world.Create("Handle", slider.transform).AddComponent<RectTransform>();

        slider.value = 50;

        // 50 of 200 is 0.25, applied to the vertical axis only; the fill keeps its full width.
        Assert.Equal(new System.Numerics.Vector2(1, 0.25f), slider.fillRect.anchorMax);
        Assert.Equal(0.25f, slider.handleRect.anchorMin.Y);
        Assert.Equal(0.25f, slider.handleRect.anchorMax.Y);
    }
}
