namespace Mainline.Engine.Services;

/// <summary>The shell of headless runs and tests: remembers what it was asked, opens nothing.</summary>
public sealed class RecordingShell : IPlatformShell
{
    readonly List<string> _clipboardWrites = [];
    readonly List<string> _openedUrls = [];

    public string? Clipboard => _clipboardWrites.Count == 0 ? null : _clipboardWrites[^1];
    public IReadOnlyList<string> ClipboardWrites => _clipboardWrites;

    /// <summary>Addresses that a real shell would have opened, in order; refused ones are not listed.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void SetClipboard(string text) => _clipboardWrites.Add(text);

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryAccept(url, out string accepted)) return false;
        _openedUrls.Add(accepted);
        return true;
    }
}
