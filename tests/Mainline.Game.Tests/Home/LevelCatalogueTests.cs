/*
 * Checks the journey data behind level selection, and the random scatter of scenery props. The
 * selection tests call levelSelect directly on the flow object of a loaded home scene, then read
 * what it left in the static GameManager fields and in Prefs. The catalogue test walks the rows
 * without a scene, and the scatter test builds a bare world of its own.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.Scenery;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

public class LevelCatalogueTests
{
    [Fact]
    public void Selecting_level_4_fills_its_journey_details_and_stores_the_choice()
    {
        var f = new FlowFixture();
        f.Load("HomeScene");
        f.Flow.levelSelect(4);

        Assert.Equal(4, GameManager.levelNo);
        Assert.Equal(4, Prefs.GetInt("CURRENT_SELECTED_LEVEL"));
        Assert.Equal("ITAY AL-BARUD", GameManager.fromStationName);
        Assert.Equal("KAFR EL-ZAYAT", GameManager.toStationName);
        Assert.Equal("04:40", GameManager.totalTimeDisplay);
        Assert.Equal(4, GameManager.totalStartion);
        Assert.Equal(2, GameManager.totalSignal);
        Assert.Equal(2, GameManager.totalHorn_Wiper);
    }

    [Fact]
    public void Selecting_level_12_stores_it_and_leaves_the_previous_details()
    {
        var f = new FlowFixture();
        f.Load("HomeScene");
        f.Flow.levelSelect(11);
        // Level 11 has just filled the details, so the names, the time and the station count
        // checked below must survive the selection of level 12.
        f.Flow.levelSelect(12);

        Assert.Equal(12, GameManager.levelNo);
        Assert.Equal(12, Prefs.GetInt("CURRENT_SELECTED_LEVEL"));
        Assert.Equal("QUHA", GameManager.fromStationName);
        Assert.Equal("QALYUB", GameManager.toStationName);
        Assert.Equal("06:26", GameManager.totalTimeDisplay);
        Assert.Equal(6, GameManager.totalStartion);
    }

    [Fact]
    public void Each_journey_ends_where_the_next_begins_and_each_line_counts_its_own_start_stops()
    {
        for (int level = 0; level < LevelCatalogue.Count; level++)
        {
            Assert.True(LevelCatalogue.TryGet(level, out var row));
            // The start stop counts from 0 again at level 10, where the second line begins: level
            // 9 gives 9, level 10 gives 0 and level 11 gives 1.
            Assert.Equal(level < 10 ? level : level - 10, row.StartStop);
            // The last level has no successor, so TryGet fails there and no join is checked. The
            // join from level 9 to 10 is checked like the others.
            if (LevelCatalogue.TryGet(level + 1, out var next)) Assert.Equal(row.To, next.From);
        }
        Assert.False(LevelCatalogue.TryGet(-1, out _));
        Assert.False(LevelCatalogue.TryGet(LevelCatalogue.Count, out _));
    }

    [Fact]
    public void Props_already_placed_are_cleared_and_the_scatter_fills_the_square_at_random()
    {
        var game = new GameWorld();
        var placed = game.World.Create("OldTree");
        placed.AddComponent<ScatterProp>();
        var keep = game.World.Create("Station");
        var init = game.World.Create("Scatter").AddComponent<Init>();
        init.Prefabs = [w => w.Create("Tree"), w => w.Create("Rock")];
        init.PrefabNum = 40;
        game.Frames(1);

        Assert.True(placed.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        var props = game.World.FindAll("Tree").Concat(game.World.FindAll("Rock")).ToList();
        Assert.Equal(40, props.Count);
        Assert.NotEmpty(game.World.FindAll("Tree"));
        Assert.NotEmpty(game.World.FindAll("Rock"));
        foreach (var prop in props)
        {
            var at = prop.transform.position;
            Assert.InRange(at.X, 50f, 950f);
            Assert.InRange(at.Z, 50f, 950f);
            Assert.Equal(0f, at.Y, 4);
            // The dot product of two unit vectors reaches 1 when they point the same way, so a
            // prop must stand upright, however it is turned about Y.
            Assert.Equal(0f, Vector3.Dot(prop.transform.up, Vector3.UnitY) - 1f, 4);
            Assert.NotNull(prop.GetComponent<ScatterProp>());
        }
        // Forty random turns may repeat a whole degree by chance, so more than 20 different
        // headings is proof enough.
        Assert.True(props.Select(p => MathF.Round(p.transform.eulerAngles.Y)).Distinct().Count() > 20);
    }
}
