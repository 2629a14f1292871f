/*
 * Fixes the strings that saved progress is filed under, as constants that callers pass to Prefs.
 * The top-level constants are whole keys, while those in TrainSuffix are endings that
 * StoreKeys.Train joins to a train number. Keys holding a level, a slot or a file name come from
 * the methods in the other half of this partial class. Changing a literal here cuts the game off
 * from values already saved under it, so reads fall back to their default; renaming a constant
 * alone leaves the store as it was.
 */
namespace Mainline.Game.State;

// Every key the game stores under a name of its own, named as it is stored.
public static partial class StoreKeys
{
    public const string ACCEPT_DAY = "ACCEPT_DAY";
    public const string ALL_LVL_STAR = "ALL_LVL_STAR";
    public const string All_Route_Enable = "All_Route_Enable";
    public const string backclick = "backclick";
    public const string CHK_RATE_OPEN_Counting = "CHK_RATE_OPEN_Counting";
    public const string CROSSING_HORN = "CROSSING_HORN";
    public const string CURRENT_SELECTED_LEVEL = "CURRENT_SELECTED_LEVEL";
    public const string EXIT_TIME = "EXIT_TIME";
    public const string FIRST_LT = "FIRST_LT";
    public const string FIRST_RT = "FIRST_RT";
    public const string FIRST_TIME_INVENTORY = "FIRST_TIME_INVENTORY";
    public const string First_Tutorial = "First_Tutorial";
    public const string First_Tutorial_ACCU_BONUS = "First_Tutorial_ACCU_BONUS";
    public const string First_Tutorial_BREAK = "First_Tutorial_BREAK";
    public const string First_Tutorial_Rain_BONUS = "First_Tutorial_Rain_BONUS";
    public const string First_Tutorial_Signal = "First_Tutorial_Signal";
    public const string First_Tutorial_Signal_Notify = "First_Tutorial_Signal_Notify";
    public const string First_Tutorial_START_TIME = "First_Tutorial_START_TIME";
    public const string First_Tutorial_TOUCH_SC = "First_Tutorial_TOUCH_SC";
    public const string First_Tutorial_TURN = "First_Tutorial_TURN";
    public const string First_Tutorial_TURN_NOTIFY = "First_Tutorial_TURN_NOTIFY";
    /// <summary>
    /// Stays 0 until the coach hint has really been put on screen: a start with the gift still
    /// available, or with another level selected, leaves it alone so the hint can come later.
    /// </summary>
    public const string FirstTime_CoachBUY_Demo = "FirstTime_CoachBUY_Demo";
    /// <summary>
    /// Set at every start of the garage tutorial's behaviour, before it decides about the coach
    /// hint, so it being set does not prove that an overlay was seen.
    /// </summary>
    public const string FirstTime_Inventory_Demo = "FirstTime_Inventory_Demo";
    public const string FIRSTTIME_SET = "FIRSTTIME_SET";
    public const string FORTH_LT = "FORTH_LT";
    public const string FORTH_RT = "FORTH_RT";
    public const string FOUCUS_SSS = "FOUCUS_SSS";
    public const string FREECOIN_ENABLE_TIME = "FREECOIN_ENABLE_TIME";
    public const string FREECOIN_ENABLE_TIME_2 = "FREECOIN_ENABLE_TIME_2";
    public const string HOME_BTN_CLICK = "HOME_BTN_CLICK";
    public const string INC_VALUE = "INC_VALUE";
    public const string LAST_FUEL_VALUE = "LAST_FUEL_VALUE";
    public const string LAST_SAVE_TIMER = "LAST_SAVE_TIMER";
    public const string LAST_VERSION_LEVEL_CHK = "LAST_VERSION_LEVEL_CHK";
    public const string LVL_COMPLETE = "LVL_COMPLETE";
    public const string M_Coachs = "M_Coachs";
    public const string M_EarnProfit = "M_EarnProfit";
    public const string M_Pasengers = "M_Pasengers";
    public const string M_TicketRate = "M_TicketRate";
    /// <summary>
    /// Inverted: 0 or no entry means music on. Storing it does not change what is heard;
    /// SoundLevels.Apply must run afterwards, because SoundLevels.Follow listens to the sliders
    /// alone.
    /// </summary>
    public const string MusicOnOff = "MusicOnOff";
    public const string NEXT_LVL_CLICK = "NEXT_LVL_CLICK";
    public const string One_Time_SET = "One_Time_SET";
    public const string QUEST_NOTIFY = "QUEST_NOTIFY";
    public const string RANK_NUMBER = "RANK_NUMBER";
    public const string RANK_TARGET = "RANK_TARGET";
    public const string RATE_CLICK = "RATE_CLICK";
    public const string REMAIN_QUEST_CLAIM = "REMAIN_QUEST_CLAIM";
    public const string ROUTE_COMP_OR_NOT_CHK = "ROUTE_COMP_OR_NOT_CHK";
    public const string SAVE_LAST_Accuracy = "SAVE_LAST_Accuracy";
    public const string SAVE_LAST_AI_TRAIN_RUN = "SAVE_LAST_AI_TRAIN_RUN";
    public const string SAVE_LAST_LVL_EXIT = "SAVE_LAST_LVL_EXIT";
    public const string SAVE_LAST_STOP = "SAVE_LAST_STOP";
    public const string SECOND_LT = "SECOND_LT";
    public const string SECOND_RT = "SECOND_RT";
    public const string SELECTED_TRAIN = "SELECTED_TRAIN";
    public const string SoundOnOff = "SoundOnOff";
    public const string THIRD_LT = "THIRD_LT";
    public const string THIRD_RT = "THIRD_RT";
    public const string TICK_VAL = "TICK_VAL";
    public const string Total_Borrow_Money = "Total_Borrow_Money";
    /// <summary>
    /// Readable through Prefs like other keys, but Prefs.SetInt throws on it; change spins through
    /// Wallet.
    /// </summary>
    public const string TOTAL_SPIN = "TOTAL_SPIN";
    /// <summary>
    /// Holds the coin balance, whatever the name suggests. It is written through Wallet, and
    /// Prefs.SetInt throws on it.
    /// </summary>
    public const string TOTAL_XP = "TOTAL_XP";
    /// <summary>
    /// A whole key, not one train's: StoreKeys.Train puts a number straight after "TRAIN_", so the
    /// two forms cannot collide.
    /// </summary>
    public const string TRAIN_REPAIR = "TRAIN_REPAIR";
    public const string TRAIN_WASH = "TRAIN_WASH";
    public const string TURN_GEAR = "TURN_GEAR";
    /// <summary>
    /// A level index, not a count: with no entry it reads 0, which leaves the level at index 0
    /// open.
    /// </summary>
    public const string UnlockedLevel = "UnlockedLevel";
    public const string Upgrade_SCR_CLICK = "Upgrade_SCR_CLICK";
    public const string VIDEO_COMPLETE_CHECK_NEW = "VIDEO_COMPLETE_CHECK_NEW";
    public const string WATCH_VIDEO_CALL = "WATCH_VIDEO_CALL";
    public const string WIPER_ON_BONUS = "WIPER_ON_BONUS";

