/*
 * Script commands that work on the game directly or through a host hook, without simulating a
 * pointer. Each step does its whole job in one Poll and never answers Pending. Steps that change
 * the game override ActsOnGame, so ScriptRunner leaves its loop after them and the next step is
 * first polled on a later Tick. A failure carries only a reason; the runner adds the line and ends
 * the script.
 */
namespace Mainline.Desktop.Automation.Steps;

/// <summary><c>slider NAME VALUE</c>: sets the slider's value as a drag would, raising its change event.</summary>
public sealed class SliderStep(int line, string name, float value) : ScriptStep(line)
{
    public string Name { get; } = name;
    public float Value { get; } = value;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        // Finds the first active, interactable slider of that name. Unlike a button press, nothing
        // checks whether another object covers it.
        var slider = UiTargets.FindSlider(context.World, Name, out string reason);
        if (slider == null) return StepResult.Fail($"cannot set \"{Name}\": {reason}");
        slider.value = Value;
        return StepResult.Done;
    }
}

/// <summary><c>key back</c>.</summary>
public sealed class BackKeyStep(int line) : ScriptStep(line)
{
    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        context.World.UI.Back();
        return StepResult.Done;
    }
}

/// <summary><c>key NAME</c>: the key the controls page is listening for, as the window hands it over.</summary>
public sealed class BindKeyStep(int line, string key) : ScriptStep(line)
{
    public string Key { get; } = key;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        var controls = context.World.Settings.Controls;
        // KeyPressed is reached only while a binding is being listened for, so a script that
        // skipped the Bind button stops here with its own line.
        if (controls.Listening == null) return StepResult.Fail($"cannot press {Key}: nothing is listening for a key (press a Bind button of the controls page first)");
        controls.KeyPressed(Key);
        return StepResult.Done;
    }
}

/// <summary><c>autopilot on|off</c>.</summary>
public sealed class AutopilotStep(int line, bool on) : ScriptStep(line)
{
    public bool On { get; } = on;

    public override bool ActsOnGame => true;

    public override StepResult Poll(ScriptContext context)
    {
        if (context.Hooks.Autopilot is not { } autopilot)
            return StepResult.Fail("cannot switch the autopilot: no autopilot is hooked into this game");
        autopilot(On);
        return StepResult.Done;
    }
}

/// <summary><c>screenshot FILE</c>: the last drawn frame as a PNG.</summary>
public sealed class ScreenshotStep(int line, string path) : ScriptStep(line)
{
    public string Path { get; } = path;

    /// <summary>
    /// ActsOnGame stays false, so the steps after a screenshot still run in the same frame.
    /// </summary>
    public override StepResult Poll(ScriptContext context)
    {
        if (context.Hooks.SaveScreenshot is not { } save)
            return StepResult.Fail("cannot take a screenshot: this run is headless and draws nothing");
        // A relative path is resolved against the process's current directory; the failure text
        // keeps the path as the script wrote it.
        string full = System.IO.Path.GetFullPath(Path);
        return save(full) ? StepResult.Done : StepResult.Fail($"the screenshot {Path} could not be written");
    }
}

/// <summary><c>quit</c>: ends the script and the game.</summary>
public sealed class QuitStep(int line) : ScriptStep(line)
{
    public override StepResult Poll(ScriptContext context)
    {
        context.World.Quit();
        // The runner answers this by moving its index past the last step, so commands written
        // after quit are never polled.
        return StepResult.EndOfScript;
    }
}
