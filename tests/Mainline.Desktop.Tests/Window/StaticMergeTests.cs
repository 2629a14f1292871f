using System.Numerics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Desktop.Tests.Window;

[Collection("Window")]
public sealed class StaticMergeTests
{
    const int BoxVertices = 24;

    /// <summary>
    /// 300 static boxes ahead along +Z, one every 10 m from z = 5, ten more behind the camera, fog ending at 200 m:
    /// only the chunks of the first 200 m in front are drawn, each as one mesh.
    /// </summary>
    static void Build(World world)
    {
        world.Render.fog = true;
        world.Render.fogStart = 100f;
        world.Render.fogEnd = 200f;
        var camera = world.Create("Camera");
        camera.transform.position = new Vector3(0f, 2f, -1f);
        camera.AddComponent<Camera>();
        var material = new Material("stone", Rgba.FromHex("#8A8178"));
        for (int i = 0; i < 300; i++) Box(world, "Ahead" + i, new Vector3(5f, 0.5f, 5f + i * 10f), material);
        for (int i = 0; i < 10; i++) Box(world, "Behind" + i, new Vector3(5f, 0.5f, -5f - i * 10f), material);
    }

    static void Box(World world, string name, Vector3 at, Material material)
    {
        var box = world.Create(name);
        box.isStatic = true;
        box.transform.position = at;
        box.AddComponent<MeshRenderer>().material = material;
    }

    [DisplayFact]
    public void Static_boxes_merge_into_chunks_and_only_those_in_front_within_the_fog_are_drawn()
    {
        var world = new World();
        world.Scenes.Register("merge", Build);
        world.Scenes.Load("merge");
        using var host = new WindowHost(world, new WindowOptions(640, 360, VSync: false, FrameCap: 0));
        host.Step();
        host.Step();
        var stats = host.WorldStats;
        Assert.Equal(310, stats.StaticMembers);
        Assert.Equal(2, stats.DrawCalls);
        Assert.Equal(20 * BoxVertices, stats.Vertices);

        // A static object that moves after all leaves its chunk and is drawn on its own.
        world.Find("Ahead3")!.transform.position = new Vector3(6f, 0.5f, 40f);
        host.Step();
        stats = host.WorldStats;
        Assert.Equal(309, stats.StaticMembers);
        Assert.Equal(3, stats.DrawCalls);
        Assert.Equal(20 * BoxVertices, stats.Vertices);

        // One that is switched off goes from the picture.
        world.Find("Ahead4")!.SetActive(false);
        host.Step();
        Assert.Equal(19 * BoxVertices, host.WorldStats.Vertices);
    }
}