    /// <summary>The endings of the per-train keys, "TRAIN_" + n + ending.</summary>
    public static class TrainSuffix
    {
        public const string BRAKE = "_BRAKE";
        public const string BRAKE_MAX = "_BRAKE_MAX";
        public const string BUY = "_BUY";
        /// <summary>
        /// StoreKeys.Train(2, COACH) gives "TRAIN_2_COACH". The leading underscore must stay in the
        /// ending, since Train adds no separator after the number.
        /// </summary>
        public const string COACH = "_COACH";
        public const string COACH_MAX = "_COACH_MAX";
        public const string CONTROL = "_CONTROL";
        public const string CONTROL_MAX = "_CONTROL_MAX";
        /// <summary>
        /// The quest endings go after a train number, as in "TRAIN_2_Quest_Horn", whereas
        /// StoreKeys.QuestAccepted numbers its keys by slot.
        /// </summary>
        public const string Quest_Horn = "_Quest_Horn";
        public const string Quest_Min_Accuracy = "_Quest_Min_Accuracy";
        public const string Quest_RouteComplete = "_Quest_RouteComplete";
        public const string Quest_Total_Coach = "_Quest_Total_Coach";
        public const string Quest_Total_Drive_sec = "_Quest_Total_Drive_sec";
        public const string Quest_TotalDrive_KM = "_Quest_TotalDrive_KM";
        public const string REACHTOP = "_REACHTOP";
        public const string SPEED = "_SPEED";
        public const string SPEED_MAX = "_SPEED_MAX";
    }
}
