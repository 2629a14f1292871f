/*
 * Builds bystander figures in a fresh GameWorld, runs real frames and reads back the playing clip,
 * the position and the joint transforms. Most facts start from Figure, which sets the pose flags
 * before the first frame; the flag theory does the same by reflection because its class is known
 * only at run time. EveryPoseFlag is the shared table: its rows feed the flag theory and its
 * distinct clips feed the ground theory, so a new row extends both.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Tests.Scenery;

/// <summary>Bystanders built of primitives, posed by their flags and walking their beat in real frames.</summary>
public class FigureTests
{
    /// <summary>
    /// Runs configure after the component is added but before the first frame, so the flags are in
    /// place when the clip is first read. The world it returns has already spent one frame, which
    /// the timings of its callers must count.
    /// </summary>
    static (GameWorld Game, FigureRig Rig) Figure<T>(Action<T> configure, Vector3 at = default, float heading = 0f) where T : Bystander, new()
    {
        var game = new GameWorld();
        var rig = FigureBuilder.Build(game.World, "Bystander", FigureLook.Of(2));
        rig.transform.position = at;
        rig.transform.eulerAngles = new Vector3(0f, heading, 0f);
        configure(rig.gameObject.AddComponent<T>());
        game.Frames(1);
        return (game, rig);
    }

    [Fact]
    public void A_walking_figure_walks_a_9_second_leg_each_way_facing_its_way_and_is_back_where_it_began()
    {
        var start = new Vector3(3f, 0f, 40f);
        var (game, rig) = Figure<NEW_Anim_Char_1>(c => c.Walk = true, start, heading: 90f);
        Assert.Equal("walk", rig.playingClip);

        // Figure has spent one frame, so this stops one frame short of 9 s, just before the turn.
        // At 2 units a second the walker is then about 18 units out, which rounds to the expected
        // whole unit.
        game.Host.RunFor(9f - 2 * Frame);
        Assert.Equal(start.X + 18f, rig.transform.position.X, 0);
        Assert.Equal(1f, rig.transform.localScale.Z);

        // Now 13.5 s less a frame, half way home and 9 units out. The turn shows as a Z scale of
        // -1, a mirrored figure, and not as a new heading.
        game.Host.RunFor(4.5f);
        Assert.Equal(start.X + 9f, rig.transform.position.X, 0);
        Assert.Equal(-1f, rig.transform.localScale.Z);

        // One frame short of the full 18 s round trip leaves a gap of about 2/60 = 0.03 units,
        // which is why 0.1 is allowed.
        game.Host.RunFor(4.5f);
        Assert.True(Vector3.Distance(start, rig.transform.position) < 0.1f, $"ended at {rig.transform.position}");
        Assert.Equal(start.Z, rig.transform.position.Z, 3);
    }

    [Fact]
    public void A_walking_clip_swings_the_legs_against_each_other()
    {
        var (game, rig) = Figure<Character_Animation>(c => c.Walk = true);
        Assert.Equal("walking", rig.playingClip);
        game.Host.RunFor(0.25f);

        // Opposite signs show one leg forward while the other is back; a clip moving both thighs
        // together would fail whatever its reach.
        float left = Swing(rig.Joint(Joint.ThighL)), right = Swing(rig.Joint(Joint.ThighR));
        Assert.True(left < -20f && right > 20f, $"thighs at {left} and {right}");
    }

    [Fact]
    public void A_figure_with_no_pose_flag_plays_its_default_clip_and_stays_in_place()
    {
        // Twelve seconds lies between the 9 s turn and the 18 s return, so a walking figure would
        // still be well away from its start and could not pass by having come back.
        var (game, rig) = Figure<NEW_Anim_Char_4>(_ => { }, new Vector3(1f, 0f, 2f));
        game.Host.RunFor(12f);

        Assert.Equal("stand_idle", rig.playingClip);
        Assert.Equal(new Vector3(1f, 0f, 2f), rig.transform.position);
    }

    [Fact]
    public void A_flag_set_beside_walking_wins_by_order_and_the_figure_does_not_wander_off()
    {
        // Walk alone would carry the figure about 6 units in these 3 s, so a position of exactly
        // zero shows that the talking flag also suppresses the movement.
        var (game, rig) = Figure<NEW_Anim_Char_2>(c => (c.Standing_talk, c.Walk) = (true, true));
        game.Host.RunFor(3f);

        Assert.Equal("stand_talk", rig.playingClip);
        Assert.Equal(Vector3.Zero, rig.transform.position);
    }

    [Fact]
    public void Sitting_lowers_the_hips_to_seat_height_with_the_thighs_level()
    {
        var (game, rig) = Figure<NEW_Anim_Char_3>(c => c.idle_seating = true);
        game.Frames(5);

        Assert.Equal(0.5f, rig.Joint(Joint.Hips).position.Y, 1);
        // A limb hangs along its joint's -y: a level thigh has its joint's up pointing back.
        Assert.Equal(0f, rig.Joint(Joint.ThighL).up.Y, 1);
        // The levelness check above cannot tell forward from backward. With up near -Z, the limb,
        // which hangs along -y, points to +Z.
        Assert.True(rig.Joint(Joint.ThighL).up.Z < -0.9f, "the thigh points forward");
    }

    /// <summary>
    /// Rows hold a figure class, the name of one flag field and the clip it must play. An empty
    /// flag means that no flag is set and the default clip is expected. Clip names belong to the
    /// class: idle_standing1 gives idlestand1, stand_idle or idle_stand depending on which one
    /// reads it.
    /// </summary>
    public static TheoryData<Type, string, string> EveryPoseFlag()
    {
        var data = new TheoryData<Type, string, string>();
        void Add<T>(params (string Flag, string Clip)[] flags)
        {
            // The type parameter gives each group its class once, and data.Add turns each pair
            // into a test case of its own.
            foreach (var (flag, clip) in flags) data.Add(typeof(T), flag, clip);
        }
        Add<NEW_Anim_Char_1>(("Standing_talk", "stand_talk"), ("Walk", "walk"), ("idle_standing1", "idlestand1"),
            ("idle_standing2", "idlestand2"), ("Phone_Talk", "talk_phone"), ("Standing_anger", "stand_anger"), ("", "idlestand1"));
        Add<NEW_Anim_Char_2>(("Standing_talk", "stand_talk"), ("Walk", "walk"), ("idle_standing1", "stand_idle"),
            ("seat_idle", "seat_idle"), ("Phone_Talk", "talk_phone"), ("stand_steel_pos", "stand_steel_pos"), ("", "stand_idle"));
        Add<NEW_Anim_Char_3>(("Standing_talk", "stand_tank"), ("Walk", "walk"), ("idle_standing1", "idle_stand"),
            ("sleeping_on_banch", "sleeping_on_banch"), ("idle_seating", "idle_seating"), ("laughing_seating", "laughing_seating"),
            ("laying_on_banch", "laying_on_banch"), ("", "idle_stand"));
        Add<NEW_Anim_Char_4>(("Standing_talk", "stand_talk"), ("Walk", "walk"), ("talk_phone", "talk_phone"),
            ("seat_talk1", "seat_talk1"), ("seat_talk2", "seat_talk2"), ("seat_idle", "seat_idle"), ("stand_idle", "stand_idle"));
        Add<NEW_Anim_Char_5>(("seat_on_floor1", "seat_on_floor1"), ("seat_on_floor2", "seat_on_floor2"), ("walk", "walk"),
            ("dancing1", "dancing1"), ("dancing2", "dancing2"), ("seat_talk", "seat_talk"), ("stand_talk", "stand_talk"),
            ("seat_idle", "seat_idle"), ("seat_floor_idle", "seat_floor_idle"), ("laying_on_ground_idle", "laying_on_ground_idle"), ("", "stand_talk"));
        Add<Character_Animation>(("Setting", "sitting"), ("Setting_Talk", "sit_talk"), ("Idle", "idle"), ("Stand_Talk", "talk"),
            ("Mitting", "meeting"), ("Phone_Talk", "talk_on_phone"), ("Walk", "walking"), ("", "idle"));
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPoseFlag))]
    public void Each_pose_flag_plays_a_clip_the_figure_knows(Type figureClass, string flag, string clip)
    {
        var game = new GameWorld();
        var rig = FigureBuilder.Build(game.World, "Bystander", FigureLook.Of(0));
        var figure = rig.gameObject.AddComponent((Bystander)Activator.CreateInstance(figureClass)!);
        // GetField with a bare name finds public fields only and is case-sensitive. A flag renamed
        // in its class but not in the table gives null here and fails the case with an exception.
        if (flag != "") figureClass.GetField(flag)!.SetValue(figure, true);
        game.Frames(1);

        Assert.Equal(clip, rig.playingClip);
        // Both walk and walking begin this way and no other clip in the table does, so the prefix
        // separates moving poses from standing ones.
        Assert.Equal(clip.StartsWith("walk"), figure.IsWalking);
    }

    /// <summary>
    /// Several classes share clips, walk alone appearing in five of them, so Distinct keeps each
    /// clip to one run of the ground check.
    /// </summary>
    public static TheoryData<string> EveryClip() => new(EveryPoseFlag().Select(row => (string)row[2]).Distinct());

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void No_clip_puts_any_part_of_the_figure_through_the_ground(string clip)
    {
        var game = new GameWorld();
        var rig = FigureBuilder.Build(game.World, "Bystander", FigureLook.Of(1));
        // Plays the clip on the rig directly, with no bystander to choose or move it. A name the
        // rig does not know must fail here, or the loop would measure the wrong pose.
        Assert.True(rig.Play(clip));
        float lowest = float.MaxValue;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            foreach (var part in rig.gameObject.GetComponentsInChildren<MeshRenderer>())
                lowest = MathF.Min(lowest, part.WorldBounds.min.Y);
        }

        // The lower bound allows a sole to sink 0.05 below the ground. The upper bound catches a
        // figure left floating, and also a rig without meshes, whose lowest would still be
        // float.MaxValue.
        Assert.InRange(lowest, -0.05f, 0.6f);
    }

    [Fact]
    public void A_showroom_figure_takes_its_pose_again_each_time_it_is_shown()
    {
        var (game, rig) = Figure<Character_Animation>(c => (c.TrainSelectScreen, c.Mitting) = (true, true));
        // Overwrites the pose first, so that meeting can return only through the hiding and
        // showing. No frame runs afterwards, so activation itself must restore it.
        rig.Play("idle");
        rig.gameObject.SetActive(false);
        rig.gameObject.SetActive(true);

        Assert.Equal("meeting", rig.playingClip);
    }

    /// <summary>
    /// One step at 60 frames a second, used to trim run times so that they end just before a turn.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>How far a thigh swings forward (negative) or back about its hip, in degrees.</summary>
    static float Swing(Transform thigh)
    {
        // Folds angles above 180 into negatives so that the two directions compare by sign: 340
        // becomes -20, while 20 stays 20.
        float pitch = thigh.localEulerAngles.X;
        return pitch > 180f ? pitch - 360f : pitch;
    }
}
