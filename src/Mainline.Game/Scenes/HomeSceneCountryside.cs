/*
 * Lays one wide field under the depot and prepares the props strewn over it. Build makes two tree
 * meshes, one rock mesh and a single white material once, then gives the Init component a count
 * and three functions. Each call of such a function wraps a ready mesh in a new object through
 * Prop, so props share geometry and material. No position is set for a prop here.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;
using Mainline.Game.Scenery;

namespace Mainline.Game.Scenes;

/// <summary>
/// The country round the depot: fields reaching to the horizon, and trees and rocks scattered afresh at each
/// visit over the stretch of them the showroom camera looks across as it circles.
/// </summary>
static class HomeSceneCountryside
{
    const int Props = 40;
    const float FieldSize = 2400f;

    public static void Build(World world)
    {
        var field = world.Create("Countryside");
        field.isStatic = true;
        field.transform.position = new Vector3(0f, -0.14f, 0f);
        field.transform.localScale = new Vector3(FieldSize, 0.1f, FieldSize);
        field.AddComponent<MeshRenderer>().material = new Material("Countryside", Rgba.FromHex("#5E9C4A")) { texture = "grass", textureScale = new Vector2(120, 120) };

        var material = new Material("CountrysideProp", Rgba.White);
        // The remainder keeps the second index in range: with one foliage colour 1 % 1 gives 0,
        // with four 1 % 4 gives 1. The list needs at least one colour.
        Mesh[] trees = [Tree(9f, LineColours.Foliage[0]), Tree(12f, LineColours.Foliage[1 % LineColours.Foliage.Length])];
        var rock = Rock();
        var scatter = world.Create("CountrysideScatter").AddComponent<Init>();
        scatter.PrefabNum = Props;
        scatter.Prefabs = [w => Prop(w, trees[0], material), w => Prop(w, trees[1], material), w => Prop(w, rock, material)];
    }

    static GameObject Prop(World world, Mesh mesh, Material material)
    {
        var go = world.Create("CountrysideProp");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    static Mesh Tree(float height, Rgba foliage)
    {
        // For a height of 9 the trunk runs from 0 to 3.6, the lower crown starts at 2.25 and hides
        // its top, and the upper crown rises from 4.5 to 9.
        var mesh = new MeshBuilder();
        float width = height * 0.5f;
        MeshKit.Block(mesh, Matrix4x4.Identity, new Vector3(0f, height * 0.2f, 0f), new Vector3(0.7f, height * 0.4f, 0.7f), LineColours.Trunk);
        MeshKit.Pyramid(mesh, Vector3.UnitY * (height * 0.25f), width, height * 0.5f, 0f, foliage);
        MeshKit.Pyramid(mesh, Vector3.UnitY * (height * 0.5f), width * 0.75f, height * 0.5f, 0.4f, foliage);
        return mesh.Build("Countryside tree");
    }

    static Mesh Rock()
    {
        var mesh = new MeshBuilder();
        var grey = Rgba.FromHex("#8C8F94");
        // Each block is centred at half its own height, 0.8 for 1.6 and 0.5 for 1, so both stand
        // on y = 0.
        MeshKit.Block(mesh, Matrix4x4.CreateRotationY(0.5f), new Vector3(0f, 0.8f, 0f), new Vector3(3.2f, 1.6f, 2.4f), grey);
        MeshKit.Block(mesh, Matrix4x4.CreateRotationY(1.2f), new Vector3(1.2f, 0.5f, 0.8f), new Vector3(1.6f, 1f, 1.4f), grey);
        return mesh.Build("Countryside rock");
    }
}
