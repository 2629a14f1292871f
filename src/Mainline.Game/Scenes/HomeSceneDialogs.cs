/*
 * Creates the garage's dialogs once and hands their root objects to the garage component and to
 * the shared parts, which show them later. Texts change in two ways: some labels are bound to
 * functions that read the current game state, others are stored in garage fields for the garage's
 * own code to write. Buttons either hide their dialog, call a garage handler, or do both. Notice,
 * Price and Figure hold the layout that several dialogs share.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The garage's dialogs: buying a train, the previous-train notice, the coach panel and its confirmation,
/// the drive dialog with the final play, the forced purchase, the fuel refund, the bank, the coins-short
/// notice and what is missing before a drive.
/// </summary>
public static class HomeSceneDialogs
{
    static readonly Vector2 Small = new(900, 480);
    static readonly Vector2 Medium = new(1000, 620);
    static readonly Vector2 Answer = new(420, 110);
    /// <summary>
    /// Leaves 40 on either side of a dialog of the Small size: 900 - 820 = 80.
    /// </summary>
    const float TextWidth = 820f;

    public static void Build(HomeSceneParts parts)
    {
        // Needs the garage, the dialog parent and the bindings in place already. Buttons given a
        // garage method directly are tied to the garage object present now, so replacing it
        // afterwards would leave them calling the old one. The train card and the showroom are
        // looked up only on a click.
        var garage = parts.Garage;
        garage.Buy_Canvas = TrainBuy(parts);
        garage.PreviousTrainBuy_Info = PreviousTrain(parts);
        parts.CoachPanel = CoachPanel(parts);
        garage.Coach_Conform_Can = CoachBuy(parts);
        garage.Fuel_Dialog_Can = Fuel(parts);
        garage.Force_BuyTrain_Dialog = ForceBuy(parts);
        garage.ReturnFuel_Info_Can = ReturnFuel(parts);
        parts.BankInfo = BankInfo(parts);
        // The wording is fixed, so only the root is kept and the returned text is dropped.
        garage.BankLimit_Over_Can = Notice(parts, "BankLimit", "LOAN LIMIT REACHED",
            "The bank lends up to 100000 coins in all. Each completed journey pays part of the loan back from its profit.").Root;
        parts.InventoryCheck = InventoryCheck(parts);
        garage.NotEnough_XP_can = CoinsShort(parts);
        // Runs after the assignments above because it reads the very fields they fill; a dialog
        // added to this list must be built before it. The other dialogs get no such component
        // here.
        foreach (var alert in new[] { garage.PreviousTrainBuy_Info, garage.Force_BuyTrain_Dialog, garage.ReturnFuel_Info_Can, garage.BankLimit_Over_Can, parts.InventoryCheck })
            alert!.AddComponent<AlertOpenSound>();
    }

    static GameObject CoinsShort(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, "CoinsShort", "NOT ENOUGH COINS", Small);
        DialogBox.Line(dialog.Body, "CoinsShortText", "That costs more coins than you have. Watch a video for 1000 coins now, or earn them on journeys, quests and the wheel.",
            -DialogBox.TitleHeight - 20, TextWidth);
        // At 420 wide and centred 220 left of the middle, OK ends 10 short of the middle, which
        // leaves the right half to the video button.
        UiKit.Button(dialog.Body, "CoinsShortOkBtn", "OK", UiKit.Bottom, new Vector2(-220, 40), Answer, () =>
        {
            parts.Click();
            dialog.Root.SetActive(false);
        }, Palette.Info);
        // The video button receives the dialog's root as well as the garage's handler, so it can
        // act on the dialog it sits in.
        CoinsVideoButton.Add(dialog.Body, new Vector2(220, 40), dialog.Root, parts.Garage.Video_To_FreeCoin_AnyTime);
        return dialog.Root;
    }

    static GameObject TrainBuy(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, "TrainBuy", "NEW TRAIN", Small);
        var question = DialogBox.Line(dialog.Body, "TrainBuyText", "", -DialogBox.TitleHeight - 10, TextWidth);
        // The train is looked up each time the function runs, so the question follows the browsed
        // train instead of the one shown at build time.
        parts.Bindings.Label(question, () => "Buy the " + TrainCatalogue.Name(Route_Select_Inventory.TRAIN_INDEX) + " for your depot?");
        // The out argument writes the new label straight into the garage's field. It starts empty,
        // and the garage has to fill in the price.
        Price(dialog.Body, "TrainBuyPrice", out parts.Garage.Train_Buy_Require_TXT);
        // Passes the garage's handler as it is: this button neither hides the dialog nor calls
        // Click on its own, so both are left to the handler.
        UiKit.Button(dialog.Body, "TrainBuyYesBtn", "BUY", UiKit.Bottom, new Vector2(0, 40), Answer, parts.Garage.BT_Train_Buy_Claim, Palette.Go, icon: "check");
        return dialog.Root;
    }

    static GameObject PreviousTrain(HomeSceneParts parts)
    {
        var (root, text) = Notice(parts, "PreviousTrain", "ONE AT A TIME", "");
        // Names two neighbours, for instance trains 1 and 2 when the index is 2. The notice makes
        // sense only for an index of at least 1, since the first train has none before it.
        parts.Bindings.Label(text, () => "Trains join the depot in order: buy the " + TrainCatalogue.Name(Route_Select_Inventory.TRAIN_INDEX - 1)
            + " before the " + TrainCatalogue.Name(Route_Select_Inventory.TRAIN_INDEX) + ".");
        return root;
    }

    static GameObject CoachPanel(HomeSceneParts parts)
    {
        var garage = parts.Garage;
        var dialog = DialogBox.Build(parts.Dialogs, "CoachPanel", "COACHES", Medium);
        var train = DialogBox.Line(dialog.Body, "CoachPanelTrain", "", -DialogBox.TitleHeight, TextWidth, color: Palette.TextDim);
        // Follows the garage's own coach index, not the browsed train. The garage screen's coach
        // button passes the browsed index to the garage before it opens this panel.
        parts.Bindings.Label(train, () => TrainCatalogue.Name(garage.Train_Coach_Index));
        // The count, the next step and the bar are created empty and stored in the garage, which
        // has to fill them.
        garage.Coach_Increase_TXT = UiKit.Label(dialog.Body, "CoachPanelCount", "", Palette.Title, UiKit.Top, new Vector2(-60, -200), new Vector2(300, 90));
        garage.Coach_Next_Inc_TXT = UiKit.Label(dialog.Body, "CoachPanelNext", "", Palette.Figure, UiKit.Top, new Vector2(150, -200), new Vector2(120, 90),
            color: Palette.Go);
        garage.Coach_Fill_Bar = HomeSceneKit.Bar(dialog.Body, "CoachPanelBar", Palette.Go, UiKit.Top, new Vector2(0, -310), new Vector2(760, 40));
        UiKit.Label(dialog.Body, "CoachPanelHint", "Each coach carries 60 passengers: the fuel and the takings of a drive grow with it.", Palette.Small,
            UiKit.Top, new Vector2(0, -370), new Vector2(TextWidth, 70), color: Palette.TextDim);
        // This line and the add button below overlap at the foot of the panel, 60 and 40 above its
        // edge. Each is stored as its own object so that one can be shown while the other is
        // hidden.
        garage.Coach_Full_Obj = UiKit.Label(dialog.Body, "CoachPanelFull", "THIS TRAIN RUNS ALL ITS COACHES", Palette.Body, UiKit.Bottom, new Vector2(0, 60),
            new Vector2(TextWidth, 80), color: Palette.Go).gameObject;
        var (add, price) = HomeSceneKit.PriceButton(dialog.Body, "CoachAddBtn", "ADD COACH", UiKit.Bottom, new Vector2(0, 40), new Vector2(560, 120), () =>
        {
            // Asks the garage to open the confirmation; no coins are spent by this press itself.
            parts.Click();
            garage.BT_Coach_BUY_Conform_Open();
        }, Palette.Go);
        // Written once at build time, as is the same price in the confirmation, so a price that
        // changed during play would need a binding here.
        price.text = HomeSceneParts.Number(Route_Select_Inventory.CoachPrice);
        garage.Coach_Buy_Obj = add.gameObject;
        return dialog.Root;
    }

    static GameObject CoachBuy(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, "CoachBuy", "ONE MORE COACH?", Small);
        DialogBox.Line(dialog.Body, "CoachBuyText", "Add one coach to this train for", -DialogBox.TitleHeight - 10, TextWidth);
        Price(dialog.Body, "CoachBuyPrice", out var price);
        // Price assigns its out argument on every call, so the label cannot be null here.
        price!.text = HomeSceneParts.Number(Route_Select_Inventory.CoachPrice);
        UiKit.Button(dialog.Body, "CoachBuyYesBtn", "ADD", UiKit.Bottom, new Vector2(0, 40), Answer, () =>
        {
            // The purchase comes first, so the showroom's coach check runs on the state it leaves
            // behind. The dialog closes whatever the outcome, because no result is looked at here.
            parts.Garage.BT_Coach_BUY();
            dialog.Root.SetActive(false);
            parts.Showroom.Check_Coach_Enable();
        }, Palette.Go, icon: "plus");
        return dialog.Root;
    }

    /// <summary>The drive dialog: what the drive carries and may earn, and the final play that pays the fuel.</summary>
    static GameObject Fuel(HomeSceneParts parts)
    {
        // Four figures stand 220 apart and are 210 wide, leaving gaps of 10; their outer edges lie
        // 435 from the middle of a dialog 1100 wide.
        var garage = parts.Garage;
        var dialog = DialogBox.Build(parts.Dialogs, "Fuel", "READY TO DRIVE", new Vector2(1100, 680));
        var route = DialogBox.Line(dialog.Body, "FuelRoute", "", -DialogBox.TitleHeight, 1000, color: Palette.TextDim);
        parts.Bindings.Label(route, () => HomeSceneParts.JourneyTitle(GameManager.levelNo));
        Figure(parts, dialog.Body, "FuelCoaches", "COACHES", -330, () => garage.Coach_Value);
        Figure(parts, dialog.Body, "FuelPassengers", "PASSENGERS", -110, () => garage.passengerValue);
        Figure(parts, dialog.Body, "FuelTicket", "TICKET RATE", 110, () => garage.TicketRateValue);
        Figure(parts, dialog.Body, "FuelBonus", "BONUS CHANCES", 330, () => GameManager.totalHorn_Wiper);
        var earn = HomeSceneKit.EarningsLine(dialog.Body, "FuelEarnLbl", UiKit.Top, new Vector2(0, -350), 1000);
        // Copies the earnings text from the label on the garage screen, so both always read the
        // same calculation. While that label has not been built the line stays empty instead of
        // failing.
        parts.Bindings.Label(earn, () => garage.EarnUpto_Profit_TXT?.text ?? "");
        UiKit.Label(dialog.Body, "FuelCaption", "FUEL FOR THIS DRIVE", Palette.Small, UiKit.Top, new Vector2(-150, -440), new Vector2(400, 50),
            TextAlignment.MiddleRight, Palette.TextDim);
        UiKit.Picture(dialog.Body, "FuelCoin", "coin", Palette.Gold, UiKit.Top, new Vector2(90, -440), new Vector2(48, 48)).raycastTarget = false;
        // The fuel price appears twice, here and on the pay button, through two separate garage
        // fields; code that changes the price must write both.
        garage.Fuel_Buy_TXT_Dialog = UiKit.Label(dialog.Body, "FuelPrice", "", Palette.Figure, UiKit.Top, new Vector2(230, -440), new Vector2(220, 56),
            TextAlignment.MiddleLeft, Palette.Gold);
        var (_, price) = HomeSceneKit.PriceButton(dialog.Body, "FuelYesBtn", "PAY & DRIVE", UiKit.Bottom, new Vector2(0, 36), new Vector2(620, 120), () =>
        {
            parts.Click();
            garage.BT_Final_Play();
        }, Palette.Go);
        garage.Fuel_Buy_TXT_YES = price;
        return dialog.Root;
    }

    static GameObject ForceBuy(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, "ForceBuy", "A NEW TRAIN FOR THIS ROUTE", Small);
        var text = DialogBox.Line(dialog.Body, "ForceBuyText", "", -DialogBox.TitleHeight - 10, TextWidth);
        // The level number counts from 0 and players count from 1, so level 4 reads as Route 5.
        parts.Bindings.Label(text, () => "Route " + HomeSceneParts.Number(GameManager.levelNo + 1) + " needs the " + TrainCatalogue.Name(Route_Select_Inventory.TRAIN_INDEX)
            + ". The garage shows it now: buy it to drive on.");
        UiKit.Button(dialog.Body, "ForceBuyOkBtn", "SHOW ME", UiKit.Bottom, new Vector2(0, 40), Answer, () =>
        {
            // The dialog is hidden before the train card selects the needed train, so the card is
            // uncovered when it changes.
            parts.Click();
            dialog.Root.SetActive(false);
            parts.TrainCard.select_BT(Route_Select_Inventory.TRAIN_INDEX);
        }, Palette.Go);
        return dialog.Root;
    }

    static GameObject ReturnFuel(HomeSceneParts parts)
    {
        var (root, text) = Notice(parts, "ReturnFuel", "FUEL RETURNED", "");
        // The amount is read from the saved games' last fuel value whenever the function runs, so
        // that value must stay stored for as long as the notice can be shown.
        parts.Bindings.Label(text, () => "Your last drive ended before its last station, so its fuel, "
            + HomeSceneParts.Number(Prefs.GetInt(StoreKeys.LAST_FUEL_VALUE)) + " coins, is back in your coins.");
        return root;
    }

    static GameObject BankInfo(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, "BankInfo", "YOUR LOAN", Medium);
        // The text starts empty and no garage field or binding receives it; the added component is
        // the only thing attached to it. The engine value below gets the same component without
        // any setting, so check how that component tells the two apart before renaming either
        // object.
        UiKit.Label(dialog.Body, "Total_Borrow_Coin_TXT", "", Palette.Title, UiKit.Top, new Vector2(0, -190), new Vector2(TextWidth, 90), color: Palette.Gold)
            .gameObject.AddComponent<Calculated_TEXT_Lable>();
        UiKit.Label(dialog.Body, "BankInfoEngineCaption", "THE BANK VALUES THIS ENGINE AT", Palette.Small, UiKit.Top, new Vector2(-120, -262), new Vector2(460, 50),
            TextAlignment.MiddleRight, Palette.TextDim);
        UiKit.Label(dialog.Body, "Engine_Cost_TXT_Borrow", "", Palette.Figure, UiKit.Top, new Vector2(220, -259), new Vector2(200, 56), TextAlignment.MiddleLeft,
            Palette.Gold).gameObject.AddComponent<Calculated_TEXT_Lable>();
        DialogBox.Line(dialog.Body, "BankInfoText", "Every completed journey repays up to half its fuel price from the profit, until the loan is cleared.",
            -330, TextWidth, color: Palette.TextDim);
        UiKit.Label(dialog.Body, "BankInfoFuelCaption", "THIS DRIVE'S FUEL", Palette.Small, UiKit.Bottom, new Vector2(-140, 150), new Vector2(400, 50),
            TextAlignment.MiddleRight, Palette.TextDim);
        parts.Garage.Fuel_Buy_TXT_Borrow_Dialog = UiKit.Label(dialog.Body, "BankInfoFuel", "", Palette.Figure, UiKit.Bottom, new Vector2(180, 150),
            new Vector2(200, 56), TextAlignment.MiddleLeft, Palette.Gold);
        // Calls the same garage handler as the loan button on the garage screen. Each button has
        // its own amount label, so the garage holds two fields for one figure.
        var (_, amount) = HomeSceneKit.PriceButton(dialog.Body, "BankInfoBorrowBtn", "BORROW", UiKit.Bottom, new Vector2(0, 36), new Vector2(520, 110),
            parts.Garage.BT_Borrow_From_Bank, Palette.Gold);
        parts.Garage.Borrow_Money_TXT2 = amount;
        return dialog.Root;
    }

    static GameObject InventoryCheck(HomeSceneParts parts)
    {
        var dialog = DialogBox.Build(parts.Dialogs, "InventoryCheck", "NOT READY YET", Small);
        // Starts empty: the garage screen's missing-items button has the garage run its check just
        // before showing this dialog. The box is 180 high to leave room for several lines.
        parts.Garage.Inventory_Buy_required_TXT = UiKit.Label(dialog.Body, "InventoryCheckText", "", Palette.Body, UiKit.Top,
            new Vector2(0, -DialogBox.TitleHeight - 20), new Vector2(TextWidth, 180));
        UiKit.Button(dialog.Body, "InventoryCheckOkBtn", "OK", UiKit.Bottom, new Vector2(0, 40), Answer, () => dialog.Root.SetActive(false), Palette.Info);
        return dialog.Root;
    }

    /// <summary>A notice with a line of text and an OK button, both closing it.</summary>
    static (GameObject Root, Text Text) Notice(HomeSceneParts parts, string name, string title, string text)
    {
        // The child names grow out of the given name, so BankLimit yields BankLimitText and
        // BankLimitOkBtn. The text is returned next to the root so that a caller passing an empty
        // string can bind its own wording to it.
        var dialog = DialogBox.Build(parts.Dialogs, name, title, Small);
        var line = DialogBox.Line(dialog.Body, name + "Text", text, -DialogBox.TitleHeight - 20, TextWidth);
        UiKit.Button(dialog.Body, name + "OkBtn", "OK", UiKit.Bottom, new Vector2(0, 40), Answer, () =>
        {
            parts.Click();
            dialog.Root.SetActive(false);
        }, Palette.Info);
        return (dialog.Root, line);
    }

    static void Price(GameObject body, string name, out Text? price)
    {
        // The figure starts a clear gap to the right of its coin.
        UiKit.Picture(body, name + "Coin", "coin", Palette.Gold, UiKit.Centre, new Vector2(-100, 10), new Vector2(64, 64)).raycastTarget = false;
        // The coin, 64 wide around -100, ends at -68, and this label, 260 wide around 74, begins
        // at -56, which makes the gap 12. Widening either means moving its centre too.
        price = UiKit.Label(body, name, "", Palette.Title, UiKit.Centre, new Vector2(74, 10), new Vector2(260, 90), TextAlignment.MiddleLeft, Palette.Gold);
    }

    /// <summary>
    /// Takes a function instead of a number so that the binding can read the value afresh; a plain
    /// int would freeze what was known at build time.
    /// </summary>
    static void Figure(HomeSceneParts parts, GameObject body, string name, string caption, float x, Func<int> value)
    {
        UiKit.Label(body, name + "Caption", caption, Palette.Small, UiKit.Top, new Vector2(x, -190), new Vector2(210, 40), color: Palette.TextDim);
        var label = UiKit.Label(body, name + "Lbl", "", Palette.Figure, UiKit.Top, new Vector2(x, -240), new Vector2(210, 60));
        parts.Bindings.Label(label, () => HomeSceneParts.Number(value()));
    }
}
