using Mainline.Engine.Core;
using Mainline.Game.Audio;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.State;

namespace Mainline.Game.Home;

// The two ends of a journey. Either one settles the drive's money, and only the first end of a journey
// counts: a crash reported twice, or a failure after the level was completed, pays nothing more.
public sealed partial class GeneralFunctions
{
    const int GameOverDialog = 2, LevelCompleteDialog = 3;
    const string RateRoutine = "Ratedialog";
    const float RateDelay = 2f;
    const int RatePromptLimit = 4;

    bool _journeySettled;

    /// <summary>The journey failed: the fuel comes back with the bonuses, and the train needs a repair.</summary>
    public void gameOver()
    {
        if (_journeySettled) return;
        _journeySettled = true;
        Sound_Manager.Find(world)?.GameOver_Sound();
        GameManager.isFirstRightTurn = false;
        GameManager.isFirstLeftTurn = false;
        GameManager.isGameOver = true;
        ShowPanel(GameOverDialog, true);
        if (PlayerDrive.Active)
        {
            ShowAds();
            return;
        }
        Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, 0);
        Prefs.SetInt(StoreKeys.TRAIN_REPAIR, 0);
        Prefs.SetInt(StoreKeys.ROUTE_COMP_OR_NOT_CHK, 0);
        Wallet.Earn(JourneyScore.SettleFailure(Prefs.GetInt(StoreKeys.LAST_FUEL_VALUE)), "a journey that failed");
        ShowAds();
    }

    /// <summary>The train stopped at the journey's final station: stars, unlock, quests and the drive's profit.</summary>
    public void levelCompleted()
    {
        if (_journeySettled) return;
        _journeySettled = true;
        if (PlayerDrive.Active)
        {
            CompleteFreeDrive();
            return;
        }
        Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, 0);
        Prefs.SetInt(StoreKeys.ROUTE_COMP_OR_NOT_CHK, 0);
        bool firstCompletion = GameManager.getStarCalculate(GameManager.levelNo) == 0;
        JourneyScore.RecordStars(GameManager.levelNo, GameManager.accuracy);
        scoreCalculation();
        GameManager.isGameOver = true;
        ShowPanel(LevelCompleteDialog, true);
        Sound_Manager.Find(world)?.LVL_Complete_Sound();
        JourneyScore.AdvanceLevels(GameManager.levelNo, SelectedTrain, firstCompletion);
        JourneyScore.RecordDrive(SelectedTrain, Station_Distance_Count.Journey_KM);
        Business_Calculation();
        ShowAds();
        StartRoutine(RateRoutine, Ratedialog());
    }

    /// <summary>A free drive ends with its result and the best so far, and nothing paid, unlocked or counted.</summary>
    void CompleteFreeDrive()
    {
        GameManager.isGameOver = true;
        var journey = GamePlayManager.instance;
        PlayerDrive.RecordBest(GameManager.accuracy, journey == null ? 0 : journey.timer - journey.secTimer);
        ShowPanel(LevelCompleteDialog, true);
        Sound_Manager.Find(world)?.LVL_Complete_Sound();
    }

    static int SelectedTrain => Prefs.GetInt(StoreKeys.SELECTED_TRAIN);

    static void scoreCalculation() => Prefs.SetInt(StoreKeys.ALL_LVL_STAR, JourneyScore.StarTotal());

    static void Business_Calculation()
    {
        int fuel = Prefs.GetInt(StoreKeys.LAST_FUEL_VALUE);
        int credit = JourneyScore.SettleCompletion(fuel);
        int loan = Prefs.GetInt(StoreKeys.Total_Borrow_Money);
        int repaid = JourneyScore.LoanRepayment(fuel, loan);
        Wallet.Earn(credit, "a journey completed");
        Wallet.Earn(-repaid, "the bank's share");
        Prefs.SetInt(StoreKeys.Total_Borrow_Money, loan - repaid);
        JourneyScore.RecordAccuracy(SelectedTrain, GameManager.accuracy);
    }

    /// <summary>After each completed journey the rate prompt, until the player rated or saw it four times.</summary>
    IEnumerator<Wait> Ratedialog()
    {
        yield return Wait.Seconds(RateDelay);
        if (_ratedialog == null) yield break;
        if (Prefs.GetInt(StoreKeys.RATE_CLICK) != 0)
        {
            Prefs.SetInt(StoreKeys.backclick, Prefs.GetInt(StoreKeys.backclick, 1) + 1);
            yield break;
        }
        Prefs.SetInt(StoreKeys.backclick, 0);
        _ratedialog.SetActive(true);
        int shown = Prefs.GetInt(StoreKeys.CHK_RATE_OPEN_Counting) + 1;
        Prefs.SetInt(StoreKeys.CHK_RATE_OPEN_Counting, shown);
        if (shown >= RatePromptLimit) Prefs.SetInt(StoreKeys.RATE_CLICK, 1);
    }
}
