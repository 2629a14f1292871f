using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Lines;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// MY LINES: the player's own lines, read afresh each time the screen opens. Each journey of a good line is a
/// button ("MyLineBtn0", "MyLineBtn1", … in file-name then level order) that starts a free drive; a line that
/// was refused is listed greyed with its first fault. Seven rows to a page.
/// </summary>
public static class HomeSceneMyLines
{
    public const string Name = "MyLines";
    public const int RowsPerPage = 7;
    const float ListTop = 150f;
    const float RowPitch = 112f;
    static readonly Vector2 RowSize = new(1500, 100);

    /// <summary>One row: a journey to drive, or a refused line.</summary>
    public sealed record Row(PlayerLevel? Drive, PlayerLine Line, int Button);

    /// <summary>What the screen shows now, kept on the screen's object.</summary>
    sealed class State : Behaviour
    {
        public GameObject List = null!;
        public Text Page = null!;
        public GameObject Prev = null!, Next = null!;
        public Text Empty = null!;
        public IReadOnlyList<Row> Rows = [];
        public int First;
    }

    public static GameObject Build(HomeSceneParts parts)
    {
        var screen = parts.Screen(Name);
        var state = screen.AddComponent<State>();
        var bar = HomeSceneKit.TopBar(screen, "MyLinesTopBar");
        HomeSceneKit.BackButton(bar, "MyLinesCloseBtn", () =>
        {
            parts.Click();
            parts.Show(parts.LevelSelect);
        });
        UiKit.Label(bar, "MyLinesTitleLbl", "MY LINES", Palette.Title, UiKit.Centre, Vector2.Zero, new Vector2(1000, 100));
        var list = UiKit.Rect(screen, "MyLinesList", UiKit.Top, new Vector2(0, -ListTop), new Vector2(RowSize.X, RowsPerPage * RowPitch));
        // A page of rows shrinks to the room between the top bar and the page buttons where the screen is small.
        list.Reflow(UiKit.Compact, UiKit.Top, new Vector2(0, -ListTop), new Vector2(RowSize.X + 60, 1300));
        state.List = list.gameObject;
        state.Empty = UiKit.Label(screen, "MyLinesEmptyLbl", "", Palette.Body, UiKit.Centre, Vector2.Zero, new Vector2(1500, 300), color: Palette.TextDim);
        // It names the lines folder, whose path may be long: on a narrow screen it keeps inside it, and a path too long shrinks.
        state.Empty.rectTransform.Reflow(UiKit.Compact, UiKit.Centre, Vector2.Zero, size: new Vector2(1200, 300));
        state.Empty.bestFit = true;
        state.Prev = UiKit.Button(screen, "MyLinesPrevBtn", "", UiKit.BottomLeft, new Vector2(60, 30), new Vector2(110, 90), () => Turn(parts, state, -1), Palette.Info,
            icon: "ArrowLeft").gameObject;
        state.Next = UiKit.Button(screen, "MyLinesNextBtn", "", UiKit.BottomRight, new Vector2(-60, 30), new Vector2(110, 90), () => Turn(parts, state, 1), Palette.Info,
            icon: "ArrowRight").gameObject;
        state.Page = UiKit.Label(screen, "MyLinesPageLbl", "", Palette.Small, UiKit.Bottom, new Vector2(0, 50), new Vector2(900, 50), color: Palette.TextDim);
        return screen;
    }

    /// <summary>Reads the player's lines and shows the screen on its first page.</summary>
    public static void Open(HomeSceneParts parts, GameObject screen)
    {
        var state = screen.GetComponent<State>()!;
        state.Rows = Rows(PlayerLines.Read(parts.World.Log));
        state.First = 0;
        parts.Show(screen);
        Fill(parts, state);
    }

    /// <summary>The rows of these lines: the journeys of good lines numbered in order, each refused line once.</summary>
    public static IReadOnlyList<Row> Rows(IReadOnlyList<PlayerLine> lines)
    {
        var rows = new List<Row>();
        int button = 0;
        foreach (var line in lines)
        {
            if (!line.IsGood) { rows.Add(new Row(null, line, -1)); continue; }
            foreach (var level in line.Levels.OrderBy(l => l.Level)) rows.Add(new Row(new PlayerLevel(line, level), line, button++));
        }
        return rows;
    }

