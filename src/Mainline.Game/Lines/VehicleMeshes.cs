/*
 * Assembles the bodies of the locomotive, coach, boat and plane from blocks, given by centre and
 * size, plus a few flat faces for windows and stripes. Each method fills its own MeshBuilder and
 * returns a newly built mesh on every call, so nothing is shared between calls. The identity frame
 * means the numbers are plain local coordinates; the caller places the finished body.
 */
using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>Low-poly bodies of the lineside vehicles, in their own local frame (+Z forward, +Y up, origin on the rails).</summary>
static class VehicleMeshes
{
    public const float LocomotiveLength = 15f;
    public const float CoachLength = 16f;
    public const float Width = 3f;
    const float Height = 3.6f;

    public static Mesh Locomotive(Rgba livery)
    {
        var mesh = new MeshBuilder();
        var frame = Matrix4x4.Identity;
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.6f, 0f), new Vector3(Width - 0.4f, 0.8f, LocomotiveLength - 1f), LineColours.Dark);
        // The body spans heights 0.8 to 4.4. The underframe below it reaches up to 1.0, so the two
        // overlap and leave no gap.
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.8f + Height / 2f, 0f), new Vector3(Width, Height, LocomotiveLength), livery, livery * new Rgba(0.85f, 0.85f, 0.85f));
        // The roof block rests on the body's top, from 4.4 to 4.8, and stops short of both ends: z
        // runs from -6 to 4.
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.8f + Height + 0.2f, -1f), new Vector3(Width - 0.6f, 0.4f, LocomotiveLength - 5f), LineColours.Steel);
        // The extra 0.01 lifts the window and stripe off the body's end at 7.5; in the same plane
        // they would flicker against it.
        float front = LocomotiveLength / 2f + 0.01f;
        MeshKit.Face(mesh, new Vector3(-1.2f, 2.9f, front), new Vector3(1.2f, 2.9f, front), new Vector3(1.2f, 4f, front), new Vector3(-1.2f, 4f, front), Vector3.UnitZ, LineColours.Dark);
        MeshKit.Face(mesh, new Vector3(-1.3f, 1.3f, front), new Vector3(1.3f, 1.3f, front), new Vector3(1.3f, 1.7f, front), new Vector3(-1.3f, 1.7f, front), Vector3.UnitZ, LineColours.PlatformEdge);
        return mesh.Build("AI locomotive");
    }

    public static Mesh Coach(Rgba livery)
    {
        var mesh = new MeshBuilder();
        var frame = Matrix4x4.Identity;
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.6f, 0f), new Vector3(Width - 0.4f, 0.8f, CoachLength - 1.5f), LineColours.Dark);
        // The body is 0.6 shorter than CoachLength, so coaches spaced by that length show a gap
        // between them.
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.8f + Height / 2f, 0f), new Vector3(Width, Height, CoachLength - 0.6f), Rgba.FromHex("#E8ECF1"), Rgba.FromHex("#D5DAE1"));
        // As on the locomotive's front, 0.01 keeps the side strips clear of the body wall at 1.5.
        float side = Width / 2f + 0.01f;
        foreach (float s in new[] { -side, side })
        {
            // The sign of the side gives each strip a normal pointing away from the coach, -1 on
            // one side and 1 on the other.
            var outward = new Vector3(MathF.Sign(s), 0f, 0f);
            MeshKit.Face(mesh, new Vector3(s, 2.5f, -6.5f), new Vector3(s, 2.5f, 6.5f), new Vector3(s, 3.5f, 6.5f), new Vector3(s, 3.5f, -6.5f), outward, LineColours.Dark);
            MeshKit.Face(mesh, new Vector3(s, 1.5f, -7.5f), new Vector3(s, 1.5f, 7.5f), new Vector3(s, 1.9f, 7.5f), new Vector3(s, 1.9f, -7.5f), outward, livery);
        }
        return mesh.Build("AI coach");
    }

    public static Mesh Boat()
    {
        var mesh = new MeshBuilder();
        var frame = Matrix4x4.Identity;
        MeshKit.Block(mesh, frame, new Vector3(0f, 0.6f, 0f), new Vector3(5f, 1.6f, 16f), Rgba.FromHex("#F4F4F4"), LineColours.SignRing);
        // The cabin starts at height 1.4, exactly where the hull block ends (0.6 plus half of
        // 1.6), so changing the hull's height means moving the cabin too.
        MeshKit.Block(mesh, frame, new Vector3(0f, 2.6f, -2f), new Vector3(3.4f, 2.4f, 6f), Rgba.FromHex("#F0E6D2"), LineColours.Steel);
        return mesh.Build("Boat");
    }

    public static Mesh Plane()
    {
        var mesh = new MeshBuilder();
        var frame = Matrix4x4.Identity;
        var white = Rgba.FromHex("#F4F6F8");
        // The fuselage is centred on the origin, reaching 1.5 above and below it, so the plane's
        // course runs through the middle of its body.
        MeshKit.Block(mesh, frame, Vector3.Zero, new Vector3(3f, 3f, 26f), white, Rgba.FromHex("#DDE3EA"));
        MeshKit.Block(mesh, frame, new Vector3(0f, -0.3f, 1f), new Vector3(30f, 0.4f, 5f), Rgba.FromHex("#C9CED6"));
        MeshKit.Block(mesh, frame, new Vector3(0f, 0f, -11.5f), new Vector3(10f, 0.3f, 2.5f), Rgba.FromHex("#C9CED6"));
        // The fin starts at 0.8, inside the fuselage, and its rear edge at -13 is flush with the
        // tail end.
        MeshKit.Block(mesh, frame, new Vector3(0f, 2.8f, -11.5f), new Vector3(0.3f, 4f, 3f), LineColours.Liveries[0]);
        return mesh.Build("Plane");
    }
}
