using Mainline.Desktop.Automation;
using Mainline.Engine.Core;

namespace Mainline.Desktop.App;

/// <summary>
/// What happens after every frame in either host: the script's turn, the frame limit, a quit signal.
/// Remembers why the run was cut short, so an unfinished script can say so.
/// </summary>
public sealed class RunControl
{
    readonly World _world;
    readonly int? _frameLimit;
    readonly QuitSignal? _signal;
    int _frames;

    public RunControl(World world, int? frameLimit, QuitSignal? signal)
    {
        _world = world;
        _frameLimit = frameLimit;
        _signal = signal;
        if (frameLimit == 0) Stop("the frame limit (--frames 0) ended the run");
    }

    public ScriptRunner? Runner { get; set; }

    /// <summary>Why the run was ended from outside the game, or null.</summary>
    public string? StopReason { get; private set; }

    public int Frames => _frames;

    public void AfterFrame()
    {
        _frames++;
        Runner?.Tick();
        if (_world.QuitRequested) return;
        if (_signal?.Raised == true) Stop("the run was interrupted");
        else if (_frames >= _frameLimit) Stop($"the frame limit (--frames {_frameLimit}) ended the run");
    }

    /// <summary>Fails a script that has not finished with the reason the run ended.</summary>
    public void AbandonUnfinishedScript(string reasonIfUnknown) =>
        Runner?.Abandon((StopReason ?? reasonIfUnknown) + " before the script ended");

    void Stop(string reason)
    {
        StopReason = reason;
        _world.Quit();
    }
}
