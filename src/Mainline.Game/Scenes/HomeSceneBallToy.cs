using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;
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

    /// <summary>Returns the hidden toy; opening it is <see cref="HomeSceneParts.OpenPanel"/>.</summary>
    public static GameObject Build(HomeSceneParts parts)
    {
        var toy = UiKit.Fill(parts.Screens, Name).gameObject;
        toy.SetActive(false);

        var plate = UiKit.Picture(toy, Name + "Plate", "Pill", HomeSceneKit.Sunken, UiKit.Top, new Vector2(0, -30), new Vector2(1240, 120));
        plate.raycastTarget = false;
        UiKit.Label(plate.gameObject, Name + "Title", "DEPOT BALL", Palette.Body, UiKit.Top, new Vector2(0, -8), new Vector2(1180, 50), color: Palette.Amber);
        UiKit.Label(plate.gameObject, Name + "Hint", "Roll it round the apron: drag the pad, or steer with W A S D, the arrows or the left stick.",
            Palette.Small, UiKit.Bottom, new Vector2(0, 10), new Vector2(1180, 50), color: Palette.TextDim);

        UiKit.Button(toy, CloseButton, "", UiKit.TopRight, new Vector2(-30, -30), new Vector2(110, 110), () =>
        {
            parts.Click();
            toy.SetActive(false);
        }, Palette.Stop, icon: "close");

        PadStick(toy);
        toy.AddComponent<BallPlayground>();
        return toy;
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
