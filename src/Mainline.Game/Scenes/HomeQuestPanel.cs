/*
 * Builds the quest and rank panel and wires its widgets into one Quest_Calculation, which sits on
 * the canvas and does the work once the scene runs. Build first has Configure copy the quest and
 * rank tables into that component and size its widget arrays; only then can Page and QuestRow
 * store each row's widgets by slot. RankView and RankClaimDialog fill its remaining fields.
 * Buttons call back into the same component, except the train tabs, which go to QuestPages.
 * Nothing is kept in this class: the component and the pager hold all the references.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Scenes;

/// <summary>
/// The quests and ranks panel: a quest tab listing one train's 17 quests at a time (description with
/// progress, bar, reward, "QuestClaimBtn" + slot), a rank tab with the next rank's target and rewards, and
/// the rank-up dialog ("RankClaimBtn").
/// </summary>
public static class HomeQuestPanel
{
    public const string Name = "QuestPanel";
    const int Pages = 3;
    /// <summary>
    /// With 74 high rows and a gap of 6, nine rows take 720, exactly the list height of 800 less
    /// the 80 kept for the train tabs. A taller row or a tenth one would run out of the list.
    /// </summary>
    const int RowsPerColumn = 9;
    /// <summary>
    /// Used as an array length, so the valid badge indexes run from 0 to TopRank + 1.
    /// </summary>
    const int RankBadges = RankTable.TopRank + 2;
    static readonly Vector2 Size = new(1800, 960);
    /// <summary>
    /// Shared by the quest list and the rank view, which lie at the same place. It leaves 30 free
    /// on either side of the 1800 wide panel.
    /// </summary>
    static readonly Vector2 ListSize = new(1740, 800);
    /// <summary>
    /// Two columns of 856 with the gap of 28 that Page adds make 1740, the full list width; change
    /// one of these and the others must follow.
    /// </summary>
    static readonly Vector2 RowSize = new(856, 74);

    /// <summary>
    /// Returns the hidden panel; showing it refreshes the quests. <see cref="Quest_Calculation"/> goes on the
    /// canvas, because the garage calls it and its badges run while the panel is hidden: the scene builder
    /// puts the home screen's badges in its <c>Notify_icon</c> entries 0 (spins) and 1 (quests).
    /// </summary>
    public static GameObject Build(GameObject canvas)
    {
        // The title is empty because the two tabs and the rank badge take up the top strip.
        var panel = DialogBox.Build(canvas, Name, "", Size);
        // An existing component is reused, so the canvas keeps a single one; the scene builder
        // later fetches it from the same canvas to fill in the other badges.
        var quests = canvas.GetComponent<Quest_Calculation>() ?? canvas.AddComponent<Quest_Calculation>();
        // Must come before any page is built: QuestRow writes into arrays that are created here.
        Configure(quests);
        var body = panel.Body;

        var pager = panel.Root.AddComponent<QuestPages>();
        pager.calculation = quests;
        var questTab = UiKit.Button(body, "QuestTabBtn", "QUESTS", UiKit.TopLeft, new Vector2(30, -24), new Vector2(300, 84), quests.BT_QUEST, icon: "quest");
        quests.Notify_icon[2] = Badge(questTab.gameObject, "QuestTabBadge");
        var rankTab = UiKit.Button(body, "RankTabBtn", "RANK", UiKit.TopLeft, new Vector2(350, -24), new Vector2(300, 84), quests.BT_RANK, icon: "star");
        pager.questTab = questTab.GetComponent<Image>();
        pager.rankTab = rankTab.GetComponent<Image>();
        UiKit.Label(body, "QuestHeaderRankCaption", "YOUR RANK", Palette.Body, UiKit.TopRight, new Vector2(-250, -30), new Vector2(220, 72),
            TextAlignment.MiddleRight, Palette.TextDim);
        (quests.Header_No_Raw, quests.Header_No_TXT) = RankBadge(body, "QuestHeaderRank", UiKit.TopRight, new Vector2(-140, -24), 84);

        // The list and the rank view overlap completely, so the component gets both objects and
        // only one should be visible at a time.
        var list = UiKit.Rect(body, "QuestList", UiKit.Top, new Vector2(0, -130), ListSize).gameObject;
        quests.Quest_Obj = list;
        pager.pages = new GameObject?[Pages];
        pager.tabs = new Button?[Pages];
        for (int page = 0; page < Pages; page++)
        {
            // A for loop has one variable for all its passes, so the click handler needs its own
            // copy. Without it every tab would ask for page 3, one past the last index.
            int shown = page;
            // Tabs are 572 wide at steps of 584, so the third starts at 1168 and ends at 1740,
            // flush with the list's right edge.
            pager.tabs[page] = UiKit.Button(list, "QuestTrain" + (page + 1) + "Btn", TrainCatalogue.Name(page + 1), UiKit.TopLeft,
                new Vector2(page * 584, 0), new Vector2(572, 64), () => pager.Show(shown), Palette.Info);
            pager.pages[page] = Page(list, quests, page);
        }

        // An empty object of no size: it only marks a position, 60 below the top of the panel
        // body.
        quests.PART_POS1 = UiKit.Rect(body, "QuestCoinBurstPoint", UiKit.Top, new Vector2(0, -60), Vector2.Zero).gameObject;
        // The method itself is handed over, not a finished object, so each call makes a new set of
        // coins under the parent it is given.
        quests.Coin_particle_Prefeb = CoinBurst;
        quests.Rank_Obj = RankView(body, quests);
        quests.RankClaim_Can = RankClaimDialog(panel.Root, quests);
        return panel.Root;
    }

    /// <summary>
    /// Hands over the table data and makes empty widget arrays of the same length, so one slot
    /// number finds a quest's text, reward, target, bar and button alike. The quest table needs at
    /// least Pages times SlotsPerTrain rows, or QuestRow would index past the end.
    /// </summary>
    static void Configure(Quest_Calculation quests)
    {
        var rows = QuestTable.Rows;
        quests.Quest_Info_String = rows.Select(q => q.Description).ToArray();
        quests.Quest_Value = rows.Select(q => q.Reward).ToArray();
        quests.progress_Max_Value = rows.Select(q => q.Target).ToArray();
        quests.Quest_TXT = new Text?[rows.Length];
        quests.Quest_Price_TXT = new Text?[rows.Length];
        quests.Quest_Progress_Bar = new Image?[rows.Length];
        quests.Claim_BT = new Button?[rows.Length];
        quests.Claim_TXT = new Text?[rows.Length];
        quests.finish_claim_img = ["Button", "Check"];
        // These three arrays come from the same rows in the same order, so one index gives a
        // rank's target, coins and spins.
        quests.Rank_Taget_Max = RankTable.Rows.Select(r => r.Target).ToArray();
        quests.Rank_Reward_coin = RankTable.Rows.Select(r => r.Coins).ToArray();
        quests.Rank_Reward_spin = RankTable.Rows.Select(r => r.Spins).ToArray();
        // The same sprite is repeated for each badge index, so the badge picture does not vary
        // with the rank; the label on it has to show the number.
        quests.Rank_Number_img = Enumerable.Repeat("Circle", RankBadges).ToArray();
    }

    /// <summary>
    /// Builds one train's rows, all of them up front and even on hidden pages, so the component has
    /// its widgets for each slot whichever page is showing.
    /// </summary>
    static GameObject Page(GameObject list, Quest_Calculation quests, int page)
    {
        var go = UiKit.Rect(list, "QuestPage" + (page + 1), UiKit.Top, new Vector2(0, -80), new Vector2(ListSize.X, ListSize.Y - 80)).gameObject;
        for (int i = 0; i < QuestTable.SlotsPerTrain; i++)
        {
            // Slots run on across the pages: with 17 per train, row 3 of page 1 is slot 20. The
            // table rows must therefore be grouped by train in the same order as the tabs.
            int slot = page * QuestTable.SlotsPerTrain + i;
            // Integer division picks the column and the remainder the row, filling downwards
            // first. Row 10 gives column 1, row 1, so it lies at x 884 and y -80.
            var at = new Vector2(i / RowsPerColumn * (RowSize.X + 28), -(i % RowsPerColumn) * (RowSize.Y + 6));
            QuestRow(go, quests, slot, at);
        }
        // Just the first page starts visible, as the pages share one position.
        go.SetActive(page == 0);
        return go;
    }

    /// <summary>
    /// Creates the widgets for one quest and stores them under its slot. Description, reward and
    /// the button's state are left blank or at a default here for the component to fill in.
    /// </summary>
    static void QuestRow(GameObject page, Quest_Calculation quests, int slot, Vector2 at)
    {
        var row = UiKit.Picture(page, "QuestRow" + slot, "Panel", Palette.Hex("#0E1828", 0.9f), UiKit.TopLeft, at, RowSize).gameObject;
        quests.Quest_TXT[slot] = UiKit.Label(row, "QuestText" + slot, "", Palette.Small, UiKit.TopLeft, new Vector2(18, -4), new Vector2(520, 44),
            TextAlignment.MiddleLeft);
        var track = UiKit.Picture(row, "QuestBar" + slot, "SliderTrack", Palette.Hex("#2C3E5C"), UiKit.BottomLeft, new Vector2(18, 10), new Vector2(500, 14));
        track.raycastTarget = false;
        var fill = UiKit.Fill(track.gameObject, "QuestBarFill" + slot, 2f).gameObject.AddComponent<Image>();
        fill.sprite = "SliderFill";
        fill.color = Palette.Go;
        // A filled image is cropped by its fillAmount, from 0 to 1, which is how progress is drawn
        // without resizing; it starts empty.
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        quests.Quest_Progress_Bar[slot] = fill;
        UiKit.Picture(row, "QuestCoin" + slot, "coin", Palette.Gold, UiKit.Left, new Vector2(548, 0), new Vector2(40, 40)).raycastTarget = false;
        quests.Quest_Price_TXT[slot] = UiKit.Label(row, "QuestReward" + slot, "", Palette.Body, UiKit.Left, new Vector2(596, 0), new Vector2(100, 50),
            TextAlignment.MiddleLeft, Palette.Gold);
        var claim = UiKit.Button(row, "QuestClaimBtn" + slot, "", UiKit.Right, new Vector2(-10, 0), new Vector2(140, 58),
            () => quests.BT_Claim_Accept(slot));
        quests.Claim_BT[slot] = claim;
        // The button itself has no caption; this separate label is kept in Claim_TXT so that its
        // text can be changed per slot.
        quests.Claim_TXT[slot] = UiKit.Label(claim.gameObject, "QuestClaimText" + slot, "CLAIM", Palette.Small, UiKit.Centre, Vector2.Zero, new Vector2(130, 50),
            color: Palette.TextDark);
    }

    /// <summary>
    /// Builds the rank tab over the quest list's area, with an opaque background, and returns it
    /// hidden so the panel opens on the quests.
    /// </summary>
    static GameObject RankView(GameObject body, Quest_Calculation quests)
    {
        var view = UiKit.Picture(body, "RankView", "Panel", Palette.Panel.WithAlpha(1f), UiKit.Top, new Vector2(0, -130), ListSize).gameObject;
        UiKit.Label(view, "RankViewTitle", "NEXT RANK", Palette.Figure, UiKit.Top, new Vector2(0, -30), new Vector2(800, 60), color: Palette.TextDim);
        (quests.Rank_No_Raw, quests.Rank_No_TXT) = RankBadge(view, "RankViewBadge", UiKit.Top, new Vector2(0, -110), 200);
        var track = UiKit.Picture(view, "RankBar", "SliderTrack", Palette.Hex("#2C3E5C"), UiKit.Top, new Vector2(0, -350), new Vector2(900, 40));
        track.raycastTarget = false;
        var fill = UiKit.Fill(track.gameObject, "RankBarFill", 4f).gameObject.AddComponent<Image>();
        fill.sprite = "SliderFill";
        fill.color = Palette.Gold;
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        quests.Rank_Progress_Bar = fill;
        quests.Rank_Target_TXT = UiKit.Label(view, "RankTargetLbl", "", Palette.Figure, UiKit.Top, new Vector2(0, -400), new Vector2(600, 60));
        UiKit.Label(view, "RankHint", "Every quest you claim is a rank point. A new rank pays coins and free spins.", Palette.Body, UiKit.Top,
            new Vector2(0, -470), new Vector2(1200, 50), color: Palette.TextDim);
        UiKit.Picture(view, "RankCoinIcon", "coin", Palette.Gold, UiKit.Top, new Vector2(-330, -570), new Vector2(64, 64)).raycastTarget = false;
        quests.Rank_Coin_TXT = UiKit.Label(view, "RankCoinLbl", "", Palette.Figure, UiKit.Top, new Vector2(-160, -570), new Vector2(260, 64),
            TextAlignment.MiddleLeft, Palette.Gold);
        UiKit.Picture(view, "RankSpinIcon", "wheel", Palette.Amber, UiKit.Top, new Vector2(90, -570), new Vector2(64, 64)).raycastTarget = false;
        quests.Rank_Spin_TXT = UiKit.Label(view, "RankSpinLbl", "", Palette.Figure, UiKit.Top, new Vector2(290, -570), new Vector2(300, 64),
            TextAlignment.MiddleLeft);
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// Attached to the panel's root, not its body, and hidden with it. Offsets count from the title
    /// height, so the contents move down together if that grows.
    /// </summary>
    static GameObject RankClaimDialog(GameObject root, Quest_Calculation quests)
    {
        var size = new Vector2(960, 640);
        var dialog = DialogBox.Build(root, "RankClaimDialog", "RANK UP!", size);
        quests.D_Reached_TXT = DialogBox.Line(dialog.Body, "RankClaimReached", "", -DialogBox.TitleHeight - 10, size.X - 80, Palette.Figure, Palette.Gold);
        (quests.D_Rank_No_Raw, quests.D_Rank_No_TXT) = RankBadge(dialog.Body, "RankClaimBadge", UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 90), 170);
        UiKit.Picture(dialog.Body, "RankClaimCoinIcon", "coin", Palette.Gold, UiKit.Top, new Vector2(-300, -DialogBox.TitleHeight - 290), new Vector2(60, 60))
            .raycastTarget = false;
        quests.D_Rank_Coin_TXT = UiKit.Label(dialog.Body, "RankClaimCoinLbl", "", Palette.Figure, UiKit.Top, new Vector2(-150, -DialogBox.TitleHeight - 290),
            new Vector2(220, 60), TextAlignment.MiddleLeft, Palette.Gold);
        UiKit.Picture(dialog.Body, "RankClaimSpinIcon", "wheel", Palette.Amber, UiKit.Top, new Vector2(60, -DialogBox.TitleHeight - 290), new Vector2(60, 60))
            .raycastTarget = false;
        quests.D_Rank_Spin_TXT = UiKit.Label(dialog.Body, "RankClaimSpinLbl", "", Palette.Figure, UiKit.Top, new Vector2(250, -DialogBox.TitleHeight - 290),
            new Vector2(280, 60), TextAlignment.MiddleLeft);
        quests.Rank_Claim_BT = UiKit.Button(dialog.Body, "RankClaimBtn", "CLAIM", UiKit.Bottom, new Vector2(0, 40), new Vector2(360, 110), quests.BT_Rank_Claim,
            Palette.Go, icon: "gift");
        // The pulse is only attached here, not played; the component starts it through this
        // reference.
        quests.Coin_Particle_2 = dialog.Body.AddComponent(new Animation { clip = new ScalePulse("RankBurst", 0.5f, 1.06f) });
        return dialog.Root;
    }

    /// <summary>
    /// Returns the picture first and the number second, the order in which callers unpack them into
    /// their fields. The digits are half the badge's side, so a side of 84 gives a text size of 42.
    /// </summary>
    static (Image Badge, Text Number) RankBadge(GameObject parent, string name, Vector2 anchor, Vector2 at, float side)
    {
        var badge = UiKit.Picture(parent, name, "Circle", Palette.Gold, anchor, at, new Vector2(side, side));
        badge.raycastTarget = false;
        var number = UiKit.Label(badge.gameObject, name + "Lbl", "", side * 0.5f, UiKit.Centre, Vector2.Zero, new Vector2(side, side), color: Palette.TextDark);
        return (badge, number);
    }

    /// <summary>A red dot with "!" at the button's corner, hidden until there is something to claim; it fades in and out while shown.</summary>
    static GameObject Badge(GameObject button, string name)
    {
        var dot = UiKit.Picture(button, name, "Circle", Palette.Stop, UiKit.TopRight, new Vector2(14, 14), new Vector2(36, 36));
        // The dot lies over part of the button, so it must let clicks through.
        dot.raycastTarget = false;
        dot.gameObject.AddComponent<Image_Open_Close>();
        UiKit.Label(dot.gameObject, name + "Lbl", "!", Palette.Small, UiKit.Centre, Vector2.Zero, new Vector2(36, 36));
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>Coins that rise and fade from the claim point; the burst removes itself a little after.</summary>
    static GameObject CoinBurst(GameObject parent)
    {
        var burst = UiKit.Rect(parent, "QuestCoinBurst", UiKit.Centre, Vector2.Zero, Vector2.Zero).gameObject;
        for (int coin = 0; coin < 6; coin++)
        {
            var picture = UiKit.Picture(burst, "QuestCoinBurst" + coin, "coin", Palette.Gold, UiKit.Centre, Vector2.Zero, new Vector2(48, 48));
            picture.raycastTarget = false;
            // Spreads the six coins evenly from x -115 to 115, while the height cycles through 90,
            // 120 and 150. Coin 4, for example, ends at 69, 120.
            var rise = new Vector3((coin - 2.5f) * 46f, 90f + coin % 3 * 30f, 0f);
            picture.gameObject.AddComponent(new Animation
            {
                clip = new ClipGroup("Burst", WrapMode.Once, new Slide("Rise", 0.9f, Vector3.Zero, rise), new Fade("Fade", 0.9f, 1f, 0f)),
            }).Play();
        }
        burst.AddComponent<destroy_Particle>();
        return burst;
    }
}
