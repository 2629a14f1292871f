using System.Globalization;
using Mainline.Engine.Storage;

namespace Mainline.Game.State;

/// <summary>
/// The player's coins ("TOTAL_XP") and spins ("TOTAL_SPIN"), and the only code that writes them. Every change
/// goes through here with its reason and is logged as one line ("coins 10000 -> 7600 (-2400) for fuel"), so a
/// balance can be audited against the log. A balance never wraps around the 32-bit range: a prize paid to a
/// balance at the top stops there. Spending is refused, and nothing changes, when the balance does not cover it.
/// </summary>
public static class Wallet
{
    public const string CoinsKey = StoreKeys.TOTAL_XP;
    public const string SpinsKey = StoreKeys.TOTAL_SPIN;

    // The store's writer of the two balances, which it refuses to write for anyone else.
    static Action<string, int>? _write;

    /// <summary>Takes the store's writer of the balances; the store hands it over as it first opens, and a second writer is refused.</summary>
    internal static void Connect(Action<string, int> write)
    {
        if (_write != null) throw new InvalidOperationException("the wallet has its writer already");
        _write = write;
    }

    public static int Coins => Prefs.GetInt(CoinsKey);
    public static int Spins => Prefs.GetInt(SpinsKey);

    /// <summary>Pays <paramref name="amount"/> coins when the balance covers it; false, and nothing paid, when it does not.</summary>
    public static bool TrySpend(int amount, string reason) => TryTake(CoinsKey, "coins", amount, reason);

    /// <summary>
    /// Adds <paramref name="amount"/> coins. A journey's settlement may be negative (bonuses lost): it is taken
    /// as it comes, as the journey's rules say.
    /// </summary>
    public static void Earn(int amount, string reason) => Add(CoinsKey, "coins", amount, reason);

    public static bool TrySpendSpins(int count, string reason) => TryTake(SpinsKey, "spins", count, reason);

    public static void EarnSpins(int count, string reason) => Add(SpinsKey, "spins", count, reason);

    /// <summary>The balance of a first run, whatever was there before.</summary>
    public static void Open(int coins, int spins)
    {
        Write(CoinsKey, "coins", coins, "the first run");
        Write(SpinsKey, "spins", spins, "the first run");
    }

    static bool TryTake(string key, string what, int amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        int balance = Prefs.GetInt(key);
        if (balance < amount) return false;
        Write(key, what, balance - amount, reason);
        return true;
    }

    static void Add(string key, string what, int amount, string reason)
    {
        long sum = (long)Prefs.GetInt(key) + amount;
        Write(key, what, (int)Math.Clamp(sum, int.MinValue, int.MaxValue), reason);
    }

    static void Write(string key, string what, int value, string reason)
    {
        int old = Prefs.GetInt(key);
        bool stored = Prefs.KindOf(key) == StoredKind.Int;
        _write!(key, value);
        if (old == value && stored) return;
        long change = (long)value - old;
        Prefs.Log?.Info(string.Create(CultureInfo.InvariantCulture, $"{what} {old} -> {value} ({change:+0;-0;0}) for {reason}"));
    }
}
