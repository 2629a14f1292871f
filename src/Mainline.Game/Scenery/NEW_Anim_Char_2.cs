/*
 * Supplies Bystander with a default clip and a list pairing each pose switch with a clip name
 * known to FigurePoses.
 */
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenery;

/// <summary>A bystander who talks, walks, idles, sits, phones or stands stock-still.</summary>
public sealed class NEW_Anim_Char_2 : Bystander
{
    public bool Standing_talk;
    public bool Walk;
    public bool idle_standing1;
    public bool seat_idle;
    public bool Phone_Talk;
    public bool stand_steel_pos;

    protected override string DefaultClip => "stand_idle";

    /// <summary>
    /// The idle_standing1 switch selects "stand_idle", the same clip as the default; only the walk
    /// entry sets Walks.
    /// </summary>
    protected override PoseFlag[] PoseFlags() =>
    [
        new(Standing_talk, "stand_talk"),
        new(Walk, "walk", Walks: true),
        new(idle_standing1, "stand_idle"),
        new(seat_idle, "seat_idle"),
        new(Phone_Talk, "talk_phone"),
        new(stand_steel_pos, "stand_steel_pos"),
    ];
}
