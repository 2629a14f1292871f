using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>The settings dialog (sound and music switches, through the flow controller) and the how-to-play page.</summary>
public static class HomeSceneSettings
{
    public const string SettingsName = "Settings";
    public const string InfoName = "Info";

    /// <summary>The switch pictures in the flow controller's order: sound on, sound off, music on, music off.</summary>
    public static readonly string[] SwitchPictures = ["SoundOn", "SoundOff", "MusicOn", "MusicOff"];

    public static (GameObject Dialog, Animation Opening) BuildSettings(HomeSceneParts parts, GeneralFunctions flow)
    {
        var dialog = DialogBox.Build(parts.Dialogs, SettingsName, "SETTINGS", new Vector2(900, 560));
        var opening = Opening(dialog.Body);
        flow.changeSoundButtons = SwitchPictures;
        flow.buttonClip = GameClips.Get(parts.World, GameClips.Click);
        flow.soundButton = Switch(dialog.Body, "SoundBtn", "SOUND", -180, SwitchPictures[0], () => GeneralFunctions.instance?.soundOnOff());
        flow.musicButton = Switch(dialog.Body, "MusicBtn", "MUSIC", 180, SwitchPictures[2], () => GeneralFunctions.instance?.musicOnOff());
        DialogBox.Line(dialog.Body, "SettingsHint", "Your progress is saved as you play.", -430, 800, Palette.Small, Palette.TextDim);
        return (dialog.Root, opening);
    }

    public static (GameObject Dialog, Animation Opening) BuildInfo(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, InfoName, "HOW TO PLAY", new Vector2(1300, 860));
        var opening = Opening(dialog.Body);
        string[] lines =
        [
            "Pick a journey, add coaches and check the fuel in the garage, then drive.",
            "Raise the throttle, keep inside the speed limit and stop in every station.",
            "Red signals must be waited out; take the branch the route asks for at junctions.",
            "Sound the horn at crossings and run the wipers in rain for bonus coins.",
            "A completed journey pays the fuel back with a profit and opens the next route.",
            "Upgrades make a train faster, brake harder and answer the throttle sooner.",
        ];
        for (int i = 0; i < lines.Length; i++)
        {
            float y = -DialogBox.TitleHeight - 20 - i * 110;
            UiKit.Picture(dialog.Body, "InfoBullet" + i, "Circle", Palette.Amber, UiKit.TopLeft, new Vector2(60, y - 33), new Vector2(24, 24)).raycastTarget = false;
            UiKit.Label(dialog.Body, "InfoLine" + i, lines[i], Palette.Body, UiKit.TopLeft, new Vector2(110, y), new Vector2(1120, 90), TextAlignment.MiddleLeft);
        }
        return (dialog.Root, opening);
    }

    static GameObject Switch(GameObject body, string name, string caption, float x, string picture, Action onClick)
    {
        UiKit.Picture(body, name + "_Back", "Circle", HomeSceneKit.Sunken, UiKit.Centre, new Vector2(x, 10), new Vector2(200, 200)).raycastTarget = false;
        var button = UiKit.Button(body, name, "", UiKit.Centre, new Vector2(x, 10), new Vector2(150, 150), onClick, Palette.Amber, sprite: picture);
        UiKit.Label(body, name + "_Caption", caption, Palette.Body, UiKit.Centre, new Vector2(x, -130), new Vector2(240, 50), color: Palette.TextDim);
        return button.gameObject;
    }

    /// <summary>The panels open with a short grow, the clip the upgrade screen plays by name.</summary>
    static Animation Opening(GameObject body)
    {
        var animation = body.AddComponent<Animation>();
        animation.AddClip(new ScaleFromTo("ScaleIn_Ani", 0.2f, 0.9f, 1f));
        animation.AddClip(new ScaleFromTo("ScaleOut_Ani", 0.2f, 1f, 0.9f));
        return animation;
    }
}
