using System.Globalization;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The loading screen between the home scene and a driving scene, either way. It picks the next scene from
/// the scene-flow requests and the selected level, builds it in the background behind a progress bar that
/// takes at least 99 frames, and starts every journey from the level's start stop with the speed and the
/// game-over and train-stop flags cleared.
/// </summary>
public sealed class Loading_Script : Behaviour
{
    public const string HomeScene = SceneNames.Home;
    public const int ActivateAt = 99;

    const string SignalRoutine = "Signal_Animation";
    const string ProgressRoutine = "Loading_Progress";
    const float SignalSeconds = 0.3f;
    const float ProgressSeconds = 0.003f;

    static readonly string[] Tips =
    [
        "BLOW HORN AT SIGNAL OR DIRECTION AND GET 100 COINS INSTANT",
        "TURN ON WIPER IN RAIN AND GET 100 COINS INSTANT",
    ];

    public SceneLoad? asyncLoad;
    public Image? Fill_Bar;
    public float counter;
    public Text? Count_TXT;
    public Image? Signal_Raw;
    /// <summary>Four pictures of a signal, shown in turn.</summary>
    public string?[] Signal_Img = [];
    public int sig_index;
    public Text? Tips_TXT;
    /// <summary>Where the train is heading: the journey's stations, or home.</summary>
    public Text? Route_TXT;

    int _shownCount = -1;

    protected override void Start()
    {
        world.Time.timeScale = 1f;
        sig_index = 0;
        NextSignalPicture();
        InvokeRepeating(SignalRoutine, SignalSeconds, SignalSeconds, NextSignalPicture);
        WriteStartStop();
        StopJourneySounds();
        if (Tips_TXT != null) Tips_TXT.text = Tips[world.Random.Range(0, Tips.Length)];
        string next = NextScene();
        if (Route_TXT != null) Route_TXT.text = next == HomeScene ? "BACK TO THE DEPOT" : GameManager.fromStationName + "  >  " + GameManager.toStationName;
        asyncLoad = world.Scenes.LoadAsync(next);
        asyncLoad.allowSceneActivation = false;
        GameManager.speed = 0;
        GameManager.isGameOver = false;
        GameManager.isTrainStop = false;
        StartRoutine(ProgressRoutine, CountProgress());
    }

    // After the routines, so the frame shows the count it ends with.
    protected override void LateUpdate()
    {
        int shown = (int)counter;
        if (shown == _shownCount) return;
        _shownCount = shown;
        if (Count_TXT != null) Count_TXT.text = shown.ToString(CultureInfo.InvariantCulture) + " %";
        if (Fill_Bar != null) Fill_Bar.fillAmount = counter / 100f;
    }

    /// <summary>
    /// "NEXT_LVL_CLICK" goes home and stays set for the home scene to open the route panel; "HOME_BTN_CLICK"
    /// goes home and is used up here; otherwise the selected level's line.
    /// </summary>
    static string NextScene()
    {
        string next = JourneyScene();
        if (next == HomeScene) PlayerDrive.End();
        return next;
    }

    static string JourneyScene()
    {
        if (Prefs.GetInt(StoreKeys.NEXT_LVL_CLICK) == 1) return HomeScene;
        if (Prefs.GetInt(StoreKeys.HOME_BTN_CLICK) == 1)
        {
            Prefs.SetInt(StoreKeys.HOME_BTN_CLICK, 0);
            return HomeScene;
        }
        if (PlayerDrive.Active) return SceneNames.PlayerLine;
        return LevelCatalogue.TryGet(GameManager.levelNo, out var level) ? level.Scene : HomeScene;
    }

    // Every journey entered through here starts afresh at its level's start stop. A game over writes stop 0,
    // so without this a retry of level 11 would start at level 10's first station; and since every level
    // past the first starts beyond stop 0, the journey would take the accuracy an earlier journey left
    // saved (0 on a fresh install) instead of starting at 100.
    static void WriteStartStop()
    {
        var level = PlayerDrive.Current?.Level;
        if (level == null && !LevelCatalogue.TryGet(GameManager.levelNo, out level)) return;
        Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, level.StartStop);
        Prefs.SetInt(StoreKeys.SAVE_LAST_Accuracy, 100);
    }

    void StopJourneySounds()
    {
        var sound = Sound_Manager.Find(world);
        if (sound == null) return;
        sound.Rain_Sound?.Stop();
        sound.Playarea_BG?.Stop();
        sound.Station_Sou?.Stop();
        sound.Loading_SC_Sound();
    }

    void NextSignalPicture()
    {
        if (Signal_Raw != null && sig_index < Signal_Img.Length) Signal_Raw.sprite = Signal_Img[sig_index];
        sig_index = sig_index >= 3 ? 0 : sig_index + 1;
    }

    // One step a frame at most, so the bar takes at least 99 frames however fast they come.
    IEnumerator<Wait> CountProgress()
    {
        while (counter < ActivateAt)
        {
            yield return Wait.Seconds(ProgressSeconds);
            counter += 1f;
        }
        asyncLoad!.allowSceneActivation = true;
    }
}
