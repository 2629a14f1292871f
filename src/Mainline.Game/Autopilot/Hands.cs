using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Autopilot;

/// <summary>
/// The autopilot's one finger on the screen. Every action is a pointer press and release at a place on the
/// screen, queued to the UI exactly as a player's touch arrives, and only where the wanted control is the
/// topmost thing under the finger: whatever lies over a control (a dialog, an advert) keeps it from being
/// pressed, as it would for a player. Holding the brake keeps the finger down, so nothing else is pressed
/// meanwhile.
/// </summary>
sealed class Hands
{
    static readonly Vector2[] ThrottleLanes = [new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.75f)];

    readonly World _world;
    GameObject? _brake;

    public Hands(World world) => _world = world;

    public bool BrakeHeld => _brake != null;

    /// <summary>A click on the named button, when it is shown, pressable and not covered.</summary>
    public bool Click(string name)
    {
        if (BrakeHeld) return false;
        var target = _world.Find(name);
        if (!Pressable(target, out var centre)) return false;
        _world.UI.PointerDown(centre);
        _world.UI.PointerUp(centre);
        return true;
    }

    public void HoldBrake(string name)
    {
        if (BrakeHeld) return;
        var target = _world.Find(name);
        if (!Pressable(target, out var centre)) return;
        _world.UI.PointerDown(centre);
        _brake = target;
    }

    public void ReleaseBrake()
    {
        var brake = _brake;
        if (brake == null) return;
        _brake = null;
        if (brake.IsDestroyed) return;
        _world.UI.PointerUp(UiSystem.CentreOf(brake));
    }

    /// <summary>
    /// A touch on the throttle at the place of <paramref name="target"/> km/h (a quarter km/h above it, so the
    /// whole number the throttle is read as is the target), which moves the throttle there as a drag would.
    /// </summary>
    public bool SetThrottle(Slider throttle, int target)
    {
        if (BrakeHeld || !throttle.isActiveAndEnabled || !throttle.interactable) return false;
        float range = throttle.maxValue - throttle.minValue;
        if (range <= 0f) return false;
        float value = target <= throttle.minValue ? throttle.minValue : target + 0.25f;
        // Just inside the ends, so the touch lands on the throttle and not beside it.
        float along = Math.Clamp((value - throttle.minValue) / range, 0.001f, 0.999f);
        foreach (var lane in ThrottleLanes)
        {
            var point = PointOn(throttle, along, lane);
            if (_world.UI.ControlAt(point) != throttle) continue;
            _world.UI.PointerDown(point);
            _world.UI.PointerUp(point);
            return true;
        }
        return false;
    }

    bool Pressable(GameObject? target, out Vector2 centre)
    {
        centre = default;
        var button = target?.GetComponent<Button>();
        if (button == null || !button.isActiveAndEnabled || !button.interactable) return false;
        centre = UiSystem.CentreOf(target!);
        return _world.UI.ControlAt(centre) == button;
    }

    /// <summary>The screen point at that fraction of the throttle's travel; <paramref name="lane"/> says where across it.</summary>
    static Vector2 PointOn(Slider throttle, float along, Vector2 lane)
    {
        var fraction = throttle.direction switch
        {
            SliderDirection.LeftToRight => new Vector2(along, lane.Y),
            SliderDirection.RightToLeft => new Vector2(1f - along, lane.Y),
            SliderDirection.BottomToTop => new Vector2(lane.X, along),
            _ => new Vector2(lane.X, 1f - along),
        };
        var rect = throttle.rectTransform;
        return Vector2.Transform((fraction - rect.pivot) * rect.rectSize, rect.localToScreen);
    }
}
