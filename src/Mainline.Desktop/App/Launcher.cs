using Mainline.Desktop.Automation;
using Mainline.Desktop.CommandLine;
using Mainline.Desktop.Window;
using Mainline.Engine.Core;
using Mainline.Game;

namespace Mainline.Desktop.App;

/// <summary>
/// Starts one run: reads the script, makes the world, installs the game, loads its first scene, and
/// runs the headless loop or the window until the game, the script, the frame limit or the user ends it.
/// Quitting always runs the quit handlers and flushes the store.
/// </summary>
public sealed class Launcher(GameEntry game)
{
    public const int ExitDone = 0;
    public const int ExitFailed = 1;
    public const int ExitBadArguments = 2;

    bool _shutDown;

    /// <summary>Turns the autopilot on or off; set by the game side. Used by --autopilot and the script's autopilot command.</summary>
    public Action<bool>? AutopilotSwitch { get; set; }

    /// <summary>Hands the game what it takes from the options (the player's line folders) before it is installed.</summary>
    public Action<LaunchOptions>? BeforeInstall { get; set; }

    public int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        Script? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            int? refused = ScriptFile.Load(scriptPath, errors, out script);
            if (refused is { } code) return code;
        }

        using var signal = new QuitSignal();
        var clipboard = options.Headless ? null : new ClipboardRelay();
        var world = WorldFactory.Create(options, output, clipboard);
        var control = new RunControl(world, options.Frames, signal);
        _shutDown = false;
        try
        {
            BeforeInstall?.Invoke(options);
            game.Install(world);
            if (options.Autopilot) StartAutopilot(world);
            world.Scenes.Load(game.FirstScene());
            if (options.Headless) RunHeadless(world, script, control, output);
            else RunWindow(world, options, script, clipboard!, control, output);
        }
        catch (Exception ex)
        {
            world.Log.Error("the run stopped", ex);
            errors.WriteLine($"mainline: the run stopped: {ex.Message} (details in {WorldFactory.LogPath(options)})");
            return ExitFailed;
        }
        finally
        {
            control.Runner?.Dispose();
            if (!_shutDown) world.Shutdown();
        }

        if (control.Runner?.Failure is { } failure)
        {
            errors.WriteLine(failure.Describe(script!.Path));
            return ExitFailed;
        }
        return ExitDone;
    }

    void StartAutopilot(World world)
    {
        if (AutopilotSwitch is { } autopilot) autopilot(true);
        else world.Log.Error("--autopilot: no autopilot is hooked into this game; playing without it");
    }

    AutomationHooks Hooks(Func<string, bool>? saveScreenshot, TextWriter output) =>
        new() { Autopilot = AutopilotSwitch, SaveScreenshot = saveScreenshot, Print = output.WriteLine };

    void RunHeadless(World world, Script? script, RunControl control, TextWriter output)
    {
        if (script != null) control.Runner = new ScriptRunner(script, world, Hooks(null, output));
        HeadlessRun.Run(world, control);
        _shutDown = true;
    }

    void RunWindow(World world, LaunchOptions options, Script? script, ClipboardRelay clipboard, RunControl control, TextWriter output)
    {
        var settings = world.Settings;
        var opening = new WindowOptions(options.Width ?? settings.WindowWidth.Value, options.Height ?? settings.WindowHeight.Value,
            options.Fullscreen || settings.Fullscreen.Value, VSync: settings.VSync.Value, FrameCap: settings.FrameCap.Value);
        using var window = new WindowHost(world, opening);
        window.MayRest = () => world.Scenes.ActiveName == MainlineGame.HomeScene;
        clipboard.Target = window.SetClipboard;
        if (script != null) control.Runner = new ScriptRunner(script, world, Hooks(window.SaveScreenshot, output));
        window.AfterFrame += control.AfterFrame;
        window.Run();
        _shutDown = true;
        control.AbandonUnfinishedScript(world.QuitRequested ? "the game quit" : "the window was closed");
        if (options.ScreenshotPath is { } path && !window.SaveScreenshot(path))
            world.Log.Error($"the screenshot {path} could not be written");
    }
}
