using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>Sharing the app, rating it and the developer's other games, through the platform's share and browser.</summary>
public sealed class RateUS_Share : Behaviour
{
    public void User_Share_TextURL() => shareApp(world);

    /// <summary>"Download Mainline from" the app page; on a desktop the text goes to the clipboard with a notice.</summary>
    public static void shareApp(World world) =>
        world.Share.Share("Download " + world.Identity.ProductName + " from " + world.Identity.AppPageUrl + "&hl=en");

    public void User_RateUS_Click()
    {
        HomeSounds.Click(world);
        world.Share.OpenBrowser(GameManager.gameURL);
        Prefs.SetInt(StoreKeys.RATE_CLICK, 1);
    }

    public void Soundclick() => HomeSounds.Click(world);

    public void User_MoreGame_Click() => world.Share.OpenBrowser(world.Identity.DeveloperPageUrl);
}
