using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenes;

/// <summary>
/// The showroom's models: the four locomotives of the line, and a passenger coach built from boxes and
/// cylinders. A model faces +Z, stands on y = 0 and is centred on its own origin.
/// </summary>
public static class HomeSceneModels
{
    public const float CoachLength = 6f;
    const float Width = 2.4f;
    const float BodyBottom = 0.9f;

    static readonly Material Bogie = new("Bogie", Rgba.FromHex("#2B2F36"));
    static readonly Material Wheel = new("Wheel", Rgba.FromHex("#4A4F57"));
    static readonly Material Glass = new("Glass", Rgba.FromHex("#1C2A3C")) { emission = Rgba.FromHex("#0E1A2A") };
    static readonly Material Roof = new("Roof", Rgba.FromHex("#9AA3AE"));

    /// <summary>The line's engines shown at the showroom's scale: their gauge on the turntable's rails.</summary>
    public const float LineScale = 0.75f;
    static readonly Material EnginePaint = new("ShowroomEngine", Rgba.White);

    /// <summary>
    /// Train 1..4 ("SPEED AC SPANISH", "SPECIAL SERVICE OD", "SPEC NORTH AC TURBINE DIRECT", "SPEED AC II"): the
    /// very model the player drives on the line, with its headlights glowing.
    /// </summary>
    public static GameObject Engine(World world, Transform parent, int train)
    {
        var root = world.Create("Engine" + train, parent);
        root.transform.localScale = new Vector3(LineScale, LineScale, LineScale);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = DrivingTrainModels.Engine(train);
        renderer.material = EnginePaint;
        var (apart, height, face) = DrivingTrainModels.Headlights(train);
        foreach (float side in new[] { -1f, 1f })
        {
            var lamp = world.Create("Headlight", root.transform);
            lamp.transform.localPosition = new Vector3(side * apart, height, face + 0.1f);
            lamp.AddComponent<Glow>().size = 0.9f;
        }
        return root;
    }

    public static GameObject Coach(World world, Transform? parent, string name)
    {
        var root = world.Create(name, parent);
        var body = Paint("CoachBody", "#E9EDF2");
        var band = Paint("CoachBand", "#3B82F6");
        Running(world, root.transform, CoachLength);
        Part(world, root.transform, "Body", new Vector3(0, BodyBottom + 1.3f, 0), new Vector3(Width, 2.6f, CoachLength), body);
        Part(world, root.transform, "Band", new Vector3(0, BodyBottom + 1.0f, 0), new Vector3(Width + 0.04f, 0.35f, CoachLength - 0.2f), band);
        for (int w = 0; w < 5; w++)
        {
            float z = -CoachLength / 2 + 0.9f + w * 1.05f;
            Part(world, root.transform, "Window" + w, new Vector3(0, BodyBottom + 1.85f, z), new Vector3(Width + 0.04f, 0.7f, 0.75f), Glass);
        }
        Part(world, root.transform, "Roof", new Vector3(0, BodyBottom + 2.7f, 0), new Vector3(Width - 0.3f, 0.25f, CoachLength - 0.3f), Roof);
        return root;
    }

    /// <summary>Two bogies of two axles each, under a vehicle of that length.</summary>
    static void Running(World world, Transform t, float length)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * (length / 2 - 1.4f);
            Part(world, t, "Bogie" + side, new Vector3(0, 0.55f, z), new Vector3(Width - 0.4f, 0.5f, 2.2f), Bogie);
            for (int axle = -1; axle <= 1; axle += 2)
            {
                var wheels = Cylinder(world, t, "Axle" + side + axle, new Vector3(0, 0.45f, z + axle * 0.7f), new Vector3(0.9f, Width - 0.2f, 0.9f), Wheel);
                wheels.transform.localEulerAngles = new Vector3(0, 0, 90);
            }
        }
    }

    static Material Paint(string name, string hex) => new(name, Rgba.FromHex(hex));

    static GameObject Part(World world, Transform parent, string name, Vector3 at, Vector3 size, Material material) =>
        Shape(world, parent, name, PrimitiveType.Box, at, size, material);

    static GameObject Cylinder(World world, Transform parent, string name, Vector3 at, Vector3 size, Material material) =>
        Shape(world, parent, name, PrimitiveType.Cylinder, at, size, material);

    static GameObject Shape(World world, Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Material material)
    {
        var go = world.Create(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.primitive = type;
        renderer.material = material;
        return go;
    }
}
