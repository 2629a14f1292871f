using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The flow controller of every scene with buttons, on the scene object "AllScripts", published as
/// <see cref="instance"/> when its scene starts. It receives the scene's button presses by the button's name,
/// opens and closes the scene's panels, pauses and resumes, and moves between scenes through "Loading".
/// It holds the junction arming flags that the trackside markers invert and a taken branch clears.
/// </summary>
public sealed partial class GeneralFunctions : Behaviour
{
    const string LoadingScene = SceneNames.Loading;
    const string HomeScene = SceneNames.Home;
    const int HomePanel = 0, UpgradePanel = 1, RoutePanel = 2, PausePanel = 4, ExitPanel = 5;

    public static GeneralFunctions? instance;

    /// <summary>
    /// The scene's panels and dialogs. Home: 0 home, 1 upgrades, 2 route select, 5 exit confirmation.
    /// Driving: 2 game over, 3 level complete, 4 pause, 5 exit confirmation.
    /// </summary>
    public GameObject?[] popupBG = [];
    /// <summary>The selectable train cameras; entry 2 is the view forced inside a tunnel.</summary>
    public Camera?[] variousTrainCamera = [];
    /// <summary>Switch pictures: 0 sound on, 1 sound off, 2 music on, 3 music off.</summary>
    public string?[] changeSoundButtons = [];
    /// <summary>Fog-light button pictures: 0 light hidden, 1 light shown.</summary>
    public string?[] lightOnOff = [];
    public AudioSource? hornSound;
    public AudioSource? breakSound;
    public AudioSource? trainBlastSound;
    public AudioClip? buttonClip;
    public GameObject? soundButton;
    public GameObject? musicButton;
    public GameObject? _ratedialog;
    public GameObject? fogLight;
    public Image? lightImg;
    public bool isFirstRight;
    public bool isSecondRight;
    public bool isFirstLeft;
    public bool isSecondLeft;
    public bool isThirdLeft;
    public bool isThirdRight;
    public bool isFourthRight;
    public int cameraCounter;
    /// <summary>The exit confirmation is open: the back key does not pause.</summary>
    public bool isBackBtnPressed;
    /// <summary>True while the fog light is hidden.</summary>
    public bool isLightOn;

    bool _backKeyPauses;

