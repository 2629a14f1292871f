/*
 * Plays a script text from parsing to its end in a fresh world, so tests share no game state
 * through it. Run does the work and returns the world, failure and frame count for inspection;
 * Passes and Fails wrap it for tests that need only the verdict or the message.
 */
using Mainline.Desktop.App;
using Mainline.Desktop.Automation;
using Mainline.Engine.Core;

namespace Mainline.Desktop.Tests.Automation;

internal sealed record ScriptOutcome(World World, ScriptFailure? Failure, int Frames)
{
    /// <summary>
    /// Null when the script passed, otherwise the failure with file name and line.
    /// </summary>
    public string? Message => Failure?.Describe(ScriptHarness.FileName);
}

/// <summary>Runs a script against <see cref="TestGame"/> in the real headless loop of the launcher.</summary>
internal static class ScriptHarness
{
    public const string FileName = "test.script";

    public static ScriptOutcome Run(string text, int frameLimit = 20_000, AutomationHooks? hooks = null)
    {
        var (script, errors) = ScriptParser.Parse(FileName, text);
        // Parse errors fail the test here, so a returned failure comes from running the script.
        Assert.Empty(errors);
        var world = new World();
        TestGame.Install(world);
        world.Scenes.Load(TestGame.Menu);
        var control = new RunControl(world, frameLimit, signal: null);
        using var runner = new ScriptRunner(script, world, hooks ?? new AutomationHooks());
        // The loop reaches the script through the control, so the runner must be attached before
        // Run.
        control.Runner = runner;
        HeadlessRun.Run(world, control);
        return new ScriptOutcome(world, runner.Failure, control.Frames);
    }

    public static void Passes(string text)
    {
        var outcome = Run(text);
        // Comparing the message rather than the failure makes a broken test print the script's own
        // reason.
        Assert.Null(outcome.Message);
    }

    /// <summary>Runs a script that must fail and returns its standard-error line.</summary>
    public static string Fails(string text)
    {
        var outcome = Run(text);
        Assert.NotNull(outcome.Failure);
        return outcome.Message!;
    }
}
