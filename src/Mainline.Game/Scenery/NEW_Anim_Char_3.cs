/*
 * Pairs the switches of a bystander with clips from FigurePoses, covering standing, seated and
 * lying poses, and hands them to Bystander.
 */
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenery;

/// <summary>A bystander for the benches: talking, walking, idling, sleeping, sitting, laughing or lying down.</summary>
public sealed class NEW_Anim_Char_3 : Bystander
{
    public bool Standing_talk;
    public bool Walk;
    public bool idle_standing1;
    public bool sleeping_on_banch;
    public bool idle_seating;
    public bool laughing_seating;
    public bool laying_on_banch;

    protected override string DefaultClip => "idle_stand";

    /// <summary>
    /// Clip strings must match the FigurePoses keys letter for letter, "stand_tank" and "banch"
    /// included; "stand_tank" plays the same pose as "stand_talk".
    /// </summary>
    protected override PoseFlag[] PoseFlags() =>
    [
        new(Standing_talk, "stand_tank"),
        new(Walk, "walk", Walks: true),
        new(idle_standing1, "idle_stand"),
        new(sleeping_on_banch, "sleeping_on_banch"),
        new(idle_seating, "idle_seating"),
        new(laughing_seating, "laughing_seating"),
        new(laying_on_banch, "laying_on_banch"),
    ];
}
