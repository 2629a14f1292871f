using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>
/// Low-poly models of the four locomotives and the passenger coach for the showroom, built from boxes and
/// cylinders. A model faces +Z, stands on y = 0 and is centred on its own origin.
/// </summary>
public static class HomeSceneModels
{
    public const float EngineLength = 8f;
    public const float CoachLength = 6f;
    const float Width = 2.4f;
    const float BodyBottom = 0.9f;

    static readonly Material Bogie = new("Bogie", Rgba.FromHex("#2B2F36"));
    static readonly Material Wheel = new("Wheel", Rgba.FromHex("#4A4F57"));
    static readonly Material Glass = new("Glass", Rgba.FromHex("#1C2A3C")) { emission = Rgba.FromHex("#0E1A2A") };
    static readonly Material Roof = new("Roof", Rgba.FromHex("#9AA3AE"));
    static readonly Material Lamp = new("Lamp", Rgba.FromHex("#FFF4C8")) { emission = Rgba.FromHex("#FFE9A8") };
    static readonly Material Steel = new("Steel", Rgba.FromHex("#C9CED6"));

    /// <summary>Train 1..4: "SPEED AC SPANISH", "SPECIAL SERVICE OD", "SPEC NORTH AC TURBINE DIRECT", "SPEED AC II".</summary>
    public static GameObject Engine(World world, Transform parent, int train) => train switch
    {
        1 => ElectricBoxCab(world, parent),
        2 => HoodDiesel(world, parent),
        3 => Turbine(world, parent),
        _ => Streamliner(world, parent),
    };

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

    static GameObject ElectricBoxCab(World world, Transform parent)
    {
        var root = world.Create("Engine1", parent);
        var t = root.transform;
        var red = Paint("Engine1Body", TrainCatalogue.Of(1).BodyColour);
        var white = Paint("Engine1Stripe", TrainCatalogue.Of(1).TrimColour);
        Running(world, t, EngineLength);
        Part(world, t, "Body", new Vector3(0, BodyBottom + 1.4f, 0), new Vector3(Width, 2.8f, EngineLength), red);
        Part(world, t, "Stripe", new Vector3(0, BodyBottom + 0.9f, 0), new Vector3(Width + 0.04f, 0.3f, EngineLength - 0.1f), white);
        Cab(world, t, EngineLength / 2);
        Cab(world, t, -EngineLength / 2);
        Pantograph(world, t, 2f);
        Pantograph(world, t, -2f);
        return root;
    }

    static GameObject HoodDiesel(World world, Transform parent)
    {
        var root = world.Create("Engine2", parent);
        var t = root.transform;
        var blue = Paint("Engine2Body", TrainCatalogue.Of(2).BodyColour);
        var yellow = Paint("Engine2Trim", TrainCatalogue.Of(2).TrimColour);
        Running(world, t, EngineLength);
        Part(world, t, "Hood", new Vector3(0, BodyBottom + 1.0f, -1f), new Vector3(Width - 0.5f, 2.0f, EngineLength - 2.4f), blue);
        Part(world, t, "Cab", new Vector3(0, BodyBottom + 1.5f, EngineLength / 2 - 1.2f), new Vector3(Width, 3.0f, 2.4f), blue);
        Part(world, t, "CabWindow", new Vector3(0, BodyBottom + 2.3f, EngineLength / 2 - 0.02f), new Vector3(Width - 0.5f, 0.8f, 0.1f), Glass);
        Part(world, t, "Walkway", new Vector3(0, BodyBottom + 0.05f, 0), new Vector3(Width + 0.2f, 0.1f, EngineLength), yellow);
        Cylinder(world, t, "Stack", new Vector3(0, BodyBottom + 2.3f, -1.5f), new Vector3(0.45f, 0.6f, 0.45f), Bogie);
        Headlight(world, t, new Vector3(0, BodyBottom + 2.95f, EngineLength / 2 + 0.02f));
        return root;
    }

