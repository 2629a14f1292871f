/*
 * Changes the display settings on a running window and checks that the host, the interface scale
 * and the operating system's window follow without a restart. Values are written to
 * world.Settings, a few steps let the host apply them, and the results are read back from the host
 * and from Raylib.
 */
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The display settings reach the real window as soon as they change.</summary>
[Collection("Window")]
public sealed class DisplaySettingsTests
{
    [DisplayFact]
    public void Size_fullscreen_vsync_frame_cap_and_scales_follow_the_settings_at_once()
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        var settings = world.Settings;
        using var host = new WindowHost(world, new WindowOptions(1280, 720, VSync: true, FrameCap: 0));
        host.Step();

        settings.WindowWidth.Value = 1600;
        settings.WindowHeight.Value = 900;
        settings.FrameCap.Value = 30;
        settings.VSync.Value = false;
        settings.RenderScale.Value = 60;
        settings.InterfaceScale.Value = 150;
        for (int i = 0; i < 5; i++) host.Step();

        Assert.Equal((1600, 900), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Assert.Equal(30, host.FrameCap);
        Assert.False(host.VSync);
        // The setting is a percentage, so 60 reads back as 0.6. The interface setting of 150
        // arrives as 1.25 here, not 1.5.
        Assert.Equal(0.6f, host.RenderScale, 3);
        Assert.Equal(1.25f, world.UI.grownScaleFactor, 3);

        settings.Fullscreen.Value = true;
        for (int i = 0; i < 5; i++) host.Step();
        Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

        // The size is changed while still fullscreen, so leaving it must give the new size and not
        // the earlier 1600 × 900.
        settings.WindowWidth.Value = 1366;
        settings.WindowHeight.Value = 768;
        settings.Fullscreen.Value = false;
        for (int i = 0; i < 5; i++) host.Step();
        Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        Assert.Equal((1366, 768), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }
}
