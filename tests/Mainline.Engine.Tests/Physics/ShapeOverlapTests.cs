/*
 * Checks the overlap test between boxes and spheres in many poses, driven by a table of named
 * cases. Each case holds a probe, a target and whether they should overlap. The theory receives
 * only the name, looks up the case, lets Build turn both pieces into trigger colliders, and runs
 * one physics step. A recorder on the probe then shows whether the pair was found.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;

namespace Mainline.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>A collider and where it stands; a parent pose, when given, is put on an object above it (local values then).</summary>
    sealed record Piece(bool IsSphere, float Extent, Vector3 Position, Vector3 Euler = default, Vector3? Scale = null, Vector3? ParentScale = null, Vector3? ParentEuler = null)
    {
        /// <summary>
        /// The extent of 1 is not read for boxes: Build leaves the collider at its default unit
        /// size, so a box is resized through its scale or its parent's.
        /// </summary>
        public static Piece Box(Vector3 position, Vector3 euler = default, Vector3? scale = null, Vector3? parentScale = null, Vector3? parentEuler = null) =>
            new(false, 1f, position, euler, scale, parentScale, parentEuler);
        public static Piece Ball(float radius, Vector3 position, Vector3? scale = null) => new(true, radius, position, default, scale);
    }

    /// <summary>
    /// Euler angles in degrees. Given to the holders of both pieces, they turn the pair as a whole,
    /// so the gap stays the same while the world-aligned bounds change.
    /// </summary>
    static readonly Vector3 Askew = new(20f, 0f, 30f);

    /// <summary>
    /// The distances sit close to the limit on either side. A unit box turned 45 degrees reaches
    /// 0.707, so against an upright one the limit is 0.5 + 0.707 = 1.207: 1.2 overlaps, 1.25 does
    /// not. Two crossed edges meet at 1.414, tried 0.05 nearer and 0.05 further. For the ball at
    /// the corner, 0.85 leaves 0.35·√2 = 0.495, within the radius of 0.5, while 0.9 leaves 0.566.
    /// The scaled ball has radius 0.5·3 = 1.5, so from 1.9 it reaches down to 0.4, below the box's
    /// top at 0.5.
    /// </summary>
    static readonly Dictionary<string, (Piece Probe, Piece Target, bool Overlap)> Cases = new()
    {
        ["unit boxes 1.1 apart stay apart"] = (Piece.Box(Vector3.Zero), Piece.Box(new(1.1f, 0, 0)), false),
        ["unit boxes 0.9 apart overlap"] = (Piece.Box(Vector3.Zero), Piece.Box(new(0.9f, 0, 0)), true),
        ["a box turned 45 degrees reaches in with its edge"] = (Piece.Box(Vector3.Zero), Piece.Box(new(1.2f, 0, 0), new(0, 45, 0)), true),
        ["a box turned 45 degrees a little further stays out"] = (Piece.Box(Vector3.Zero), Piece.Box(new(1.25f, 0, 0), new(0, 45, 0)), false),
        ["two turned boxes whose bounds overlap but whose faces do not"] = (Piece.Box(Vector3.Zero, new(0, 45, 0)), Piece.Box(new(0.8f, 0, 0.8f), new(0, 45, 0)), false),
        ["two turned boxes close along their diagonal"] = (Piece.Box(Vector3.Zero, new(0, 45, 0)), Piece.Box(new(0.6f, 0, 0.6f), new(0, 45, 0)), true),
        ["crossed edges just touching in"] = (Piece.Box(Vector3.Zero, new(0, 0, 45)), Piece.Box(new(0, 1.364f, 0), new(45, 0, 0)), true),
        ["crossed edges just apart"] = (Piece.Box(Vector3.Zero, new(0, 0, 45)), Piece.Box(new(0, 1.464f, 0), new(45, 0, 0)), false),
        // Turned as a whole, only the cross product of the two edges separates them; their bounds overlap.
        ["crossed edges just apart, seen askew"] = (Piece.Box(Vector3.Zero, new(0, 0, 45), parentEuler: Askew), Piece.Box(new(0, 1.464f, 0), new(45, 0, 0), parentEuler: Askew), false),
        ["crossed edges just touching in, seen askew"] = (Piece.Box(Vector3.Zero, new(0, 0, 45), parentEuler: Askew), Piece.Box(new(0, 1.364f, 0), new(45, 0, 0), parentEuler: Askew), true),
        ["a parent's scale stretches the box to reach"] = (Piece.Box(Vector3.Zero), Piece.Box(new(2.2f, 0, 0), parentScale: new(4, 1, 1)), true),
        ["without the parent's scale the same box is apart"] = (Piece.Box(Vector3.Zero), Piece.Box(new(2.2f, 0, 0)), false),
        ["a mirrored box still overlaps"] = (Piece.Box(Vector3.Zero), Piece.Box(new(0, 0, 0.9f), scale: new(1, 1, -1)), true),
        ["a ball inside a box's corner rounding"] = (Piece.Ball(0.5f, new(0.85f, 0.85f, 0)), Piece.Box(Vector3.Zero), true),
        ["a ball beyond a box's corner, inside its bounds"] = (Piece.Ball(0.5f, new(0.9f, 0.9f, 0)), Piece.Box(Vector3.Zero), false),
        ["a ball at a turned box's edge"] = (Piece.Ball(0.3f, new(0.9f, 0, 0)), Piece.Box(Vector3.Zero, new(0, 45, 0)), true),
        ["a ball short of a turned box's edge"] = (Piece.Ball(0.3f, new(1.05f, 0, 0)), Piece.Box(Vector3.Zero, new(0, 45, 0)), false),
        ["a ball wholly inside a box"] = (Piece.Ball(0.1f, Vector3.Zero), Piece.Box(Vector3.Zero, scale: new(5, 5, 5)), true),
        ["balls 0.99 apart overlap"] = (Piece.Ball(0.5f, Vector3.Zero), Piece.Ball(0.5f, new(0.99f, 0, 0)), true),
        ["balls 1.01 apart stay apart"] = (Piece.Ball(0.5f, Vector3.Zero), Piece.Ball(0.5f, new(0, 0, 1.01f)), false),
        ["a ball takes its object's largest scale"] = (Piece.Ball(0.5f, new(0, 1.9f, 0), scale: new(1, 3, 1)), Piece.Box(Vector3.Zero), true),
    };

    /// <summary>
    /// Passes on the keys alone, so a failing case is reported by its description.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Overlap_of_posed_shapes(string caseName)
    {
        var (probe, target, overlap) = Cases[caseName];
        var f = new PhysicsFixture();
        // The probe must not be static, because two static colliders are not paired and every case
        // would look apart.
        var probeGo = Build(f.World, "Probe", probe, isStatic: false);
        var recorder = f.Record(probeGo);
        var targetGo = Build(f.World, "Target", target, isStatic: true);

        f.RunSteps(1);

        // The whole log is compared: one enter in step 1, or nothing.
        Assert.Equal(overlap ? ["1:trigger-enter:Target"] : [], recorder.Log);
        var hits = new List<Collider>();
        // A tiny sphere at the target's centre must find it in each case, so an empty log means
        // that the shapes are apart and not that the target is missing from the world. The probe
        // may be among the hits too.
        f.World.Physics.OverlapSphere(targetGo.transform.position, 1e-3f, hits);
        Assert.Contains(hits, c => c.name == "Target");
        // Chosen by the end of the case name, so renaming such a case drops this check. The bounds
        // must intersect, or the bounds alone could have decided the result and the edge test
        // would go untried.
        if (caseName.EndsWith("seen askew", StringComparison.Ordinal))
            Assert.True(probeGo.GetComponent<Collider>()!.bounds.Intersects(targetGo.GetComponent<Collider>()!.bounds));
    }

    static GameObject Build(World world, string name, Piece piece, bool isStatic)
    {
        Transform? parent = null;
        // Either parent value is enough to need a holder; the other one then falls back to no
        // scaling or no turn.
        if (piece.ParentScale != null || piece.ParentEuler != null)
        {
            var holder = world.Create(name + " holder");
            holder.transform.localScale = piece.ParentScale ?? Vector3.One;
            holder.transform.localEulerAngles = piece.ParentEuler ?? Vector3.Zero;
            holder.isStatic = isStatic;
            parent = holder.transform;
        }
        var go = world.Create(name, parent);
        go.isStatic = isStatic;
        // Below a turned holder the position is local, so that it turns along. Below a scaled one
        // it is a world position: the scale of 4 then stretches the box to reach 2 to each side,
        // but leaves its centre at 2.2 instead of moving it to 8.8.
        if (piece.ParentEuler != null) go.transform.localPosition = piece.Position;
        else go.transform.position = piece.Position;
        go.transform.localEulerAngles = piece.Euler;
        // Set on the object itself, so it also scales the radius of a ball.
        if (piece.Scale is { } scale) go.transform.localScale = scale;
        Collider collider = piece.IsSphere ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
        if (collider is SphereCollider sphere) sphere.radius = piece.Extent;
        collider.isTrigger = true;
        return go;
    }
}
