using Mainline.Engine.Services;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.Rewards;
using Mainline.Game.State;

namespace Mainline.Game;

/// <summary>
/// The game's process-wide values (the shared state, the behaviours' instances, the journey's counters) put
/// back, in one place. <see cref="Reset"/> is a fresh start of the game: installing it into a world, or a test
/// beginning. <see cref="ForgetScene"/> runs at every scene start, so no controller of the scene before
/// answers for the new one.
/// </summary>
public static class GameStatics
{
    public static void Reset(AppIdentity? identity = null)
    {
        GameManager.ResetState(identity);
        ForgetScene();
        ADS_Manager.instance = null;
        Mediation_ADS_Manager.instance = null;
        Sound_Manager.instance = null;
        MusicPlayer.instance = null;
        TrainScript.SavePoint = 0;
        Route_Select_Inventory.TRAIN_INDEX = 1;
        Route_Select_Inventory.Total_Route_KM = 0;
        Engine_UPGRADE.TRAIN_INDEX = 1;
        Wiper_On_Off.wiper_start = 0;
        GamePlayManager.Train_Slider_Val = 0f;
        Station_Distance_Count.NextStation = 0;
        Station_Distance_Count.TotalStation = 0;
        Station_Distance_Count.Current_Dist_KM = 0f;
        Station_Distance_Count.TOTAL_Dist = 0f;
        Station_Distance_Count.Journey_KM = 0f;
        Counter.FreeCoin_Time = 0f;
        Autopilot.Autopilot.Enabled = false;
        PlayerDrive.End();
    }

    /// <summary>The instances of the scene's own controllers; the persistent ones (sound, adverts, music) stay.</summary>
    public static void ForgetScene()
    {
        GeneralFunctions.instance = null;
        GamePlayManager.instance = null;
        AccuracyPlus_HornBT.instance = null;
        Train_Coach_CHECK.instance = null;
        Station_Distance_Count.instance = null;
        Route_Select_Info.instance = null;
        Quest_Calculation.instance = null;
    }
}
