/*
 * Gives Bystander its default clip and the pairing of pose switches with FigurePoses clips for
 * standing, walking and seated poses.
 */
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenery;

/// <summary>A bystander who talks standing or seated, walks, phones or sits idle.</summary>
public sealed class NEW_Anim_Char_4 : Bystander
{
    public bool Standing_talk;
    public bool Walk;
    public bool talk_phone;
    public bool seat_talk1;
    public bool seat_talk2;
    public bool seat_idle;
    public bool stand_idle;

    protected override string DefaultClip => "stand_idle";

    /// <summary>
    /// The two seated talks differ in the gesturing arm: "seat_talk1" moves the right, "seat_talk2"
    /// the left.
    /// </summary>
    protected override PoseFlag[] PoseFlags() =>
    [
        new(Standing_talk, "stand_talk"),
        new(Walk, "walk", Walks: true),
        new(talk_phone, "talk_phone"),
        new(seat_talk1, "seat_talk1"),
        new(seat_talk2, "seat_talk2"),
        new(seat_idle, "seat_idle"),
        new(stand_idle, "stand_idle"),
    ];
}
