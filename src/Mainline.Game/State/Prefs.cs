using System.Globalization;
using Mainline.Engine.Services;
using Mainline.Engine.Storage;

namespace Mainline.Game.State;

/// <summary>
/// The game's one door to the progress store. The entry point hands it the world's store once
/// (<see cref="Use"/>); until then it reads and writes a store of its own that starts empty,
/// like a fresh installation. Every call goes to the store: nothing is cached here. Every change of the
/// coin balance is logged as one line, so the balance can be audited against the log, and a balance never
/// wraps around the 32-bit range.
/// </summary>
public static class Prefs
{
    public const string CoinsKey = "TOTAL_XP";

    static ProgressStore _store = ProgressStore.InMemory();
    static GameLog? _log;

    /// <param name="log">Where coin changes are logged; none when null.</param>
    public static void Use(ProgressStore store, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        _log = log;
    }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        if (key == CoinsKey)
        {
            value = Saturated(_store.GetInt(CoinsKey), value);
            if (_log != null) LogCoins(value);
        }
        _store.SetInt(key, value);
    }

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static bool HasKey(string key) => _store.HasKey(key);

    /// <summary>
    /// Every write of the balance is the old balance plus or minus a price or a prize, each within 32 bits, so a
    /// step wider than 32 bits can only be a sum that wrapped around (a balance near the top of the range, as a
    /// hostile save can hold, plus a prize). Such a sum stops at the end of the range instead of changing sign.
    /// </summary>
    static int Saturated(int old, int value)
    {
        long step = (long)value - old;
        if (step < int.MinValue) return int.MaxValue;
        if (step > int.MaxValue) return int.MinValue;
        return value;
    }

    /// <summary>"coins 10000 -> 7600 (-2400)"; the balance before a first write counts as 0.</summary>
    static void LogCoins(int value)
    {
        int old = _store.GetInt(CoinsKey);
        if (old == value && _store.KindOf(CoinsKey) == StoredKind.Int) return;
        long change = (long)value - old;
        _log!.Info(string.Create(CultureInfo.InvariantCulture, $"coins {old} -> {value} ({change:+0;-0;0})"));
    }
}
