namespace Mainline.Engine.Services;

/// <summary>
/// Short notices shown one at a time over every screen. Time is real time, so notices also leave a paused
/// screen. Showing the notice that is on screen again only restarts its time; a few more wait their turn.
/// </summary>
public sealed class ToastService
{
    public const float DefaultSeconds = 2.5f;
    public const int MaxWaiting = 3;

    readonly LinkedList<(string Text, float Seconds)> _waiting = new();
    float _remaining;

    /// <summary>The notice to show now, or null.</summary>
    public string? Current { get; private set; }

    public int WaitingCount => _waiting.Count;

    public void Show(string text, float seconds = DefaultSeconds)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (!(seconds > 0f) || !float.IsFinite(seconds)) seconds = DefaultSeconds;
        if (Current is null)
        {
            Current = text;
            _remaining = seconds;
            return;
        }
        if (Current == text)
        {
            _remaining = seconds;
            return;
        }
        for (var node = _waiting.First; node is not null; node = node.Next)
        {
            if (node.Value.Text == text) return;
        }
        // The newest notice matters most: when too many wait, the oldest waiting one goes.
        if (_waiting.Count == MaxWaiting) _waiting.RemoveFirst();
        _waiting.AddLast((text, seconds));
    }

    public void Tick(float unscaledDt)
    {
        if (Current is null || !(unscaledDt > 0f)) return;
        _remaining -= unscaledDt;
        if (_remaining > 0f) return;
        if (_waiting.First is { } next)
        {
            _waiting.RemoveFirst();
            (Current, _remaining) = next.Value;
        }
        else
        {
            Current = null;
        }
    }
}