    static void Turn(HomeSceneParts parts, State state, int pages)
    {
        parts.Click();
        int first = state.First + pages * RowsPerPage;
        if (first < 0 || first >= state.Rows.Count) return;
        state.First = first;
        Fill(parts, state);
    }

    static void Fill(HomeSceneParts parts, State state)
    {
        var rows = state.List.transform;
        for (int i = rows.childCount - 1; i >= 0; i--) parts.World.Destroy(rows.GetChild(i).gameObject);
        int shown = Math.Min(RowsPerPage, state.Rows.Count - state.First);
        for (int i = 0; i < shown; i++) Add(parts, state.List, state.Rows[state.First + i], i * RowPitch);
        int pages = (state.Rows.Count + RowsPerPage - 1) / RowsPerPage;
        state.Prev.SetActive(state.First > 0);
        state.Next.SetActive(state.First + RowsPerPage < state.Rows.Count);
        state.Page.text = pages > 1 ? "PAGE " + NumberText.Of(state.First / RowsPerPage + 1) + " OF " + NumberText.Of(pages) : "";
        string folder = PlayerLines.Folders.Count > 0 ? PlayerLines.Folders[0] : PlayerLines.SaveFolderName;
        state.Empty.text = state.Rows.Count == 0
            ? "No lines of your own yet.\nPut a line's file in " + folder + " and open this page again."
            : "";
    }

    static void Add(HomeSceneParts parts, GameObject list, Row row, float top)
    {
        var at = new Vector2(0, -top);
        if (row.Drive is not { } drive)
        {
            var refused = UiKit.Picture(list, "MyLineRefused" + row.Line.File, "Panel", Palette.Hex("#2A3344", 0.9f), UiKit.Top, at, RowSize);
            refused.raycastTarget = false;
            var fault = row.Line.Fault!;
            UiKit.Label(refused.gameObject, "MyLineRefusedLbl", row.Line.File + " cannot be driven: " + fault.Item + ": " + fault.Reason, Palette.Small,
                UiKit.Left, new Vector2(30, 0), new Vector2(RowSize.X - 60, RowSize.Y - 10), TextAlignment.MiddleLeft, Palette.TextDim);
            return;
        }
        var level = drive.Level;
        var button = UiKit.Button(list, "MyLineBtn" + row.Button, "", UiKit.Top, at, RowSize, () =>
        {
            parts.Click();
            PlayerDrive.Start(parts.World, drive);
        }, Palette.Panel, sprite: "Panel");
        UiKit.Label(button.gameObject, "MyLineStations", level.From + "  >  " + level.To, Palette.Body, UiKit.Left, new Vector2(30, 16), new Vector2(900, 50),
            TextAlignment.MiddleLeft);
        UiKit.Label(button.gameObject, "MyLineFile", row.Line.File + "  ·  LEVEL " + NumberText.Of(level.Level) + "  ·  " + NumberText.Of(level.Signals) + " SIGNALS",
            Palette.Small, UiKit.Left, new Vector2(30, -26), new Vector2(900, 40), TextAlignment.MiddleLeft, Palette.TextDim);
        UiKit.Label(button.gameObject, "MyLineBest", Best(row.Line.File, level.Level), Palette.Small, UiKit.Right, new Vector2(-30, 0), new Vector2(520, 50),
            TextAlignment.MiddleRight, Palette.Gold);
    }

    static string Best(string file, int level)
    {
        string timeKey = StoreKeys.MyLineBestTime(file, level);
        if (!Prefs.HasKey(timeKey)) return "NOT DRIVEN YET";
        int seconds = Prefs.GetInt(timeKey);
        return "BEST " + NumberText.Of(Prefs.GetInt(StoreKeys.MyLineBestAccuracy(file, level))) + " %  ·  " + ClockText.Of(seconds / 60, seconds % 60);
    }
}
