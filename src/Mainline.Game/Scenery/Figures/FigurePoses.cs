/*
 * Builds a fixed table of looping figure movements once and looks them up by clip name. Builders
 * start from a new FigurePose, directly or through a base such as Standing, Seated or Lying, and
 * chain With calls that each set one joint. With replaces the joint's whole motion, so overriding
 * a joint means repeating any Turn, Offset or Bob that should stay. FigureRig.Play fetches a pose
 * through Find and keeps the clock itself, so figures share these pose objects, which must not be
 * altered once built.
 */
using System.Numerics;

namespace Mainline.Game.Scenery.Figures;

/// <summary>
/// The named clips every bystander figure can play. The figure classes name their clips in their own words,
/// so several names share one movement ("idle", "stand_idle", "idle_stand" and "idlestand1" all stand at ease).
/// Angles: a negative turn about x swings a limb forward, a positive one back; about z, positive moves a
/// limb toward the figure's right.
/// </summary>
public static class FigurePoses
{
    /// <summary>
    /// How far the hips sink below their rest height for a seat, sitting on the floor, lying on a
    /// bench and lying on the ground; builders negate these into the hips' Y offset.
    /// </summary>
    const float SeatDrop = 0.45f, FloorDrop = 0.83f, BenchDrop = 0.37f, GroundDrop = 0.79f;

    static readonly Dictionary<string, FigurePose> Clips = Build();

    /// <summary>The pose of that clip name; null when no figure knows it.</summary>
    public static FigurePose? Find(string clipName) => Clips.GetValueOrDefault(clipName);

    static Dictionary<string, FigurePose> Build()
    {
        // Ordinal comparison makes names case-sensitive: "Idle" would miss "idle", Find would
        // return null and FigureRig.Play would leave the current clip running.
        var clips = new Dictionary<string, FigurePose>(StringComparer.Ordinal);
        // Files one pose object under all the given names. Dictionary.Add throws on a name already
        // taken, and since Build runs in the static initialiser, a repeated name makes the first
        // use of the class fail.
        void Add(FigurePose pose, params string[] names)
        {
            foreach (var name in names) clips.Add(name, pose);
        }

        Add(AtEase(), "idlestand1", "stand_idle", "idle_stand", "idle");
        Add(ShiftingWeight(), "idlestand2");
        Add(Standing(4f), "stand_steel_pos");
        Add(Talking(), "stand_talk", "stand_tank", "talk");
        Add(OnPhone(), "talk_phone", "talk_on_phone");
        Add(Angry(), "stand_anger");
        Add(ShakingHands(), "meeting");
        Add(Walking(), "walk", "walking");
        Add(Seated(3.5f), "seat_idle", "sitting", "idle_seating");
        Add(SeatedTalking(Joint.ArmR, 1f), "seat_talk", "seat_talk1", "sit_talk");
        // The side must match the arm: -1 mirrors the left arm's turn to -8 degrees and the head's
        // to -15.
        Add(SeatedTalking(Joint.ArmL, -1f), "seat_talk2");
        Add(SeatedLaughing(), "laughing_seating");
        Add(OnFloor(), "seat_on_floor1", "seat_floor_idle");
        Add(OnFloorKneesUp(), "seat_on_floor2");
        // Lying returns a new pose on each call, so this head turn does not reach the other lying
        // clips.
        Add(Lying(BenchDrop).With(Joint.Head, new(Turn: new(0f, 25f, 0f))), "sleeping_on_banch");
        Add(LyingKneeUp(), "laying_on_banch");
        Add(LyingHandsBehindHead(), "laying_on_ground_idle");
        Add(DancingArmsUp(), "dancing1");
        Add(DancingPunches(), "dancing2");
        return clips;
    }

    /// <summary>Upright, arms hanging a little away from the body, breathing.</summary>
    static FigurePose Standing(float length) => new FigurePose(length)
        .With(Joint.Hips, new(Bob: 0.006f))
        .With(Joint.ArmL, new(Turn: new(0f, 0f, -4f)))
        .With(Joint.ArmR, new(Turn: new(0f, 0f, 4f)));

