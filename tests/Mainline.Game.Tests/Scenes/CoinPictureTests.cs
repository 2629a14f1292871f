using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Scenes;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Scenes;

/// <summary>A coin is drawn gold wherever it shows: on a counter, a dialog, a tag or a button of any colour.</summary>
public sealed class CoinPictureTests
{
    [Fact]
    public void Every_coin_of_the_home_screens_the_retry_dialogs_and_the_driving_screen_is_gold()
    {
        var home = new HomeSceneFixture(wholeGame: true).Start();
        var shown = Coins(home.World, "HomeCanvas", "HomeDialogCanvas", "SOUND_Dialogs");
        // The buttons that drew theirs dark: wash, loan and the free coins in the garage, the upgrade prices, the entry fee.
        Assert.Contains("WashBtn_Coin", shown.Keys);
        Assert.Contains("FreeCoinBtn_Icon", shown.Keys);
        Assert.Contains("EntryFeeYesBtn_Icon", shown.Keys);
        Assert.Contains(shown.Keys, name => name.StartsWith("Upgrade", StringComparison.Ordinal) && name.EndsWith("_Coin", StringComparison.Ordinal));
        Assert.Empty(shown.Where(coin => coin.Value != Palette.Gold).Select(coin => coin.Key));

        var drive = new DrivingRun(0);
        Assert.Empty(Coins(drive.World, "DrivingCanvas", "DrivingDialogCanvas").Where(coin => coin.Value != Palette.Gold).Select(coin => coin.Key));
    }

    /// <summary>Every coin picture under those canvases, shown or hidden, by name with its colour.</summary>
    static Dictionary<string, Color> Coins(World world, params string[] canvases)
    {
        var coins = new Dictionary<string, Color>();
        void Walk(Transform at)
        {
            var image = at.gameObject.GetComponent<Image>();
            if (image != null && string.Equals(image.sprite, "coin", StringComparison.OrdinalIgnoreCase)) coins[at.gameObject.name] = image.color;
            foreach (var child in at.children) Walk(child);
        }
        foreach (var canvas in canvases) Walk(world.FindIncludingInactive(canvas)!.transform);
        return coins;
    }
}
