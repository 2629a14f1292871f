/*
 * Builds the player's locomotives and coaches out of boxes, cylinders and quads added to one
 * MeshBuilder per vehicle, so each finished mesh needs just one renderer. Engine and Coach are the
 * entry points: each lays the running gear first, then the body, and ends with Build. The body
 * shapes come from the catalogue row for the train number, as do the livery and headlight
 * positions. Nothing is cached, so a repeated call builds a new mesh. DrivingSceneTrain also reads
 * the dimensions here for its colliders, coach spacing and lamp glows, so a change to a constant
 * moves more than the visible shape.
 */
using System.Numerics;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;

using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>
/// The player's train at line scale, each vehicle one vertex-coloured mesh: the four locomotives (the same
/// liveries as the showroom's) and a passenger coach banded in its engine's colour. A model faces +Z, its
/// origin on the rails at its middle.
/// </summary>
public static class DrivingTrainModels
{
    /// <summary>
    /// Nose, the body collider and the coach offsets follow this length, but the bogie and
    /// pantograph positions are literals and have to be moved by hand.
    /// </summary>
    public const float EngineLength = 15f;
    /// <summary>
    /// This is the spacing from one coach middle to the next, gap included. The body itself is
    /// CoachLength - CoachGap = 15.2 long.
    /// </summary>
    public const float CoachLength = 16f;
    public const float CoachGap = 0.8f;
    public const float Width = 3f;
    /// <summary>
    /// Body parts and headlights are measured up from here, while bogies and wheels use fixed
    /// heights. The underframe spans 0.7 to 1.2 and the bogies 0.3 to 0.9, so raising this by more
    /// than 0.2 would leave daylight between them.
    /// </summary>
    public const float BodyBottom = 1.2f;
    /// <summary>How far ahead of the middle the nose is.</summary>
    public const float Nose = EngineLength / 2f;

    /// <summary>
    /// These colours stay the same whatever the livery. Frame is shared by running gear, grilles,
    /// exhausts, pantograph bases and coach bellows, so recolouring it changes them together.
    /// </summary>
    static readonly Rgba Frame = Rgba.FromHex("#2B2F36");
    static readonly Rgba WheelSteel = Rgba.FromHex("#4A4F57");
    static readonly Rgba Glass = Rgba.FromHex("#1C2A3C");
    static readonly Rgba RoofGrey = Rgba.FromHex("#9AA3AE");
    static readonly Rgba Steel = Rgba.FromHex("#C9CED6");
    static readonly Rgba Lamp = Rgba.FromHex("#FFF4C8");
    static readonly Rgba CoachWhite = Rgba.FromHex("#E9EDF2");

    /// <summary>The livery of train 1..4: body and trim.</summary>
    public static (Rgba Body, Rgba Trim) Livery(int train)
    {
        var row = TrainCatalogue.Of(train);
        return (Rgba.FromHex(row.BodyColour), Rgba.FromHex(row.TrimColour));
    }

    /// <summary>Where engine 1..4 carries its two headlights: their distance from the middle line, height and the face they sit on.</summary>
    public static (float Apart, float Height, float Face) Headlights(int train)
    {
        // The catalogue gives height above the body's underside and distance back from the nose;
        // both become model coordinates here. Engine places the lamp lenses from this result and
        // DrivingSceneTrain places the glows from it, which keeps the two aligned.
        var (apart, height, setBack) = TrainCatalogue.Of(train).Headlights;
        return (apart, BodyBottom + height, Nose - setBack);
    }

    /// <summary>Train 1 an electric box cab, 2 a hood diesel, 3 a gas turbine, 4 a streamliner.</summary>
    public static Mesh Engine(int train)
    {
        var mesh = new MeshBuilder();
        var (body, trim) = Livery(train);
        Running(mesh, EngineLength, 4.6f);
        switch (TrainCatalogue.Of(train).Body)
        {
            case TrainBody.ElectricBoxCab: BoxCab(mesh, body, trim); break;
            case TrainBody.HoodDiesel: HoodUnit(mesh, body, trim); break;
            case TrainBody.GasTurbine: TurbineUnit(mesh, body, trim); break;
            // A body kind without a case of its own is drawn as the streamliner, so a new kind
            // needs a case here to get its own shape.
            default: StreamlinedUnit(mesh, body, trim); break;
        }
        var (apart, height, face) = Headlights(train);
        // The lens is 0.06 thick and centred 0.02 ahead of the face, so it stands 0.05 proud. The
        // scene's glow sits 0.15 ahead, clear of the lens.
        Lamps(mesh, face + 0.02f, height, apart);
        Buffers(mesh, Nose);
        Buffers(mesh, -Nose);
        return mesh.Build("Engine" + train);
    }

