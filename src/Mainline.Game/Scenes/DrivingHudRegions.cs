using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>
/// The driving screen as a larger interface size leaves less room for it. The readouts down the left side and the
/// control cluster bottom right are gathered into two groups that shrink, each towards its own corner, as far as
/// the room falls short. Below <see cref="UiKit.Compact"/> canvas units the layout also changes: the accuracy gauge and
/// the detail rows move up beside the limits, the clock goes to the second row, the throttle stands over the cluster,
/// and the notices stack in the band between the left side and the throttle, each shrunk to its width.
/// At 100 % on a 16:9 window nothing moves.
/// </summary>
public static class DrivingHudRegions
{
    /// <summary>The canvas height the left side needs; the camera buttons keep their corner under it.</summary>
    const float LeftSideRoom = 880f;
    /// <summary>The canvas width the control cluster needs to stay clear of the left side and the camera buttons.</summary>
    const float ClusterRoom = 1778f;
    /// <summary>The canvas height the control cluster needs: short of it, it shrinks so that its top stays below the throttle's foot.</summary>
    const float ClusterHeightRoom = 1000f;
    /// <summary>Where the throttle stands in the compact layout, as a share of the canvas height: just over the shrunk cluster.</summary>
    const float ThrottleFoot = 0.32f;
    const float Margin = 28f;

    static readonly string[] LeftSide = ["JourneyCard", "RouteCard", "LimitCard", "AccuracyCard", "HudDetailBtn", "DetailCard"];
    static readonly string[] Cluster =
    [
        "Speedometer", ControlNames.TurnLeft, ControlNames.TurnRight, "TurnLever", ControlNames.Horn,
        ControlNames.Wiper + "Back", ControlNames.Wiper, ControlNames.Brake, "HornPopup", "WiperPopup",
    ];

    public static void Arrange(GameObject hud)
    {
        var left = Group(hud, "HudLeftSide", UiKit.TopLeft, LeftSide);
        left.shrinkToFit = new Vector2(1, LeftSideRoom);
        Move(left, "AccuracyCard", UiKit.TopLeft, new Vector2(Margin + 316, -250));
        Move(left, "HudDetailBtn", UiKit.TopLeft, new Vector2(Margin + 316, -384));
        Move(left, "DetailCard", UiKit.TopLeft, new Vector2(Margin, -480));

        var cluster = Group(hud, "HudControlCluster", UiKit.BottomRight, Cluster);
        cluster.shrinkToFit = new Vector2(ClusterRoom, ClusterHeightRoom);

        // Over the cluster, whose top stays under this share of the canvas height as it shrinks, and short enough to
        // stay under the pause button.
        Move(hud, "ThrottleCard", new Vector2(1, ThrottleFoot), new Vector2(-Margin, 0), new Vector2(1, 1143));
        Move(hud, ControlNames.CameraReset, UiKit.BottomLeft, new Vector2(328, Margin));
        Move(hud, "TimerCard", UiKit.Top, new Vector2(60, -136));
        Move(hud, "SignalBackdrop", UiKit.Top, new Vector2(249, -136));
        // The notices stack in the band between the left side and the throttle, each as wide as the band leaves it on
        // the smallest canvas (the room given is that canvas's width over the share it may take).
        Move(hud, "MessageBanner", UiKit.Top, new Vector2(169, -248), new Vector2(1969, 1));
        Move(hud, "SignalNotice", UiKit.Top, new Vector2(169, -312), new Vector2(1829, 1));
        Move(hud, "WaitingSign", UiKit.Top, new Vector2(169, -383), new Vector2(1707, 1));
        Move(hud, "CaptionCard", UiKit.Top, new Vector2(169, -487), new Vector2(2133, 1));
    }

    static RectTransform Group(GameObject hud, string name, Vector2 corner, string[] members) =>
        UiKit.Group(hud, name, corner, members.Select(m => Child(hud, m).gameObject).ToArray());

    static void Move(RectTransform group, string member, Vector2 anchor, Vector2 position) =>
        Move(group.gameObject, member, anchor, position);

    static void Move(GameObject parent, string member, Vector2 anchor, Vector2 position, Vector2 shrinkToFit = default)
    {
        Child(parent, member).gameObject.GetComponent<RectTransform>()!.Reflow(UiKit.Compact, anchor, position, shrinkToFit);
    }

    static Transform Child(GameObject parent, string name) =>
        parent.transform.Find(name) ?? throw new InvalidOperationException($"the driving screen has no '{name}'");
}