    /// <summary>
    /// The arms are set again to add a swing, which is why their 4 degree turns are repeated. Half
    /// a pass apart, they sway in opposition: at 0.8 of 3.2 seconds the left is 3 degrees back, the
    /// right 3 forward.
    /// </summary>
    static FigurePose AtEase() => Standing(3.2f)
        .With(Joint.Torso, new(Swing: new(0f, 0f, 1.5f)))
        .With(Joint.Head, new(Swing: new(0f, 8f, 0f), Phase: 0.25f))
        .With(Joint.ArmL, new(Turn: new(0f, 0f, -4f), Swing: new(3f, 0f, 0f)))
        .With(Joint.ArmR, new(Turn: new(0f, 0f, 4f), Swing: new(3f, 0f, 0f), Phase: 0.5f));

    /// <summary>
    /// The torso swings against the hips by the same 2.5 degrees in the same phase, so the upper
    /// body stays upright while the hips tilt. Bob is repeated because the new hips motion replaces
    /// the one from Standing.
    /// </summary>
    static FigurePose ShiftingWeight() => Standing(4f)
        .With(Joint.Hips, new(Swing: new(0f, 0f, 2.5f), Bob: 0.006f))
        .With(Joint.Torso, new(Swing: new(0f, 0f, -2.5f)))
        .With(Joint.Head, new(Swing: new(0f, 14f, 0f), Phase: 0.3f))
        .With(Joint.ArmL, new(Turn: new(18f, 0f, -6f)))
        .With(Joint.ArmR, new(Turn: new(18f, 0f, 6f)));

    /// <summary>
    /// The right arm gestures between -72 and -28 degrees, the left only between -23 and -7; the
    /// half-pass phase makes one lift while the other sinks.
    /// </summary>
    static FigurePose Talking() => Standing(1.6f)
        .With(Joint.Torso, new(Swing: new(0f, 5f, 0f)))
        .With(Joint.Head, new(Swing: new(6f, 0f, 0f), Phase: 0.25f))
        .With(Joint.ArmL, new(Turn: new(-15f, 0f, -6f), Swing: new(-8f, 0f, 0f), Phase: 0.5f))
        .With(Joint.ArmR, new(Turn: new(-50f, 0f, 10f), Swing: new(-22f, 0f, 0f)));

    /// <summary>
    /// Head and torso rise from their joints instead of hanging, so their signs read the other way
    /// round: the head's 10 about x nods it forward, and its -6 about z tips it to the right,
    /// toward the raised arm.
    /// </summary>
    static FigurePose OnPhone() => Standing(2.4f)
        .With(Joint.Hips, new(Swing: new(0f, 0f, 2f), Bob: 0.006f))
        .With(Joint.Head, new(Turn: new(10f, 0f, -6f), Swing: new(4f, 0f, 0f)))
        .With(Joint.ArmL, new(Turn: new(-5f, 0f, -30f)))
        .With(Joint.ArmR, new(Turn: new(-115f, 0f, -22f)));

    /// <summary>
    /// The short 0.45 second pass makes the movement agitated: within it the head shakes 10 degrees
    /// each way and the right arm jabs between -95 and -45.
    /// </summary>
    static FigurePose Angry() => Standing(0.45f)
        .With(Joint.Torso, new(Turn: new(6f, 0f, 0f)))
        .With(Joint.Head, new(Swing: new(0f, 10f, 0f)))
        .With(Joint.ArmL, new(Turn: new(10f, 0f, -35f)))
        .With(Joint.ArmR, new(Turn: new(-70f, 0f, 10f), Swing: new(-25f, 0f, 0f)));

    static FigurePose ShakingHands() => Standing(0.7f)
        .With(Joint.Torso, new(Turn: new(5f, 0f, 0f)))
        .With(Joint.Head, new(Swing: new(5f, 0f, 0f), Phase: 0.25f))
        .With(Joint.ArmR, new(Turn: new(-65f, 0f, -8f), Swing: new(-8f, 0f, 0f)));

