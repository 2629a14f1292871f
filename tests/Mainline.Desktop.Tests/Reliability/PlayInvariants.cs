using Mainline.Engine.Core;
using Mainline.Engine.Storage;
using Mainline.Game.State;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// What must hold after every frame of any play, however wild. Coins and spins are whole numbers; a frame that
/// settles no journey never takes coins below zero, and spins never go below zero. A drive opens only by paying
/// its fuel, and closes once: settled when its journey ends, or refunded by the garage, with exactly its fuel,
/// when it was left unfinished.
/// </summary>
sealed class PlayInvariants(World world)
{
    const string Coins = "TOTAL_XP", Spins = "TOTAL_SPIN", DriveOpen = "ROUTE_COMP_OR_NOT_CHK", Fuel = "LAST_FUEL_VALUE";
    static readonly string[] Outcomes = ["GameOverDialog", "LevelCompleteDialog"];

    int _coins = Prefs.GetInt(Coins), _open = Prefs.GetInt(DriveOpen);
    bool _outcomeShown;

    public int DrivesOpened { get; private set; }
    public int DrivesSettled { get; private set; }
    public int DrivesRefunded { get; private set; }

    /// <summary>Call after every frame; throws naming the first rule broken.</summary>
    public void Check()
    {
        var store = world.Store;
        Whole(store, Coins);
        Whole(store, Spins);
        int coins = Prefs.GetInt(Coins), open = Prefs.GetInt(DriveOpen), fuel = Prefs.GetInt(Fuel);
        bool outcome = Outcomes.Any(name => world.Find(name) != null);
        bool ended = outcome && !_outcomeShown;
        string scene = world.Scenes.ActiveName;

        if (Prefs.GetInt(Spins) < 0) Fail($"spins went to {Prefs.GetInt(Spins)}");
        if (open is not (0 or 1)) Fail($"the drive flag holds {open}");
        if (coins < 0 && coins < _coins && !ended && open == _open) Fail($"coins went from {_coins} to {coins} outside the end of a journey");
        if (open == 1 && _open == 0)
        {
            DrivesOpened++;
            if (coins != _coins - fuel) Fail($"a drive opened for fuel {fuel}, but coins went from {_coins} to {coins}");
        }
        if (open == 0 && _open == 1)
        {
            if (ended) DrivesSettled++;
            else if (scene == "HomeScene" && coins == _coins + fuel) DrivesRefunded++;
            else Fail($"an open drive closed in {scene} with coins going from {_coins} to {coins} (fuel {fuel}), neither settled nor refunded");
        }
        else if (ended && _open == 1 && fuel > 0) Fail("a paid journey ended without settling its drive");
        else if (ended && _open == 0 && fuel > 0 && coins != _coins) Fail($"a journey ended with its drive already closed, and paid again: coins from {_coins} to {coins}");
        _coins = coins;
        _open = open;
        _outcomeShown = outcome;
    }

    void Whole(ProgressStore store, string key)
    {
        if (store.KindOf(key) is { } kind && kind != StoredKind.Int) Fail($"'{key}' is stored as {kind}");
    }

    void Fail(string rule) =>
        throw new InvalidOperationException($"{rule} (scene {world.Scenes.ActiveName}, frame {world.Time.frameCount}, game time {world.Time.unscaledTime:0.00} s)");
}
