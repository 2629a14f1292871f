/*
 * Builds one hidden notice box, then matches it to the world's current toast in each LateUpdate.
 * Create puts the component on the canvas, not on the box it hides, so updates go on while the box
 * is inactive and can show it again.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>The short notice ("ToastLbl") above every screen, showing the world's current toast.</summary>
public sealed class ToastOverlay : Behaviour
{
    Text? _label;
    GameObject? _box;

    public static void Create(World world)
    {
        var canvas = UiKit.Canvas(world, "ToastCanvas", Canvas.OverlaySortingOrder - 1);
        world.DontDestroyOnLoad(canvas);
        var box = UiKit.Panel(canvas, "ToastBox", UiKit.Bottom, new Vector2(0, 150), new Vector2(900, 84));
        box.raycastTarget = false;
        var label = UiKit.Label(box.gameObject, "ToastLbl", "", Palette.Body, UiKit.Centre, Vector2.Zero, new Vector2(860, 80));
        var overlay = canvas.AddComponent<ToastOverlay>();
        overlay._label = label;
        overlay._box = box.gameObject;
        box.gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var current = world.Toasts.Current;
        bool show = current != null;
        // A null toast only hides the box; the label keeps its old text until a different one is
        // shown.
        if (_box!.activeSelf != show) _box.SetActive(show);
        if (show && _label!.text != current) _label.text = current!;
    }
}
