using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Home;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Home;

/// <summary>
/// The real home scene in a headless world, pressed through its real buttons. "Loading" is an empty scene,
/// so a drive that starts can be seen to start. Unless a test says otherwise, today's daily gift counts as
/// taken, so its dialog does not lie over the screens.
/// </summary>
sealed class HomeSceneFixture
{
    public const int ScrollFrames = 90;

    readonly GameWorld _game = new();

    /// <param name="wholeGame">Every scene of the game as it installs them: the real loading screen and driving scenes.</param>
    public HomeSceneFixture(bool wholeGame = false)
    {
        if (wholeGame) MainlineGame.Install(World);
        else
        {
            World.Scenes.Register(HomeSceneBuilder.Name, HomeSceneBuilder.Build);
            World.Scenes.Register("Loading", _ => { });
        }
        Prefs.SetString("ACCEPT_DAY", World.Clock.WeekdayName);
        World.Audio.Backend = Audio;
    }

    public World World => _game.World;
    public Mainline.Engine.Hosting.HeadlessHost Host => _game.Host;

    /// <summary>Every sound the scene starts, recorded.</summary>
    public NullAudioBackend Audio { get; } = new();

    /// <summary>The volumes at which sources of that clip were started, in order.</summary>
    public float[] PlayedAt(string clip) =>
        Audio.Calls.Where(c => c.Kind is AudioCallKind.Play or AudioCallKind.PlayOneShot && c.Clip == clip).Select(c => c.Volume).ToArray();

    public bool Bursting(string name) => Object(name).GetComponent<Mainline.Game.Scenery.UiEffects.CoinBurst>()!.isPlaying;

    public static int Coins
    {
        get => Prefs.GetInt("TOTAL_XP");
        set => Purse.SetCoins(value);
    }

    /// <summary>Loads the home scene (again, when it is already up) and runs its first frame.</summary>
    public HomeSceneFixture Start()
    {
        _game.Host.LoadScene(HomeSceneBuilder.Name);
        Frames(1);
        return this;
    }

    /// <summary>A player who has got as far as <paramref name="unlocked"/>: the first run done, then the scene entered again.</summary>
    public HomeSceneFixture StartUnlocked(int unlocked)
    {
        Start();
        Prefs.SetInt("UnlockedLevel", unlocked);
        return Start();
    }

    public void Frames(int count) => _game.Frames(count);

    public GameObject Object(string name) => World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");
    public bool Shown(string name) => World.FindIncludingInactive(name) is { activeInHierarchy: true };
    public string Text(string name) => Object(name).GetComponent<Text>()!.text;
    public bool Pressable(string name) => Object(name) is { activeInHierarchy: true } go && go.GetComponent<Button>()!.interactable;

    /// <summary>A real click at the centre of the shown object, and the frame that delivers it; fails if something else would take it.</summary>
    public void Press(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown");
        var centre = UiSystem.CentreOf(target);
        var taker = World.UI.ControlAt(centre);
        if (taker?.gameObject != target) throw new InvalidOperationException($"a press on '{name}' would reach '{taker?.gameObject.name ?? "nothing"}'");
        World.UI.ClickCentre(target);
        Frames(1);
    }

    public void Back()
    {
        World.UI.Back();
        Frames(1);
    }

    /// <summary>Home → level select → the level's card → route select → garage, all through their buttons.</summary>
    public void OpenGarage(int level)
    {
        OpenRoutes(level);
        Press("RouteNextBtn");
        Frames(1);
    }

    public void OpenRoutes(int level)
    {
        Press("HomePlayBtn");
        Frames(ScrollFrames);
        for (int tries = 0; tries < 6 && !OnScreen("LevelBtn" + level); tries++)
        {
            Press(UiSystem.CentreOf(Object("LevelBtn" + level)).X < 0 ? "LevelPrevBtn" : "LevelNextBtn");
            Frames(ScrollFrames);
        }
        Press("LevelBtn" + level);
        Frames(ScrollFrames);
    }

    bool OnScreen(string name)
    {
        var centre = UiSystem.CentreOf(Object(name));
        return centre.X > 150 && centre.X < World.UI.screenWidth - 150;
    }
}
