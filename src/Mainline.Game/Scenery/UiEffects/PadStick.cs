using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// The touch kit's on-screen directional pad: a finger held on the pad's area pushes the kit's pad toward where
/// it is from the centre, full push at <see cref="Reach"/> reference pixels out, up the screen as +Y. The knob
/// shows the pad's value whoever set it, so the keys move it too. Letting go, or the pad going away, leaves it
/// at rest.
/// </summary>
public sealed class PadStick : Behaviour
{
    public DragArea? area;
    public RectTransform? knob;
    public float Reach = 110f;

    bool _held;

    protected override void OnEnable()
    {
        if (area == null) return;
        area.Pressed += Steer;
        area.Moved += Steer;
        area.Released += Let;
    }

    protected override void OnDisable()
    {
        if (area != null)
        {
            area.Pressed -= Steer;
            area.Moved -= Steer;
            area.Released -= Let;
        }
        Let();
    }

    protected override void Update()
    {
        if (knob != null) knob.anchoredPosition = world.Touch.DPad.Value * Reach;
    }

    void Steer(Vector2 at)
    {
        if (area == null) return;
        var centre = area.rectTransform.GetScreenRect().center / area.layerScale;
        var offset = (at - centre) / Reach;
        world.Touch.DPad.Value = new Vector2(offset.X, -offset.Y);
        _held = true;
    }

    void Let()
    {
        if (!_held) return;
        _held = false;
        world.Touch.DPad.Value = Vector2.Zero;
    }
}
