using Mainline.Engine.Core;

namespace Mainline.Desktop.Automation;

/// <summary>
/// Runs a script against a world, frame by frame: the host calls <see cref="Tick"/> after every frame.
/// Steps that only look run on in the same frame; after a step that acts, the game gets a frame first.
/// The first failure ends the script and asks the world to quit; so does the script's end. A fault in
/// game code while the script runs fails the step that was running.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    readonly Script _script;
    readonly World _world;
    readonly ScriptContext _context;
    int _index;
    double _stepStartedAt = double.NaN;

    public ScriptRunner(Script script, World world, AutomationHooks hooks)
    {
        _script = script;
        _world = world;
        _context = new ScriptContext(world, hooks);
        _world.Fault += OnFault;
    }

    public bool IsFinished => Failure != null || _index >= _script.Steps.Count;
    public ScriptFailure? Failure { get; private set; }

    /// <summary>The line of the step running now (or of the last step once finished).</summary>
    public int CurrentLine => _script.Steps.Count == 0 ? 0 : _script.Steps[Math.Min(_index, _script.Steps.Count - 1)].Line;

    public void Tick()
    {
        if (IsFinished)
        {
            // The last step acted and has had its frame.
            if (Failure == null) _world.Quit();
            return;
        }
        while (!IsFinished)
        {
            var step = _script.Steps[_index];
            double now = _world.Time.unscaledTimeAsDouble;
            if (double.IsNaN(_stepStartedAt)) _stepStartedAt = now;
            _context.StepSeconds = now - _stepStartedAt;
            var result = step.Poll(_context);
            switch (result.Status)
            {
                case StepStatus.Pending:
                    return;
                case StepStatus.Failed:
                    Fail(result.Reason!);
                    return;
                case StepStatus.EndOfScript:
                    _index = _script.Steps.Count;
                    return;
            }
            _index++;
            _stepStartedAt = double.NaN;
            if (step.ActsOnGame) return;
        }
        _world.Quit();
    }

    /// <summary>The run ended before the script did (frame limit, window closed, the game quit).</summary>
    public void Abandon(string reason)
    {
        if (!IsFinished) Fail(reason);
    }

    public void Dispose() => _world.Fault -= OnFault;

    void OnFault(string where, Exception ex)
    {
        if (!IsFinished) Fail($"the game reported a fault in {where}: {ex.Message}");
    }

    void Fail(string reason)
    {
        Failure = new ScriptFailure(CurrentLine, reason);
        _world.Quit();
    }
}
