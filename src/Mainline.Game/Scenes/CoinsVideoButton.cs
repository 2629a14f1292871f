using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>
/// The not-enough-coins dialogs' offer of coins at any time: a rewarded video that pays 1000 coins and starts
/// no wait. The dialog closes as the video starts, so the player comes back to the screen with the coins.
/// </summary>
public static class CoinsVideoButton
{
    public const string Name = "VideoAnyTimeBtn";
    public static readonly Vector2 Size = new(420, 110);

    public static Button Add(GameObject body, Vector2 position, GameObject dialog, Action requestVideo) =>
        UiKit.Button(body, Name, "+1000 VIDEO", UiKit.Bottom, position, Size, () =>
        {
            dialog.SetActive(false);
            requestVideo();
        }, Palette.Gold, icon: "play");
}
