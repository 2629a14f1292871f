using System.Diagnostics;
using System.Text.Json;
using Mainline.Desktop.Input;
using Mainline.Engine.Core;
using Mainline.Engine.Services;
using Mainline.Engine.Storage;
using Mainline.Game.State;
using Xunit.Abstractions;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// Random hands on the real game, scene by scene: a monkey plays one scene, and whenever it has wandered off
/// to another for a while, the game is quit and started again and brought back there as a player would. Any
/// fault fails the run; the rules of <see cref="PlayInvariants"/> are checked after every frame; and after
/// every start the save file holds each key in one kind only.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>How long the monkey may play elsewhere before it is brought back; the loading screen passes by itself in two seconds.</summary>
    static float AwayLimit(string scene) => scene == "Loading" ? 3f : 20f;
    static readonly string[] Scenes = ["HomeScene", "Loading", "level0", "level1"];

    readonly SaveFolder _folder = new();
    readonly Random _random = new(5);

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> SceneNames() => new(Scenes);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Random_presses_drags_keys_and_sliders_break_no_rule(string scene)
    {
        float minutes = RunLength.Pick(1, 30);
        int seeds = RunLength.Pick(1, 3);
        var played = new Dictionary<string, double>();
        var clock = Stopwatch.StartNew();
        int starts = 0, opened = 0, settled = 0, refunded = 0;
        for (int seed = 0; seed < seeds; seed++)
        {
            double target = minutes * 60 / seeds, here = 0;
            while (here < target)
            {
                var game = Start(scene);
                var monkey = new MonkeyInput(game.World, seed * 10000 + starts++);
                var router = new InputRouter(game.World, monkey);
                var rules = new PlayInvariants(game.World);
                game.AfterFrame += rules.Check;
                double away = 0;
                while (here < target && away < AwayLimit(scene) && !game.World.QuitRequested)
                {
                    monkey.NextFrame();
                    router.Update(RealGame.FrameTime);
                    game.Step();
                    string now = game.Scene;
                    played[now] = played.GetValueOrDefault(now) + RealGame.FrameTime;
                    if (now == scene) here += RealGame.FrameTime;
                    away = now == scene ? 0 : away + RealGame.FrameTime;
                }
                game.World.Shutdown();
                (opened, settled, refunded) = (opened + rules.DrivesOpened, settled + rules.DrivesSettled, refunded + rules.DrivesRefunded);
                EachKeyInOneKind();
            }
        }
        output.WriteLine($"monkey on {scene}: {seeds} seeds, {starts} starts, {clock.Elapsed.TotalSeconds:0} s; game minutes per scene: "
            + string.Join(", ", played.Select(p => $"{p.Key} {p.Value / 60:0.0}")) + $"; drives opened {opened}, settled {settled}, refunded {refunded}");
        Assert.True(played.GetValueOrDefault(scene) >= minutes * 60 - 1, $"only {played.GetValueOrDefault(scene) / 60:0.0} min in {scene}");
    }

    /// <summary>A fresh start of the game on the save folder, brought to the scene the way a player gets there.</summary>
    RealGame Start(string scene)
    {
        var log = new GameLog(null, null);
        var world = new World(new WorldServices { Log = log, Store = ProgressStore.Open(_folder.Dir, log.Info), Seed = _random.Next() }) { RethrowFaults = true };
        var game = new RealGame(world);
        game.WaitForScene("HomeScene");
        game.Run(1f);
        KeepPlayable(game);
        switch (scene)
        {
            case "Loading":
                game.StartJourney(_random.Next(12), untilScene: "Loading");
                break;
            case "level0":
                game.StartJourney(_random.Next(10));
                break;
            case "level1":
                game.StartJourney(10 + _random.Next(2));
                break;
        }
        return game;
    }

    /// <summary>
    /// What the monkey may have spent or switched off is given back before the game is brought to its scene:
    /// enough coins for fuel, every train and level, the day's gift taken and the rate prompt answered.
    /// </summary>
    static void KeepPlayable(RealGame game)
    {
        if (Wallet.Coins < 30000) Wallet.Earn(50000, "the monkey's top-up");
        for (int train = 2; train <= 4; train++) Prefs.SetInt(StoreKeys.Train(train, "_BUY"), 1);
        Prefs.SetInt("UnlockedLevel", 11);
        Prefs.SetInt("LVL_COMPLETE", 11);
        Prefs.SetInt("RATE_CLICK", 1);
        Prefs.SetString("ACCEPT_DAY", game.World.Clock.WeekdayName);
        game.World.Scenes.Load("HomeScene");
        game.WaitForScene("HomeScene");
        game.Run(0.5f);
        while (game.AnswerNotice()) { }
    }

    void EachKeyInOneKind()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(_folder.Progress));
        var seen = new Dictionary<string, string>();
        foreach (string kind in new[] { "ints", "floats", "strings" })
            foreach (var entry in document.RootElement.GetProperty(kind).EnumerateObject())
                Assert.True(seen.TryAdd(entry.Name, kind), $"'{entry.Name}' is saved both in {seen.GetValueOrDefault(entry.Name)} and {kind}");
    }
}