    /// <summary>One stride a second; each arm swings with the opposite leg, each knee bends as its leg comes through.</summary>
    static FigurePose Walking() => new FigurePose(1f)
        .With(Joint.Hips, new(Bob: 0.03f))
        .With(Joint.Torso, new(Swing: new(0f, 4f, 0f)))
        .With(Joint.ThighL, new(Swing: new(-28f, 0f, 0f)))
        .With(Joint.ThighR, new(Swing: new(-28f, 0f, 0f), Phase: 0.5f))
        .With(Joint.ShinL, new(Turn: new(20f, 0f, 0f), Swing: new(20f, 0f, 0f), Phase: 0.25f))
        .With(Joint.ShinR, new(Turn: new(20f, 0f, 0f), Swing: new(20f, 0f, 0f), Phase: 0.75f))
        .With(Joint.ArmL, new(Turn: new(0f, 0f, -4f), Swing: new(22f, 0f, 0f)))
        .With(Joint.ArmR, new(Turn: new(0f, 0f, 4f), Swing: new(22f, 0f, 0f), Phase: 0.5f));

    /// <summary>On a seat of knee height: thighs level, shins down, hands in the lap.</summary>
    static FigurePose Seated(float length) => new FigurePose(length)
        .With(Joint.Hips, new(Offset: new(0f, -SeatDrop, 0f), Bob: 0.004f))
        .With(Joint.ThighL, new(Turn: new(-90f, 0f, 0f)))
        .With(Joint.ThighR, new(Turn: new(-90f, 0f, 0f)))
        .With(Joint.ShinL, new(Turn: new(90f, 0f, 0f)))
        .With(Joint.ShinR, new(Turn: new(90f, 0f, 0f)))
        .With(Joint.ArmL, new(Turn: new(-35f, 0f, -6f)))
        .With(Joint.ArmR, new(Turn: new(-35f, 0f, 6f)))
        .With(Joint.Head, new(Swing: new(0f, 10f, 0f)));

    /// <summary>Seated, gesturing with one arm (<paramref name="side"/> 1 for the right, -1 for the left).</summary>
    static FigurePose SeatedTalking(Joint arm, float side) => Seated(1.6f)
        .With(arm, new(Turn: new(-60f, 0f, 8f * side), Swing: new(-20f, 0f, 0f)))
        .With(Joint.Head, new(Turn: new(0f, 15f * side, 0f), Swing: new(6f, 0f, 0f), Phase: 0.25f));

    /// <summary>
    /// Turn and Swing of equal size keep the torso between -12 and 0 degrees, so it rocks back and
    /// returns to upright without tipping forward. The arm turns about z point inward, bringing
    /// both hands across the body.
    /// </summary>
    static FigurePose SeatedLaughing() => Seated(0.5f)
        .With(Joint.Torso, new(Turn: new(-6f, 0f, 0f), Swing: new(6f, 0f, 0f)))
        .With(Joint.Head, new(Turn: new(-15f, 0f, 0f), Swing: new(6f, 0f, 0f)))
        .With(Joint.ArmL, new(Turn: new(-40f, 0f, 20f)))
        .With(Joint.ArmR, new(Turn: new(-40f, 0f, -20f)));

    /// <summary>On the ground, legs out in front, leaning back on the hands.</summary>
    static FigurePose OnFloor() => new FigurePose(4f)
        .With(Joint.Hips, new(Offset: new(0f, -FloorDrop, 0f), Bob: 0.004f))
        .With(Joint.Torso, new(Turn: new(-10f, 0f, 0f)))
        .With(Joint.Head, new(Swing: new(0f, 12f, 0f)))
        .With(Joint.ThighL, new(Turn: new(-90f, 0f, -6f)))
        .With(Joint.ThighR, new(Turn: new(-90f, 0f, 6f)))
        .With(Joint.ArmL, new(Turn: new(30f, 0f, -15f)))
        .With(Joint.ArmR, new(Turn: new(30f, 0f, 15f)));

    /// <summary>
    /// The thighs rise 40 degrees above level, and the shins, at -130 + 85 = -45 from hanging,
    /// slope down and forward to the feet.
    /// </summary>
    static FigurePose OnFloorKneesUp() => new FigurePose(3.5f)
        .With(Joint.Hips, new(Offset: new(0f, -FloorDrop, 0f), Bob: 0.004f))
        .With(Joint.Torso, new(Turn: new(8f, 0f, 0f)))
        .With(Joint.Head, new(Swing: new(0f, 10f, 0f)))
        .With(Joint.ThighL, new(Turn: new(-130f, 0f, -8f)))
        .With(Joint.ThighR, new(Turn: new(-130f, 0f, 8f)))
        .With(Joint.ShinL, new(Turn: new(85f, 0f, 0f)))
        .With(Joint.ShinR, new(Turn: new(85f, 0f, 0f)))
        .With(Joint.ArmL, new(Turn: new(-70f, 0f, 10f)))
        .With(Joint.ArmR, new(Turn: new(-70f, 0f, -10f)));

