using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Scenes;

/// <summary>
/// A ball to roll round the depot, opened from the home panel ("BallPlayBtn"): the screens make way for the
/// showroom, a plate along the top says how to steer, the touch pad ("BallPad") sits at the bottom left and the
/// close button ("BallCloseBtn") at the top right. The back key closes it too; the home panel comes back as it was.
/// </summary>
public static class HomeSceneBallToy
{
    public const string Name = "BallToy";
    public const string OpenButton = "BallPlayBtn";
    public const string CloseButton = "BallCloseBtn";
    public const string Pad = ControlNames.DirectionalPad;
    static readonly Vector2 PadSize = new(320, 320);
    static readonly Vector2 KnobSize = new(128, 128);
    static readonly string[] ArrowKeys = ["Up", "Left", "Down", "Right"];
    static readonly string SteerAction = ControlActions.All.First(a => a.Kind == ControlKind.Steer).Id;

    /// <summary>Returns the hidden toy; opening it is <see cref="HomeSceneParts.OpenPanel"/>.</summary>
    public static GameObject Build(HomeSceneParts parts)
    {
        var toy = UiKit.Fill(parts.Screens, Name).gameObject;
        toy.SetActive(false);

        var plate = UiKit.Picture(toy, Name + "Plate", "Pill", HomeSceneKit.Sunken, UiKit.Top, new Vector2(0, -30), new Vector2(1240, 120));
        plate.raycastTarget = false;
        UiKit.Label(plate.gameObject, Name + "Title", "DEPOT BALL", Palette.Body, UiKit.Top, new Vector2(0, -8), new Vector2(1180, 50), color: Palette.Amber);
        var hint = UiKit.Label(plate.gameObject, Name + "Hint", "", Palette.Small, UiKit.Bottom, new Vector2(0, 10), new Vector2(1180, 50), color: Palette.TextDim);
        var controls = parts.World.Settings.Controls;
        parts.Bindings.Label(hint, new LabelRow<int>(() => controls.Version, _ => Hint(controls)));

        UiKit.Button(toy, CloseButton, "", UiKit.TopRight, new Vector2(-30, -30), new Vector2(110, 110), () =>
        {
            parts.Click();
            toy.SetActive(false);
        }, Palette.Stop, icon: "close");

        PadStick(toy);
        toy.AddComponent<BallPlayground>();
        return toy;
    }

    /// <summary>"Roll it round the apron: drag the pad, or steer with W A S D, the arrows or the left stick.", in the keys bound now.</summary>
    public static string Hint(ControlBindings controls)
    {
        var keys = ControlActions.PadSteering.Select(controls.KeysOf).ToArray();
        var ways = new List<string>();
        for (int i = 0; keys.All(k => k.Count > i); i++)
        {
            var set = keys.Select(k => k[i]).ToArray();
            ways.Add(set.SequenceEqual(ArrowKeys) ? "the arrows" : string.Join(" ", set));
        }
        if (controls.AxisOf(SteerAction) is { } stick) ways.Add(stick == PadAxes.RightStick ? "the right stick" : "the left stick");
        if (ways.Count == 0) return "Roll it round the apron: drag the pad.";
        string listed = ways.Count == 1 ? ways[0] : string.Join(", ", ways[..^1]) + " or " + ways[^1];
        return "Roll it round the apron: drag the pad, or steer with " + listed + ".";
    }

    static void PadStick(GameObject toy)
    {
        var ring = UiKit.Picture(toy, Pad, "Ring", Palette.Hex("#FFFFFF", 0.85f), UiKit.BottomLeft, new Vector2(80, 80), PadSize);
        var knob = UiKit.Picture(ring.gameObject, Pad + "Knob", "Circle", Palette.Amber, UiKit.Centre, Vector2.Zero, KnobSize);
        knob.raycastTarget = false;
        var stick = ring.gameObject.AddComponent<PadStick>();
        stick.area = ring.gameObject.AddComponent<DragArea>();
        stick.knob = knob.rectTransform;
        stick.Reach = (PadSize.X - KnobSize.X) / 2f;
    }
}
