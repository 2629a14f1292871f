/*
 * Exercises the coin and spin balances: spending, earning, their limits, the log line for each
 * change and the guard on their keys. The constructor points the static Prefs at a private store
 * and log, and Wallet then works on that store. Dispose puts an empty store in their place.
 */
using Mainline.Engine.Services;
using Mainline.Engine.Storage;
using Mainline.Game.State;

namespace Mainline.Game.Tests.State;

public sealed class WalletTests : IDisposable
{
    readonly List<string> _logged = [];
    readonly GameLog _log = new(null, null);
    readonly ProgressStore _store = ProgressStore.InMemory();

    public WalletTests()
    {
        // Subscribed before Prefs gets the log, so no line can be missed.
        _log.LineWritten += _logged.Add;
        Prefs.Use(_store, _log);
    }

    public void Dispose()
    {
        // Prefs lets go of the log before it is disposed, or a later write could still reach it.
        Prefs.Use(ProgressStore.InMemory());
        _log.Dispose();
    }

    [Fact]
    public void Spending_pays_only_what_the_balance_covers_and_logs_each_change_with_its_reason()
    {
        Wallet.Open(500, 3);

        // One coin too many is refused and leaves no log line; the exact balance of 500 is
        // accepted next.
        Assert.False(Wallet.TrySpend(501, "fuel"));
        Assert.True(Wallet.TrySpend(500, "fuel for route 2"));
        Assert.False(Wallet.TrySpendSpins(4, "a turn of the wheel"));
        Assert.True(Wallet.TrySpendSpins(1, "a turn of the wheel"));
        Wallet.Earn(0, "nothing");
        // Earn takes a negative amount and may push the balance below zero, which TrySpend does
        // not; an amount of 0 is not logged.
        Wallet.Earn(-20, "the bank's share");

        Assert.Equal((-20, 2), (_store.GetInt("TOTAL_XP"), _store.GetInt("TOTAL_SPIN")));
        Assert.Equal(
        [
            "coins 0 -> 500 (+500) for the first run",
            "spins 0 -> 3 (+3) for the first run",
            "coins 500 -> 0 (-500) for fuel for route 2",
            "spins 3 -> 2 (-1) for a turn of the wheel",
            "coins 0 -> -20 (-20) for the bank's share",
        ], _logged);
        // A negative price throws and does not just return false, since subtracting it would add
        // coins.
        Assert.Throws<ArgumentOutOfRangeException>(() => Wallet.TrySpend(-1, "a refund in disguise"));
    }

    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(1000, 250, 1250)]
    public void A_balance_stops_at_the_end_of_the_range_instead_of_wrapping(int balance, int change, int after)
    {
        // Goes to the store directly, because Prefs would refuse the key.
        _store.SetInt("TOTAL_XP", balance);

        Wallet.Earn(change, "a prize");

        Assert.Equal(after, Wallet.Coins);
    }

    [Theory]
    [InlineData("TOTAL_XP")]
    [InlineData("TOTAL_SPIN")]
    public void The_store_refuses_the_balances_to_anyone_but_the_wallet(string key)
    {
        Wallet.Open(500, 3);

        Assert.Throws<InvalidOperationException>(() => Prefs.SetInt(key, 999999));
        Assert.Throws<InvalidOperationException>(() => Prefs.SetFloat(key, 1.5f));
        Assert.Throws<InvalidOperationException>(() => Prefs.SetString(key, "999999"));
        Assert.Equal((500, 3), (Wallet.Coins, Wallet.Spins));
        Assert.Equal(StoredKind.Int, Prefs.KindOf(key));
        // The guard matches the whole key, so a longer key that begins with a balance's name can
        // still be written.
        Prefs.SetInt(key + "_SEEN", 1);
        Assert.Equal(1, Prefs.GetInt(key + "_SEEN"));
    }
}
