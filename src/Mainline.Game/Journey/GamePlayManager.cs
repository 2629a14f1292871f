using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Motion;
using Mainline.Game.Scenery;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// The journey controller of a driving scene, on the scene object "AllScripts", published as
/// <see cref="instance"/> when the scene starts. It resets the journey, restores a saved stop, holds the red
/// light for five seconds and then runs the countdown; it shows the driving messages, answers the track
/// markers for AI trains and the crash, and owns the throttle and the station stops (the other partial files).
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    const float FirstLoadSeconds = 8f;

    // The timers of the journey call these again and again: made once with the manager, they cost no
    // allocation when a timer starts mid-journey.
    readonly Action _timerTick, _speedStep, _overSpeedLook, _overSpeedVerdict;
    readonly Action _hideBanner, _lampOff, _bannerAndLampOff, _leftHandBlink, _rightHandBlink, _resumeNextStation;

    public GamePlayManager()
    {
        _timerTick = TimerTick;
        _speedStep = SpeedStep;
        _overSpeedLook = OverSpeedLook;
        _overSpeedVerdict = OverSpeedVerdict;
        _hideBanner = HideBanner;
        _lampOff = LampOff;
        _bannerAndLampOff = BannerAndLampOff;
        _leftHandBlink = LeftHandBlink;
        _rightHandBlink = RightHandBlink;
        _resumeNextStation = resumeNextStation;
    }

    public static GamePlayManager? instance;

    /// <summary>Offered at a station stop; its continue button calls <see cref="continueToNextStation"/>.</summary>
    public GameObject? continuePanel;
    /// <summary>False until 8 s after scene start or the first station stop; until then a stop offers no continue panel.</summary>
    public bool firstLoad;
    /// <summary>One fixed camera per stop of the line, by stop number.</summary>
    public Camera?[] cameraObject = [];
    /// <summary>Pictures of the driving screen's signal lamp: 0 red, 2 green.</summary>
    public string?[] signalSprite = [];
    /// <summary>The AI trains of the scene, each carrying an AI train behaviour.</summary>
    public GameObject?[] totalAITrain = [];
    /// <summary>The train camera group: parent of the selectable train cameras.</summary>
    public GameObject? All_Camera_Obj;
    public Slider? speedUpSlider;
    public Text? speedLabel;
    public Text? timerLbl;
    /// <summary>Its position anchors button clicks in driving scenes.</summary>
    public AudioSource? otherSoundEffect;
    /// <summary>Shown while the train stands at a station.</summary>
    public GameObject? waitingObject;
    /// <summary>The message banner; its label shows <see cref="GameManager.msgDisplay"/>.</summary>
    public GameObject? messageDisplayObject;
    /// <summary>Builds the explosion shown at a crash.</summary>
    public Func<World, GameObject>? blastObject;
    /// <summary>The explosion is placed at its position.</summary>
    public GameObject? cylenderObject;
    public GameObject? boatObject;
    public GameObject? FlyingPlaneObj;
    public GameObject? leftHandObject;
    public GameObject? rightHandObject;
    public Image? signalImg;
    public GameObject? signalImg_BG_OBJ;
    /// <summary>Countdown of the journey in seconds; set at scene start for levels 0 to 9, configured for 10 and 11.</summary>
    public int timer;
    /// <summary>Station camera used at scene start when the journey resumes from a saved stop.</summary>
    public int camindex;
    /// <summary>Countdown seconds left.</summary>
    public int secTimer;
    /// <summary>The throttle's target speed.</summary>
    public int maxSpeed;
    /// <summary>The station camera in use.</summary>
    public int cameraIndex;
    /// <summary>The AI train addressed by the unnumbered AI markers.</summary>
    public int aiIndex;
    public float currentSliderValue;
    public float minutes;
    public float seconds;
    /// <summary>Throttle in percent of the slider's maximum.</summary>
    public static float Train_Slider_Val;
    /// <summary>Seconds per one-km/h speed step.</summary>
    public float Accelerator_speed;
    /// <summary>Cleared at the first station stop.</summary>
    public bool Last_Camera_CHK = true;
    /// <summary>Throttle hint, shown at the green light.</summary>
    public GameObject? Train_Slider_Tutorial_Obj;
    /// <summary>The scene's rain effects, all hidden at scene start.</summary>
    public GameObject?[] Rain_Effect_All_Object = [];
    /// <summary>Station models by stop number.</summary>
    public GameObject?[] PNG_Station_Obj = [];
    /// <summary>The turns behind the journey's start stop, taken before it starts; configured per scene.</summary>
    public TurnFlags Start_Turns;
    /// <summary>Scenery figures that face the camera in use.</summary>
    public Look_Character?[] L_Character = [];

    const int OneTimeDone = 100;

    protected override void Start()
    {
        instance = this;
        Prefs.SetInt(StoreKeys.First_Tutorial, OneTimeDone);
        Prefs.SetInt(StoreKeys.First_Tutorial_START_TIME, OneTimeDone);
        continuePanel?.SetActive(false);
        ADS_Manager.instance?.HideBanner_ADS();
        ClearTurns();
        JunctionTurns.RecordTaken(Start_Turns);
        Last_TurnCHECK();
        Set_Time_For_Levels();
        GameManager.isGameCompleted = false;
        foreach (var rain in Rain_Effect_All_Object) rain?.SetActive(false);

        int savedStop = Prefs.GetInt(StoreKeys.SAVE_LAST_STOP);
        aiIndex = 0;
        camindex = savedStop;
        GameManager.accuracy = savedStop != 0 ? Prefs.GetInt(StoreKeys.SAVE_LAST_Accuracy) : 100;
        ClearEarnings();
        Last_Camera_CHK = true;
        StartLights(savedStop);

        var sound = Sound_Manager.Find(world);
        if (sound != null)
        {
            sound.Loading_SC_Sound_Stop();
            sound.Game_PlaySound_Start();
            sound.Station_Sound_Start();
        }

        ShowTimer(timer);
        Accelerator_speed = 1f / Prefs.GetInt(StoreKeys.Train(SelectedTrain, StoreKeys.TrainSuffix.CONTROL));
        if (savedStop > 0) aiIndex = Prefs.GetInt(StoreKeys.SAVE_LAST_AI_TRAIN_RUN);
        StartRoutine("waitForFirstLoad", waitForFirstLoad());
        ShowJourneyStations(savedStop);
        GatherCharacters();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static int SelectedTrain => Prefs.GetInt(StoreKeys.SELECTED_TRAIN);

    static readonly string[] TurnKeys = [StoreKeys.FIRST_RT, StoreKeys.FIRST_LT, StoreKeys.SECOND_RT, StoreKeys.SECOND_LT, StoreKeys.THIRD_RT, StoreKeys.THIRD_LT, StoreKeys.FORTH_RT, StoreKeys.FORTH_LT];

    static void ClearTurns()
    {
        GameManager.isFirstRightTurn = GameManager.isSecondRightTurn = GameManager.isThridRightTurn = GameManager.isFourthRightTurn = false;
        GameManager.isFirstLeftTurn = GameManager.isSecondLeftTurn = GameManager.isThirdLeftTurn = GameManager.isFourthLeftTurn = false;
        foreach (var key in TurnKeys) Prefs.SetInt(key, 0);
    }

    /// <summary>The turn flags from the branches this journey has taken, as stored.</summary>
    static void Last_TurnCHECK()
    {
        GameManager.isFirstRightTurn = Prefs.GetInt(StoreKeys.FIRST_RT) == 1;
        GameManager.isFirstLeftTurn = Prefs.GetInt(StoreKeys.FIRST_LT) == 1;
        GameManager.isSecondRightTurn = Prefs.GetInt(StoreKeys.SECOND_RT) == 1;
        GameManager.isSecondLeftTurn = Prefs.GetInt(StoreKeys.SECOND_LT) == 1;
        GameManager.isThridRightTurn = Prefs.GetInt(StoreKeys.THIRD_RT) == 1;
        GameManager.isThirdLeftTurn = Prefs.GetInt(StoreKeys.THIRD_LT) == 1;
        GameManager.isFourthRightTurn = Prefs.GetInt(StoreKeys.FORTH_RT) == 1;
        GameManager.isFourthLeftTurn = Prefs.GetInt(StoreKeys.FORTH_LT) == 1;
    }

    static void ClearEarnings()
    {
        GameManager.speedLimit_Min = 0;
        GameManager.Lvl_XP = 0;
        GameManager.Lvl_Acc_Earn = 0;
        GameManager.Lvl_Horn_Earn = 0;
        GameManager.Lvl_Total_Earning = 0;
        GameManager.Lvl_Wiper_Earn = 0;
        Prefs.SetInt(StoreKeys.CROSSING_HORN, 0);
        Prefs.SetInt(StoreKeys.WIPER_ON_BONUS, 0);
    }

    // Real time, so a pause does not hold it back.
    IEnumerator<Wait> waitForFirstLoad()
    {
        yield return Wait.RealSeconds(FirstLoadSeconds);
        firstLoad = true;
    }

    /// <summary>Only the journey's start and end stations of the line are shown.</summary>
    void ShowJourneyStations(int start)
    {
        if (PNG_Station_Obj.Length == 0) return;
        foreach (var station in PNG_Station_Obj) station?.SetActive(false);
        ShowEntry(PNG_Station_Obj, start);
        ShowEntry(PNG_Station_Obj, start + 1);
    }

    static void ShowEntry(GameObject?[] objects, int index)
    {
        if ((uint)index < (uint)objects.Length) objects[index]?.SetActive(true);
    }

    void GatherCharacters()
    {
        var figures = new List<Look_Character>();
        world.FindObjectsOfType(figures);
        L_Character = [.. figures];
    }
}
