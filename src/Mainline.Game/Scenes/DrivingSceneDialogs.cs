/*
 * Builds the dialogs as objects on the dialog canvas and hands them to the controllers: the
 * station stop goes to the journey controller, the rest to the flow controller. Build runs one
 * private builder per dialog, and these leave changing text to label scripts tied on through
 * Generic. Buttons made through Action report to the flow controller under their own object name,
 * so renaming such a button also changes the command it sends. PlayerDrive.Active is read while
 * the dialogs are being built, so it must be settled before Build runs; a later change does not
 * alter dialogs already made.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.Scenery.UiEffects;

namespace Mainline.Game.Scenes;

/// <summary>
/// The dialogs of a driving scene, on their own canvas over the driving screen: the station stop with its
/// continue button, pause with the sound switches, game over with its reason and the upgrade hint, level
/// complete with stars, earnings and the double reward, the exit confirmation and the rate prompt. The
/// retry dialogs travel with the persistent sound object.
/// </summary>
public static class DrivingSceneDialogs
{
    public const string GameOverName = "GameOverDialog", CompleteName = "LevelCompleteDialog", PauseName = "PauseDialog", ExitName = "ExitDialog";
    public const string ContinueName = "StationDialog";
    /// <summary>
    /// The order matters: Pause takes entry 0 as the sound switch's first picture and entry 2 as
    /// the music switch's, and the flow controller receives the whole array.
    /// </summary>
    public static readonly string[] SwitchPictures = ["SoundOn", "SoundOff", "MusicOn", "MusicOff"];
    static readonly Vector2 ResultSize = new(1040, 760);
    /// <summary>
    /// Three of these with gaps of 30 take 3 x 290 + 2 x 30 = 930, which fits the 1040 width of a
    /// result dialog.
    /// </summary>
    static readonly Vector2 ActionSize = new(290, 110);
    const float RowHeight = 62f;

    public static void Build(DrivingSceneParts parts)
    {
        var canvas = parts.Dialogs;
        var flow = parts.Flow;
        Continue(parts, canvas);
        var gameOver = GameOver(canvas, flow);
        var complete = Complete(canvas, flow);
        var pause = Pause(canvas, flow);
        var exit = Exit(canvas, flow);
        // The dialogs are told apart here by position alone: game over 2, complete 3, pause 4,
        // exit 5, with 0 and 1 left empty. Inserting or reordering entries would put another
        // dialog under an index already in use. The station stop is not in the array, as the
        // journey controller holds it.
        flow.popupBG = [null, null, gameOver, complete, pause, exit];
        flow._ratedialog = RatePrompt.Build(canvas);
    }

    /// <summary>Offered at each station on the way: the train waits until the player sends it on.</summary>
    static void Continue(DrivingSceneParts parts, GameObject canvas)
    {
        var dialog = DialogBox.Build(canvas, ContinueName, "STATION STOP", new Vector2(860, 440), closable: false);
        UiKit.Picture(dialog.Body, "StationIcon", "Train", Palette.Amber, UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 4), new Vector2(120, 80))
            .raycastTarget = false;
        // Starts 100 below the title: the icon above begins at 4 and is 80 tall, so it ends at 84
        // and leaves a gap of 16.
        DialogBox.Line(dialog.Body, "StationText", "The passengers are on board. Set off for the next station when you are ready.",
            -DialogBox.TitleHeight - 100, 760, color: Palette.TextDim);
        var journey = parts.Journey;
        // Calls the journey controller directly, without passing through Press, so this click
        // neither sends a button name to the flow controller nor asks it for the click sound.
        UiKit.Button(dialog.Body, "ContinueBtn", "CONTINUE", UiKit.Bottom, new Vector2(0, 40), new Vector2(400, 110), journey.continueToNextStation,
            Palette.Go, icon: "play");
        journey.continuePanel = dialog.Root;
    }

    static GameObject GameOver(GameObject canvas, GeneralFunctions flow)
    {
        var dialog = DialogBox.Build(canvas, GameOverName, "JOURNEY OVER", ResultSize, closable: false);
        var body = dialog.Body;
        // This label and the next start empty and are not written again in this class; their
        // object names and script type are what identify them, so keep the names when moving them.
        Generic<TextLabelUpdateScript>(UiKit.Label(body, "Fail_Reason_TXT", "", 56f, UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 10),
            new Vector2(900, 76), color: Palette.Stop));
        Generic<TextLabelUpdateScript>(UiKit.Label(body, "NEED_Upgrade", "", Palette.Body, UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 90),
            new Vector2(900, 50), color: Palette.TextDim));
        // A free drive has nothing to pay back or upgrade for, and is driven again for nothing.
        if (PlayerDrive.Active)
        {
            // The button is playBtn, not retryBtn, so it takes the ordinary Press route in Action,
            // click sound included. Returning here also leaves out the earnings table and the
            // upgrade button.
            Actions(body, flow, ("homeBtn", "HOME", Palette.Info, "home"), ("playBtn", "DRIVE AGAIN", Palette.Go, "play"));
            return dialog.Root;
        }
        // Starts 20 below the upgrade hint, which runs from 90 to 140 under the title. The table
        // is 272 tall, so it ends 432 under the title.
        Earnings(body, -DialogBox.TitleHeight - 160, "FUEL RETURNED");
        Actions(body, flow, ("homeBtn", "HOME", Palette.Info, "home"), ("upgradeBtn", "UPGRADE", Palette.Amber, "upgrade"), ("retryBtn", "RETRY", Palette.Go, "play"));
        return dialog.Root;
    }

    static GameObject Complete(GameObject canvas, GeneralFunctions flow)
    {
        var dialog = DialogBox.Build(canvas, CompleteName, "JOURNEY COMPLETE", ResultSize, closable: false);
        var body = dialog.Body;
        var stars = new GameObject?[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars sit 130 apart with the middle one raised by 20: offsets of (-130, -20), (0, 0)
            // and (130, -20) from the title's lower edge.
            var at = new Vector2((i - 1) * 130, -DialogBox.TitleHeight - (i == 1 ? 0 : 20));
            // The empty star is created before the filled one at the same spot, so it lies
            // underneath and is covered once the filled star is switched on.
            UiKit.Picture(body, "StarBack" + i, "StarEmpty", Palette.TextDim, UiKit.Top, at, new Vector2(110, 110)).raycastTarget = false;
            var star = UiKit.Picture(body, "Star" + i, "Star", Palette.Gold, UiKit.Top, at, new Vector2(110, 110));
            star.raycastTarget = false;
            // Filled stars start hidden; the result script gets them, left to right, through
            // Fill_Star_Obj.
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        UiKit.Label(body, "AccuracyResultCaption", "ACCURACY", Palette.Small, UiKit.Top, new Vector2(-110, -DialogBox.TitleHeight - 140), new Vector2(200, 50),
            TextAlignment.MiddleRight, Palette.TextDim);
        // Caption and value read as one line about the dialog's middle: the caption spans -210 to
        // -10 and is right-aligned, the value spans 10 to 210 and is left-aligned.
        Generic<Calculated_TEXT_Lable>(UiKit.Label(body, "Accuracy_TXT", "", Palette.Figure, UiKit.Top, new Vector2(110, -DialogBox.TitleHeight - 136),
            new Vector2(200, 56), TextAlignment.MiddleLeft));
        // Sits on the dialog's root and serves both kinds of drive, but BT_DoubleXP is assigned
        // only further down, so on a free drive it is not set here.
        var result = dialog.Root.AddComponent<Complete_Dialog>();
        result.Fill_Star_Obj = stars;
        if (PlayerDrive.Active)
        {
            Actions(body, flow, ("homeBtn", "HOME", Palette.Info, "home"), ("playBtn", "DRIVE AGAIN", Palette.Go, "play"));
            // A free drive pays nothing and has no next level: the player's best on the level instead.
            var best = UiKit.Label(body, "FreeDriveLbl", "", Palette.Body, UiKit.Top, new Vector2(0, -DialogBox.TitleHeight - 230), new Vector2(900, 60),
                color: Palette.Gold);
            dialog.Root.AddComponent<FreeDriveResult>().Best_TXT = best;
            return dialog.Root;
        }
        Earnings(body, -DialogBox.TitleHeight - 200, "FUEL + PROFIT");
        // This row is placed by hand because its widths differ, which Actions cannot do. The
        // double reward button spans -470 to -160, HOME -30 to 220 and NEXT 250 to 500, within the
        // dialog's -520 to 520. The wide gaps beside the first leave room for its pulse.
        Action("homeBtn", body, flow, "HOME", Palette.Info, "home", new Vector2(95, 40), new Vector2(250, ActionSize.Y));

        var doubled = UiKit.Button(body, "DoubleRewardBtn", "DOUBLE REWARD", UiKit.Bottom, new Vector2(-315, 40), new Vector2(310, ActionSize.Y), () =>
        {
            // One click both starts and completes the double reward, in this order, with no step
            // to wait for in between.
            result.BT_Double_XP();
            result.BT_Double_XP_Completed();
        }, Palette.Gold, icon: "gift");
        // It pulses for attention until it has been taken; sized so that at its largest it stays inside the dialog.
        doubled.gameObject.AddComponent<Scalling>();
        result.BT_DoubleXP = doubled;
        Action("nextBtn", body, flow, "NEXT", Palette.Go, "play", new Vector2(375, 40), new Vector2(250, ActionSize.Y));
        return dialog.Root;
    }

    /// <summary>The journey's money: the fuel back (with the profit on completion), both bonuses and the total.</summary>
    static void Earnings(GameObject body, float top, string fuelCaption)
    {
        (string Caption, string Label)[] rows =
        [
            (fuelCaption, "Lvl_Acc_Earn_Coin"),
            ("HORN BONUS", "Lvl_Horn_Earn_Coin"),
            ("WIPER BONUS", "Lvl_Wiper_Earn_Coin"),
            ("TOTAL", "Lvl_Total_Earning"),
        ];
        // Four rows of 62 plus 24 make 272: a margin of 12 above the first row and 12 below the
        // last.
        var table = UiKit.Picture(body, "EarningsTable", "Panel", Palette.Hex("#0E1828", 0.8f), UiKit.Top, new Vector2(0, top), new Vector2(720, rows.Length * RowHeight + 24));
        table.raycastTarget = false;
        for (int i = 0; i < rows.Length; i++)
        {
            // The total is recognised by being last, so a new kind of earning must be added before
            // it to keep the larger type and gold figure on the right row.
            bool total = i == rows.Length - 1;
            float y = -12 - i * RowHeight;
            UiKit.Label(table.gameObject, rows[i].Label + "Caption", rows[i].Caption, total ? Palette.Body : Palette.Small, UiKit.TopLeft, new Vector2(36, y),
                new Vector2(400, RowHeight), TextAlignment.MiddleLeft, total ? Palette.Text : Palette.TextDim);
            // The 13 centres a 36 coin in a 62 row. Its right edge is 230 from the table's edge,
            // clear of the figure, which reaches 36 + 180 = 216.
            UiKit.Picture(table.gameObject, rows[i].Label + "Coin", "Coin", Palette.Gold, UiKit.TopRight, new Vector2(-230, y - 13), new Vector2(36, 36))
                .raycastTarget = false;
            // Game over and complete both use this table, so the same label names occur twice on
            // the canvas; a search by name has to start inside the wanted dialog.
            Generic<Calculated_TEXT_Lable>(UiKit.Label(table.gameObject, rows[i].Label, "0", total ? Palette.Figure : Palette.Body, UiKit.TopRight,
                new Vector2(-36, y), new Vector2(180, RowHeight), TextAlignment.MiddleRight, total ? Palette.Gold : Palette.Text));
        }
    }

    static GameObject Pause(GameObject canvas, GeneralFunctions flow)
    {
        var dialog = DialogBox.Build(canvas, PauseName, "PAUSED", new Vector2(1500, 700), closable: false);
        var body = dialog.Body;
        // The centre line of the left column. Its widest row, HOME and QUIT, spans -645 to -35,
        // while the journey card on the right begins at 70.
        const float left = -340f;
        // Both switches are built showing their "on" picture whatever the stored setting; the flow
        // controller receives the objects and the pictures to show the real state.
        flow.soundButton = Switch(body, "SoundSwitch", SwitchPictures[0], new Vector2(left - 110, -DialogBox.TitleHeight - 20), flow.soundOnOff);
        flow.musicButton = Switch(body, "MusicSwitch", SwitchPictures[2], new Vector2(left + 110, -DialogBox.TitleHeight - 20), flow.musicOnOff);
        flow.changeSoundButtons = SwitchPictures;
        // Made directly rather than through Action, which anchors to the bottom edge; this button
        // hangs from the top, 30 below the 140-tall switches.
        UiKit.Button(body, "resumeBtn", "RESUME", UiKit.Top, new Vector2(left, -DialogBox.TitleHeight - 190), new Vector2(460, 110),
            () => DrivingSceneControls.Press(flow, "resumeBtn"), Palette.Go, icon: "play");
        Action("homeBtn", body, flow, "HOME", Palette.Info, "home", new Vector2(left - 160, 40));
        Action("exitBtn", body, flow, "QUIT", Palette.Stop, "quit", new Vector2(left + 160, 40));
        JourneyCard(body);
        return dialog.Root;
    }

    /// <summary>The journey and the drive as the garage set them out, each line the label of its fact.</summary>
    static void JourneyCard(GameObject body)
    {
        var card = UiKit.Picture(body, "PauseJourneyCard", "Panel", Palette.Hex("#0E1828", 0.8f), UiKit.TopRight, new Vector2(-40, -DialogBox.TitleHeight - 10),
            new Vector2(640, 540)).gameObject;
        card.GetComponent<Image>()!.raycastTarget = false;
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "Level_No", "", Palette.Figure, UiKit.Top, new Vector2(0, -20), new Vector2(600, 56), color: Palette.Amber));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "Level_From_To_Station", "", Palette.Body, UiKit.Top, new Vector2(0, -80), new Vector2(600, 50)));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "totalStationDisplay", "", Palette.Small, UiKit.Top, new Vector2(-200, -140), new Vector2(190, 40),
            color: Palette.TextDim));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "totalSignalDisplay", "", Palette.Small, UiKit.Top, new Vector2(0, -140), new Vector2(190, 40),
            color: Palette.TextDim));
        Generic<TextLabelUpdateScript>(UiKit.Label(card, "totalTimeDisplay", "", Palette.Small, UiKit.Top, new Vector2(200, -140), new Vector2(190, 40),
            color: Palette.TextDim));
        UiKit.Label(card, "PauseLineCaption", "THE WHOLE LINE", Palette.Small, UiKit.Top, new Vector2(-150, -196), new Vector2(280, 40), TextAlignment.MiddleRight,
            Palette.TextDim);
        Generic<Calculated_TEXT_Lable>(UiKit.Label(card, "Total_Dist_TXT", "", Palette.Small, UiKit.Top, new Vector2(150, -196), new Vector2(280, 40),
            TextAlignment.MiddleLeft));

        UiKit.Label(card, "PauseDriveCaption", "THIS DRIVE", Palette.Small, UiKit.Top, new Vector2(0, -262), new Vector2(600, 40), color: Palette.TextDim);
        (string Caption, string Label)[] figures = [("COACHES", "M_Coach_Number_TXT"), ("PASSENGERS", "M_Passenger_TXT"), ("TICKET RATE", "M_Ticketrate_TXT")];
        // Three columns at -200, 0 and 200, each 190 wide, so neighbours stay 10 apart. They line
        // up with the station, signal and time labels above.
        for (int i = 0; i < figures.Length; i++)
        {
            float x = (i - 1) * 200f;
            UiKit.Label(card, figures[i].Label + "Caption", figures[i].Caption, Palette.Small, UiKit.Top, new Vector2(x, -310), new Vector2(190, 36), color: Palette.TextDim);
            Generic<Calculated_TEXT_Lable>(UiKit.Label(card, figures[i].Label, "", Palette.Figure, UiKit.Top, new Vector2(x, -356), new Vector2(190, 56)));
        }
        var earn = HomeSceneKit.EarningsLine(card, "M_EarnProfit_TXT", UiKit.Top, new Vector2(0, -450), 600);
        Generic<Calculated_TEXT_Lable>(earn);
    }

    /// <summary>A round switch whose own picture the flow controller sets to its state.</summary>
    static GameObject Switch(GameObject body, string name, string picture, Vector2 at, Action onClick)
    {
        UiKit.Picture(body, name + "Back", "Circle", Palette.Amber, UiKit.Top, at, new Vector2(140, 140)).raycastTarget = false;
        // The 25 drop centres the 90 picture in the 140 disc, since both are placed by their top
        // edge.
        var icon = UiKit.Picture(body, name, picture, Palette.TextDark, UiKit.Top, at + new Vector2(0, -25), new Vector2(90, 90));
        // The picture itself is the button, as the disc ignores the pointer. The picture is also
        // what is returned, because it is the part whose image changes with the state.
        icon.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        return icon.gameObject;
    }

    static GameObject Exit(GameObject canvas, GeneralFunctions flow)
    {
        var dialog = DialogBox.Build(canvas, ExitName, "QUIT MAINLINE?", new Vector2(860, 420), closable: false);
        DialogBox.Line(dialog.Body, "ExitText", "Your progress is saved. The journey in hand is not.", -DialogBox.TitleHeight - 30, 760, color: Palette.TextDim);
        // Both answers go to gameExit, false to stay and true to quit, instead of being sent as
        // button names.
        UiKit.Button(dialog.Body, "ExitNoBtn", "STAY", UiKit.Bottom, new Vector2(-170, 40), ActionSize, () => flow.gameExit(false), Palette.Go);
        UiKit.Button(dialog.Body, "ExitYesBtn", "QUIT", UiKit.Bottom, new Vector2(170, 40), ActionSize, () => flow.gameExit(true), Palette.Stop);
        return dialog.Root;
    }

    static void Actions(GameObject body, GeneralFunctions flow, params (string Name, string Caption, Color Colour, string Icon)[] actions)
    {
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, caption, colour, icon) = actions[i];
            // Centres the row for any number of buttons, 320 from one to the next: three give
            // -320, 0 and 320, two give -160 and 160, one gives 0. Dividing by 2f matters, because
            // whole-number division would put two buttons at 0 and 320.
            Action(name, body, flow, caption, colour, icon, new Vector2((i - (actions.Length - 1) / 2f) * (ActionSize.X + 30), 40));
        }
    }

    /// <summary>A dialog button that goes to the flow controller under its own name (the retry dialog sounds its own click).</summary>
    static void Action(string name, GameObject body, GeneralFunctions flow, string caption, Color colour, string icon, Vector2 at, Vector2? size = null) =>
        UiKit.Button(body, name, caption, UiKit.Bottom, at, size ?? ActionSize, name == "retryBtn" ? () => flow.buttonClicked(name) : () => DrivingSceneControls.Press(flow, name),
            colour, icon: icon);

    /// <summary>
    /// Forwards to the driving screen's helper, so labels on both canvases are tied to their
    /// scripts in the same way.
    /// </summary>
    static Text Generic<T>(Text label) where T : GenericLabel, new() => DrivingSceneHud.Generic<T>(label);
}
