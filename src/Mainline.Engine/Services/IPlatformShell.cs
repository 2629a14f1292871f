namespace Mainline.Engine.Services;

/// <summary>What the game asks of the operating system: the clipboard and the system browser.</summary>
public interface IPlatformShell
{
    void SetClipboard(string text);

    /// <summary>Opens an absolute http or https address; false when it is refused or could not be opened.</summary>
    bool OpenUrl(string url);
}
