using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Settings;
using Mainline.Game.State;

namespace Mainline.Game.Audio;

/// <summary>
/// The persistent sound object "SOUND": one operation per game event, each honouring the player's sound or
/// music switch as read from the store at the call. It also carries the pay-to-retry dialogs, so they
/// outlive the scene change a retry makes. The first "SOUND" created lives on; a later copy destroys itself.
/// </summary>
public sealed class Sound_Manager : Behaviour
{
    public const string ObjectName = "SOUND";
    const string LoadingScene = SceneNames.Loading;
    const float BackgroundVolume = 0.1f;
    const float DialogPollSeconds = 0.2f;

    public AudioSource? BT_Sound;
    public AudioSource? BT_Sound_2;
    public AudioSource? BT_Buy_Sound;
    public AudioSource? Unlock_LVL_Sound;
    public AudioSource? Loading_Sound;
    public AudioSource? Reward_Sound;
    public AudioSource? Not_Enough_XP_Sound;
    public AudioSource? LVL_Complete;
    public AudioSource? Rain_Sound;
    public AudioSource? Station_Sou;
    public AudioSource? SliderDrag_S;
    public AudioSource? GAME_OVER;
    public static Sound_Manager? instance;
    public AudioSource? Playarea_BG;
    /// <summary>The retry dialog: pay the fuel price again to drive the journey again.</summary>
    public GameObject? LVL_Require_XP_Canvas;
    /// <summary>The dialog telling the player the coins are not enough.</summary>
    public GameObject? Not_Enough_Can;
    /// <summary>Shows the retry price in the retry dialog.</summary>

    /// <summary>Builds the "SOUND" object of a scene; if one already lives on, the copy is destroyed when the scene starts.</summary>
    public static Sound_Manager Create(World world) => SoundObject.Build(world);

    /// <summary>The surviving sound object of this world, or null when there is none.</summary>
    public static Sound_Manager? Find(World world) => world.Find(ObjectName)?.GetComponent<Sound_Manager>();

    Action? _stopFollowingLevels;

    protected override void Awake()
    {
        if (!world.KeepFirst(this)) return;
        instance = this;
        // The one sound object of the run carries the player's volume levels into the audio layer.
        _stopFollowingLevels = SoundLevels.Follow(world);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        _stopFollowingLevels?.Invoke();
    }

    static bool SoundOn => GameManager.isSoundOnOff();

    public void BT_CLICK_Sound() { if (SoundOn) BT_Sound?.Play(); }

    public void Alert_Open_Sound() { if (SoundOn) BT_Sound_2?.Play(); }

    public void BT_BUY_CLICK_Sound() { if (SoundOn) BT_Buy_Sound?.Play(); }

    public void BT_Unlock_LVL_Sound() { if (SoundOn) Unlock_LVL_Sound?.Play(); }

    public void Loading_SC_Sound() { if (SoundOn) Loading_Sound?.Play(); }

    /// <summary>With sound off this does nothing: a loading sound started then is not there to stop.</summary>
    public void Loading_SC_Sound_Stop() { if (SoundOn) Loading_Sound?.Stop(); }

    public void Rain_Sound_Start() { if (SoundOn) Rain_Sound?.Play(); }

    public void Rain_Sound_Stop() => Rain_Sound?.Stop();

    public void Station_Sound_Start() { if (SoundOn) Station_Sou?.Play(); }

    public void Station_Sound_Stop() => Station_Sou?.Stop();

    /// <summary>A throttle moved on and on plays the drag sound once, and again only after it has finished.</summary>
    public void SliderDrag_Sound()
    {
        if (SoundOn && SliderDrag_S != null && !SliderDrag_S.isPlaying) SliderDrag_S.Play();
    }

    public void BT_GetReward_Sound() { if (SoundOn) Reward_Sound?.Play(); }

    public void BT_XP_NOT_Sound() { if (SoundOn) Not_Enough_XP_Sound?.Play(); }

    public void LVL_Complete_Sound() { if (SoundOn) LVL_Complete?.Play(); }

    public void GameOver_Sound() { if (SoundOn) GAME_OVER?.Play(); }

    /// <summary>The driving background loop, governed by the music switch; always quiet under the driving sounds.</summary>
    public void Game_PlaySound_Start()
    {
        if (!GameManager.isMusicOnOff() || Playarea_BG == null) return;
        Playarea_BG.Play();
        Playarea_BG.volume = BackgroundVolume;
    }

    public void Game_PlaySound_Stop() => Playarea_BG?.Stop();

    /// <summary>The retry button: the retry dialog, or the not-enough-coins dialog when the fuel price is out of reach.</summary>
    public void BT_XP_Require_For_LVL_OPEN()
    {
        int price = Prefs.GetInt(StoreKeys.LAST_FUEL_VALUE);
        if (Wallet.Coins < price)
        {
            NOT_XP_DIALOG_OPEN();
            return;
        }
        BT_CLICK_Sound();
        LVL_Require_XP_Canvas?.SetActive(true);
    }

    /// <summary>The retry dialog's confirm: pays the fuel again, opens the drive and goes through "Loading".</summary>
    public void BT_XP_Require_Claim()
    {
        BT_CLICK_Sound();
        int price = Prefs.GetInt(StoreKeys.LAST_FUEL_VALUE);
        if (Wallet.TrySpend(price, "the fuel of a retry"))
        {
            Prefs.SetInt(StoreKeys.ROUTE_COMP_OR_NOT_CHK, 1);
            world.Scenes.Load(LoadingScene);
        }
        StartRoutine(HideRetryDialogInLoading());
    }

    public void NOT_XP_DIALOG_OPEN()
    {
        BT_CLICK_Sound();
        Not_Enough_Can?.SetActive(true);
    }

    public void BT_FreeXP()
    {
        BT_CLICK_Sound();
        Not_Enough_Can?.SetActive(false);
    }

    // The dialog stays up until the loading screen is there to take over; an unpaid claim waits for the next one.
    IEnumerator<Wait> HideRetryDialogInLoading()
    {
        while (true)
        {
            yield return Wait.RealSeconds(DialogPollSeconds);
            if (world.Scenes.ActiveName != LoadingScene) continue;
            LVL_Require_XP_Canvas?.SetActive(false);
            yield break;
        }
    }
}