    static GameObject Turbine(World world, Transform parent)
    {
        var root = world.Create("Engine3", parent);
        var t = root.transform;
        var green = Paint("Engine3Body", TrainCatalogue.Of(3).BodyColour);
        var yellow = Paint("Engine3Nose", TrainCatalogue.Of(3).TrimColour);
        Running(world, t, EngineLength);
        Part(world, t, "Body", new Vector3(0, BodyBottom + 1.2f, 0), new Vector3(Width, 2.4f, EngineLength), green);
        var housing = Cylinder(world, t, "Turbine", new Vector3(0, BodyBottom + 2.6f, -0.6f), new Vector3(1.6f, EngineLength - 3f, 1.6f), Steel);
        housing.transform.localEulerAngles = new Vector3(90, 0, 0);
        Part(world, t, "Nose", new Vector3(0, BodyBottom + 1.2f, EngineLength / 2 - 0.5f), new Vector3(Width + 0.04f, 2.44f, 1.0f), yellow);
        Part(world, t, "CabWindow", new Vector3(0, BodyBottom + 2.0f, EngineLength / 2 + 0.02f), new Vector3(Width - 0.5f, 0.7f, 0.1f), Glass);
        Headlight(world, t, new Vector3(0, BodyBottom + 0.6f, EngineLength / 2 + 0.04f));
        return root;
    }

    static GameObject Streamliner(World world, Transform parent)
    {
        var root = world.Create("Engine4", parent);
        var t = root.transform;
        var orange = Paint("Engine4Body", TrainCatalogue.Of(4).BodyColour);
        var silver = Paint("Engine4Stripe", TrainCatalogue.Of(4).TrimColour);
        Running(world, t, EngineLength);
        Part(world, t, "Body", new Vector3(0, BodyBottom + 1.4f, -0.8f), new Vector3(Width, 2.8f, EngineLength - 1.6f), orange);
        var nose = Part(world, t, "Nose", new Vector3(0, BodyBottom + 1.0f, EngineLength / 2 - 1.1f), new Vector3(Width, 2.0f, 2.4f), orange);
        nose.transform.localEulerAngles = new Vector3(-28, 0, 0);
        Part(world, t, "Stripe", new Vector3(0, BodyBottom + 1.2f, -0.8f), new Vector3(Width + 0.04f, 0.35f, EngineLength - 1.6f), silver);
        var window = Part(world, t, "CabWindow", new Vector3(0, BodyBottom + 2.35f, EngineLength / 2 - 1.9f), new Vector3(Width - 0.4f, 0.7f, 0.9f), Glass);
        window.transform.localEulerAngles = new Vector3(-35, 0, 0);
        Pantograph(world, t, -2.2f);
        Headlight(world, t, new Vector3(0, BodyBottom + 0.5f, EngineLength / 2 + 0.05f));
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

    static void Cab(World world, Transform t, float end)
    {
        float face = end + MathF.Sign(end) * 0.02f;
        Part(world, t, "CabWindow" + MathF.Sign(end), new Vector3(0, BodyBottom + 2.1f, face), new Vector3(Width - 0.5f, 0.8f, 0.1f), Glass);
        Headlight(world, t, new Vector3(0, BodyBottom + 0.6f, face));
    }

    static void Pantograph(World world, Transform t, float z)
    {
        var arm = Part(world, t, "Pantograph" + z, new Vector3(0, BodyBottom + 3.25f, z), new Vector3(0.08f, 0.9f, 0.08f), Steel);
        arm.transform.localEulerAngles = new Vector3(35, 0, 0);
        Part(world, t, "PantographHead" + z, new Vector3(0, BodyBottom + 3.65f, z + 0.25f), new Vector3(1.4f, 0.06f, 0.12f), Steel);
    }

    static void Headlight(World world, Transform t, Vector3 at)
    {
        var lamp = Part(world, t, "Headlight", at, new Vector3(0.4f, 0.3f, 0.08f), Lamp);
        var glow = lamp.AddComponent<Glow>();
        glow.size = 0.6f;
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
