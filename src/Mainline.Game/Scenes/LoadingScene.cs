using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The "Loading" scene: a signal changing its aspects beside the line with the level's train waiting at it,
/// the journey's stations, a blinking "LOADING" over a progress bar with its percentage, and a driving tip,
/// over the loading music.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    /// <summary>The signal's four aspects, shown in turn.</summary>
    public static readonly string[] SignalAspects = ["SignalRed", "SignalYellow", "SignalGreen", "SignalOff"];

    /// <summary>The picture of each level's train, in level order; the game has one drawing of a train, which every level shows.</summary>
    /// <summary>The picture of the train that drives, for every level: the selected train's engine ("Engine1" to "Engine4").</summary>
    public static string[] LevelTrainPictures() => [.. Enumerable.Repeat("Engine" + SelectedTrain, LevelCatalogue.Count)];

    static int SelectedTrain => TrainCatalogue.Of(Prefs.GetInt(StoreKeys.SELECTED_TRAIN)).Number;

    static readonly Color Night = Palette.Hex("#0E1828");
    static readonly Color Horizon = Palette.Hex("#1B2B45");
    static readonly Color Rail = Palette.Hex("#C9CED6", 0.55f);
    static readonly Color Post = Palette.Hex("#2C3E5C");

    public static void Build(World world)
    {
        GameStatics.ForgetScene();
        Sound_Manager.Create(world);
        ADS_Manager.Create(world, AdUnits.House);
        MusicPlayer.Create(world, GameClips.LoadingMusic);

        var canvas = UiKit.Canvas(world, "LoadingCanvas");
        var background = UiKit.Fill(canvas, "LoadingBG").gameObject.AddComponent<Image>();
        background.color = Night;
        background.raycastTarget = false;
        Block(canvas, "LoadingHorizon", Horizon, Vector2.Zero, new Vector2(1920, 340));
        Block(canvas, "LoadingRailFar", Rail, new Vector2(0, 326), new Vector2(1920, 6));
        Block(canvas, "LoadingRailNear", Rail, new Vector2(0, 296), new Vector2(1920, 8));
        Block(canvas, "LoadingSignalPost", Post, new Vector2(-700, 330), new Vector2(20, 240));
        var signal = UiKit.Picture(canvas, "Signal_Raw", SignalAspects[0], Palette.Text, UiKit.Bottom, new Vector2(-700, 560), new Vector2(300, 300));
        signal.raycastTarget = false;
        string[] pictures = LevelTrainPictures();
        // The train of the journey ahead, in its livery.
        var livery = Palette.Hex(TrainCatalogue.Of(SelectedTrain).BodyColour);
        var train = UiKit.Picture(canvas, "LoadingTrain", pictures[0], livery, UiKit.Bottom, new Vector2(-380, 300), new Vector2(340, 150));
        train.raycastTarget = false;
        train.gameObject.AddComponent<Train_Img>().Train_Engine_IMG = pictures;

        UiKit.Label(canvas, "LoadingTitleLbl", "MAINLINE", Palette.Title, UiKit.Bottom, new Vector2(100, 700), new Vector2(1100, 100), color: Palette.Amber);
        var route = UiKit.Label(canvas, "LoadingRouteLbl", "", Palette.Body, UiKit.Bottom, new Vector2(100, 630), new Vector2(1100, 56), color: Palette.TextDim);

        var loadingLabel = UiKit.Label(canvas, "LoadingLbl", "LOADING", Palette.Body, UiKit.Bottom, new Vector2(-300, 520), new Vector2(300, 56), TextAlignment.MiddleLeft);
        var blink = loadingLabel.gameObject.AddComponent<Image_Open_Close>();
        blink.RAW_IMG = false;
        blink.TXT = true;
        var percent = UiKit.Label(canvas, "LoadingPercentLbl", "0 %", Palette.Figure, UiKit.Bottom, new Vector2(500, 520), new Vector2(300, 56), TextAlignment.MiddleRight);
        var track = UiKit.Panel(canvas, "LoadingBarTrack", UiKit.Bottom, new Vector2(100, 460), new Vector2(1100, 48));
        var fill = UiKit.Fill(track.gameObject, "Fill_Bar", 6f).gameObject.AddComponent<Image>();
        fill.sprite = "SliderFill";
        fill.color = Palette.Amber;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;

        var tipPanel = UiKit.Panel(canvas, "LoadingTipPanel", UiKit.Bottom, new Vector2(0, 60), new Vector2(1500, 130));
        UiKit.Picture(tipPanel.gameObject, "LoadingTipIcon", "info", Palette.Gold, UiKit.Left, new Vector2(40, 0), new Vector2(64, 64));
        var tip = UiKit.Label(tipPanel.gameObject, "LoadingTipLbl", "", Palette.Body, UiKit.Left, new Vector2(130, 0), new Vector2(1330, 110), TextAlignment.MiddleLeft);

        var loading = canvas.AddComponent<Loading_Script>();
        loading.Fill_Bar = fill;
        loading.Count_TXT = percent;
        loading.Signal_Raw = signal;
        loading.Signal_Img = SignalAspects;
        loading.Tips_TXT = tip;
        loading.Route_TXT = route;
        UiKit.FitReferenceLayout(canvas, background.gameObject);
    }

    /// <summary>A plain coloured rectangle standing on the bottom edge.</summary>
    static void Block(GameObject canvas, string name, Color color, Vector2 position, Vector2 size)
    {
        var block = UiKit.Rect(canvas, name, UiKit.Bottom, position, size).gameObject.AddComponent<Image>();
        block.color = color;
        block.raycastTarget = false;
    }
}