    /// <summary>
    /// Takes the number of the engine that pulls the coach, since only the band colour depends on
    /// it.
    /// </summary>
    public static Mesh Coach(int train)
    {
        var mesh = new MeshBuilder();
        var (band, _) = Livery(train);
        float length = CoachLength - CoachGap;
        Running(mesh, length, 5.2f);
        Block(mesh, new Vector3(0f, BodyBottom + 1.65f, 0f), new Vector3(Width, 3.3f, length), CoachWhite);
        // Bands, windows and doors are boxes running right through the body and slightly wider
        // than it, so one box shows on both sides. The extra 0.04 puts each side 0.02 proud; at
        // equal width the coplanar faces would flicker.
        Block(mesh, new Vector3(0f, BodyBottom + 0.55f, 0f), new Vector3(Width + 0.04f, 0.35f, length - 0.1f), band);
        Block(mesh, new Vector3(0f, BodyBottom + 3.1f, 0f), new Vector3(Width + 0.04f, 0.18f, length - 0.1f), band);
        for (int w = 0; w < 6; w++)
        {
            // Window middles run from -5.0 to 5.25. The last window ends at 5.975 and the door
            // there begins at 6.05, so a wider window or a larger step would run into the door.
            float z = -length / 2f + 2.6f + w * 2.05f;
            Block(mesh, new Vector3(0f, BodyBottom + 2.05f, z), new Vector3(Width + 0.06f, 1.0f, 1.45f), Glass);
        }
        foreach (float end in new[] { -1f, 1f })
            Block(mesh, new Vector3(0f, BodyBottom + 1.45f, end * (length / 2f - 1.1f)), new Vector3(Width + 0.06f, 2.5f, 0.9f), band * new Rgba(0.85f, 0.85f, 0.85f));
        Roof(mesh, length, BodyBottom + 3.3f, RoofGrey);
        // The gangway bellows that close the gap to the next vehicle.
        Block(mesh, new Vector3(0f, BodyBottom + 1.6f, 0f), new Vector3(1.6f, 2.6f, length + CoachGap + 0.1f), Frame);
        return mesh.Build("Coach" + train);
    }

    /// <summary>
    /// The body stops 0.2 short of each end of the engine's length, and both cabs are made by the
    /// same CabEnd call with the sign of the end reversed.
    /// </summary>
    static void BoxCab(MeshBuilder mesh, Rgba body, Rgba trim)
    {
        float length = EngineLength - 0.4f;
        Block(mesh, new Vector3(0f, BodyBottom + 1.7f, 0f), new Vector3(Width, 3.4f, length), body);
        Block(mesh, new Vector3(0f, BodyBottom + 0.8f, 0f), new Vector3(Width + 0.04f, 0.35f, length - 0.2f), trim);
        Block(mesh, new Vector3(0f, BodyBottom + 1.25f, 0f), new Vector3(Width + 0.04f, 0.12f, length - 0.2f), trim);
        CabEnd(mesh, length / 2f, body, trim);
        CabEnd(mesh, -length / 2f, body, trim);
        SideGrilles(mesh, length);
        Roof(mesh, length, BodyBottom + 3.4f, RoofGrey);
        Block(mesh, new Vector3(0f, BodyBottom + 3.75f, 0f), new Vector3(1.2f, 0.5f, 3.2f), Frame);
        // The pantograph base starts at 3.6 above the body's underside, inside the roof layers
        // that reach 3.77, so it does not float.
        Pantograph(mesh, 3.6f, BodyBottom + 3.6f);
        Pantograph(mesh, -3.6f, BodyBottom + 3.6f);
    }

