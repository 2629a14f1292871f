namespace Mainline.Game.Tests.Home;

public class HomeAllocationTests
{
    /// <summary>
    /// The home panel and the garage stay up for minutes at a time, the showroom turning and the figures
    /// moving: once settled, their frames make no garbage.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_settled_home_screen_allocates_nothing_per_frame(bool garage)
    {
        var home = new HomeSceneFixture().StartUnlocked(3);
        if (garage) home.OpenGarage(0);
        // Settled: past the depot train's ten seconds of speeding up, whose end hands its routines back once.
        home.Frames(720);

        long before = GC.GetAllocatedBytesForCurrentThread();
        home.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
