/*
 * Builds the settings and how-to-play dialogs and returns each root together with the Animation
 * that holds its opening and closing clips. BuildSettings fills two columns through SettingRows,
 * whose Y tells how far down a column is filled, so the order of the calls is the order on screen.
 * Most rows work directly on the GameSettings values, while the sound and music switches go
 * through GeneralFunctions, which is given their buttons and pictures here. BuildInfo only lays
 * out fixed text.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Engine.Settings;
using Mainline.Game.Home;
using Mainline.Game.Settings;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The settings dialog (the sound and music switches, through the flow controller, beside the volume, display,
/// accessibility and play settings, and the controls page) and the how-to-play page.
/// </summary>
public static class HomeSceneSettings
{
    public const string SettingsName = "Settings";
    public const string InfoName = "Info";
    /// <summary>
    /// Also sets the column widths and the size of the controls page, so a change here moves all of
    /// them.
    /// </summary>
    static readonly Vector2 DialogSize = new(1560, 890);

    /// <summary>The switch pictures in the flow controller's order: sound on, sound off, music on, music off.</summary>
    public static readonly string[] SwitchPictures = ["SoundOn", "SoundOff", "MusicOn", "MusicOff"];

    public static (GameObject Dialog, Animation Opening) BuildSettings(HomeSceneParts parts, GeneralFunctions flow)
    {
        var dialog = DialogBox.Build(parts.Dialogs, SettingsName, "SETTINGS", DialogSize);
        var opening = Opening(dialog.Body);
        var screen = dialog.Body.AddComponent<SettingsScreen>();
        var settings = parts.World.Settings;
        // The flow controller gets this very array, so the order of its entries matters: indexes 0
        // and 2, the two "on" pictures, are also the ones the switches start with below.
        flow.changeSoundButtons = SwitchPictures;
        flow.buttonClip = GameClips.Get(parts.World, GameClips.Click);

        var left = Column(dialog.Body, "SettingsLeft", 60);
        var rows = new SettingRows(left, screen, parts.Click);
        rows.Heading("SOUND");
        rows.Caption("Switches", "Effects / music");
        // The controller is looked up at the moment of the click, and a click without one does
        // nothing. The switch starts with the "on" picture whatever is stored.
        flow.soundButton = Switch(left, "SoundBtn", SwitchPictures[0], 340, rows.Y, () => GeneralFunctions.instance?.soundOnOff());
        flow.musicButton = Switch(left, "MusicBtn", SwitchPictures[2], 440, rows.Y, () => GeneralFunctions.instance?.musicOnOff());
        // The caption and both switches were placed at the same height, so the row has to be
        // closed by hand before the sliders follow.
        rows.Space(SettingRows.RowHeight);
        rows.Slider("MasterVolumeSlider", "Master volume", settings.MasterVolume, "%");
        // Moving a group's slider while its switch is off means the player wants to hear it: the switch comes on.
        rows.Slider("MusicVolumeSlider", "Music volume", settings.MusicVolume, "%", () =>
        {
            // musicOnOff flips the switch, so it may only be called while the music is off.
            // Without the test, moving the slider would silence music that is already playing.
            if (!GameManager.isMusicOnOff()) GeneralFunctions.instance?.musicOnOff();
        });
        rows.Slider("EffectsVolumeSlider", "Effects volume", settings.EffectsVolume, "%", () =>
        {
            if (!GameManager.isSoundOnOff()) GeneralFunctions.instance?.soundOnOff();
        });
        rows.Heading("DISPLAY");
        rows.Toggle("FullscreenBtn", "Fullscreen", settings.Fullscreen);
        // Packs both sizes into one number, so that a change of either gives a new value: 1920 ×
        // 1080 becomes 192001080. The long factor keeps wide windows from overflowing an int.
        rows.Choice("WindowSize", "Window size", () => settings.WindowWidth.Value * 100_000L + settings.WindowHeight.Value,
            () => DisplayChoices.WindowSizeText(settings), d => DisplayChoices.StepWindowSize(settings, d));
        rows.Toggle("VSyncBtn", "Vsync", settings.VSync);
        rows.Choice("FrameCap", "Frame cap", () => settings.FrameCap.Value, () => DisplayChoices.FrameCapText(settings.FrameCap.Value),
            d => DisplayChoices.StepFrameCap(settings, d));
        rows.Slider("RenderScaleSlider", "3D resolution", settings.RenderScale, "%");
        rows.Slider("InterfaceScaleSlider", "Interface size", settings.InterfaceScale, "%");

        var right = Column(dialog.Body, "SettingsRight", DialogSize.X / 2 + 30);
        // A new SettingRows starts the right column with its own height count. The handlers of the
        // left column do not use the variable, so it can be reused.
        rows = new SettingRows(right, screen, parts.Click);
        rows.Heading("ACCESSIBILITY");
        rows.Toggle("SignalLettersBtn", "Signal letters", settings.SignalLetters);
        rows.Toggle("ReduceMotionBtn", "Less motion and flashing", settings.ReduceMotion);
        rows.Toggle("CaptionsBtn", "Sound captions", settings.Captions);
        rows.Heading("PLAY");
        rows.Toggle("AdvertsBtn", "Adverts between drives", settings.Adverts);
        rows.Toggle("DrivingDetailsBtn", "Driving details", settings.HudDetail);
        rows.Space(20);
        // Created before the button and the PageReset that refer to it; it hangs from the dialog's
        // root, not from the body that carries the opening animation.
        var controlsPage = HomeSceneControls.Build(dialog.Root, parts, DialogSize);
        UiKit.Button(right, "ControlsBtn", "CONTROLS", UiKit.TopLeft, new Vector2(0, -rows.Y), new Vector2(520, 84), () =>
        {
            controlsPage.SetActive(true);
            parts.Click();
        }, icon: "settings");
        // Buttons placed by hand do not move the row position themselves. The 84-high button plus
        // a gap of 16 makes 100, and the 80-high one below moves on by 96 for the same gap.
        rows.Space(100);
        UiKit.Button(right, "SettingsResetBtn", "RESET TO DEFAULTS", UiKit.TopLeft, new Vector2(0, -rows.Y), new Vector2(520, 80), () =>
        {
            ResetKeepingControls(settings);
            parts.Click();
        }, Palette.Info);
        rows.Space(96);
        UiKit.Label(right, "SettingsHint", "Saved as settings.json beside your progress; resetting progress keeps them.", Palette.Small,
            UiKit.TopLeft, new Vector2(0, -rows.Y), new Vector2(700, 80), TextAlignment.MiddleLeft, Palette.TextDim);
        // Every opening shows the settings themselves, not the controls page left open last time.
        dialog.Body.AddComponent<PageReset>().page = controlsPage;
        return (dialog.Root, opening);
    }

    /// <summary>The controls keep their own reset on their page.</summary>
    static void ResetKeepingControls(GameSettings settings)
    {
        // Reaches exactly the settings that settings.All yields, so that list decides what the
        // button resets.
        foreach (var setting in settings.All) setting.Reset();
    }

    /// <summary>
    /// Each column is 1560 / 2 - 90 = 690 wide. With the left one at x = 60 and the right one at
    /// 810, the margins and the gap between them are all 60.
    /// </summary>
    static GameObject Column(GameObject body, string name, float x)
    {
        var column = UiKit.Rect(body, name, UiKit.TopLeft, new Vector2(x, -DialogBox.TitleHeight + 4), new Vector2(DialogSize.X / 2 - 90, DialogSize.Y - 120));
        return column.gameObject;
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
        // Each line takes 110, so six of them end 20 + 550 + 90 = 660 below the title. More lines
        // have to fit the dialog's height of 860, which includes the title.
        for (int i = 0; i < lines.Length; i++)
        {
            float y = -DialogBox.TitleHeight - 20 - i * 110;
            // The bullet's centre lies 33 + 12 = 45 below the top of the line, which is the middle
            // of the 90-high label.
            UiKit.Picture(dialog.Body, "InfoBullet" + i, "Circle", Palette.Amber, UiKit.TopLeft, new Vector2(60, y - 33), new Vector2(24, 24)).raycastTarget = false;
            UiKit.Label(dialog.Body, "InfoLine" + i, lines[i], Palette.Body, UiKit.TopLeft, new Vector2(110, y), new Vector2(1120, 90), TextAlignment.MiddleLeft);
        }
        return (dialog.Root, opening);
    }

    /// <summary>
    /// Draws a 64-wide disc with a 56-wide button set 4 inside it, which leaves an even rim. The y
    /// argument is a distance downwards and is negated here.
    /// </summary>
    static GameObject Switch(GameObject column, string name, string picture, float x, float y, Action onClick)
    {
        UiKit.Picture(column, name + "_Back", "Circle", HomeSceneKit.Sunken, UiKit.TopLeft, new Vector2(x, -y - 1), new Vector2(64, 64)).raycastTarget = false;
        var button = UiKit.Button(column, name, "", UiKit.TopLeft, new Vector2(x + 4, -y - 5), new Vector2(56, 56), onClick, Palette.Amber, sprite: picture);
        return button.gameObject;
    }

    /// <summary>The panels open with a short grow, the clip the upgrade screen plays by name.</summary>
    static Animation Opening(GameObject body)
    {
        // Neither clip is started here; the caller gets the component and can play them by name,
        // so the names must stay as they are. The first ends at full size, where the second
        // begins.
        var animation = body.AddComponent<Animation>();
        animation.AddClip(new ScaleFromTo("ScaleIn_Ani", 0.2f, 0.9f, 1f));
        animation.AddClip(new ScaleFromTo("ScaleOut_Ani", 0.2f, 1f, 0.9f));
        return animation;
    }
}
