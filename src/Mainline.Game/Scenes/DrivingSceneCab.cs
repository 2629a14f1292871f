using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Cameras;
using Mainline.Game.Lines;

namespace Mainline.Game.Scenes;

/// <summary>
/// The cab around the driver's view: the windscreen's frame (pillars and the roof's edge) and a sloping
/// dashboard with three gauges, speed, throttle and brake. It rides with the cab camera, so it shows only
/// from the cab, in front of the world and behind the driving screen.
/// </summary>
public static class DrivingSceneCab
{
    static readonly Rgba Dash = Rgba.FromHex("#2A3240");
    static readonly Rgba DashEdge = Rgba.FromHex("#3C4658");
    static readonly Rgba Frame = Rgba.FromHex("#1E242E");
    static readonly Rgba Face = Rgba.FromHex("#0E1828");
    static readonly Rgba Rim = Rgba.FromHex("#9AA3AE");
    const float GaugeRadius = 0.12f;
    /// <summary>The frame stands one unit ahead of the eye: the pillars' inner edges at the foot, the roof's lower edge.</summary>
    const float PillarInner = 1.02f, RoofEdge = 0.57f;
    static readonly Vector3 PanelAt = new(0f, -0.6f, 1.2f);
    const float PanelTilt = -14f;
    /// <summary>The panel's top edge in its own frame.</summary>
    const float PanelTop = 0.22f;

    public static void Build(DrivingSceneParts parts, Camera cab, Slider throttle, Button brake)
    {
        var world = parts.World;
        var material = new Material("Cab", Rgba.White);
        var root = world.Create("CabInterior", cab.transform).transform;
        Part(world, root, "CabFrame", FrameMesh(), material);

        // The panel slopes up away from the driver; its local −Z faces the eye. The gauges sit left of the
        // middle, where the driving screen's controls leave the bottom of the view free.
        var panel = world.Create("CabPanel", root).transform;
        panel.localPosition = PanelAt;
        panel.localEulerAngles = new Vector3(PanelTilt, 0f, 0f);
        Part(world, panel, "CabPanelFace", PanelMesh(), material);
        var dashboard = root.gameObject.AddComponent<CabDashboard>();
        dashboard.Throttle = throttle;
        dashboard.Brake = brake;
        dashboard.SpeedNeedle = Gauge(world, panel, material, "SPEED", -0.74f, Rgba.White);
        dashboard.ThrottleNeedle = Gauge(world, panel, material, "THROTTLE", -0.44f, Rgba.FromHex("#2EC46D"));
        dashboard.BrakeNeedle = Gauge(world, panel, material, "BRAKE", -0.14f, Rgba.FromHex("#E5484D"));
        cab.rainWindow = Windscreen();
    }

    /// <summary>The windscreen as the camera sees it, between the pillars and from the panel's top edge up to the roof.</summary>
    static (Vector2 Min, Vector2 Max) Windscreen()
    {
        var top = PanelAt + Vector3.Transform(new Vector3(0f, PanelTop, 0f), MathUtil.FromEuler(PanelTilt, 0f, 0f));
        return (new Vector2(-PillarInner, top.Y / top.Z), new Vector2(PillarInner, RoofEdge));
    }

    /// <summary>The windscreen's pillars and the roof's edge, just inside the view's borders.</summary>
    static Mesh FrameMesh()
    {
        var mesh = new MeshBuilder();
        var toEye = -Vector3.UnitZ;
        foreach (float side in new[] { -1f, 1f })
            MeshKit.Face(mesh, new Vector3(side * PillarInner, -0.7f, 1f), new Vector3(side * 1.3f, -0.7f, 1f), new Vector3(side * 1.3f, 0.8f, 1f),
                new Vector3(side * 1.14f, 0.8f, 1f), toEye, Frame);
        MeshKit.Face(mesh, new Vector3(-1.4f, RoofEdge, 1f), new Vector3(1.4f, RoofEdge, 1f), new Vector3(1.4f, 0.8f, 1f), new Vector3(-1.4f, 0.8f, 1f), toEye, Frame);
        return mesh.Build("CabFrame");
    }

    static Mesh PanelMesh()
    {
        var mesh = new MeshBuilder();
        MeshKit.Block(mesh, Matrix4x4.Identity, new Vector3(0f, -0.3f, 0.04f), new Vector3(3f, 1.02f, 0.06f), Dash);
        MeshKit.Block(mesh, Matrix4x4.Identity, new Vector3(0f, 0.2f, 0.02f), new Vector3(3f, 0.04f, 0.08f), DashEdge);
        return mesh.Build("CabPanel");
    }

    /// <summary>A round gauge with its caption under it; returns the needle, which turns about the gauge's centre.</summary>
    static Transform Gauge(World world, Transform panel, Material material, string caption, float x, Rgba needleColour)
    {
        var mesh = new MeshBuilder();
        var facing = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        mesh.AddPrimitive(PrimitiveType.Cylinder, Matrix4x4.CreateScale(2f * GaugeRadius + 0.03f, 0.01f, 2f * GaugeRadius + 0.03f) * facing
            * Matrix4x4.CreateTranslation(x, 0.02f, 0.001f), Rim);
        mesh.AddPrimitive(PrimitiveType.Cylinder, Matrix4x4.CreateScale(2f * GaugeRadius, 0.01f, 2f * GaugeRadius) * facing
            * Matrix4x4.CreateTranslation(x, 0.02f, -0.006f), Face);
        BlockLetters.Write(mesh, caption, 0.0052f, Boards.Facing(new Vector3(x, -0.16f, -0.003f), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ), Rgba.White);
        Part(world, panel, "Gauge" + caption, mesh.Build("Gauge" + caption), material);

        var needle = world.Create(caption + "Needle", panel).transform;
        needle.localPosition = new Vector3(x, 0.02f, -0.014f);
        var hand = new MeshBuilder();
        MeshKit.Block(hand, Matrix4x4.Identity, new Vector3(0f, GaugeRadius * 0.42f, 0f), new Vector3(0.018f, GaugeRadius * 0.95f, 0.004f), needleColour);
        MeshKit.Block(hand, Matrix4x4.Identity, Vector3.Zero, new Vector3(0.04f, 0.04f, 0.006f), Rim);
        Part(world, needle, caption + "NeedleMesh", hand.Build(caption + "Needle"), material);
        return needle;
    }

    static void Part(World world, Transform parent, string name, Mesh mesh, Material material)
    {
        var go = world.Create(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
    }
}
