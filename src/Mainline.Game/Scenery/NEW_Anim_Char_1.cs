/*
 * Maps this bystander's pose switches to clip names for Bystander, each of which must be a name
 * registered in FigurePoses.
 */
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenery;

/// <summary>A standing bystander: talking, walking, idling, on the phone or angry.</summary>
public sealed class NEW_Anim_Char_1 : Bystander
{
    public bool Standing_talk;
    public bool Walk;
    public bool idle_standing1;
    public bool idle_standing2;
    public bool Phone_Talk;
    public bool Standing_anger;

    protected override string DefaultClip => "idlestand1";

    /// <summary>
    /// Builds a new array on each call from the fields' current values, so an array fetched earlier
    /// does not follow later changes.
    /// </summary>
    protected override PoseFlag[] PoseFlags() =>
    [
        new(Standing_talk, "stand_talk"),
        new(Walk, "walk", Walks: true),
        new(idle_standing1, "idlestand1"),
        new(idle_standing2, "idlestand2"),
        new(Phone_Talk, "talk_phone"),
        new(Standing_anger, "stand_anger"),
    ];
}
