/*
 * Builds one world object that holds a sound source for each game sound, a canvas with two
 * dialogs, and the components that must run in every scene. Build creates the sources first and
 * hands them to a Sound_Manager, then has the two dialog builders wire buttons to that manager and
 * store each dialog in its field. The manager joins the object only at the end, so its fields are
 * filled before it can wake. Both dialogs are left hidden, and the manager's methods show them
 * later.
 */
using System.Globalization;
using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Rewards;
using Mainline.Game.Scenes;

namespace Mainline.Game.Audio;

/// <summary>Builds the "SOUND" object: its sound sources and the two pay-to-retry dialogs it carries.</summary>
static class SoundObject
{
    // Above every scene's own screens, below the toast and the advert overlays.
    const int DialogSortingOrder = 500;
    /// <summary>
    /// The contents sit at fixed offsets inside this size: the 800-wide texts leave 50 on each side
    /// of the 900. A new size means checking those offsets too.
    /// </summary>
    static readonly Vector2 DialogSize = new(900, 440);
    /// <summary>They open over the game-over dialog: raised, so that their bottom edge stays clear of its row of buttons.</summary>
    static readonly Vector2 DialogAt = new(0, 40);

    public static Sound_Manager Build(World world)
    {
        var go = world.Create(Sound_Manager.ObjectName);
        // The sources all sit on the same object, so these fields are what tells one from another.
        // BT_Sound_2 and Unlock_LVL_Sound share a clip but are separate sources, at volumes 0.6
        // and 1.
        var manager = new Sound_Manager
        {
            BT_Sound = GameClips.Source(go, GameClips.Click),
            BT_Sound_2 = GameClips.Source(go, GameClips.Unlock, volume: 0.6f),
            BT_Buy_Sound = GameClips.Source(go, GameClips.Buy),
            Unlock_LVL_Sound = GameClips.Source(go, GameClips.Unlock),
            Loading_Sound = GameClips.Source(go, GameClips.Loading),
            Reward_Sound = GameClips.Source(go, GameClips.Reward),
            Not_Enough_XP_Sound = GameClips.Source(go, GameClips.NotEnough),
            LVL_Complete = GameClips.Source(go, GameClips.LevelComplete),
            Rain_Sound = GameClips.Source(go, GameClips.RainLoop, loop: true, volume: 0.6f),
            Station_Sou = GameClips.Source(go, GameClips.Station, loop: true, volume: 0.5f),
            SliderDrag_S = GameClips.Source(go, GameClips.Slider, volume: 0.7f),
            GAME_OVER = GameClips.Source(go, GameClips.GameOver),
            Playarea_BG = GameClips.Source(go, GameClips.DrivingMusic, loop: true, group: AudioGroup.Music),
        };
        var canvas = UiKit.Canvas(world, "SOUND_Dialogs", DialogSortingOrder);
        // Hangs the dialogs under the sound object so that they live and go with it.
        // BuildNotEnoughDialog also reads this parent, so it has to be set before that call.
        canvas.transform.SetParent(go.transform, worldPositionStays: false);
        BuildRetryDialog(canvas, manager);
        BuildNotEnoughDialog(canvas, manager);
        // The free-reward waits and the video payouts live here, so they run in every scene.
        go.AddComponent<Counter>();
        go.AddComponent<Video_ADS_Call>();
        // Added last: a copy destroys itself when it wakes, and must be complete by then.
        go.AddComponent(manager);
        return manager;
    }

