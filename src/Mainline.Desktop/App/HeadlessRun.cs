using Mainline.Engine.Core;
using Mainline.Engine.Hosting;

namespace Mainline.Desktop.App;

/// <summary>The run without a window: fixed 1/60 s frames as fast as the machine goes, until something quits.</summary>
public static class HeadlessRun
{
    /// <summary>Runs frames until the world quits, then shuts it down (quit handlers, store flushed).</summary>
    public static void Run(World world, RunControl control)
    {
        var host = new HeadlessHost(world);
        while (!world.QuitRequested)
        {
            host.Step();
            control.AfterFrame();
        }
        control.AbandonUnfinishedScript("the game quit");
        world.Shutdown();
    }
}
