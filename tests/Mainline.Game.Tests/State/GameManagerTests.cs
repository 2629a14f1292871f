/*
 * Checks the static game state and the saved progress behind it: the values of a first run, the
 * keys the setters write, what ResetState restores, and which store Prefs works on. GameManager
 * and Prefs are static and outlive a test, so each test first puts its own state in place, by a
 * new GameWorld, by ResetState or by Prefs.Use. Writes made through one side are read back through
 * the other, which shows that GameManager and the store agree.
 */
using Mainline.Engine.Services;
using Mainline.Engine.Storage;
using Mainline.Game.State;

namespace Mainline.Game.Tests.State;

public class GameManagerTests
{
    [Fact]
    public void A_fresh_installation_has_music_and_sound_on_level_0_unlocked_and_no_stars()
    {
        // Built for its effect on the static state; the object itself is not needed.
        _ = new GameWorld();

        Assert.True(GameManager.isMusicOnOff());
        Assert.True(GameManager.isSoundOnOff());
        Assert.Equal(0, GameManager.getLevelUnlocked());
        Assert.All(Enumerable.Range(0, 12), level => Assert.Equal(0, GameManager.getStarCalculate(level)));
    }

    [Fact]
    public void The_store_operations_write_through_to_their_keys_and_the_switches_are_stored_inverted()
    {
        var world = new GameWorld();
        var store = world.World.Store;

        GameManager.setLevelUnlocked(7);
        GameManager.setStarCalculate(10, 3);
        GameManager.setStarCalculate(3, 2);
        // The argument is the stored number, where 1 means off. A missing number reads as 0, which
        // is why a fresh installation has music and sound on.
        GameManager.setMusicOnOff(1);
        GameManager.setSoundOnOff(1);

        Assert.Equal(7, store.GetInt("UnlockedLevel"));
        Assert.Equal(3, store.GetInt("levelNo10totalStar"));
        Assert.Equal(2, store.GetInt("levelNo3totalStar"));
        Assert.Equal(3, GameManager.getStarCalculate(10));
        Assert.False(GameManager.isMusicOnOff());
        Assert.False(GameManager.isSoundOnOff());
        // Written to the store behind GameManager's back: the getter has to read the store each
        // time and not a copy from the earlier set.
        store.SetInt("SoundOnOff", 0);
        Assert.True(GameManager.isSoundOnOff());
    }

    [Fact]
    public void Resetting_puts_every_field_back_to_its_first_value()
    {
        // Each field gets a value that differs from its first one (true, 9 or "x"), so a field
        // that ResetState forgets cannot pass by chance.
        GameManager.isGameOver = GameManager.isGamePause = GameManager.isTrainStop = GameManager.isGameCompleted = true;
        GameManager.isFirstRightTurn = GameManager.isSecondRightTurn = GameManager.isThridRightTurn = GameManager.isFourthRightTurn = true;
        GameManager.isFirstLeftTurn = GameManager.isSecondLeftTurn = GameManager.isThirdLeftTurn = GameManager.isFourthLeftTurn = true;
        GameManager.speed = GameManager.levelNo = GameManager.speedLimit = GameManager.speedLimit_Min = 9;
        GameManager.totalStartion = GameManager.totalSignal = GameManager.accuracy = GameManager.Lvl_XP = 9;
        GameManager.totalHorn_Wiper = GameManager.Lvl_Acc_Earn = GameManager.Lvl_Horn_Earn = GameManager.Lvl_Total_Earning = 9;
        GameManager.Lvl_Wiper_Earn = GameManager.NXT_speedLimit = GameManager.NXT_speedLimit_Min = GameManager.NXT_speed_AT_KM = 9;
        GameManager.fromStationName = GameManager.toStationName = GameManager.failReason = "x";
        GameManager.msgDisplay = GameManager.totalTimeDisplay = GameManager.gameURL = "x";

        // The host ends in a slash, and the expected address below has a single slash at the join.
        GameManager.ResetState(new AppIdentity { StoreHost = "https://example.test/" });

        bool[] flags =
        [
            GameManager.isGameOver, GameManager.isGamePause, GameManager.isTrainStop, GameManager.isGameCompleted,
            GameManager.isFirstRightTurn, GameManager.isSecondRightTurn, GameManager.isThridRightTurn, GameManager.isFourthRightTurn,
            GameManager.isFirstLeftTurn, GameManager.isSecondLeftTurn, GameManager.isThirdLeftTurn, GameManager.isFourthLeftTurn,
        ];
        Assert.DoesNotContain(true, flags);
        int[] numbers =
        [
            GameManager.speed, GameManager.levelNo, GameManager.speedLimit, GameManager.speedLimit_Min,
            GameManager.totalStartion, GameManager.totalSignal, GameManager.accuracy, GameManager.Lvl_XP,
            GameManager.totalHorn_Wiper, GameManager.Lvl_Acc_Earn, GameManager.Lvl_Horn_Earn, GameManager.Lvl_Total_Earning,
            GameManager.Lvl_Wiper_Earn, GameManager.NXT_speedLimit, GameManager.NXT_speedLimit_Min, GameManager.NXT_speed_AT_KM,
        ];
        // Compared position by position with the list above, so both must keep the same order. The
        // three 50s are speedLimit, totalStartion and NXT_speedLimit.
        Assert.Equal([0, 0, 50, 0, 50, 0, 0, 0, 0, 0, 0, 0, 0, 50, 0, 0], numbers);
        string[] texts =
        [
            GameManager.fromStationName, GameManager.toStationName, GameManager.failReason,
            GameManager.msgDisplay, GameManager.totalTimeDisplay,
        ];
        Assert.All(texts, text => Assert.Equal("", text));
        Assert.Equal("https://example.test/store/apps/details?id=dev.mainline.game", GameManager.gameURL);

        // Without an identity the default host comes back; the one given in the earlier call must
        // not linger.
        GameManager.ResetState();
        Assert.Equal("https://store.mainline.dev/store/apps/details?id=dev.mainline.game", GameManager.gameURL);
    }

    [Fact]
    public void The_game_reads_and_writes_the_store_it_was_given()
    {
        var first = ProgressStore.InMemory();
        var second = ProgressStore.InMemory();
        // Set on the store itself, because Prefs refuses to write this balance.
        first.SetInt("TOTAL_XP", 10000);

        Prefs.Use(first);
        Assert.Equal(10000, Prefs.GetInt("TOTAL_XP"));
        // The key is missing, so the caller's fallback of 1 is returned; the string below, with no
        // fallback given, comes back empty.
        Assert.Equal(1, Prefs.GetInt("backclick", 1));
        Assert.Equal("", Prefs.GetString("ACCEPT_DAY"));
        // From here reads and writes go to the second store. The 10000 coins stay behind in the
        // first, and the float must not reach it.
        Prefs.Use(second);
        Prefs.SetFloat("WATCH_VIDEO_CALL", 2f);

        Assert.Equal(0, Prefs.GetInt("TOTAL_XP"));
        Assert.Equal(2f, second.GetFloat("WATCH_VIDEO_CALL"));
        Assert.False(first.HasKey("WATCH_VIDEO_CALL"));
    }
}
