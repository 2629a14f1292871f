using Mainline.Engine.Services;
using Mainline.Engine.Storage;

namespace Mainline.Game.State;

/// <summary>
/// The game's one door to the progress store. The entry point hands it the world's store once
/// (<see cref="Use"/>); until then it reads and writes a store of its own that starts empty,
/// like a fresh installation. Every call goes to the store: nothing is cached here. Coins and spins are
/// written only through the <see cref="Wallet"/>.
/// </summary>
public static class Prefs
{
    static ProgressStore _store = ProgressStore.InMemory();

    /// <param name="log">Where the wallet logs its changes; none when null.</param>
    public static void Use(ProgressStore store, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        Log = log;
    }

    public static GameLog? Log { get; private set; }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static bool HasKey(string key) => _store.HasKey(key);
    public static StoredKind? KindOf(string key) => _store.KindOf(key);
}
