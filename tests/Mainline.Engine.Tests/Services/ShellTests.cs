/*
 * Checks how the game opens web pages, copies text and shows the matching notices. DesktopShell
 * gets its clipboard and process launcher as delegates, so the tests record commands without
 * starting anything. RecordingShell stands in for it where ShareService is tested together with a
 * ToastService. The last test covers the store addresses that AppIdentity builds.
 */
using System.ComponentModel;
using System.Diagnostics;
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public class ShellTests
{
    /// <summary>
    /// Collects the commands that would have been launched; xUnit creates the class anew for each
    /// test, so it starts empty.
    /// </summary>
    readonly List<ProcessStartInfo> _started = [];
    readonly List<string> _clipboard = [];
    readonly GameLog _log = new(null, null);

    /// <summary>
    /// Passing false for starts mimics an opener that could not be launched, without an exception.
    /// </summary>
    DesktopShell Desktop(bool starts = true) => new(_clipboard.Add, _log, command =>
    {
        _started.Add(command);
        return starts;
    });

    /// <summary>
    /// Refused are other schemes, bare paths, an option-like word, an address without a scheme, and
    /// one with a scheme but no host.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://store.mainline.dev/app")]
    [InlineData("mailto:someone@mainline.dev")]
    [InlineData("store.mainline.dev/store")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("")]
    public void Only_http_addresses_reach_the_opener(string url)
    {
        var desktop = Desktop();
        var recording = new RecordingShell();

        Assert.False(desktop.OpenUrl(url));
        Assert.False(recording.OpenUrl(url));
        Assert.Empty(_started);
        Assert.Empty(recording.OpenedUrls);
        // Only the desktop shell was given the log, so one refusal is expected although two shells
        // were asked.
        Assert.Single(_log.Recent, line => line.StartsWith("ERROR Refused to open"));
    }

    /// <summary>
    /// In the second case the spaces become %20 and the pipe %7C, while ; &amp; $ and the brackets
    /// stay as they are. They have meaning only to a command shell, and none is used.
    /// </summary>
    [Theory]
    [InlineData("https://store.mainline.dev/store/apps/details?id=dev.mainline.game", "https://store.mainline.dev/store/apps/details?id=dev.mainline.game")]
    [InlineData("http://example.org/a b;rm -rf ~&x=$(id)|y", "http://example.org/a%20b;rm%20-rf%20~&x=$(id)%7Cy")]
    public void The_address_is_handed_to_the_desktop_opener_as_one_argument_without_a_shell(string url, string argument)
    {
        Assert.True(Desktop().OpenUrl(url));

        var command = Assert.Single(_started);
        Assert.False(command.UseShellExecute);
        Assert.Equal(DesktopShell.OpenerProgram(), command.FileName);
        // ProcessStartInfo takes either Arguments or ArgumentList. The list passes the address as
        // one item without any quoting.
        Assert.Equal("", command.Arguments);
        Assert.Equal(new[] { argument }, command.ArgumentList);
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_reported()
    {
        var throwing = new DesktopShell(_clipboard.Add, _log, _ => throw new Win32Exception(2, "No such file"));

        Assert.False(throwing.OpenUrl("https://store.mainline.dev"));
        Assert.False(Desktop(starts: false).OpenUrl("https://store.mainline.dev"));
        // Both a thrown Win32Exception and a plain false end in one log line and a false result.
        // The trailing slash shows that the normalised address is logged, not the text passed in.
        Assert.Equal(2, _log.Recent.Count(line => line.StartsWith("ERROR Could not open https://store.mainline.dev/")));
    }

    [Fact]
    public void Sharing_copies_the_text_and_shows_a_notice()
    {
        var shell = new RecordingShell();
        var toasts = new ToastService();
        var share = new ShareService(shell, toasts);

        share.Share("Download Mainline from somewhere");

        Assert.Equal("Download Mainline from somewhere", shell.Clipboard);
        Assert.Equal("Copied to clipboard", toasts.Current);
        Assert.True(share.OpenBrowser("https://store.mainline.dev/x"));
        Assert.False(share.OpenBrowser("file:///x"));
        // The refused file address is not recorded, so only the accepted one is listed.
        Assert.Equal(new[] { "https://store.mainline.dev/x" }, shell.OpenedUrls);
    }

    [Fact]
    public void Opening_a_page_says_whether_a_browser_opened()
    {
        var toasts = new ToastService();
        var share = new ShareService(new RecordingShell(), toasts);
        share.OpenBrowser("https://store.mainline.dev/x");
        Assert.Equal(ShareService.OpeningNotice, toasts.Current);

        // A new toast service, so the notice from the first half cannot satisfy the second check.
        toasts = new ToastService();
        share = new ShareService(new RecordingShell(), toasts);
        share.OpenBrowser("file:///x");
        Assert.Equal(ShareService.NoBrowserNotice, toasts.Current);
    }

    [Fact]
    public void The_desktop_clipboard_goes_through_the_host()
    {
        Desktop().SetClipboard("hello");
        Assert.Equal(new[] { "hello" }, _clipboard);
    }

    [Fact]
    public void Store_pages_are_built_from_the_identity_and_the_store_host()
    {
        var identity = new AppIdentity();
        Assert.Equal("https://store.mainline.dev/store/apps/details?id=dev.mainline.game", identity.AppPageUrl);
        // The space in the developer name has to be escaped as %20 to be valid in a query.
        Assert.Equal("https://store.mainline.dev/store/apps/developer?id=Mainline%20Games", identity.DeveloperPageUrl);

        // The host ends in a slash here, and the address built from it must not contain a double
        // one. The result must also pass the same WebAddress check that guards opening.
        var local = identity with { StoreHost = "http://localhost:8080/" };
        Assert.Equal("http://localhost:8080/store/apps/details?id=dev.mainline.game", local.AppPageUrl);
        Assert.True(WebAddress.TryAccept(local.DeveloperPageUrl, out _));
    }
}
