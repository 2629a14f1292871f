using Mainline.Engine.Core;

namespace Mainline.Engine.Hosting;

/// <summary>
/// The frame loop without a window or sound: every frame lasts exactly <see cref="FrameTime"/> and runs as
/// fast as the machine goes, so a run is repeatable. Tests and benchmarks drive real scenes with it.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(World? world = null)
    {
        World = world ?? new World { RethrowFaults = true };
    }

    public World World { get; }

    /// <summary>Loads a registered scene and runs the frame in which it takes effect.</summary>
    public void LoadScene(string name)
    {
        World.Scenes.Load(name);
        Step();
    }

    public void Step() => World.Frame(FrameTime);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !World.QuitRequested; i++) Step();
    }

    /// <summary>Runs frames covering that many seconds of frame time.</summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Runs until the condition holds (checked after each frame); false when the time limit ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float secondsLimit)
    {
        int frames = (int)MathF.Ceiling(secondsLimit / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            if (World.QuitRequested) return false;
            Step();
        }
        return condition();
    }
}
