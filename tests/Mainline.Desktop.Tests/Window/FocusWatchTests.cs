/*
 * Feeds FocusWatch a run of focus states: true means pause on losing focus, false means resume on
 * regaining it, and null means nothing to do.
 */
using Mainline.Desktop.Window;

namespace Mainline.Desktop.Tests.Window;

public sealed class FocusWatchTests
{
    [Fact]
    public void Losing_focus_pauses_once_and_regaining_it_resumes_but_a_window_never_focused_is_not_paused()
    {
        var watch = new FocusWatch();
        Assert.Null(watch.Observe(false));
        Assert.Null(watch.Observe(true));
        Assert.True(watch.Observe(false));
        Assert.Null(watch.Observe(false));
        Assert.False(watch.Observe(true));
        Assert.Null(watch.Observe(true));
    }
}
