using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The second line's first rain zone runs into its tunnel (1950-2300): from inside the bore no rain is seen.</summary>
public sealed class TunnelRainTests
{
    static readonly LinePlan Plan = LinePlan.Of(ChartLoader.Load("level1"), "level1");

    [Theory]
    [InlineData(2100f, 0f, 4f, true)]      // the cab's eye, mid-bore
    [InlineData(1952f, 1.5f, 4f, true)]    // just past the entry portal, off the middle
    [InlineData(1940f, 0f, 4f, false)]     // in front of the portal
    [InlineData(2310f, 0f, 4f, false)]     // out of the exit
    [InlineData(2100f, 0f, 22f, false)]    // over the hill
    [InlineData(2100f, 12f, 4f, false)]    // beside the line, in the hillside
    public void Rain_is_drawn_only_where_the_camera_is_out_of_the_bore(float at, float offset, float height, bool sheltered)
    {
        var game = new GameWorld();
        var camera = game.World.Create("Eye").AddComponent<Camera>();
        camera.transform.position = Plan.Main.PoseAt(at).Beside(offset, height);
        var rain = game.World.Create("RainFall");
        var fall = rain.AddComponent<ParticleSystem>();
        fall.emissionRate = 500f;
        rain.AddComponent<ScreenRain>().Bores = new TunnelBores(Plan);

        game.Frames(3);

        Assert.True(rain.activeSelf, "the rain zone itself stays on");
        Assert.Equal(!sheltered, game.World.Render.rain);
        Assert.Equal(!sheltered, fall.particleCount > 0);
    }

    [Fact]
    public void Leaving_the_bore_brings_the_rain_back_and_leaving_the_zone_stops_it()
    {
        var game = new GameWorld();
        var camera = game.World.Create("Eye").AddComponent<Camera>();
        camera.transform.position = Plan.Main.PoseAt(2200f).Beside(0f, 4f);
        var rain = game.World.Create("RainFall");
        var fall = rain.AddComponent<ParticleSystem>();
        rain.AddComponent<ScreenRain>().Bores = new TunnelBores(Plan);
        game.Frames(2);
        Assert.False(game.World.Render.rain);

        camera.transform.position = Plan.Main.PoseAt(2400f).Beside(0f, 4f);
        game.Frames(2);
        Assert.True(game.World.Render.rain);
        Assert.True(fall.isPlaying);

        rain.SetActive(false);
        Assert.False(game.World.Render.rain);
    }
}
