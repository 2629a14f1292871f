namespace Mainline.Desktop.Automation;

/// <summary>One command of a script. Steps hold no run state; the runner tells them how long they have been running.</summary>
public abstract class ScriptStep(int line)
{
    public int Line { get; } = line;

    /// <summary>A step that does something to the game; the game gets a frame before the next step starts.</summary>
    public virtual bool ActsOnGame => false;

    /// <summary>Called after each frame while this is the current step, first in the frame it starts.</summary>
    public abstract StepResult Poll(ScriptContext context);
}
