/*
 * Assembles a figure as a tree of pivots with shapes as its leaves. Build works from the root
 * outwards, because each pivot needs its parent's Transform: hips, torso and head, then the arms
 * on the torso and the legs on the hips. Pivot also files each joint in one shared array, which
 * Build finally hands to the FigureRig.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenery.Figures;

/// <summary>
/// Builds a bystander of about 1.9 units from boxes and spheres: feet on the object's origin, facing +Z, every
/// joint an empty pivot whose shape hangs from it, so a turn of the pivot swings the limb about its joint.
/// </summary>
public static class FigureBuilder
{
    /// <summary>
    /// Changing a leg length means changing this too, or the feet leave the origin: 0.95 - 0.04 -
    /// 0.45 - 0.44 puts the shin's end at 0.02, the shoe's centre at 0.03, and its sole at 0.
    /// </summary>
    const float HipHeight = 0.95f;
    const float ThighLength = 0.45f;
    const float ShinLength = 0.44f;
    const float ArmLength = 0.6f;

    /// <summary>The figure's root carries the <see cref="FigureRig"/>; add a bystander behaviour to it to choose its clip.</summary>
    public static FigureRig Build(World world, string name, FigureLook look, Transform? parent = null)
    {
        var root = world.Create(name, parent);
        var joints = new Transform[FigurePose.JointCount];

        var hips = Pivot(world, root.transform, joints, Joint.Hips, new Vector3(0f, HipHeight, 0f));
        Shape(world, hips, "Pelvis", PrimitiveType.Box, Vector3.Zero, new Vector3(0.34f, 0.16f, 0.2f), look.Trousers);

        var torso = Pivot(world, hips, joints, Joint.Torso, new Vector3(0f, 0.06f, 0f));
        Shape(world, torso, "Chest", PrimitiveType.Box, new Vector3(0f, 0.29f, 0f), new Vector3(0.38f, 0.56f, 0.22f), look.Shirt);

        var head = Pivot(world, torso, joints, Joint.Head, new Vector3(0f, 0.6f, 0f));
        Shape(world, head, "Face", PrimitiveType.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.24f), look.Skin);
        // Tops the figure: 0.95 + 0.06 + 0.6 + 0.2 puts its centre at 1.81, and half of 0.15
        // brings the crown to 1.885.
        Shape(world, head, "Hair", PrimitiveType.Sphere, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.25f, 0.15f, 0.25f), look.Hair);
        Shape(world, head, "Nose", PrimitiveType.Box, new Vector3(0f, 0.13f, 0.12f), new Vector3(0.04f, 0.05f, 0.04f), look.Skin);

        Arm(world, torso, joints, Joint.ArmL, -1f, look);
        Arm(world, torso, joints, Joint.ArmR, 1f, look);
        Leg(world, hips, joints, Joint.ThighL, Joint.ShinL, -1f, look);
        Leg(world, hips, joints, Joint.ThighR, Joint.ShinR, 1f, look);

        var rig = root.AddComponent<FigureRig>();
        // Comes after the limbs, so the array already holds the joints made above.
        rig.Bind(joints);
        return rig;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right and only mirrors x. At 0.25 the sleeve's inner face
    /// is at 0.2, just clear of the chest's 0.19.
    /// </summary>
    static void Arm(World world, Transform torso, Transform[] joints, Joint joint, float side, FigureLook look)
    {
        var shoulder = Pivot(world, torso, joints, joint, new Vector3(0.25f * side, 0.52f, 0f));
        // The sleeve runs from the shoulder down to -0.56 and the hand starts at -0.55, so they
        // overlap slightly and show no gap.
        Shape(world, shoulder, "Sleeve", PrimitiveType.Box, new Vector3(0f, -ArmLength / 2f + 0.02f, 0f), new Vector3(0.1f, ArmLength - 0.04f, 0.1f), look.Shirt);
        Shape(world, shoulder, "Hand", PrimitiveType.Sphere, new Vector3(0f, -ArmLength, 0f), new Vector3(0.1f), look.Skin);
    }

    static void Leg(World world, Transform hips, Transform[] joints, Joint thigh, Joint shin, float side, FigureLook look)
    {
        var hip = Pivot(world, hips, joints, thigh, new Vector3(0.1f * side, -0.04f, 0f));
        Shape(world, hip, "Thigh", PrimitiveType.Box, new Vector3(0f, -ThighLength / 2f, 0f), new Vector3(0.14f, ThighLength, 0.15f), look.Trousers);
        // The knee hangs from the hip pivot, so a swing of the thigh carries the shin along; under
        // the Thigh shape it would inherit that shape's scale.
        var knee = Pivot(world, hip, joints, shin, new Vector3(0f, -ThighLength, 0f));
        Shape(world, knee, "Shin", PrimitiveType.Box, new Vector3(0f, -ShinLength / 2f, 0f), new Vector3(0.12f, ShinLength, 0.13f), look.Trousers);
        Shape(world, knee, "Shoe", PrimitiveType.Box, new Vector3(0f, -ShinLength + 0.01f, 0.04f), new Vector3(0.13f, 0.06f, 0.24f), look.Shoes);
    }

    static Transform Pivot(World world, Transform parent, Transform[] joints, Joint joint, Vector3 at)
    {
        var pivot = world.Create(joint.ToString(), parent).transform;
        pivot.localPosition = at;
        joints[(int)joint] = pivot;
        return pivot;
    }

    /// <summary>
    /// The size becomes the shape's own scale, so shapes stay leaves: anything parented to one
    /// would be stretched with it.
    /// </summary>
    static void Shape(World world, Transform parent, string name, PrimitiveType primitive, Vector3 at, Vector3 size, Material material)
    {
        var shape = world.Create(name, parent);
        shape.transform.localPosition = at;
        shape.transform.localScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.primitive = primitive;
        renderer.material = material;
    }
}