    /// <summary>On the back, head toward the figure's rear, the back <paramref name="drop"/> below standing hip height.</summary>
    static FigurePose Lying(float drop) => new FigurePose(4f)
        .With(Joint.Hips, new(Turn: new(-90f, 0f, 0f), Offset: new(0f, -drop, 0f), Bob: 0.004f))
        .With(Joint.ArmL, new(Turn: new(0f, 0f, -8f)))
        .With(Joint.ArmR, new(Turn: new(0f, 0f, 8f)));

    /// <summary>
    /// The right thigh lifts 40 degrees off the bench and the shin, at -40 + 80 = 40, slopes back
    /// down by the same angle.
    /// </summary>
    static FigurePose LyingKneeUp() => Lying(BenchDrop)
        .With(Joint.Head, new(Swing: new(0f, 15f, 0f)))
        .With(Joint.ThighR, new(Turn: new(-40f, 0f, 0f)))
        .With(Joint.ShinR, new(Turn: new(80f, 0f, 0f)));

    /// <summary>
    /// At -165 degrees the arms are 15 short of pointing straight past the head; they replace the
    /// arms Lying set at the sides.
    /// </summary>
    static FigurePose LyingHandsBehindHead() => Lying(GroundDrop)
        .With(Joint.Head, new(Swing: new(0f, 10f, 0f)))
        .With(Joint.ArmL, new(Turn: new(-165f, 0f, -15f)))
        .With(Joint.ArmR, new(Turn: new(-165f, 0f, 15f)));

    /// <summary>
    /// Both arms swing with the same sign, so they sway in parallel: at a quarter pass the left is
    /// at -160 and the right at 120. The shins' equal Turn and Swing keep each knee between 0 and
    /// 24 degrees, so it never bends backwards.
    /// </summary>
    static FigurePose DancingArmsUp() => new FigurePose(0.8f)
        .With(Joint.Hips, new(Bob: 0.05f))
        .With(Joint.Torso, new(Swing: new(0f, 12f, 0f)))
        .With(Joint.Head, new(Swing: new(0f, 0f, 8f), Phase: 0.25f))
        .With(Joint.ArmL, new(Turn: new(0f, 0f, -140f), Swing: new(0f, 0f, -20f)))
        .With(Joint.ArmR, new(Turn: new(0f, 0f, 140f), Swing: new(0f, 0f, -20f)))
        .With(Joint.ThighL, new(Swing: new(-12f, 0f, 0f)))
        .With(Joint.ThighR, new(Swing: new(-12f, 0f, 0f), Phase: 0.5f))
        .With(Joint.ShinL, new(Turn: new(12f, 0f, 0f), Swing: new(12f, 0f, 0f), Phase: 0.25f))
        .With(Joint.ShinR, new(Turn: new(12f, 0f, 0f), Swing: new(12f, 0f, 0f), Phase: 0.75f));

    /// <summary>
    /// Arms punch in turn: at a quarter pass the right is at -120 degrees and the left at -40. The
    /// hips start 0.02 low for the bent knees, and the 0.04 bob carries them to 0.02 above rest.
    /// </summary>
    static FigurePose DancingPunches() => new FigurePose(0.6f)
        .With(Joint.Hips, new(Swing: new(0f, 15f, 0f), Offset: new(0f, -0.02f, 0f), Bob: 0.04f))
        .With(Joint.Head, new(Swing: new(6f, 0f, 0f), Phase: 0.25f))
        .With(Joint.ArmL, new(Turn: new(-80f, 0f, -10f), Swing: new(-40f, 0f, 0f), Phase: 0.5f))
        .With(Joint.ArmR, new(Turn: new(-80f, 0f, 10f), Swing: new(-40f, 0f, 0f)))
        .With(Joint.ThighL, new(Turn: new(-15f, 0f, -4f)))
        .With(Joint.ThighR, new(Turn: new(-15f, 0f, 4f)))
        .With(Joint.ShinL, new(Turn: new(25f, 0f, 0f)))
        .With(Joint.ShinR, new(Turn: new(25f, 0f, 0f)));
}
