/*
 * Lays out the garage screen and connects it to the components that run it. Build creates the
 * screen, adds its groups one by one and fits the finished layout. Most labels, bars and toggled
 * objects are stored in fields of the garage or the train card, whose code fills and switches
 * them, while the remaining changing texts are bound to functions that read the game state.
 * Buttons call garage handlers, sometimes followed by a refresh of the train card. The dialogs
 * some buttons open are looked up on the click, so they need not exist while this screen is being
 * built, only before it is used.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Rewards;
using Mainline.Game.Scenery;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The garage screen around the showroom: the shown train with its stats, price and coaches on the left,
/// the browse arrows beside the turntable, what the drive needs on the right (fuel, repair, wash, the bank
/// and free rewards), the drive's figures at the bottom and the play button with what is missing.
/// </summary>
public static class HomeSceneGarage
{
    // Shown for as long as the garage is open: each text is made once per value.
    static readonly Func<(int Level, int Km), string> RouteLine =
        LabelRows.Kept<(int Level, int Km)>(static v => HomeSceneParts.JourneyTitle(v.Level) + "  ·  " + HomeSceneParts.Number(v.Km) + " km");
    /// <summary>
    /// The 4 is part of the fixed wording, while the row of dots takes its length from TrainCount;
    /// a change in the number of trains has to reach both.
    /// </summary>
    static readonly WordedNumber TrainOfFour = WordedNumber.For("TRAIN ", " OF 4");
    /// <summary>
    /// The pair serves as the key of the kept text: as long as brake and control stay the same, the
    /// joined string is not made again.
    /// </summary>
    static readonly Func<(int Brake, int Control), string> Handling =
        LabelRows.Kept<(int Brake, int Control)>(static v => "BRAKE " + HomeSceneParts.Number(v.Brake) + "   ·   CONTROL " + HomeSceneParts.Number(v.Control));
    public const string Name = "Garage";
    static readonly Vector2 ColumnSize = new(560, 800);
    static readonly Vector2 NeedsSize = new(560, 640);
    static readonly Vector2 RowSize = new(520, 96);
    /// <summary>
    /// Rows are 96 high, so a pitch of 106 leaves 10 between them.
    /// </summary>
    const float RowPitch = 106f;

    public static GameObject Build(HomeSceneParts parts)
    {
        // The groups below attach themselves to this object and write into parts, so the garage,
        // train card, routes and bindings must already be set there.
        var screen = parts.Screen(Name);
        TopBar(parts, screen);
        TrainColumn(parts, screen);
        Browse(parts, screen);
        NeedsColumn(parts, screen);
        DriveFigures(parts, screen);
        PlayCorner(parts, screen);
        LockBanner(parts, screen);
        // Comes last, once everything the screen holds has been created.
        UiKit.FitReferenceLayout(screen);
        return screen;
    }

    static void TopBar(HomeSceneParts parts, GameObject screen)
    {
        var bar = HomeSceneKit.TopBar(screen, "GarageTopBar");
        // The width of 0 is meant: the anchors set next pin the strip to both top corners, so it
        // spans the whole screen and only its height of 10 counts.
        var tintRect = UiKit.Rect(screen, "GarageRouteTint", UiKit.Top, new Vector2(0, -HomeSceneKit.TopBarHeight), new Vector2(0, 10));
        tintRect.anchorMin = UiKit.TopLeft;
        tintRect.anchorMax = UiKit.TopRight;
        var tint = tintRect.gameObject.AddComponent<RawImage>();
        tint.raycastTarget = false;
        // Handed over as a one-element array, which lets the routes component tint the strip
        // without knowing this screen.
        parts.Routes.Inventaty_BG = [tint];
        HomeSceneKit.BackButton(bar, "GarageCloseBtn", () =>
        {
            parts.Click();
            HomeSceneRoutes.Open(parts);
        });
        UiKit.Label(bar, "GarageTitleLbl", "GARAGE", Palette.Title, UiKit.Left, new Vector2(130, 0), new Vector2(330, 100), TextAlignment.MiddleLeft);
        var route = UiKit.Label(bar, "GarageRouteLbl", "", Palette.Body, UiKit.Left, new Vector2(470, 0), new Vector2(760, 90), TextAlignment.MiddleLeft, Palette.TextDim);
        // Splits the label in two: the first function reads the current level and distance, and
        // the second turns that pair into text.
        parts.Bindings.Label(route, new LabelRow<(int Level, int Km)>(static () => (GameManager.levelNo, Route_Select_Inventory.Total_Route_KM), RouteLine));
        // The coin counter is 340 wide and starts 30 from the right edge, so it reaches 370; the
        // loan counter begins at 390, leaving 20 between them. A wider coin counter needs the loan
        // moved as well.
        var coins = HomeSceneKit.Counter(bar, "GarageCoinsLbl", "coin", Palette.Gold, UiKit.Right, new Vector2(-30, 0), 340);
        parts.Bindings.Label(coins, HomeSceneParts.Coins);
        var loan = HomeSceneKit.Counter(bar, "GarageLoanLbl", "bank", Palette.TextDim, UiKit.Right, new Vector2(-390, 0), 300);
        parts.Bindings.Label(loan, () => HomeSceneParts.Number(Prefs.GetInt(StoreKeys.Total_Borrow_Money)));
    }

    static void TrainColumn(HomeSceneParts parts, GameObject screen)
    {
        var garage = parts.Garage;
        var card = parts.TrainCard;
        var column = HomeSceneKit.Card(screen, "GarageTrain", UiKit.TopLeft, new Vector2(30, -150), ColumnSize);
        var name = UiKit.Label(column, "TrainName", "", Palette.Figure, UiKit.Top, new Vector2(0, -24), new Vector2(520, 100));
        // Train names differ in length, and best fit lets the font size adapt to the box.
        name.bestFit = true;
        // The name is left empty here and is not bound; the added component is what this code
        // attaches to supply it.
        name.gameObject.AddComponent<TextLabelUpdateScript>();
        var index = UiKit.Label(column, "GarageTrainIndexLbl", "", Palette.Small, UiKit.Top, new Vector2(0, -122), new Vector2(520, 36), color: Palette.TextDim);
        parts.Bindings.Label(index, new LabelRow<int>(static () => Route_Select_Inventory.TRAIN_INDEX, TrainOfFour.Of));

        // The out arguments store each new label and bar directly in the train card, which has to
        // fill them for the shown train.
        Stat(column, "GarageSpeed", "TOP SPEED", -190, out card.Speed_Info_TXT, out card.Speed_Fillbar);
        Stat(column, "GarageReachTop", "REACHES TOP SPEED IN", -290, out card.Accelerator_TXT, out card.acceleratorFillbar);
        var handling = UiKit.Label(column, "GarageHandlingLbl", "", Palette.Small, UiKit.Top, new Vector2(0, -380), new Vector2(500, 40), color: Palette.TextDim);
        parts.Bindings.Label(handling, new LabelRow<(int Brake, int Control)>(static () =>
        {
            // Reads the index once so that both figures belong to the same train. They are stored
            // under keys made from the train's index and a suffix.
            int train = Route_Select_Inventory.TRAIN_INDEX;
            return (Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.BRAKE)), Prefs.GetInt(StoreKeys.Train(train, StoreKeys.TrainSuffix.CONTROL)));
        }, Handling));
        card.Selected_Obj = TrainDots(column);

        // The row is only a backdrop and takes no pointer input; the coach button inside it does.
        var coaches = UiKit.Picture(column, "GarageCoachRow", "Panel", HomeSceneKit.Sunken, UiKit.Top, new Vector2(0, -450), new Vector2(500, 110));
        coaches.raycastTarget = false;
        UiKit.Label(coaches.gameObject, "GarageCoachCaption", "COACHES", Palette.Small, UiKit.Left, new Vector2(24, 20), new Vector2(200, 40),
            TextAlignment.MiddleLeft, Palette.TextDim);
        garage.NumberofCoach_TXT = UiKit.Label(coaches.gameObject, "GarageCoachCount", "", Palette.Figure, UiKit.Left, new Vector2(24, -22), new Vector2(200, 56),
            TextAlignment.MiddleLeft);
        UiKit.Button(coaches.gameObject, "CoachPanelBtn", "+ COACH", UiKit.Right, new Vector2(-16, 0), new Vector2(220, 80), () =>
        {
            // The garage is told which train the coaches are for before the panel appears, so the
            // panel opens on the browsed train and not on an earlier one.
            parts.Click();
            garage.BT_Coach_TrainIndex_Check(Route_Select_Inventory.TRAIN_INDEX);
            parts.CoachPanel.SetActive(true);
        }, Palette.Go);

        // Hint and button share one parent so that the garage hides or shows them together. The
        // owned tag lies over the same area, which is why only one of the two should be visible at
        // a time.
        var buy = UiKit.Rect(column, "GarageBuyArea", UiKit.Bottom, new Vector2(0, 30), new Vector2(500, 200)).gameObject;
        UiKit.Label(buy, "GarageBuyHint", "Trains are bought in order, each after the one before it.", Palette.Small, UiKit.Top, Vector2.Zero, new Vector2(500, 70),
            color: Palette.TextDim);
        // The button itself is dropped, since the whole area is switched and only the price text
        // needs filling.
        var (_, price) = HomeSceneKit.PriceButton(buy, "TrainBuyBtn", "BUY", UiKit.Bottom, Vector2.Zero, new Vector2(500, 110), garage.BT_Train_Buy);
        garage.Engine_Buy_TXT = price;
        garage.Engine_Buy_Obj = buy;
        garage.Engine_Tick_Obj = HomeSceneKit.Tag(column, "GarageOwnedTag", "check", "IN YOUR DEPOT", Palette.Go, UiKit.Bottom, new Vector2(0, 60), new Vector2(420, 90));
    }

    static void Stat(GameObject column, string name, string caption, float y, out Text? value, out Image? bar)
    {
        // The caption starts at -250 and the value ends at 250, matching the edges of the 500 wide
        // bar. Their boxes overlap between 90 and 130, which stays unseen while the left-aligned
        // caption is short enough.
        UiKit.Label(column, name + "Caption", caption, Palette.Small, UiKit.Top, new Vector2(-60, y), new Vector2(380, 40), TextAlignment.MiddleLeft, Palette.TextDim);
        value = UiKit.Label(column, name + "Lbl", "", Palette.Body, UiKit.Top, new Vector2(170, y), new Vector2(160, 40), TextAlignment.MiddleRight);
        // The bar hangs 50 below its caption: a stat at -190 has its bar at -240, clear of the
        // next stat at -290.
        bar = HomeSceneKit.Bar(column, name + "Bar", Palette.Amber, UiKit.Top, new Vector2(0, y - 50), new Vector2(500, 30));
    }

    /// <summary>Four dots under the name, the shown train's lit.</summary>
    static GameObject?[] TrainDots(GameObject column)
    {
        var dots = new GameObject?[Route_Select_Inventory.TrainCount];
        for (int train = 0; train < dots.Length; train++)
        {
            // Centres four dots around 0, at -66, -22, 22 and 66. The 1.5 is half of the last
            // index, 3, and must change with the number of trains.
            var x = (train - 1.5f) * 44f;
            UiKit.Picture(column, "GarageTrainDot" + train, "Circle", HomeSceneKit.Sunken, UiKit.Top, new Vector2(x, -164), new Vector2(22, 22)).raycastTarget = false;
            // The lit dot covers a dark one in the same place, so lighting a train only means
            // switching this object on, and switching it off uncovers the dark dot.
            var lit = UiKit.Picture(column, "GarageTrainDotLit" + train, "Circle", Palette.Amber, UiKit.Top, new Vector2(x, -164), new Vector2(22, 22));
            lit.raycastTarget = false;
            // All start unlit; the train card receives the array, indexed by train, and has to
            // light the right one.
            lit.gameObject.SetActive(false);
            dots[train] = lit.gameObject;
        }
        return dots;
    }

    static void Browse(HomeSceneParts parts, GameObject screen)
    {
        var garage = parts.Garage;
        garage.E_Prev_BT = UiKit.Button(screen, "TrainPrevBtn", "", UiKit.Left, new Vector2(630, 40), new Vector2(120, 120), () =>
        {
            // The handler runs first and the index is read afterwards, so the card shows whatever
            // train the handler settled on, even when it left the index as it was.
            garage.BT_Train_PREV();
            parts.TrainCard.select_BT(Route_Select_Inventory.TRAIN_INDEX);
        }, Palette.Info, icon: "ArrowLeft");
        // Mirrors the other arrow. The side columns end 590 from their edges, 30 of margin plus
        // 560 of width, so starting at 630 leaves 40 free.
        garage.E_Next_BT = UiKit.Button(screen, "TrainNextBtn", "", UiKit.Right, new Vector2(-630, 40), new Vector2(120, 120), () =>
        {
            garage.BT_Train_NEXT();
            parts.TrainCard.select_BT(Route_Select_Inventory.TRAIN_INDEX);
        }, Palette.Info, icon: "ArrowRight");
    }

    static void NeedsColumn(HomeSceneParts parts, GameObject screen)
    {
        var garage = parts.Garage;
        var column = HomeSceneKit.Card(screen, "GarageNeeds", UiKit.TopRight, new Vector2(-30, -150), NeedsSize);
        UiKit.Label(column, "GarageNeedsTitle", "BEFORE YOU DRIVE", Palette.Body, UiKit.Top, new Vector2(0, -20), new Vector2(500, 50), color: Palette.TextDim);

        var fuel = Row(column, "GarageFuel", "fuel", "FUEL", 0);
        UiKit.Picture(fuel, "GarageFuelCoin", "coin", Palette.Gold, UiKit.Left, new Vector2(170, 0), new Vector2(40, 40)).raycastTarget = false;
        garage.Fuel_Buy_TXT = UiKit.Label(fuel, "GarageFuelPrice", "", Palette.Body, UiKit.Left, new Vector2(216, 0), new Vector2(130, 60), TextAlignment.MiddleLeft, Palette.Gold);
        // The covered and short tags occupy the same place. Both are handed to the garage, which
        // must show one and hide the other.
        garage.Fuel_Tick_Obj = HomeSceneKit.Tag(fuel, "GarageFuelOk", "check", "COVERED", Palette.Go, UiKit.Right, new Vector2(-16, 0), new Vector2(180, 64));
        garage.Fuel_Buy_Obj = HomeSceneKit.Tag(fuel, "GarageFuelShort", "coin", "SHORT", Palette.Stop, UiKit.Right, new Vector2(-16, 0), new Vector2(180, 64));

        var repair = Row(column, "GarageRepair", "repair", "REPAIR", 1);
        garage.Repair_Tick_Obj = HomeSceneKit.Tag(repair, "GarageRepairOk", "check", "GOOD", Palette.Go, UiKit.Right, new Vector2(-16, 0), new Vector2(180, 64));
        // The button lies where the tag of a good state lies, so the garage needs both objects to
        // swap them. The wash row works the same way.
        var (repairButton, repairPrice) = HomeSceneKit.PriceButton(repair, "RepairBtn", "FIX", UiKit.Right, new Vector2(-16, 0), new Vector2(260, 76), garage.BT_BUY_Repair, Palette.Stop);
        garage.Repair_Buy_TXT = repairPrice;
        garage.Repair_Buy_Obj = repairButton.gameObject;

        var wash = Row(column, "GarageWash", "wash", "WASH", 2);
        garage.Wash_Tick_Obj = HomeSceneKit.Tag(wash, "GarageWashOk", "check", "CLEAN", Palette.Go, UiKit.Right, new Vector2(-16, 0), new Vector2(180, 64));
        var (washButton, washPrice) = HomeSceneKit.PriceButton(wash, "WashBtn", "WASH", UiKit.Right, new Vector2(-16, 0), new Vector2(260, 76), garage.BT_BUY_Wash, Palette.Info);
        garage.Wash_Buy_TXT = washPrice;
        garage.Wash_Buy_Obj = washButton.gameObject;

        var bank = Row(column, "GarageBank", "bank", "BANK", 3);
        // At 244 wide and 16 from the edge, the button reaches 260; the info button starts at 272,
        // so 12 stay free. Making this one as wide as the repair and wash buttons would close the
        // gap.
        var (_, loan) = HomeSceneKit.PriceButton(bank, "BorrowBtn", "LOAN", UiKit.Right, new Vector2(-16, 0), new Vector2(244, 76), garage.BT_Borrow_From_Bank, Palette.Gold);
        garage.Borrow_Money_TXT = loan;
        // Between the caption and the loan button, clear of both at every window size.
        garage.Bank_icon = UiKit.Button(bank, "BankInfoBtn", "", UiKit.Right, new Vector2(-272, 0), new Vector2(58, 58), () =>
        {
            parts.Click();
            parts.BankInfo.SetActive(true);
        }, Palette.Info, icon: "info");

        FreeRewards(parts, column);
    }

    static GameObject Row(GameObject column, string name, string icon, string caption, int index)
    {
        // Rows hang below the card's title: index 0 starts at -80 and index 2 at -80 - 212 = -292.
        // Two rows with the same index would cover each other.
        var row = UiKit.Picture(column, name, "Panel", HomeSceneKit.Sunken, UiKit.Top, new Vector2(0, -80 - index * RowPitch), RowSize);
        row.raycastTarget = false;
        UiKit.Picture(row.gameObject, name + "Icon", icon, Palette.Amber, UiKit.Left, new Vector2(16, 0), new Vector2(60, 60)).raycastTarget = false;
        UiKit.Label(row.gameObject, name + "Caption", caption, Palette.Body, UiKit.Left, new Vector2(86, 0), new Vector2(200, 60), TextAlignment.MiddleLeft);
        return row.gameObject;
    }

    /// <summary>A rewarded video for 1000 coins every five minutes, or for a wheel spin every half hour.</summary>
    static void FreeRewards(HomeSceneParts parts, GameObject column)
    {
        var garage = parts.Garage;
        // Takes the place of row 4, starting at -504. Being 120 high it ends at -624, so 16 remain
        // in the 640 high card, and another row would need a taller card.
        var row = UiKit.Picture(column, "GarageFree", "Panel", HomeSceneKit.Sunken, UiKit.Top, new Vector2(0, -80 - 4 * RowPitch), new Vector2(RowSize.X, 120));
        row.raycastTarget = false;
        // Two buttons of 236 with 16 at either side fill the 520 wide row and leave 16 between
        // them.
        garage.Free_Coin_BT = UiKit.Button(row.gameObject, "FreeCoinBtn", "+1000", UiKit.Left, new Vector2(16, 0), new Vector2(236, 96), garage.Video_To_FreeCoin, Palette.Gold, icon: "coin");
        garage.Free_Spin_BT = UiKit.Button(row.gameObject, "FreeSpinBtn", "+1 SPIN", UiKit.Right, new Vector2(-16, 0), new Vector2(236, 96), garage.Video_To_FreeSpin, Palette.Gold, icon: "wheel");
        // Each plate becomes a child of its button, so the buttons have to be created first.
        garage.freecoinTime_obj = Timer(garage.Free_Coin_BT.gameObject, "FreeCoin_TIMER_TXT");
        garage.SpinTimer_Obj = Timer(garage.Free_Spin_BT.gameObject, "Spin_TIMER_TXT");
    }

    /// <summary>The wait left on a free reward, over its button while the button rests.</summary>
    static GameObject Timer(GameObject button, string name)
    {
        // Stretched over the button it is given, so it covers the caption and needs no size of its
        // own.
        var plate = UiKit.Fill(button, name + "_Plate").gameObject;
        var image = plate.AddComponent<Image>();
        image.sprite = "Button";
        image.color = Palette.Hex("#0A1220", 0.85f);
        // Neither the plate nor its icon catches the pointer, so the plate alone does not block a
        // press; whether the button responds while waiting depends on the button.
        image.raycastTarget = false;
        UiKit.Picture(plate, name + "_Icon", "clock", Palette.TextDim, UiKit.Left, new Vector2(14, 0), new Vector2(48, 48)).raycastTarget = false;
        var label = UiKit.Label(plate, name, "", Palette.Body, UiKit.Right, new Vector2(-14, 0), new Vector2(150, 80), TextAlignment.MiddleRight);
        // The component gets no setting here, and the two timer labels differ only in parent and
        // object name, so look at how it picks its timer before renaming them.
        label.gameObject.AddComponent<Enable_Time_Lbl>();
        // Starts hidden; the garage shows it through the returned object.
        plate.SetActive(false);
        return plate;
    }

    static void DriveFigures(HomeSceneParts parts, GameObject screen)
    {
        var garage = parts.Garage;
        // Three figures 230 wide and 240 apart span 710 of the strip's 720, so a fourth would need
        // a new spacing.
        var strip = HomeSceneKit.Card(screen, "GarageFigures", UiKit.Bottom, new Vector2(0, 30), new Vector2(720, 200));
        Figure(strip, "GaragePassengers", "PASSENGERS", -240, out garage.Passanger_TXT);
        Figure(strip, "GarageTicket", "TICKET RATE", 0, out garage.TicketRate_TXT);
        // Goes to a local variable and a binding, unlike its neighbours, because its number is
        // read directly from the game manager and not written by the garage.
        Figure(strip, "GarageBonus", "BONUS CHANCES", 240, out var bonus);
        parts.Bindings.Label(bonus!, () => HomeSceneParts.Number(GameManager.totalHorn_Wiper));
        // The drive dialog copies its earnings line from this label's text, so clearing or
        // rewording it changes that dialog too.
        garage.EarnUpto_Profit_TXT = HomeSceneKit.EarningsLine(strip, "GarageEarnLbl", UiKit.Bottom, new Vector2(0, 10), 700);
    }

    static void Figure(GameObject strip, string name, string caption, float x, out Text? value)
    {
        // Caption and value share the same centre and width, which keeps them aligned in one
        // column.
        UiKit.Label(strip, name + "Caption", caption, Palette.Small, UiKit.Top, new Vector2(x, -14), new Vector2(230, 36), color: Palette.TextDim);
        value = UiKit.Label(strip, name + "Lbl", "", Palette.Figure, UiKit.Top, new Vector2(x, -52), new Vector2(230, 56));
    }

    static void PlayCorner(HomeSceneParts parts, GameObject screen)
    {
        var garage = parts.Garage;
        // The button's own caption is empty because its word, icon and fuel price are separate
        // children with their own sizes and places.
        var play = UiKit.Button(screen, "GaragePlayBtn", "", UiKit.BottomRight, new Vector2(-30, 30), new Vector2(560, 150), garage.BT_PLAY_CHECK, Palette.Go);
        UiKit.Label(play.gameObject, "GaragePlayCaption", "DRIVE", Palette.Title, UiKit.Left, new Vector2(40, 0), new Vector2(260, 120), TextAlignment.MiddleLeft, Palette.TextDark);
        UiKit.Picture(play.gameObject, "GaragePlayCoin", "fuel", Palette.TextDark, UiKit.Right, new Vector2(-180, 0), new Vector2(52, 52)).raycastTarget = false;
        // A further copy of the fuel price, next to the one in the fuel row; the garage fills each
        // through its own field.
        garage.Fuel_Buy_TXT_BT_Display = UiKit.Label(play.gameObject, "GaragePlayFuel", "", Palette.Figure, UiKit.Right, new Vector2(-24, 0), new Vector2(150, 70),
            TextAlignment.MiddleRight, Palette.TextDark);
        garage.Next_BT = play;

        // The play button reaches 590 from the right edge, so the arrow at 610 stands 20 clear of
        // it. Raised by 65 and 80 high, it is centred at 105, level with the middle of the button,
        // 30 + 75.
        var arrow = UiKit.Picture(screen, "GaragePlayArrow", "ArrowRight", Palette.Go, UiKit.BottomRight, new Vector2(-610, 65), new Vector2(80, 80));
        arrow.raycastTarget = false;
        arrow.gameObject.AddComponent<MoveObject>().Distance = 24f;
        garage.Next_BT_Arrow = arrow.gameObject;

        // Sits 16 above the play button, whose top edge is at 180.
        var missing = UiKit.Button(screen, "GarageMissingBtn", "WHAT'S MISSING?", UiKit.BottomRight, new Vector2(-30, 196), new Vector2(560, 84), () =>
        {
            // The check runs before the dialog is shown, because the dialog's text starts empty
            // and would otherwise open blank or with an older answer.
            parts.Click();
            garage.Check_Inventory_Buy_Rwquired();
            parts.InventoryCheck.SetActive(true);
        }, Palette.Stop, icon: "info");
        garage.Inventory_Check_BT_Obj = missing.gameObject;
    }

    /// <summary>Over a route that is not unlocked yet.</summary>
    static void LockBanner(HomeSceneParts parts, GameObject screen)
    {
        var banner = HomeSceneKit.Card(screen, "GarageRouteLock", UiKit.Top, new Vector2(0, -150), new Vector2(700, 120));
        UiKit.Picture(banner, "GarageRouteLockIcon", "lock", Palette.Amber, UiKit.Left, new Vector2(20, 0), new Vector2(72, 72)).raycastTarget = false;
        UiKit.Label(banner, "GarageRouteLockLbl", "THIS ROUTE IS LOCKED: COMPLETE THE ROUTE BEFORE IT FIRST.", Palette.Body, UiKit.Left,
            new Vector2(110, 0), new Vector2(560, 110), TextAlignment.MiddleLeft);
        // The parent is stored so that the card's frame is switched together with its contents.
        // This relies on Card returning an object inside the panel; if it returned the panel
        // itself, the parent would be the screen and all of it would be switched.
        parts.Garage.Inventory_Lock_Obj = banner.transform.parent!.gameObject;
    }
}
