/*
 * Prints the active direct children of the home scene's dialog canvas after five frames, as a
 * listing that asserts nothing.
 */
namespace Mainline.Game.Tests.Home;
public class ZzListTests
{
    [Fact]
    public void List()
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(5);
        var canvas = home.Object("HomeDialogCanvas");
        for (int i = 0; i < canvas.transform.childCount; i++)
        { var t = canvas.transform.GetChild(i); if (t.gameObject.activeSelf) Console.WriteLine("ACTIVE " + t.gameObject.name); }
    }
}
