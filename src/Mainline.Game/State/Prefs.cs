using Mainline.Engine.Services;
using Mainline.Engine.Storage;

namespace Mainline.Game.State;

/// <summary>
/// The game's one door to the progress store. The entry point hands it the world's store once
/// (<see cref="Use"/>); until then it reads and writes a store of its own that starts empty,
/// like a fresh installation. Every call goes to the store: nothing is cached here. Coins and spins
/// ("TOTAL_XP", "TOTAL_SPIN") are refused here: their only writer is handed to the <see cref="Wallet"/>.
/// </summary>
public static class Prefs
{
    static ProgressStore _store = ProgressStore.InMemory();

    static Prefs() => Wallet.Connect(WriteBalance);

    /// <param name="log">Where the wallet logs its changes; none when null.</param>
    public static void Use(ProgressStore store, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        Log = log;
    }

    public static GameLog? Log { get; private set; }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(Writable(key), value);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => _store.SetFloat(Writable(key), value);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => _store.SetString(Writable(key), value);
    public static bool HasKey(string key) => _store.HasKey(key);
    public static StoredKind? KindOf(string key) => _store.KindOf(key);

    static string Writable(string key) => IsBalance(key)
        ? throw new InvalidOperationException($"\"{key}\" changes only through the wallet")
        : key;

    static bool IsBalance(string key) => key is Wallet.CoinsKey or Wallet.SpinsKey;

    static void WriteBalance(string key, int value)
    {
        if (!IsBalance(key)) throw new ArgumentException($"\"{key}\" is not a balance", nameof(key));
        _store.SetInt(key, value);
    }
}
