using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenes;

/// <summary>
/// The depot's staff, all beyond the showroom camera's circle so that none comes between it and the engine:
/// a fitter walking up and down in front of the siding, two talking it over, one on the phone, one idling
/// and one resting on a bench, each taking up its pose again whenever the showroom shows it; and by the
/// washing gantry, whose brush works up and down, a fitter leaning on a post and an apprentice on the floor.
/// </summary>
public static class HomeSceneFigures
{
    static readonly Material BenchWood = new("DepotBench", Rgba.FromHex("#8B5A2B"));
    static readonly Material GantrySteel = new("WashGantrySteel", Rgba.FromHex("#5B6270"));
    static readonly Material GantryBrush = new("WashGantryBrush", Rgba.FromHex("#3B82F6"));

    public static void Build(World world)
    {
        var staff = world.Create("DepotStaff").transform;
        Figure(staff, "DepotWalker", 0, new Vector3(-9f, 0f, -17f), 90f, f => f.Walk = true);
        var foreman = new Vector3(-14f, 0f, -9.5f);
        var visitor = new Vector3(-13.4f, 0f, -10.2f);
        Figure(staff, "DepotForeman", 1, foreman, Heading(foreman, visitor), f => f.Stand_Talk = true);
        Figure(staff, "DepotVisitor", 2, visitor, Heading(visitor, foreman), f => f.Mitting = true);
        var caller = new Vector3(14f, 0f, -11f);
        Figure(staff, "DepotCaller", 3, caller, Heading(caller, Vector3.Zero), f => f.Phone_Talk = true);
        var idler = new Vector3(-17f, 0f, 3f);
        Figure(staff, "DepotIdler", 4, idler, Heading(idler, Vector3.Zero), f => f.Idle = true);
        var seat = new Vector3(17f, 0f, 2f);
        var bench = Bench(staff, seat, Heading(seat, Vector3.Zero));
        Figure(bench, "DepotSitter", 5, new Vector3(0f, 0f, 0.1f), 0f, f => f.Setting = true);
        WashGantry(staff, new Vector3(24f, 0f, -9f));
        // A fitter leaning on the gantry's post while it runs, and an apprentice sitting on the floor before it.
        var leaner = new Vector3(21.2f, 0f, -9f);
        Fitter<NEW_Anim_Char_2>(staff, "DepotLeaner", 6, leaner, Heading(leaner, Vector3.Zero)).stand_steel_pos = true;
        var apprentice = new Vector3(23f, 0f, -4.5f);
        Fitter<NEW_Anim_Char_5>(staff, "DepotApprentice", 7, apprentice, Heading(apprentice, new Vector3(24f, 0f, -9f))).seat_on_floor1 = true;
    }

    static T Fitter<T>(Transform parent, string name, int look, Vector3 at, float heading) where T : Bystander, new()
    {
        var rig = FigureBuilder.Build(parent.gameObject.world, name, FigureLook.Of(look), parent);
        rig.transform.localPosition = at;
        rig.transform.localEulerAngles = new Vector3(0f, heading, 0f);
        return rig.gameObject.AddComponent<T>();
    }

    /// <summary>The depot's washing gantry: two posts, a beam, and a brush bar working up and down between them.</summary>
    static void WashGantry(Transform parent, Vector3 at)
    {
        var gantry = parent.gameObject.world.Create("WashGantry", parent).transform;
        gantry.localPosition = at;
        Part(gantry, "WashGantryPostL", new Vector3(-2.4f, 2.6f, 0f), new Vector3(0.3f, 5.2f, 0.3f), GantrySteel);
        Part(gantry, "WashGantryPostR", new Vector3(2.4f, 2.6f, 0f), new Vector3(0.3f, 5.2f, 0.3f), GantrySteel);
        Part(gantry, "WashGantryBeam", new Vector3(0f, 5.3f, 0f), new Vector3(5.1f, 0.3f, 0.4f), GantrySteel);
        var brush = Part(gantry, "WashGantryBrush", new Vector3(0f, 4.6f, 0f), new Vector3(4.4f, 0.6f, 0.6f), GantryBrush);
        brush.gameObject.AddComponent<Move_Pole>().value = 3.4f;
    }

    static Transform Part(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = parent.gameObject.world.Create(name, parent).transform;
        part.localPosition = at;
        part.localScale = size;
        part.gameObject.AddComponent<MeshRenderer>().material = material;
        return part;
    }

    static void Figure(Transform parent, string name, int look, Vector3 at, float heading, Action<Character_Animation> pose)
    {
        var rig = FigureBuilder.Build(parent.gameObject.world, name, FigureLook.Of(look), parent);
        rig.transform.localPosition = at;
        rig.transform.localEulerAngles = new Vector3(0f, heading, 0f);
        var figure = rig.gameObject.AddComponent<Character_Animation>();
        figure.TrainSelectScreen = true;
        pose(figure);
    }

    /// <summary>A seat of knee height with a backrest, facing along its own +Z.</summary>
    static Transform Bench(Transform parent, Vector3 at, float heading)
    {
        var bench = parent.gameObject.world.Create("DepotBench", parent).transform;
        bench.localPosition = at;
        bench.localEulerAngles = new Vector3(0f, heading, 0f);
        Plank(bench, "DepotBenchSeat", new Vector3(0f, 0.45f, -0.05f), new Vector3(1.8f, 0.08f, 0.5f));
        Plank(bench, "DepotBenchBack", new Vector3(0f, 0.8f, -0.3f), new Vector3(1.8f, 0.5f, 0.06f));
        Plank(bench, "DepotBenchLegL", new Vector3(-0.8f, 0.21f, -0.05f), new Vector3(0.08f, 0.42f, 0.45f));
        Plank(bench, "DepotBenchLegR", new Vector3(0.8f, 0.21f, -0.05f), new Vector3(0.08f, 0.42f, 0.45f));
        return bench;
    }

    static void Plank(Transform bench, string name, Vector3 at, Vector3 size)
    {
        var plank = bench.gameObject.world.Create(name, bench);
        plank.transform.localPosition = at;
        plank.transform.localScale = size;
        plank.AddComponent<MeshRenderer>().material = BenchWood;
    }

    /// <summary>The heading about the vertical axis that turns a figure's +Z from one point toward the other.</summary>
    static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);
}
