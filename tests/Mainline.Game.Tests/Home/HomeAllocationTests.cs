namespace Mainline.Game.Tests.Home;

public class HomeAllocationTests
{
    /// <summary>
    /// The home screen stays up for minutes at a time, its showroom turning and its figures moving: once
    /// settled, its frames make no garbage.
    /// </summary>
    [Fact]
    public void The_home_scene_allocates_nothing_per_frame_once_settled()
    {
        var home = new HomeSceneFixture().StartUnlocked(3);
        home.Frames(600);

        long before = GC.GetAllocatedBytesForCurrentThread();
        home.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
