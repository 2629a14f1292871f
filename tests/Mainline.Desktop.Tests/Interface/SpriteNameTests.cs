/*
 * Gathers sprite names that the SpriteLibrary does not have from four scenes of one running
 * RealGame. The test brings up each scene in turn and hands its canvases to Collect, which walks
 * down the transform tree. Collect adds to one set shared by all the scenes, and that set is
 * asserted only after the last one, so a single failure lists each unknown name found.
 */
using Mainline.Desktop.Interface;
using Mainline.Desktop.Tests.Reliability;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Scenes;

namespace Mainline.Desktop.Tests.Interface;

/// <summary>
/// Every picture the game's screens name is one the interface can draw: an unknown name shows as a blank
/// rounded square, which no screen should carry.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class SpriteNameTests
{
    [Fact]
    public void Every_picture_on_every_screen_names_a_drawn_sprite()
    {
        var game = new RealGame(new World());
        var library = new SpriteLibrary();
        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string scene in new[] { Mainline.Game.MainlineGame.HomeScene, LoadingScene.Name, "level0", "level1" })
        {
            // The scene the game already stands in is not loaded a second time.
            if (game.Scene != scene) game.World.Scenes.Load(scene);
            game.Run(0.2f);
            var canvases = new List<Canvas>();
            game.World.FindObjectsOfType(canvases);
            foreach (var canvas in canvases) Collect(canvas.transform, library, unknown, scene);
        }
        Assert.Empty(unknown);
    }

    static void Collect(Transform node, SpriteLibrary library, SortedSet<string> unknown, string scene)
    {
        // A null or empty sprite fails the length pattern and is passed over.
        foreach (var component in node.gameObject.Components)
            if (component is Image { sprite: { Length: > 0 } sprite } && !library.Has(sprite)) unknown.Add(scene + ": " + node.gameObject.name + " → " + sprite);
        for (int i = 0; i < node.childCount; i++) Collect(node.GetChild(i), library, unknown, scene);
    }
}