    protected override void Start()
    {
        world.Screen.KeepScreenOn = true;
        instance = this;
        isBackBtnPressed = false;
        isLightOn = true;
        ShowPicture(lightImg, lightOnOff, 0);
        isFirstRight = false;
        isSecondRight = false;
        isFirstLeft = false;
        isSecondLeft = false;
        isThirdLeft = false;
        isThirdRight = false;
        isFourthRight = false;
        RefreshSwitchButtons();
        MusicPlayer.Live?.musicPlayerOnOff();
        OpenFirstPanel();
        Sound_Manager.Find(world)?.Loading_SC_Sound_Stop();
        GameManager.levelNo = PlayerDrive.Current?.Level.Level ?? Prefs.GetInt(StoreKeys.CURRENT_SELECTED_LEVEL);
        nextLeveldetails();
        world.Audio.masterVolume = 1f;
        _backKeyPauses = world.Scenes.ActiveName is not ("LoadingScene" or HomeScene or "TrainScene");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The engine reports the back key as it goes down, so each press is one frame of "held".
    protected override void Update()
    {
        if (_backKeyPauses && world.UI.backPressedThisFrame && !isBackBtnPressed) Pause();
    }

    void OpenFirstPanel()
    {
        if (Prefs.GetInt(StoreKeys.NEXT_LVL_CLICK) == 1)
        {
            Prefs.SetInt(StoreKeys.NEXT_LVL_CLICK, 0);
            ShowPanel(HomePanel, false);
            ShowPanel(RoutePanel, true);
            StartRouteUnlockAnimation();
            HideBannerAdvert();
        }
        else if (Prefs.GetInt(StoreKeys.Upgrade_SCR_CLICK) == 1)
        {
            Prefs.SetInt(StoreKeys.Upgrade_SCR_CLICK, 0);
            ShowPanel(HomePanel, false);
            ShowPanel(UpgradePanel, true);
        }
        else if (Panel(HomePanel) is { activeSelf: true })
        {
            ShowBannerAdvert();
        }
    }

    // The route screen may only just have been shown and not have published itself yet.
    void StartRouteUnlockAnimation()
    {
        (Route_Select_Info.instance ?? world.FindObjectOfType<Route_Select_Info>())?.Unlock_Animation();
        if (JustUnlocked(GameManager.levelNo)) Sound_Manager.Find(world)?.BT_Unlock_LVL_Sound();
    }

    // A level the player has not yet seen scroll into the level strip is one the last journey unlocked.
    static bool JustUnlocked(int level) =>
        level == GameManager.getLevelUnlocked() && level > 0 && Prefs.GetInt(StoreKeys.LevelAnimation(level)) == 0;

    /// <summary>The one entry point of the scene's buttons; a name that matches no button does nothing.</summary>
    public void buttonClicked(string name)
    {
        switch (name)
        {
            case "retryBtn":
                Sound_Manager.Find(world)?.BT_XP_Require_For_LVL_OPEN();
                break;
            case "upgradeBtn":
                world.Scenes.Load(HomeScene);
                Prefs.SetInt(StoreKeys.Upgrade_SCR_CLICK, 1);
                break;
            case ControlNames.TurnLeft:
                JunctionTurns.TakeBranch(this, TurnSide.Left, recordKey: true);
                break;
            case ControlNames.TurnRight:
                JunctionTurns.TakeBranch(this, TurnSide.Right, recordKey: true);
                break;
            case "rateUsBtn":
                world.Share.OpenBrowser(GameManager.gameURL);
                break;
            case "playBtn":
                MusicPlayer.Live?.loadingSceneMusic();
                world.Time.timeScale = 1f;
                GameManager.speed = 0;
                StartRoutine("waitForLoadingScene", LoadNextFrame());
                break;
            case ControlNames.Light:
                SwitchFogLight();
                break;
            case "BreakClicked":
                if (GameManager.isSoundOnOff()) breakSound?.Play();
                StartRoutine(EmergencyBrakeRoutine, waitForEmargencyBreak());
                break;
            case "BreakRelease":
                StopRoutine(EmergencyBrakeRoutine);
                break;
            case ControlNames.Next:
                NextLevel();
                break;
            case "exitBtn":
                isBackBtnPressed = true;
                ShowPanel(ExitPanel, true);
                break;
            case "homeBtn":
                world.Time.timeScale = 1f;
                Prefs.SetInt(StoreKeys.HOME_BTN_CLICK, 1);
                world.Scenes.Load(LoadingScene);
                Interstitial_ADS_Show();
                break;
            case ControlNames.Pause:
                Pause();
                break;
            case "hornBtn":
                if (GameManager.isSoundOnOff()) hornSound?.Play();
                break;
            case ControlNames.Resume:
                world.Time.timeScale = 1f;
                world.Audio.masterVolume = 1f;
                HideBannerAdvert();
                ShowPanel(PausePanel, false);
                break;
            case "cameraBtn":
                NextTrainCamera();
                break;
        }
    }

    /// <summary>The exit confirmation's answer: true quits, false closes it.</summary>
    public void gameExit(bool isFlag)
    {
        if (isFlag) world.Quit();
        else ShowPanel(ExitPanel, false);
        isBackBtnPressed = false;
    }

    void Pause()
    {
        world.Time.timeScale = 0f;
        world.Audio.masterVolume = 0f;
        ShowPanel(PausePanel, true);
    }

    void NextLevel()
    {
        GameManager.isGameOver = false;
        int following = GameManager.levelNo + 1;
        bool onLevelSelect = GameManager.levelNo < GameManager.getLevelUnlocked() && LevelCatalogue.TryGet(following, out var next) && next.Stars != null;
        // A route of another line leads on to the next one of its kind once that one is open.
        if (onLevelSelect || (RouteAccess.KindOf(following) == RouteKind.FollowOn && RouteAccess.IsOpen(following)))
        {
            GameManager.levelNo += 1;
            Prefs.SetInt(StoreKeys.CURRENT_SELECTED_LEVEL, GameManager.levelNo);
        }
        GameManager.isTrainStop = false;
        world.Scenes.Load(LoadingScene);
        Prefs.SetInt(StoreKeys.NEXT_LVL_CLICK, 1);
    }

    void SwitchFogLight()
    {
        ShowPicture(lightImg, lightOnOff, isLightOn ? 1 : 0);
        fogLight?.SetActive(isLightOn);
        isLightOn = !isLightOn;
    }

    IEnumerator<Wait> LoadNextFrame()
    {
        yield return Wait.NextFrame;
        world.Scenes.Load(LoadingScene);
    }

    GameObject? Panel(int index) => index < popupBG.Length ? popupBG[index] : null;

    void ShowPanel(int index, bool shown) => Panel(index)?.SetActive(shown);

    static void ShowPicture(Image? image, string?[] pictures, int index)
    {
        if (image != null && index < pictures.Length) image.sprite = pictures[index];
    }
}
