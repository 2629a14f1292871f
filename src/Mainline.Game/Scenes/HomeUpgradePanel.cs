/*
 * Lays out the upgrade screen and wires it to one Engine_UPGRADE component, which holds the
 * behaviour. Build creates the screen and that component first; each section method then creates
 * its widgets, stores in the component's fields those it has to reach later, and gives the buttons
 * its methods as click handlers. Labels for changing values start empty, to be filled at run time.
 * The four dialogs are made last, on the screen's root and not its body, and their roots go into
 * the component too.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Rewards;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Scenes;

/// <summary>
/// The upgrade screen: the shown train on the left with its browse arrows, lock and price, the three
/// stats with their six-step bars, gains and priced upgrade buttons on the right, free coins, and the way
/// to play the selected route for its one-time entry fee (the only way onto the last two routes).
/// </summary>
public static class HomeUpgradePanel
{
    public const string Name = "UpgradePanel";
    const int Steps = 6;
    static readonly Vector2 Size = new(1800, 960);
    /// <summary>
    /// With margins of 40, the card (760) and the stat rows (920) take 1760 of the 1800 width,
    /// which leaves 40 between the two columns. Widen one only by narrowing the other.
    /// </summary>
    static readonly Vector2 CardSize = new(760, 580);
    static readonly Vector2 StatRowSize = new(920, 196);
    /// <summary>
    /// The three arrays are read with the same stat index, 0 for speed, 1 for brake and 2 for
    /// control. Both switches in StatRow assume that order, so reorder them all together.
    /// </summary>
    static readonly string[] StatNames = ["TOP SPEED", "BRAKE", "CONTROL"];
    static readonly string[] StatIcons = ["upgrade", "brake", "settings"];
    static readonly string[] StatButtons = ["UpgradeSpeedBtn", "UpgradeBrakeBtn", "UpgradeControlBtn"];
    /// <summary>
    /// The trains share one drawing, so the entries are equal. Entry 0 is also the picture the card
    /// starts with, so the array can't be empty.
    /// </summary>
    static readonly string[] TrainPictures = ["Train", "Train", "Train", "Train"];

    /// <summary>
    /// Returns the hidden screen (entry 1 of the flow controller's panels), carrying <see cref="Engine_UPGRADE"/>,
    /// whose fields also hold its dialogs: <c>Buy_Canvas</c>, <c>LVL_Require_XP_Canvas</c>, <c>RouteInfo_Can</c>
    /// and <c>NotEnough_XP_can</c>. The settings and information panels are the scene's to set.
    /// </summary>
    public static GameObject Build(GameObject canvas)
    {
        var screen = DialogBox.Build(canvas, Name, "UPGRADES", Size);
        var engine = screen.Root.AddComponent<Engine_UPGRADE>();
        var body = screen.Body;
        // The opening clip scales the body alone; the dialogs hang on the root beside it and keep
        // their size.
        engine.HomeScreen_Animation = Animated(body, new ScaleFromTo("HomeScreen_In", 0.25f, 0.94f, 1f));

        Coins(engine, body);
        TrainCard(engine, body);
        for (int stat = 0; stat < StatNames.Length; stat++) StatRow(engine, body, stat);
        PlayArea(engine, body);
        FreeCoins(engine, body);

        // Built after the body's content, so the dialogs are drawn over it.
        engine.Buy_Canvas = BuyDialog(engine, screen.Root);
        engine.LVL_Require_XP_Canvas = EntryFeeDialog(engine, screen.Root);
        engine.RouteInfo_Can = RouteInfoDialog(engine, screen.Root);
        engine.NotEnough_XP_can = NotEnoughDialog(screen.Root);
        return screen.Root;
    }

    static void Coins(Engine_UPGRADE engine, GameObject body)
    {
        var coin = UiKit.Picture(body, "UpgradeCoinIcon", "coin", Palette.Gold, UiKit.TopLeft, new Vector2(40, -30), new Vector2(64, 64));
        coin.raycastTarget = false;
        // The icon and the figure get separate animations under the same clip name, "XP_Shake",
        // and the same 0.35 length, so they can be played as one; the icon swells more, 1.35
        // against 1.2.
        engine.XP_Animation2 = Animated(coin.gameObject, new ScalePulse("XP_Shake", 0.35f, 1.35f));
        engine.XP_TXT = UiKit.Label(body, "UpgradeCoinsLbl", "", Palette.Figure, UiKit.TopLeft, new Vector2(120, -30), new Vector2(320, 64),
            TextAlignment.MiddleLeft, Palette.Gold);
        engine.XP_Animation = Animated(engine.XP_TXT.gameObject, new ScalePulse("XP_Shake", 0.35f, 1.2f));
    }

    static void TrainCard(Engine_UPGRADE engine, GameObject body)
    {
        // Offsets from a top anchor go down as they get more negative, so this starts 20 below the
        // title strip, level with the first stat row.
        var card = UiKit.Picture(body, "UpgradeTrainCard", "Panel", Palette.Hex("#0E1828", 0.9f), UiKit.TopLeft, new Vector2(40, -DialogBox.TitleHeight - 20), CardSize)
            .gameObject;
        engine.Train_Engine_IMG = TrainPictures;
        // Order matters from here on, since later children cover earlier ones: the picture and
        // hint first, then the overlays, then the name and arrows.
        engine.Train_Engine = TrainPicture(card);
        UiKit.Label(card, "UpgradeTrainHint", "Upgrades belong to the train shown; it becomes your selected train.", Palette.Small, UiKit.Bottom,
            new Vector2(0, 24), new Vector2(CardSize.X - 60, 70), color: Palette.TextDim);

        var lockObj = Overlay(card, "UpgradeTrainLock", "LOCKED", "Buy this train to upgrade and drive it.");
        // A child of the lock overlay, so the buy button appears and disappears with it and needs
        // no switching of its own.
        var buy = UiKit.Button(lockObj, "UpgradeTrainBuyBtn", "", UiKit.Bottom, new Vector2(0, 110), new Vector2(400, 110), engine.BT_Train_Buy);
        PriceCaption(buy.gameObject, "UpgradeTrainBuy", "BUY", out var price);
        engine.Train_Buy_TXT = price;
        engine.Train_Lock_Obj = lockObj;
        // Comes after the lock, so if both are active it covers the lock and its buy button. It
        // offers no button itself.
        engine.Train_Garage_Only_Obj = Overlay(card, "UpgradeTrainGarageOnly", "GARAGE ONLY", "This train is sold in the garage.");

        // Over the lock, so that a locked train can be browsed past.
        engine.Train_Names = [.. TrainCatalogue.All.Select(t => t.Name)];
        engine.Train_Name_TXT = UiKit.Label(card, "UpgradeTrainName", "", Palette.Figure, UiKit.Top, new Vector2(0, -24), new Vector2(CardSize.X - 60, 60));
        engine.E_Prev_BT = UiKit.Button(card, "UpgradeTrainPrevBtn", "", UiKit.Left, new Vector2(20, 20), new Vector2(96, 96), engine.BT_PREV,
            Palette.Info, icon: "ArrowLeft");
        engine.E_Next_BT = UiKit.Button(card, "UpgradeTrainNextBtn", "", UiKit.Right, new Vector2(-20, 20), new Vector2(96, 96), engine.BT_NEXT,
            Palette.Info, icon: "ArrowRight");
    }

    static Image TrainPicture(GameObject card)
    {
        var picture = UiKit.Picture(card, "UpgradeTrainPicture", TrainPictures[0], Palette.Amber, UiKit.Centre, new Vector2(0, 40), new Vector2(460, 260));
        // Decoration takes no pointer input here, so that it can't catch a click meant for a
        // control.
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        return picture;
    }

    /// <summary>
    /// Covers the whole card with a dark sheet, an icon and two lines, and names the parts from the
    /// given prefix, as in "UpgradeTrainLockTitle". The lines are 500 wide, leaving 130 on either
    /// side, which clears the browse arrows that reach 116 in from the edges. It is returned
    /// hidden.
    /// </summary>
    static GameObject Overlay(GameObject card, string name, string title, string text)
    {
        var overlay = UiKit.Fill(card, name).gameObject;
        overlay.AddComponent<Image>().color = Palette.Hex("#0A1220", 0.86f);
        UiKit.Picture(overlay, name + "Icon", "lock", Palette.TextDim, UiKit.Top, new Vector2(0, -110), new Vector2(110, 110)).raycastTarget = false;
        UiKit.Label(overlay, name + "Title", title, Palette.Figure, UiKit.Top, new Vector2(0, -230), new Vector2(CardSize.X - 260, 60));
        UiKit.Label(overlay, name + "Text", text, Palette.Body, UiKit.Top, new Vector2(0, -290), new Vector2(CardSize.X - 260, 80), color: Palette.TextDim);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Builds one row and files its widgets under the stat's index. The component's arrays must
    /// already exist with room for three entries, because they are written by index and not
    /// replaced.
    /// </summary>
    static void StatRow(Engine_UPGRADE engine, GameObject body, int stat)
    {
        // Rows are 212 apart, 196 of height and 16 of gap, so the third starts 424 below the
        // first.
        var row = UiKit.Picture(body, "UpgradeStatRow" + stat, "Panel", Palette.Hex("#0E1828", 0.9f), UiKit.TopRight,
            new Vector2(-40, -DialogBox.TitleHeight - 20 - stat * (StatRowSize.Y + 16)), StatRowSize).gameObject;
        UiKit.Picture(row, "UpgradeStatIcon" + stat, StatIcons[stat], Palette.Amber, UiKit.Left, new Vector2(24, 0), new Vector2(96, 96)).raycastTarget = false;
        UiKit.Label(row, "UpgradeStatName" + stat, StatNames[stat], Palette.Body, UiKit.TopLeft, new Vector2(140, -24), new Vector2(340, 50),
            TextAlignment.MiddleLeft, Palette.TextDim);
        var total = UiKit.Label(row, "UpgradeStatValue" + stat, "", Palette.Figure, UiKit.TopLeft, new Vector2(140, -74), new Vector2(360, 56),
            TextAlignment.MiddleLeft);
        // The bar ends at x 580 and the gain label at 610, while the button's left edge is at 636
        // (920 less 24 and 260). A wider bar or button would run into its neighbour.
        engine.Fill_Bar[stat] = StepBar(row, "UpgradeStatBar" + stat, new Vector2(140, 30), new Vector2(440, 30));
        var gain = UiKit.Label(row, "UpgradeStatGain" + stat, "", Palette.Figure, UiKit.TopLeft, new Vector2(510, -74), new Vector2(100, 56),
            TextAlignment.MiddleRight, Palette.Go);

        var button = UiKit.Button(row, StatButtons[stat], "", UiKit.Right, new Vector2(-24, 0), new Vector2(260, 140), stat switch
        {
            0 => engine.BT_Upgrade_Speed,
            1 => engine.BT_Upgrade_Brake,
            _ => engine.BT_Upgrade_Control,
        });
        // The button's own caption is empty; this puts the word and the price on it and hands back
        // the price label, which is then stored for the stat.
        PriceCaption(button.gameObject, StatButtons[stat], "UPGRADE", out var price);
        engine.Upgrade_BT[stat] = button;
        engine.BUY_TXT_Value[stat] = price;
        // Has the same anchor, offset and size as the button and is created after it, so once
        // shown it covers the button exactly.
        engine.Upgrade_Max_Obj[stat] = MaxBadge(row, StatButtons[stat] + "Max");
        // Totals and gains have a named field for each stat and no array, hence a second switch
        // beside the indexed writes above.
        switch (stat)
        {
            case 0: engine.TXT_TOTAL_SPEED = total; engine.TXT_SPEED_INCREASE = gain; break;
            case 1: engine.TXT_TOTAL_BRAKE = total; engine.TXT_BRAKE_INCREASE = gain; break;
            default: engine.TXT_TOTAL_CONTROL = total; engine.TXT_CONTROL_INCREASE = gain; break;
        }
    }

    /// <summary>A six-step bar: a track, a fill the screen sets and a divider between steps.</summary>
    static Image StepBar(GameObject row, string name, Vector2 bottomLeft, Vector2 size)
    {
        var track = UiKit.Picture(row, name, "SliderTrack", Palette.Hex("#2C3E5C"), UiKit.BottomLeft, bottomLeft, size);
        track.raycastTarget = false;
        var fill = UiKit.Fill(track.gameObject, name + "_Fill", 3f).gameObject.AddComponent<Image>();
        fill.sprite = "SliderFill";
        fill.color = Palette.Go;
        // A filled image shows a share of itself, so the bar is moved through fillAmount from 0 to
        // 1 and its rectangle never changes.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        // Six steps need five dividers. For a width of 440 the first is centred on 73.3, with the
        // 2 taken off being half its width. As the fill is inset by 3, a fill of 1/6 ends 2 to the
        // right of that centre and one of 5/6 ends 2 to the left of its own, so the dividers'
        // width of 4 just hides the difference.
        for (int step = 1; step < Steps; step++)
            UiKit.Picture(track.gameObject, name + "_Step" + step, "Panel", Palette.Panel, UiKit.Left, new Vector2(size.X * step / Steps - 2, 0), new Vector2(4, size.Y))
                .raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Stays hidden until the stat can't be raised further; its place and size repeat those of the
    /// upgrade button, so change both together.
    /// </summary>
    static GameObject MaxBadge(GameObject row, string name)
    {
        var badge = UiKit.Picture(row, name, "Button", Palette.Go, UiKit.Right, new Vector2(-24, 0), new Vector2(260, 140));
        UiKit.Label(badge.gameObject, name + "Lbl", "MAX", Palette.Figure, UiKit.Centre, Vector2.Zero, new Vector2(240, 120));
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>A caption over a price with a coin: "UPGRADE" above "(coin) 250".</summary>
    static void PriceCaption(GameObject button, string name, string caption, out Text price)
    {
        // Reads the button's fixed size to place the parts, so it suits buttons that are not
        // stretched by their anchors. For a width of 260 the coin is centred 56 from the left edge
        // and the price takes 170, a little right of centre to make room for it.
        var size = button.GetComponent<RectTransform>()!.sizeDelta;
        UiKit.Label(button, name + "_Caption", caption, Palette.Small, UiKit.Top, new Vector2(0, -10), new Vector2(size.X - 20, 40), color: Palette.TextDark);
        UiKit.Picture(button, name + "_Coin", "coin", Palette.Gold, UiKit.Bottom, new Vector2(-size.X / 2 + 56, 14), new Vector2(44, 44)).raycastTarget = false;
        price = UiKit.Label(button, name + "_Price", "", Palette.Figure, UiKit.Bottom, new Vector2(24, 8), new Vector2(size.X - 90, 56), color: Palette.TextDark);
    }

    static void PlayArea(Engine_UPGRADE engine, GameObject body)
    {
        // The 100 is plain text here and twice more in the entry fee dialog. None of them sets the
        // amount charged, so all three have to be edited if the fee changes.
        UiKit.Label(body, "UpgradeEntryHint", "Drive the selected route from here: its entry fee of 100 coins is paid once, for good.",
            Palette.Small, UiKit.BottomLeft, new Vector2(40, 170), new Vector2(CardSize.X, 70), color: Palette.TextDim);
        engine.Next_BT = UiKit.Button(body, "UpgradePlayBtn", "PLAY ROUTE", UiKit.BottomLeft, new Vector2(40, 40), new Vector2(CardSize.X - 120, 120),
            engine.LVL_START_BT, Palette.Go, icon: "play");
        var arrow = UiKit.Picture(body, "UpgradePlayArrow", "ArrowRight", Palette.Go, UiKit.BottomLeft, new Vector2(CardSize.X - 50, 60), new Vector2(80, 80));
        arrow.raycastTarget = false;
        // The button ends at x 680 and the arrow starts at 710, so a travel of 18 keeps the arrow
        // off the button.
        arrow.gameObject.AddComponent<MoveObject>().Distance = 18f;
        engine.Next_BT_Arrow = arrow.gameObject;
    }

    static void FreeCoins(Engine_UPGRADE engine, GameObject body)
    {
        var button = UiKit.Button(body, "UpgradeFreeCoinBtn", "FREE 500", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(420, 120), engine.BT_FreeXP,
            Palette.Gold, icon: "gift");
        engine.FreeXP_BT = button;
        // A child of the button, so the waiting text moves and hides with it.
        engine.FreeXP_Wait_TXT = UiKit.Label(button.gameObject, "UpgradeFreeCoinWait", "", Palette.Small, UiKit.Bottom, new Vector2(40, 6), new Vector2(260, 34),
            color: Palette.TextDark);
        // Centred on its own middle, so that the pulse swells it evenly.
        var coin = UiKit.Picture(body, "UpgradeFreeCoinDeco", "coin", Palette.Gold, UiKit.BottomRight, new Vector2(-516, 100), new Vector2(72, 72));
        // With the pivot in the middle, the position given above is the coin's centre: level with
        // the button's middle at 100 and 20 clear of its left edge.
        coin.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        coin.raycastTarget = false;
        coin.gameObject.AddComponent<Scalling>();
        engine.Video_IMG = coin.gameObject;
    }

    static GameObject BuyDialog(Engine_UPGRADE engine, GameObject root)
    {
        var dialog = DialogBox.Build(root, "UpgradeBuyDialog", "BUY TRAIN", new Vector2(900, 480));
        DialogBox.Line(dialog.Body, "UpgradeBuyText", "Buy the train shown for", -DialogBox.TitleHeight - 10, 820, color: Palette.TextDim);
        engine.Train_Buy_Require_TXT = UiKit.Label(dialog.Body, "UpgradeBuyPrice", "", Palette.Title, UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 90),
            new Vector2(600, 80), color: Palette.Gold);
        // Goes straight to the component's method with no closing step here, unlike the entry fee
        // and route dialogs, which hide themselves first.
        UiKit.Button(dialog.Body, "UpgradeBuyYesBtn", "BUY", UiKit.Bottom, new Vector2(0, 40), new Vector2(340, 110), engine.BT_Train_Buy_Claim, Palette.Go);
        return dialog.Root;
    }

    static GameObject EntryFeeDialog(Engine_UPGRADE engine, GameObject root)
    {
        var dialog = DialogBox.Build(root, "EntryFeeDialog", "ENTRY FEE", new Vector2(900, 480));
        DialogBox.Line(dialog.Body, "EntryFeeText", "Pay 100 coins once and drive this route whenever you like.", -DialogBox.TitleHeight - 20, 820,
            color: Palette.TextDim);
        // The order counts: the claim runs first, so that the last call works on the state the
        // claim leaves, and the dialog is hidden in between so that it doesn't stay over whatever
        // that call opens.
        UiKit.Button(dialog.Body, "EntryFeeYesBtn", "PAY 100 AND PLAY", UiKit.Bottom, new Vector2(0, 40), new Vector2(480, 110), () =>
        {
            engine.BT_LVL_Require_XP_Claim();
            dialog.Root.SetActive(false);
            engine.BT_LVL_Require_XP();
        }, Palette.Go, icon: "coin");
        return dialog.Root;
    }

    static GameObject RouteInfoDialog(Engine_UPGRADE engine, GameObject root)
    {
        var size = new Vector2(1000, 640);
        // The title is left empty because the Level_No label takes its place in the strip.
        var dialog = DialogBox.Build(root, "RouteInfoDialog", "", size);
        var card = dialog.Root.AddComponent<RouteInfoCard>();
        // The route's facts, each the label of its own.
        Fact<TextLabelUpdateScript>(UiKit.Label(dialog.Body, "Level_No", "", Palette.Title, UiKit.Top, new Vector2(0, -16), new Vector2(size.X - 240, 94)));
        Fact<TextLabelUpdateScript>(DialogBox.Line(dialog.Body, "Level_From_To_Station", "", -DialogBox.TitleHeight - 10, size.X - 80, Palette.Figure));
        string[] figures = ["totalStationDisplay", "totalSignalDisplay", "totalTimeDisplay"];
        // Sets three columns at x -260, 0 and 260; being 240 wide, they keep 20 between them.
        for (int i = 0; i < figures.Length; i++)
            Fact<TextLabelUpdateScript>(UiKit.Label(dialog.Body, figures[i], "", Palette.Body, UiKit.Top, new Vector2((i - 1) * 260, -DialogBox.TitleHeight - 100),
                new Vector2(240, 60), color: Palette.TextDim));
        // Groups the icon and its text under one object, so the component can switch the signal
        // line as a whole.
        var signal = UiKit.Rect(dialog.Body, "RouteInfoSignals", UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 180), new Vector2(size.X - 80, 70)).gameObject;
        UiKit.Picture(signal, "RouteInfoSignalIcon", "SignalRed", Palette.Stop, UiKit.Left, new Vector2(40, 0), new Vector2(60, 60)).raycastTarget = false;
        UiKit.Label(signal, "RouteInfoSignalText", "Signals ahead: stop at red, go on green.", Palette.Body, UiKit.Left, new Vector2(120, 0),
            new Vector2(size.X - 240, 60), TextAlignment.MiddleLeft);
        engine.Signal_Info_Obj = signal;
        // This label belongs to the RouteInfoCard on the dialog, not to Engine_UPGRADE like the
        // signal line.
        card.Entry_TXT = DialogBox.Line(dialog.Body, "RouteInfoEntry", "", -DialogBox.TitleHeight - 270, size.X - 80, color: Palette.Gold);
        UiKit.Button(dialog.Body, "RouteInfoPlayBtn", "PLAY", UiKit.Bottom, new Vector2(0, 40), new Vector2(380, 120), () =>
        {
            dialog.Root.SetActive(false);
            engine.BT_LVL_Require_XP();
        }, Palette.Go, icon: "play");
        return dialog.Root;
    }

    static GameObject NotEnoughDialog(GameObject root)
    {
        var dialog = DialogBox.Build(root, "UpgradeNotEnoughDialog", "NOT ENOUGH COINS", new Vector2(960, 480));
        DialogBox.Line(dialog.Body, "UpgradeNotEnoughText", "Complete journeys and quests to earn more, or take the free coins when they are ready.",
            -DialogBox.TitleHeight - 20, 880, color: Palette.TextDim);
        // The button only closes the dialog. It takes the video button's size and the mirrored
        // offset of -220, so the pair sits evenly about the centre.
        UiKit.Button(dialog.Body, "UpgradeNotEnoughOkBtn", "OK", UiKit.Bottom, new Vector2(-220, 40), CoinsVideoButton.Size, () => dialog.Root.SetActive(false));
        // The "SOUND" object is looked up at the click and not while building, so it may be
        // created later than this screen. If it or its Video_ADS_Call is missing, the call is
        // skipped without an error.
        CoinsVideoButton.Add(dialog.Body, new Vector2(220, 40), dialog.Root, () => root.world.Find("SOUND")?.GetComponent<Video_ADS_Call>()?.Video_To_FreeCoin_AnyTime());
        return dialog.Root;
    }

    static void Fact<T>(Text label) where T : GenericLabel, new() => label.gameObject.AddComponent<T>();

    /// <summary>
    /// The clip is set on the Animation before it is attached, so the component never sits on its
    /// object without one.
    /// </summary>
    static Animation Animated(GameObject target, AnimationClip clip) => target.AddComponent(new Animation { clip = clip });
}
