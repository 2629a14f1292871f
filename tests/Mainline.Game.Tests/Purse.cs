using Mainline.Game.State;

namespace Mainline.Game.Tests;

/// <summary>A test's starting balances, paid in through the wallet like any other change.</summary>
static class Purse
{
    public static void SetCoins(int coins) => Wallet.Earn(coins - Wallet.Coins, "a test's starting balance");

    public static void SetSpins(int spins) => Wallet.EarnSpins(spins - Wallet.Spins, "a test's starting balance");
}
