/*
 * Tells Bystander which FigurePoses clip belongs to each pose switch, with a standing talk as the
 * default clip.
 */
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenery;

/// <summary>A bystander for open ground: sitting on the floor, walking, dancing, talking or lying down.</summary>
public sealed class NEW_Anim_Char_5 : Bystander
{
    public bool seat_on_floor1;
    public bool seat_on_floor2;
    public bool walk;
    public bool dancing1;
    public bool dancing2;
    public bool seat_talk;
    public bool stand_talk;
    public bool seat_idle;
    public bool seat_floor_idle;
    public bool laying_on_ground_idle;

    protected override string DefaultClip => "stand_talk";

    /// <summary>
    /// Each call reads the switches afresh. "seat_on_floor1" and "seat_floor_idle" are two names
    /// for one pose object, so those switches look alike on screen, while "seat_on_floor2" draws
    /// the knees up.
    /// </summary>
    protected override PoseFlag[] PoseFlags() =>
    [
        new(seat_on_floor1, "seat_on_floor1"),
        new(seat_on_floor2, "seat_on_floor2"),
        new(walk, "walk", Walks: true),
        new(dancing1, "dancing1"),
        new(dancing2, "dancing2"),
        new(seat_talk, "seat_talk"),
        new(stand_talk, "stand_talk"),
        new(seat_idle, "seat_idle"),
        new(seat_floor_idle, "seat_floor_idle"),
        new(laying_on_ground_idle, "laying_on_ground_idle"),
    ];
}
