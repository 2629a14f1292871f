/*
 * Checks the renderer's change counter, the world's lists of things to draw, and the parsing of
 * hex colours. A renderer's Version moves only when a material slot or the primitive really
 * changes. The Renderables lists follow enabling, hiding and destroying without a frame being
 * stepped.
 */
using Mainline.Engine.Hosting;
using Mainline.Engine.Rendering;

namespace Mainline.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Swapping_a_material_slot_is_seen_through_the_version_and_putting_back_the_same_one_is_not()
    {
        var world = new HeadlessHost().World;
        var renderer = world.Create("signal lamp").AddComponent<MeshRenderer>();
        var red = new Material("red", Rgba.FromHex("#E5484D"));
        var dark = new Material("dark", Rgba.FromHex("#16233A"));
        renderer.material = red;
        renderer.materials.Add(dark);

        int before = renderer.Version;
        // Slot 0 already holds this same object, so the write is no change and must leave Version
        // alone.
        renderer.materials[0] = red;
        Assert.Equal(before, renderer.Version);

        var mats = renderer.materials.ToArray();
        mats[0] = dark;
        // Assigning the whole array changes slot 0 from red to dark, so Version moves. Assigning
        // it again finds the slots equal, and Version stays put.
        renderer.materials.Assign(mats);
        Assert.NotEqual(before, renderer.Version);
        Assert.Same(dark, renderer.materials[0]);

        int swapped = renderer.Version;
        renderer.materials.Assign(mats);
        Assert.Equal(swapped, renderer.Version);

        renderer.primitive = PrimitiveType.Sphere;
        Assert.NotEqual(swapped, renderer.Version);
    }

    [Fact]
    public void Only_live_renderers_lights_and_glows_are_listed_for_drawing()
    {
        var world = new HeadlessHost().World;
        var lamp = world.Create("lamp");
        var renderer = lamp.AddComponent<MeshRenderer>();
        var glow = lamp.AddComponent<Glow>();
        var sun = world.Create("sun").AddComponent<Light>();
        var live = world.Renderables;

        Assert.Same(renderer, Assert.Single(live.Renderers));
        Assert.Same(glow, Assert.Single(live.Glows));
        Assert.Same(sun, live.Sun);

        glow.enabled = false;
        Assert.Empty(live.Glows);
        // Switched on again so that the empty glow list below can only come from hiding the lamp.
        glow.enabled = true;
        lamp.SetActive(false);
        Assert.Empty(live.Renderers);
        Assert.Empty(live.Glows);

        world.Destroy(sun.gameObject);
        Assert.Null(live.Sun);
        // With no live sun, the direction falls back to the one set on world.Render.
        Assert.Equal(world.Render.sunDirection, world.Render.SunDirection(live));
    }

    /// <summary>
    /// Six digits give full alpha, 0xFF; eight digits carry their own. Channels must return as the
    /// exact byte, so 3A comes back as 58.
    /// </summary>
    [Theory]
    [InlineData("#16233A", 0x16, 0x23, 0x3A, 0xFF)]
    [InlineData("FFB020", 0xFF, 0xB0, 0x20, 0xFF)]
    [InlineData("#2EC46D80", 0x2E, 0xC4, 0x6D, 0x80)]
    public void Hex_colours_parse_with_or_without_hash_and_alpha(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Rgba.FromHex(hex).ToBytes());
    }

    /// <summary>
    /// One case each for a wrong digit count, a character that is not hex, and no digits.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void Malformed_hex_colours_are_refused(string hex)
    {
        Assert.Throws<FormatException>(() => Rgba.FromHex(hex));
    }
}