    static void HoodUnit(MeshBuilder mesh, Rgba body, Rgba trim)
    {
        // The cab's middle is at z = 5.1 and its front at 6.4; the windscreen, side windows and
        // cab roof are placed from this value and move with it.
        float cabAt = Nose - 2.4f;
        Block(mesh, new Vector3(0f, BodyBottom + 0.1f, 0f), new Vector3(Width + 0.3f, 0.2f, EngineLength - 0.4f), trim);
        Block(mesh, new Vector3(0f, BodyBottom + 1.4f, -1.8f), new Vector3(Width - 0.7f, 2.6f, EngineLength - 5.2f), body);
        Block(mesh, new Vector3(0f, BodyBottom + 1.0f, Nose - 0.75f), new Vector3(Width - 0.7f, 1.8f, 1.3f), body);
        Block(mesh, new Vector3(0f, BodyBottom + 1.9f, cabAt), new Vector3(Width, 3.8f, 2.6f), body);
        Block(mesh, new Vector3(0f, BodyBottom + 2.9f, cabAt + 1.31f), new Vector3(Width - 0.5f, 0.95f, 0.04f), Glass);
        foreach (float side in new[] { -1f, 1f })
            Block(mesh, new Vector3(side * (Width / 2f + 0.02f), BodyBottom + 2.9f, cabAt), new Vector3(0.04f, 0.9f, 1.6f), Glass);
        Block(mesh, new Vector3(0f, BodyBottom + 3.9f, cabAt), new Vector3(Width + 0.1f, 0.2f, 2.8f), RoofGrey);
        Block(mesh, new Vector3(0f, BodyBottom + 0.35f, -1.8f), new Vector3(Width - 0.66f, 0.25f, EngineLength - 5.3f), trim);
        for (int s = 0; s < 2; s++)
            Cylinder(mesh, new Vector3(0f, BodyBottom + 2.95f, -2.5f - s * 1.4f), new Vector3(0.5f, 0.5f, 0.5f), Frame);
        foreach (float side in new[] { -1f, 1f })
            Block(mesh, new Vector3(side * (Width / 2f - 0.1f), BodyBottom + 1.1f, -1.8f), new Vector3(0.05f, 0.05f, EngineLength - 5.6f), Steel);
    }

    static void TurbineUnit(MeshBuilder mesh, Rgba body, Rgba trim)
    {
        float length = EngineLength - 0.4f;
        Block(mesh, new Vector3(0f, BodyBottom + 1.5f, -0.4f), new Vector3(Width, 3.0f, length - 0.8f), body);
        // The nose block overlaps the front 0.6 of the main body. It is 0.02 wider and taller, so
        // its trim colour covers the body there instead of sharing its surfaces.
        Block(mesh, new Vector3(0f, BodyBottom + 1.5f, Nose - 0.9f), new Vector3(Width + 0.02f, 3.02f, 1.4f), trim);
        Block(mesh, new Vector3(0f, BodyBottom + 2.3f, Nose - 0.19f), new Vector3(Width - 0.5f, 0.9f, 0.04f), Glass);
        Block(mesh, new Vector3(0f, BodyBottom + 0.7f, -0.4f), new Vector3(Width + 0.04f, 0.3f, length - 1f), trim);
        // The cylinder primitive stands along Y, so its length goes in the Y scale and the quarter
        // turn about X lays it along the track. Its axis is only 0.1 above the body top, which
        // leaves the lower part buried.
        var housing = Matrix4x4.CreateScale(2.2f, length - 4f, 2.2f) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(0f, BodyBottom + 3.1f, -1.2f);
        mesh.AddPrimitive(PrimitiveType.Cylinder, housing, Steel);
        Cylinder(mesh, new Vector3(0f, BodyBottom + 4.0f, -4.8f), new Vector3(0.7f, 0.8f, 0.7f), Frame);
        SideGrilles(mesh, length - 2f);
    }

