/*
 * Checks the toast queue by feeding it time through Tick and reading Current, which is null once
 * nothing is left to show.
 */
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public class ToastServiceTests
{
    [Fact]
    public void A_notice_expires_after_its_time_and_showing_it_again_restarts_the_time()
    {
        var toasts = new ToastService();
        toasts.Show("Copied to clipboard", 1f);
        toasts.Tick(0.8f);

        // Without the restart the notice would be gone after 1.6 s. With it, 0.8 s of the new
        // second is used, and 0.25 s more ends it.
        toasts.Show("Copied to clipboard", 1f);
        toasts.Tick(0.8f);
        Assert.Equal("Copied to clipboard", toasts.Current);
        Assert.Equal(0, toasts.WaitingCount);

        toasts.Tick(0.25f);
        Assert.Null(toasts.Current);
    }

    [Fact]
    public void Other_notices_wait_their_turn_and_only_a_few_are_kept()
    {
        var toasts = new ToastService();
        toasts.Show("first", 1f);
        // The second "a" is ignored because one is already waiting. Three can wait, so "d" pushes
        // out the oldest, "a", leaving b, c, d.
        foreach (string text in new[] { "a", "b", "a", "c", "d" }) toasts.Show(text, 1f);

        var shown = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            shown.Add(toasts.Current);
            toasts.Tick(1f);
        }

        Assert.Equal(new[] { "first", "b", "c", "d", null }, shown);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_senseless_duration_falls_back_to_the_default(float seconds)
    {
        // A NaN or infinite time would never count down to an end, so these too must use the
        // default.
        var toasts = new ToastService();
        toasts.Show("hello", seconds);
        toasts.Tick(ToastService.DefaultSeconds - 0.1f);
        Assert.Equal("hello", toasts.Current);
        toasts.Tick(0.2f);
        Assert.Null(toasts.Current);
    }
}
