/*
 * Runs a prize wheel paid for in spins. TurnWheel takes a spin from Wallet, draws a sector and
 * sets the target angle; Update eases Circle towards it and, when the time is up, looks up the
 * prize and starts Announce, which pays last. _isStarted separates turning from rest and gates the
 * button, and _startAngle carries the resting angle into the next turn.
 */
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.State;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Rewards;

/// <summary>
/// The prize wheel: a spin turns it five times plus one of eight sector angles in six seconds with a
/// smootherstep, then announces and pays the sector's coins two seconds after it rests.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public const float TurnSeconds = 6f;
    const float FullTurns = 1800f;

    public bool _isStarted;
    public float[] _sectorsAngles = new float[8];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public Button? TurnButton;
    public GameObject? Circle;
    public Text? CoinsDeltaText;
    public Text? CurrentCoinsText;
    public int CurrentCoinsAmount;
    public int PreviousCoinsAmount;
    public Animation? Get_REWARD_Anim;
    public CoinBurst? Coin_Particle;

    /// <summary>The coins of the sector the wheel rests on; the resting angle lies in (-360, 0].</summary>
    public static int PrizeAt(int restingAngle) => restingAngle switch
    {
        0 => 300,
        -45 => 2000,
        -90 => 1800,
        -135 => 1400,
        -180 => 1200,
        -225 => 1000,
        -270 => 800,
        -315 => 500,
        _ => 300,
    };

    protected override void Awake()
    {
        PreviousCoinsAmount = CurrentCoinsAmount;
        if (CurrentCoinsText != null) CurrentCoinsText.text = CurrentCoinsAmount.ToString();
    }

    public void TurnWheel()
    {
        // The spin is taken before any state changes, so a refused spend leaves the wheel as it
        // was.
        if (!Wallet.TrySpendSpins(1, "a turn of the wheel")) return;
        _currentLerpRotationTime = 0f;
        // Fills 45, 90 and so on up to 360; 360 comes to rest as 0, the 300-coin sector.
        for (int i = 0; i < _sectorsAngles.Length; i++) _sectorsAngles[i] = 45f * (i + 1);
        float angle = _sectorsAngles[world.Random.Range(0, _sectorsAngles.Length)];
        _isStarted = true;
        // An absolute target, so the distance turned depends on the last rest: from -315 to -1845
        // is 1530 degrees, from 0 it is 1845.
        _finalAngle = -(angle + FullTurns);
        PreviousCoinsAmount = CurrentCoinsAmount;
    }

    protected override void Update()
    {
        bool ready = !_isStarted && Wallet.Spins > 0;
        if (TurnButton != null)
        {
            TurnButton.interactable = ready;
            if (TurnButton.GetComponent<Image>() is { } image) image.color = Color.white.WithAlpha(ready ? 1f : 0.5f);
        }
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.deltaTime;
        if (_currentLerpRotationTime > TurnSeconds)
        {
            _currentLerpRotationTime = TurnSeconds;
            _isStarted = false;
            // The remainder keeps the minus sign, as PrizeAt expects: -1890 becomes -90, worth
            // 1800 coins. It must be set before GiveAwardByAngle reads it.
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
            StartRoutine("Announce", Announce(CurrentCoinsAmount));
        }
        float x = _currentLerpRotationTime / TurnSeconds;
        // Eases in and out: x = 0.5 gives 0.125 * 4 = 0.5. At x = 1 it gives 1, so the last frame
        // lands on _finalAngle even though _startAngle was just replaced.
        float s = Math.Clamp(x * x * x * (x * (6f * x - 15f) + 10f), 0f, 1f);
        if (Circle != null) Circle.transform.localEulerAngles = new System.Numerics.Vector3(0f, 0f, _startAngle + (_finalAngle - _startAngle) * s);
    }

    void GiveAwardByAngle() => RewardCoins(PrizeAt((int)_startAngle));

    void RewardCoins(int prize)
    {
        CurrentCoinsAmount = prize;
        if (CoinsDeltaText == null) return;
        CoinsDeltaText.text = "+" + prize;
        CoinsDeltaText.gameObject.SetActive(true);
    }

    /// <summary>
    /// The prize comes in as an argument, so a turn begun during these two seconds cannot change
    /// what this one pays.
    /// </summary>
    IEnumerator<Wait> Announce(int prize)
    {
        yield return Wait.Seconds(1f);
        CoinsDeltaText?.gameObject.SetActive(false);
        RewardSound.Play(world);
        if (Get_REWARD_Anim != null)
        {
            if (Get_REWARD_Anim.GetComponent<Text>() is { } label) label.text = "+" + prize;
            Get_REWARD_Anim.Play();
        }
        Coin_Particle?.Play();
        yield return Wait.Seconds(1f);
        Wallet.Earn(prize, "a wheel prize");
    }
}
