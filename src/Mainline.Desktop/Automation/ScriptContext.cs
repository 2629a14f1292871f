using Mainline.Engine.Core;

namespace Mainline.Desktop.Automation;

/// <summary>What a step sees: the world, the host's hooks, and how long the step has been running.</summary>
public sealed class ScriptContext(World world, AutomationHooks hooks)
{
    public World World { get; } = world;
    public AutomationHooks Hooks { get; } = hooks;

    /// <summary>Seconds of frame time since the current step started.</summary>
    public double StepSeconds { get; internal set; }
}