    static void StreamlinedUnit(MeshBuilder mesh, Rgba body, Rgba trim)
    {
        // These are positions along Z: the straight body runs from -7.3 to 3.9 and the nose slopes
        // on to 7.4. The lower-case nose on the next line is a height, not the Nose constant.
        float back = -Nose + 0.2f, shoulder = Nose - 3.6f, tip = Nose - 0.1f;
        float low = BodyBottom, high = BodyBottom + 3.4f, nose = BodyBottom + 1.2f;
        Block(mesh, new Vector3(0f, (low + high) / 2f, (back + shoulder) / 2f), new Vector3(Width, high - low, shoulder - back), body);
        float w = Width / 2f;
        // The sloping nose: from the roof at the shoulder down to a low tip.
        Quad(mesh, new Vector3(-w, high, shoulder), new Vector3(w, high, shoulder), new Vector3(w, nose, tip), new Vector3(-w, nose, tip), new Vector3(0f, 1f, 1f), body);
        Quad(mesh, new Vector3(-w, low, tip), new Vector3(w, low, tip), new Vector3(w, nose, tip), new Vector3(-w, nose, tip), Vector3.UnitZ, trim);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * w;
            // Both sides list their corners in the same order. That order faces +X, so Quad keeps
            // it for side 1 and reverses it for side -1.
            Quad(mesh, new Vector3(x, low, shoulder), new Vector3(x, high, shoulder), new Vector3(x, nose, tip), new Vector3(x, low, tip), new Vector3(side, 0f, 0f), body);
        }
        // The windscreen is anchored 28% of the way down the slope, at about y = 3.98, z = 4.88,
        // then extended 0.5 up and 0.6 down along the slope. Deriving it from the nose corners
        // keeps it flat on the slope if they move.
        var windscreen = Vector3.Lerp(new Vector3(0f, high, shoulder), new Vector3(0f, nose, tip), 0.28f);
        var slope = Vector3.Normalize(new Vector3(0f, nose - high, tip - shoulder));
        var across = Vector3.UnitX * (w - 0.35f);
        Quad(mesh, windscreen - across - slope * 0.5f, windscreen + across - slope * 0.5f, windscreen + across + slope * 0.6f, windscreen - across + slope * 0.6f,
            new Vector3(0f, 1f, 1f), Glass, lift: 0.02f);
        Block(mesh, new Vector3(0f, BodyBottom + 1.0f, (back + shoulder) / 2f), new Vector3(Width + 0.04f, 0.4f, shoulder - back - 0.1f), trim);
        Block(mesh, new Vector3(0f, BodyBottom + 2.4f, (back + shoulder) / 2f - 1f), new Vector3(Width + 0.04f, 0.8f, shoulder - back - 3f), Glass);
        Roof(mesh, shoulder - back, high, RoofGrey, (back + shoulder) / 2f);
        Pantograph(mesh, -3.8f, high + 0.2f);
    }

    static void CabEnd(MeshBuilder mesh, float end, Rgba body, Rgba trim)
    {
        // The sign of end pushes the glass and trim outward at either cab, so end must not be
        // zero. For the front cab, 7.3 becomes 7.32.
        float face = end + MathF.Sign(end) * 0.02f;
        Block(mesh, new Vector3(0f, BodyBottom + 2.55f, face), new Vector3(Width - 0.5f, 1.0f, 0.04f), Glass);
        Block(mesh, new Vector3(0f, BodyBottom + 1.5f, face), new Vector3(Width - 0.2f, 0.2f, 0.04f), trim);
        foreach (float side in new[] { -1f, 1f })
            Block(mesh, new Vector3(side * (Width / 2f + 0.02f), BodyBottom + 2.55f, end - MathF.Sign(end) * 1.1f), new Vector3(0.04f, 0.9f, 1.1f), Glass);
        // Only the rear cab has this panel. Subtracting 0.02 moves it outward just because end is
        // negative here.
        if (end < 0f) Block(mesh, new Vector3(0f, BodyBottom + 0.8f, face - 0.02f), new Vector3(2f, 0.25f, 0.04f), body * new Rgba(0.6f, 0.6f, 0.6f));
    }

    static void SideGrilles(MeshBuilder mesh, float length)
    {
        foreach (float side in new[] { -1f, 1f })
            for (int g = 0; g < 3; g++)
                Block(mesh, new Vector3(side * (Width / 2f + 0.02f), BodyBottom + 2.3f, -length / 4f + g * length / 4f - 0.8f), new Vector3(0.04f, 1.0f, 1.6f), Frame);
    }

    /// <summary>Two bogies of two axles under a vehicle, and the frame between them.</summary>
    /// <summary>The running gear, over a soft shadow on the ballast between the sleepers.</summary>
    static void Running(MeshBuilder mesh, float length, float bogieAt)
    {
        // Height zero is the rail top, so the ballast lies below it by the rail and sleeper
        // heights.
        float ballastTop = -(TrackProfile.SleeperHeight + TrackProfile.RailHeight);
        // Dividing by length * 0.55 cancels the size passed before it, so the product stays Width
        // * 0.7 = 2.1 for engines and coaches alike.
        MeshKit.Shadow(mesh, new Vector3(0f, ballastTop, 0f), length * 0.55f, LineColours.Ballast, Width * 0.7f / (length * 0.55f), 0.02f);
        Block(mesh, new Vector3(0f, BodyBottom - 0.25f, 0f), new Vector3(Width - 0.4f, 0.5f, length - 0.6f), Frame);
        foreach (float end in new[] { -1f, 1f })
        {
            float z = end * bogieAt;
            Block(mesh, new Vector3(0f, 0.6f, z), new Vector3(Width - 0.6f, 0.6f, 3.4f), Frame);
            foreach (float axle in new[] { -1f, 1f })
            {
                // One cylinder per axle, turned to lie across the track, stands for both wheels.
                // The centre height of 0.5 goes with the scale of 1, so change them together to
                // keep the wheels on the rails.
                var wheels = Matrix4x4.CreateScale(1f, Width - 0.3f, 1f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f)
                    * Matrix4x4.CreateTranslation(0f, 0.5f, z + axle * 1.05f);
                mesh.AddPrimitive(PrimitiveType.Cylinder, wheels, WheelSteel);
            }
        }
    }

    static void Roof(MeshBuilder mesh, float length, float top, Rgba color, float at = 0f)
    {
        Block(mesh, new Vector3(0f, top + 0.12f, at), new Vector3(Width - 0.2f, 0.24f, length - 0.1f), color);
        // The upper layer starts 0.01 below the top of the lower one, which avoids a gap between
        // them.
        Block(mesh, new Vector3(0f, top + 0.3f, at), new Vector3(Width - 0.9f, 0.14f, length - 0.4f), color * new Rgba(0.9f, 0.9f, 0.9f));
    }

    /// <summary>A diamond pantograph folded half up, its collector bar across the top.</summary>
    static void Pantograph(MeshBuilder mesh, float z, float roof)
    {
        Block(mesh, new Vector3(0f, roof + 0.15f, z), new Vector3(1.6f, 0.3f, 1.4f), Frame);
        foreach (float lean in new[] { -0.6f, 0.6f })
        {
            // Both arms turn about the same midpoint, so they cross as an X seen from the side. At
            // 0.6 radians they rise from about 0.33 to 1.57 above the roof, just filling the space
            // between base and collector bar; a new lean or length needs the bar moved too.
            var arm = Matrix4x4.CreateScale(0.08f, 1.5f, 0.08f) * Matrix4x4.CreateRotationX(lean) * Matrix4x4.CreateTranslation(0f, roof + 0.95f, z);
            mesh.AddPrimitive(PrimitiveType.Box, arm, Steel);
        }
        Block(mesh, new Vector3(0f, roof + 1.65f, z), new Vector3(1.8f, 0.08f, 0.2f), Steel);
    }

    static void Lamps(MeshBuilder mesh, float face, float height, float apart)
    {
        foreach (float side in new[] { -1f, 1f })
            Block(mesh, new Vector3(side * apart, height, face), new Vector3(0.45f, 0.35f, 0.06f), Lamp);
    }

    static void Buffers(MeshBuilder mesh, float end)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The sign of end makes the buffers project outward at both the front and the rear.
            var buffer = Matrix4x4.CreateScale(0.4f, 0.5f, 0.4f) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
                * Matrix4x4.CreateTranslation(side * 0.9f, BodyBottom - 0.15f, end + MathF.Sign(end) * 0.2f);
            mesh.AddPrimitive(PrimitiveType.Cylinder, buffer, Steel);
        }
    }

    /// <summary>
    /// Scale comes before translation because these matrices apply left to right; reversed, the
    /// centre would be scaled as well. The centre is the box's middle, so a box resting on a
    /// surface is placed half its height above it.
    /// </summary>
    static void Block(MeshBuilder mesh, Vector3 centre, Vector3 size, Rgba color) =>
        mesh.AddPrimitive(PrimitiveType.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    static void Cylinder(MeshBuilder mesh, Vector3 centre, Vector3 size, Rgba color) =>
        mesh.AddPrimitive(PrimitiveType.Cylinder, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A four-cornered face wound to face <paramref name="outward"/>, lifted off the surface below it by <paramref name="lift"/>.</summary>
    static void Quad(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Rgba color, float lift = 0f)
    {
        // The normal comes from a, b and c alone, so these must not lie on one line, and d should
        // be in their plane.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // Only the sign of the dot product matters, so outward may be a rough direction of any
        // length. Swapping b and d reverses the winding while keeping a-c as the diagonal both
        // triangles share.
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, d) = (d, b);
            normal = -normal;
        }
        var offset = normal * lift;
        // The corners are not shared with other faces, so each quad keeps its own flat normal and
        // hard edges.
        int i0 = mesh.AddVertex(a + offset, normal, new Vector2(0, 0), color);
        int i1 = mesh.AddVertex(b + offset, normal, new Vector2(1, 0), color);
        int i2 = mesh.AddVertex(c + offset, normal, new Vector2(1, 1), color);
        int i3 = mesh.AddVertex(d + offset, normal, new Vector2(0, 1), color);
        mesh.AddTriangle(i0, i1, i2);
        mesh.AddTriangle(i0, i2, i3);
    }
}
