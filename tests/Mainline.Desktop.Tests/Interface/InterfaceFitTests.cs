using Mainline.Desktop.Automation;
using Mainline.Desktop.Interface;
using Mainline.Desktop.Tests.Reliability;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Lines;
using Mainline.Game.Scenes;
using Raylib_cs;
using Xunit.Abstractions;

namespace Mainline.Desktop.Tests.Interface;

/// <summary>
/// Every home screen and dialog, the loading screen and the driving screen with its dialogs, at 100 % and at the
/// largest interface size on the two common window sizes, and on the roomier canvases between: the walk goes through the real buttons, and
/// the dialogs no walk reaches are opened one by one over the screen they cover.
/// </summary>
[Collection("Window")]
public sealed class InterfaceFitTests : IDisposable
{
    /// <summary>The strips and lists whose items scroll past the screen's edges.</summary>
    static readonly string[] Scrolled = ["LevelStrip", "RouteList"];

    readonly ITestOutputHelper _output;
    readonly FontSet _fonts;
    readonly string _lines = Path.Combine(Path.GetTempPath(), "mainline-fit-lines-" + Guid.NewGuid().ToString("N"));
    readonly IReadOnlyList<string> _folders;

    /// <summary>Runs only for display facts: skipped tests make no instance.</summary>
    public InterfaceFitTests(ITestOutputHelper output)
    {
        _output = output;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "layout");
        _fonts = FontSet.Load(new Mainline.Engine.Services.GameLog(null, null));
        // A page of the player's own lines, one of them broken, for the lines screen to list.
        string example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "examples", "riverside.json"));
        Directory.CreateDirectory(_lines);
        for (int i = 0; i < 4; i++) File.WriteAllText(Path.Combine(_lines, $"riverside-{i}.json"), example);
        File.WriteAllText(Path.Combine(_lines, "a-broken.json"), example.Replace("\"countdown\": 80", "\"countdown\": 5"));
        _folders = PlayerLines.Folders;
        PlayerLines.Folders = [_lines];
    }

    public void Dispose()
    {
        PlayerLines.Folders = _folders;
        Directory.Delete(_lines, recursive: true);
        _fonts.Dispose();
        Raylib.CloseWindow();
    }

    [DisplayTheory]
    [InlineData(1280, 720, 150)]
    [InlineData(1920, 1080, 150)]
    [InlineData(1280, 720, 100)]
    [InlineData(1920, 1080, 100)]
    // Between the two: the compact layouts on a canvas roomier than the smallest.
    [InlineData(1920, 1080, 125)]
    [InlineData(2560, 1080, 150)]
    public void Every_screen_fits_its_controls_and_texts_on_the_screen(int width, int height, int percent)
    {
        var walk = new Walk(width, height, percent, new LayoutCheck(_fonts));
        try
        {
            walk.Home();
            walk.Driving();
        }
        finally
        {
            foreach (var problem in walk.Problems) _output.WriteLine(problem);
        }
        Assert.True(walk.Problems.Count == 0, $"{walk.Problems.Count} problems at {width}×{height}, {percent} %:\n" + string.Join("\n", walk.Problems));
    }

    sealed class Walk
    {
        readonly RealGame _game;
        readonly LayoutCheck _check;
        readonly HashSet<string> _seen = new();
        readonly string _where;

        public List<string> Problems { get; } = new();

        public Walk(int width, int height, int percent, LayoutCheck check)
        {
            _check = check;
            _where = $"{width}×{height} {percent} %";
            var world = new World();
            Seed(world.Store);
            world.Settings.InterfaceScale.Value = percent;
            world.UI.SetScreenSize(width, height);
            _game = new RealGame(world);
        }

        /// <summary>A player well on: every route open, coins to spare, a loan to see in the bank.</summary>
        static void Seed(Mainline.Engine.Storage.ProgressStore store)
        {
            store.SetInt("RATE_CLICK", 1);
            store.SetInt("UnlockedLevel", 11);
            store.SetInt("TOTAL_XP", 250000);
            store.SetInt("ALL_LVL_STAR", 33);
            store.SetInt("Total_Borrow_Money", 15000);
        }

        World World => _game.World;

        void Check(string screen)
        {
            _seen.Add(screen);
            foreach (var problem in _check.Problems(World, Scrolled)) Problems.Add($"{_where} · {screen}: {problem}");
        }

        void Press(string name, float settle = 1.5f)
        {
            string reason = "";
            bool ready = _game.RunUntil(() =>
            {
                if (UiTargets.FindPressable(World, name, out reason) != null) return true;
                // Whatever came up by itself is looked at once before it is answered.
                if (World.Find("AdSheet") != null && !_seen.Contains("advert")) Check("advert");
                _game.AnswerNotice();
                return false;
            }, 10f);
            Assert.True(ready, $"{_where}: {reason}");
            _game.Press(name);
            _game.Run(settle);
        }

        void Back(float settle = 1f)
        {
            World.UI.Back();
            _game.Run(settle);
        }

        /// <summary>Back, as often as it takes to come home.</summary>
        void BackHome()
        {
            for (int i = 0; i < 4 && _game.Pressable("HomePlayBtn") == null; i++) Back();
        }

        public void Home()
        {
            _game.WaitForScene(HomeSceneBuilder.Name);
            _game.Run(2f);
            if (_game.Pressable("DailyClaimBtn") != null)
            {
                Check("daily gift");
                Press("DailyClaimBtn", 3f);
            }
            while (_game.AnswerNotice()) _game.Run(1f);
            Check("home");
            Press("HomeWheelBtn"); Check("lucky wheel"); BackHome();
            Press("HomeQuestBtn"); Check("quests");
            Press("RankTabBtn"); Check("ranks"); BackHome();
            Press("HomeUpgradeBtn"); Check("upgrades"); BackHome();
            Press("SettingsBtn"); Check("settings");
            Press("ControlsBtn"); Check("controls"); BackHome();
            Press("HomeInfoBtn"); Check("how to play"); BackHome();
            Back(); Check("exit"); Press("ExitNoBtn");
            Press("HomePlayBtn"); Check("level select");
            Press("MyLinesBtn"); Check("my lines"); Back();
            Press("LevelBtn0"); Check("routes");
            Press("RouteNextBtn"); Check("garage");
            Press("BankInfoBtn"); Check("bank"); Back();
            Press("CoachPanelBtn"); Check("CoachPanel"); Back();
            Press("GaragePlayBtn", 1f); Check("fuel");
            Back();
            OpenEachDialog("HomeDialogCanvas");
        }

        public void Driving()
        {
            Press("GaragePlayBtn", 1f);
            Press("FuelYesBtn", 0.3f);
            Check("loading");
            _game.WaitForScene("level0");
            _game.Run(1f);
            Check("driving, at the start");
            Mainline.Game.Autopilot.Autopilot.Enabled = true;
            try
            {
                _game.Run(12f);
                Check("driving");
                Press("pauseBtn", 0.5f); Check("pause");
                Press("resumeBtn", 0.5f);
                OpenEachDialog("DrivingDialogCanvas");
                OpenEachDialog("SOUND_Dialogs");
            }
            finally { Mainline.Game.Autopilot.Autopilot.Enabled = false; }
        }

        /// <summary>Each hidden dialog of the canvas, shown on its own over the screen now up, then hidden again.</summary>
        void OpenEachDialog(string canvasName) =>
            OpenEachHidden(World.FindIncludingInactive(canvasName) ?? throw new InvalidOperationException($"no canvas {canvasName}"));

        /// <summary>The hidden children, and those of a shown holder that draws nothing itself (a tutorial's overlay).</summary>
        void OpenEachHidden(GameObject parent)
        {
            for (int i = 0; i < parent.transform.childCount; i++)
            {
                var dialog = parent.transform.GetChild(i).gameObject;
                if (dialog.activeSelf)
                {
                    if (dialog.GetComponent<Graphic>() == null) OpenEachHidden(dialog);
                    continue;
                }
                if (_seen.Contains(dialog.name)) continue;
                dialog.SetActive(true);
                _game.Run(1f);
                if (dialog.activeInHierarchy) Check(dialog.name);
                dialog.SetActive(false);
                _game.Step();
            }
        }
    }
}
