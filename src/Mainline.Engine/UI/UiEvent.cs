using Mainline.Engine.Core;

namespace Mainline.Engine.UI;

/// <summary>
/// The listeners of one UI event. A fault in a listener is reported to the world and the other listeners
/// still run. Listeners added or removed while the event runs take effect from the next time.
/// </summary>
public sealed class UiEvent
{
    readonly ListenerList<Action> _listeners;

    internal UiEvent(Component owner, string eventName) => _listeners = new(owner, eventName);

    public int listenerCount => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var current = _listeners.Current;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception ex) when (ex is not GameFaultException) { _listeners.Report(ex); }
        }
    }
}

/// <summary>The listeners of one UI event that carries a value.</summary>
public sealed class UiEvent<T>
{
    readonly ListenerList<Action<T>> _listeners;

    internal UiEvent(Component owner, string eventName) => _listeners = new(owner, eventName);

    public int listenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var current = _listeners.Current;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception ex) when (ex is not GameFaultException) { _listeners.Report(ex); }
        }
    }
}

/// <summary>Copy-on-write listener array: raising an event never allocates and never sees a half-changed list.</summary>
internal sealed class ListenerList<TDelegate>(Component owner, string eventName) where TDelegate : Delegate
{
    public TDelegate[] Current { get; private set; } = [];
    public int Count => Current.Length;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Current = [.. Current, listener];
    }

    public void Remove(TDelegate listener)
    {
        int index = Array.LastIndexOf(Current, listener);
        if (index < 0) return;
        var next = new TDelegate[Current.Length - 1];
        Array.Copy(Current, next, index);
        Array.Copy(Current, index + 1, next, index, next.Length - index);
        Current = next;
    }

    public void Clear() => Current = [];

    public void Report(Exception ex)
    {
        string where = $"{eventName} of {owner}";
        if (owner.gameObject == null) throw new GameFaultException(where, ex);
        owner.world.ReportFault(where, ex);
    }
}
