/*
 * Checks which camera a world reports as active and as main when cameras are disabled, hidden,
 * destroyed or tied on depth. Each test builds its own headless world, creates cameras through the
 * Add helper, makes its change and then asks the static Camera queries about that world. No frame
 * is stepped in between, so a change has to count as soon as it is made.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Rendering;

namespace Mainline.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>Cameras "low" (depth 0), "high" (depth 2) under a parent, and "mid" (depth 1), then one change.</summary>
    [Theory]
    [InlineData("nothing changed", "high")]
    [InlineData("high disabled", "mid")]
    [InlineData("high object hidden", "mid")]
    [InlineData("high parent hidden", "mid")]
    [InlineData("high destroyed", "mid")]
    [InlineData("low raised to tie with high", "low")]
    [InlineData("high hidden and shown again", "high")]
    [InlineData("all hidden", null)]
    public void The_active_camera_is_the_deepest_live_one_and_the_last_activated_wins_a_tie(string change, string? expected)
    {
        var world = new HeadlessHost().World;
        var rig = world.Create("rig");
        var low = Add(world.Create("low"), 0);
        var high = Add(world.Create("high", rig.transform), 2);
        // Created last, so mid is also the last activated. That high still wins when nothing
        // changed shows that depth is compared before activation order.
        var mid = Add(world.Create("mid"), 1);

        switch (change)
        {
            case "high disabled": high.enabled = false; break;
            case "high object hidden": high.gameObject.SetActive(false); break;
            case "high parent hidden": rig.SetActive(false); break;
            case "high destroyed": world.Destroy(high.gameObject); break;
            case "low raised to tie with high":
                // Equal depth alone would not favour low, which was activated before high. Hiding
                // and showing it makes it the latest activation, and that settles the tie.
                low.depth = 2;
                low.gameObject.SetActive(false);
                low.gameObject.SetActive(true);
                break;
            case "high hidden and shown again":
                high.gameObject.SetActive(false);
                high.gameObject.SetActive(true);
                break;
            case "all hidden":
                foreach (var c in new[] { low, high, mid }) c.gameObject.SetActive(false);
                break;
        }

        Assert.Equal(expected, Camera.Active(world)?.name);
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_for_it_even_when_another_is_deeper()
    {
        var world = new HeadlessHost().World;
        var main = Add(world.Create("home cam"), 0);
        main.gameObject.tag = Camera.MainTag;
        // Depth 5 against 0 means the home camera can win only through its tag.
        Add(world.Create("overlay cam"), 5);

        Assert.Same(main, Camera.Main(world));
        main.enabled = false;
        // With the tagged camera disabled, Main falls back to a live untagged one instead of
        // returning null.
        Assert.Equal("overlay cam", Camera.Main(world)?.name);
    }

    static Camera Add(GameObject go, float depth)
    {
        var camera = go.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }
}
