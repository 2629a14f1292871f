/*
 * Steps that answer Pending until time has passed or a condition holds; the runner then polls the
 * same step again on its next Tick. They keep no clock of their own: StepSeconds is the unscaled
 * time since the step's first poll, so it starts at 0. ConditionWaitStep fixes the order of the
 * checks, while its subclasses supply the condition and the words for its failure.
 */
using System.Globalization;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Automation.Steps;

/// <summary><c>wait SECONDS</c>: let the game run for that long.</summary>
public sealed class WaitStep(int line, double seconds) : ScriptStep(line)
{
    // Frame times are sums of floats; a hair of slack keeps "wait 1" at exactly 60 headless frames.
    const double Slack = 1e-6;

    public double Seconds { get; } = seconds;

    /// <summary>
    /// A wait of 0 is done on its first poll, so the next step runs in the same frame.
    /// </summary>
    public override StepResult Poll(ScriptContext context) =>
        context.StepSeconds + Slack >= Seconds ? StepResult.Done : StepResult.Pending;
}

/// <summary>A wait for a condition that fails once its time limit has passed.</summary>
public abstract class ConditionWaitStep(int line, double limitSeconds) : ScriptStep(line)
{
    public double LimitSeconds { get; } = limitSeconds;

    public override StepResult Poll(ScriptContext context)
    {
        // The condition is tested before the limit, so one that comes true on the very frame the
        // limit is reached still passes, and a limit of 0 means a single check.
        if (Holds(context.World)) return StepResult.Done;
        if (context.StepSeconds >= LimitSeconds) return StepResult.Fail($"{Missed(context.World)} within {Seconds(LimitSeconds)}");
        return StepResult.Pending;
    }

    protected abstract bool Holds(World world);

    /// <summary>What did not happen, and what there is instead.</summary>
    protected abstract string Missed(World world);

    /// <summary>
    /// Keeps at most three decimals and drops trailing zeros: 30 gives "30 s" and 2.5 gives "2.5 s"
    /// in any locale. CloseAdStep uses it too.
    /// </summary>
    internal static string Seconds(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}

/// <summary><c>wait-scene NAME LIMIT</c>.</summary>
public sealed class WaitSceneStep(int line, string scene, double limitSeconds) : ConditionWaitStep(line, limitSeconds)
{
    public string Scene { get; } = scene;

    /// <summary>
    /// An unregistered name fails on the first poll instead of using up the whole limit.
    /// </summary>
    public override StepResult Poll(ScriptContext context) =>
        context.World.Scenes.IsRegistered(Scene) ? base.Poll(context) : StepResult.Fail($"there is no scene named \"{Scene}\"");

    protected override bool Holds(World world) => world.Scenes.ActiveName == Scene;

    protected override string Missed(World world) =>
        $"scene \"{Scene}\" was not active (the active scene is \"{world.Scenes.ActiveName}\")";
}

/// <summary><c>wait-text NAME TEXT LIMIT</c>.</summary>
public sealed class WaitTextStep(int line, string name, string text, double limitSeconds) : ConditionWaitStep(line, limitSeconds)
{
    public string Name { get; } = name;
    public string Text { get; } = text;

    /// <summary>
    /// A label that cannot be found counts as not yet, so it may appear during the wait; the reason
    /// is dropped here and looked up again by Missed.
    /// </summary>
    protected override bool Holds(World world) =>
        UiTargets.FindLabel(world, Name, out _) is { } label && UiTargets.Shows(label, Text);

    protected override string Missed(World world)
    {
        var label = UiTargets.FindLabel(world, Name, out string reason);
        return label == null
            ? $"\"{Name}\" did not show \"{Text}\" ({reason})"
            : $"\"{Name}\" did not show \"{Text}\" (it shows \"{label.text}\")";
    }
}

/// <summary><c>wait-active NAME LIMIT</c>.</summary>
public sealed class WaitActiveStep(int line, string name, double limitSeconds) : ConditionWaitStep(line, limitSeconds)
{
    public string Name { get; } = name;

    protected override bool Holds(World world) => world.Find(Name) != null;

    protected override string Missed(World world)
    {
        // Called only for its reason, which tells an inactive object from one that does not exist.
        UiTargets.FindActive(world, Name, out string reason);
        return $"\"{Name}\" did not become active ({reason})";
    }
}
