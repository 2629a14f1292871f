namespace Mainline.Desktop.App;

/// <summary>
/// The clipboard the desktop shell writes to. The world is made before the window that owns the real
/// clipboard, so the window plugs itself in here once it is open; no game code runs before that.
/// </summary>
public sealed class ClipboardRelay
{
    public Action<string>? Target { get; set; }

    public void Set(string text) => Target?.Invoke(text);
}
