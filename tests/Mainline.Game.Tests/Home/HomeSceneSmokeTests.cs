/*
 * Presses through from a freshly loaded home scene to the garage, so that a break at any step
 * shows.
 */
namespace Mainline.Game.Tests.Home;

public class HomeSceneSmokeTests
{
    [Fact]
    public void Runs()
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(10);
        home.Press("HomePlayBtn");
        home.Press("LevelBtn0");
        home.Press("RouteNextBtn");
        home.Frames(2);
        Assert.True(home.Shown("Garage"));
    }
}
