using System.Numerics;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Tests.Window;

/// <summary>A screen left alone in the real window draws fewer frames, the world keeping its pace.</summary>
[Collection("Window")]
public sealed class RestingWindowTests
{
    [DisplayFact]
    public void Left_alone_the_window_steps_the_world_twice_a_frame_at_its_usual_pace_and_input_wakes_it()
    {
        var world = new World();
        TestScene.Register(world);
        world.Scenes.Load(TestScene.Name);
        var input = new ScriptedInput();
        bool mayRest = true;
        using var host = new WindowHost(world, new WindowOptions(640, 360, VSync: false, FrameCap: 60), input) { MayRest = () => mayRest };
        host.Rest.QuietFor = 0.3;
        for (int i = 0; i < 30; i++) host.Step();

        int frames = world.Time.frameCount;
        float time = world.Time.time;
        for (int i = 0; i < 15; i++) host.Step();
        Assert.Equal(30, world.Time.frameCount - frames);
        // Fifteen frames at 30 a second are half a second of the world's time, as thirty at 60 were.
        Assert.InRange(world.Time.time - time, 0.45f, 0.6f);

        input.PointerPosition = new Vector2(50f, 50f);
        host.Step();
        frames = world.Time.frameCount;
        host.Step();
        Assert.Equal(1, world.Time.frameCount - frames);

        mayRest = false;
        for (int i = 0; i < 30; i++) host.Step();
        frames = world.Time.frameCount;
        host.Step();
        Assert.Equal(1, world.Time.frameCount - frames);
    }
}
