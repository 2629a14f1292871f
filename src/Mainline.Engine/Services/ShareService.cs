namespace Mainline.Engine.Services;

/// <summary>
/// Sharing and the system browser. A desktop has no share sheet, so sharing puts the text on the
/// clipboard and says so in a short notice.
/// </summary>
public sealed class ShareService
{
    public const string CopiedNotice = "Copied to clipboard";
    public const string OpeningNotice = "Opening your browser";
    public const string NoBrowserNotice = "No browser could be opened";

    readonly IPlatformShell _shell;
    readonly ToastService _toasts;

    public ShareService(IPlatformShell shell, ToastService toasts)
    {
        _shell = shell;
        _toasts = toasts;
    }

    public void Share(string text)
    {
        _shell.SetClipboard(text);
        _toasts.Show(CopiedNotice);
    }

    /// <summary>
    /// False when the address was refused or the browser could not be started (the shell logs why). Either way a
    /// short notice says what happened, as a page opening elsewhere on the desktop may go unseen.
    /// </summary>
    public bool OpenBrowser(string url)
    {
        bool opened = _shell.OpenUrl(url);
        _toasts.Show(opened ? OpeningNotice : NoBrowserNotice);
        return opened;
    }
}