    static void BuildRetryDialog(GameObject canvas, Sound_Manager manager)
    {
        var (dialog, panel) = Dialog(canvas, "LVL_Require_XP_Canvas", "DRIVE AGAIN?");
        UiKit.Label(panel, "RetryInfoLbl", "Fuel for another try at this journey costs", Palette.Body,
            UiKit.Centre, new Vector2(0, 80), new Vector2(800, 50), color: Palette.TextDim);
        UiKit.Picture(panel, "RetryCoin", "coin", Palette.Gold, UiKit.Centre, new Vector2(-120, 10), new Vector2(56, 56));
        UiKit.Label(panel, "FUEL_PRICE_TXT", "", Palette.Figure, UiKit.Centre, new Vector2(0, 10), new Vector2(180, 60), TextAlignment.MiddleRight, Palette.Gold)
            .gameObject.AddComponent<Calculated_TEXT_Lable>();
        UiKit.Label(panel, "RetryCoinsLbl", "COINS", Palette.Figure, UiKit.Centre, new Vector2(200, 10), new Vector2(200, 60), TextAlignment.MiddleLeft, Palette.Gold);
        // The claim does not hide the dialog itself: it starts a routine that polls until the
        // loading scene is active and hides it then, so the dialog covers the change of scene.
        UiKit.Button(panel, "RetryYesBtn", "RETRY", UiKit.Bottom, new Vector2(0, 44), new Vector2(360, 96), manager.BT_XP_Require_Claim);
        CloseButton(panel, "RetryCloseBtn", () =>
        {
            manager.BT_CLICK_Sound();
            dialog.SetActive(false);
        });
        manager.LVL_Require_XP_Canvas = dialog;
        // Hidden only after the field holds it, since the manager reaches the dialog through that
        // field to show it again.
        dialog.SetActive(false);
    }

    static void BuildNotEnoughDialog(GameObject canvas, Sound_Manager manager)
    {
        var (dialog, panel) = Dialog(canvas, "Not_Enough_Can", "NOT ENOUGH COINS");
        UiKit.Picture(panel, "NotEnoughCoin", "coin", Palette.Gold, UiKit.Centre, new Vector2(0, 95), new Vector2(72, 72));
        UiKit.Label(panel, "NotEnoughInfoLbl", "Watch a video for 1000 coins now, or collect free coins in the garage, to pay for the fuel.", Palette.Body,
            UiKit.Centre, Vector2.Zero, new Vector2(800, 90), color: Palette.TextDim);
        UiKit.Button(panel, "NotEnoughOkBtn", "OK", UiKit.Bottom, new Vector2(-220, 44), CoinsVideoButton.Size, manager.BT_FreeXP);
        // The sound object itself. Its Video_ADS_Call is added after the dialogs are built, so the
        // button looks the component up at the click and not here.
        var video = canvas.transform.parent!.gameObject;
        CoinsVideoButton.Add(panel, new Vector2(220, 44), dialog, () => video.GetComponent<Video_ADS_Call>()?.Video_To_FreeCoin_AnyTime());
        // Closing does the same as OK: BT_FreeXP plays the click and hides the dialog, and grants
        // no coins.
        CloseButton(panel, "NotEnoughCloseBtn", manager.BT_FreeXP);
        manager.Not_Enough_Can = dialog;
        dialog.SetActive(false);
    }

    /// <summary>
    /// Returns both levels because callers need each: the full-screen root is what gets shown and
    /// hidden, dimmer included, while controls are placed on the panel. Child names derive from the
    /// given name, so "Not_Enough_Can" gets "Not_Enough_Can_Panel".
    /// </summary>
    static (GameObject Dialog, GameObject Panel) Dialog(GameObject canvas, string name, string title)
    {
        var dialog = UiKit.Fill(canvas, name).gameObject;
        UiKit.Dimmer(dialog, name + "_Dim");
        var panel = UiKit.Panel(dialog, name + "_Panel", UiKit.Centre, DialogAt, DialogSize).gameObject;
        UiKit.Label(panel, name + "_Title", title, Palette.Figure, UiKit.Top, new Vector2(0, -40), new Vector2(760, 70), color: Palette.Amber);
        return (dialog, panel);
    }

    static void CloseButton(GameObject panel, string name, Action onClick) =>
        UiKit.Button(panel, name, "", UiKit.TopRight, new Vector2(-20, -20), new Vector2(72, 72), onClick,
            Palette.Stop, icon: "close");
}
