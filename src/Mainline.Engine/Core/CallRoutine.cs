namespace Mainline.Engine.Core;

/// <summary>
/// A delayed or repeating call written as a routine body, so one mechanism cancels routines and calls alike.
/// The scheduler keeps finished ones for the next call: a timer started while driving allocates nothing.
/// </summary>
internal sealed class CallRoutine : IEnumerator<Wait>
{
    float _delay, _rate;
    bool _repeats, _started;
    Action? _action;

    public void Begin(float delay, float rate, bool repeats, Action action)
    {
        _delay = delay;
        _rate = rate;
        _repeats = repeats;
        _action = action;
        _started = false;
        Current = default;
    }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (_action == null) return false;
        if (!_started)
        {
            _started = true;
            Current = Wait.Seconds(_delay);
            return true;
        }
        var action = _action;
        if (!_repeats) _action = null;
        action();
        if (!_repeats) return false;
        Current = _rate > 0f ? Wait.Seconds(_rate) : Wait.NextFrame;
        return true;
    }

    public void Release() => _action = null;

    public void Reset() => throw new NotSupportedException();

    public void Dispose() { }
}
