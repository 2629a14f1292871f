using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// The home panel over the turning showroom train: coins, spins, rank and settings along the top, the big
/// play button with the next journey, upgrades and quests on the left, the wheel, the daily gift and the depot
/// ball on the right, and share, rate and more games in the corner.
/// </summary>
public static class HomeSceneMain
{
    // The top bar and the journey line show all the time: their texts are made once per value.
    static readonly WordedNumber RankWords = WordedNumber.For("RANK ", "");
    static readonly Func<int, string> NextJourney = LabelRows.Kept<int>(static level => "NEXT  ·  " + HomeSceneParts.JourneyTitle(level));
    public const string Name = "HomePanel";
    const float SidePitch = 240f;

    /// <summary>The openers of the panels built after this one, set by the scene builder.</summary>
    public sealed class Openers
    {
        public Action Upgrades = () => { };
        public Action Quests = () => { };
        public Action Wheel = () => { };
        public Action DailyGift = () => { };
        public Action Settings = () => { };
        public Action Info = () => { };
        public Action Ball = () => { };
    }

    public static (GameObject Panel, GameObject QuestBadge, GameObject SpinBadge) Build(HomeSceneParts parts, Openers open)
    {
        var panel = parts.Screen(Name);
        TopBar(parts, panel, open);
        PlayArea(parts, panel);

        var upgrade = HomeSceneKit.SideButton(panel, "HomeUpgradeBtn", "upgrade", "UPGRADE", UiKit.Left, new Vector2(60, SidePitch), () => Open(parts, open.Upgrades), Palette.Amber);
        var quest = HomeSceneKit.SideButton(panel, "HomeQuestBtn", "quest", "QUESTS", UiKit.Left, new Vector2(60, 0), () => Open(parts, open.Quests), Palette.Amber);
        var info = HomeSceneKit.SideButton(panel, "HomeInfoBtn", "info", "HOW TO PLAY", UiKit.Left, new Vector2(60, -SidePitch), () => Open(parts, open.Info), Palette.Info);
        var wheel = HomeSceneKit.SideButton(panel, "HomeWheelBtn", "wheel", "LUCKY WHEEL", UiKit.Right, new Vector2(-60, SidePitch), () => Open(parts, open.Wheel), Palette.Gold);
        var daily = HomeSceneKit.SideButton(panel, "HomeDailyBtn", "gift", "DAILY GIFT", UiKit.Right, new Vector2(-60, 0), () => Open(parts, open.DailyGift), Palette.Go);
        var ball = HomeSceneKit.SideButton(panel, HomeSceneBallToy.OpenButton, "ball", "DEPOT BALL", UiKit.Right, new Vector2(-60, -SidePitch), () => Open(parts, open.Ball), Palette.Info);
        // Where the screen is short, the side columns shrink between the top bar and the corners: the right one clear of the share row.
        UiKit.Group(panel, "HomeLeftColumn", UiKit.Left, upgrade.gameObject, quest.gameObject, info.gameObject)
            .Reflow(UiKit.Compact, UiKit.Left, new Vector2(0, -39), new Vector2(1, 837));
        UiKit.Group(panel, "HomeRightColumn", UiKit.Right, wheel.gameObject, daily.gameObject, ball.gameObject)
            .Reflow(UiKit.Compact, UiKit.Right, new Vector2(0, 28), new Vector2(1, 1113));

        var share = panel.AddComponent<RateUS_Share>();
        UiKit.Button(panel, "HomeShareBtn", "", UiKit.BottomRight, new Vector2(-264, 40), new Vector2(96, 96), share.User_Share_TextURL, Palette.Info, icon: "share");
        UiKit.Button(panel, "HomeRateBtn", "", UiKit.BottomRight, new Vector2(-152, 40), new Vector2(96, 96), share.User_RateUS_Click, Palette.Info, icon: "rate");
        UiKit.Button(panel, "HomeMoreGamesBtn", "", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(96, 96), () =>
        {
            share.Soundclick();
            share.User_MoreGame_Click();
        }, Palette.Info, icon: "moregames");

        return (panel, Badge(quest.gameObject, "HomeQuestBadge", "Q_CLAIM_TXT"), Badge(wheel.gameObject, "HomeSpinBadge", "Total_Spin_CLAIM_TXT"));
    }

    static void TopBar(HomeSceneParts parts, GameObject panel, Openers open)
    {
        var top = HomeSceneKit.TopBar(panel, "HomeTopBar");
        UiKit.Label(top, "HomeTitleLbl", "MAINLINE", Palette.Title, UiKit.Left, new Vector2(40, 0), new Vector2(520, 100), TextAlignment.MiddleLeft, Palette.Amber);
        var rank = HomeSceneKit.Counter(top, "HomeRankLbl", "star", Palette.Gold, UiKit.Right, new Vector2(-860, 0), 240);
        var coins = HomeSceneKit.Counter(top, "TotalCoin_TXT", "coin", Palette.Gold, UiKit.Right, new Vector2(-420, 0), 420);
        var spins = HomeSceneKit.Counter(top, "TotalSpin_TXT", "wheel", Palette.Text, UiKit.Right, new Vector2(-140, 0), 260);
        // A narrow bar keeps the title clear: the pills close up.
        HomeSceneKit.CompactCounter(rank, -680, 240);
        HomeSceneKit.CompactCounter(coins, -360, 300);
        HomeSceneKit.CompactCounter(spins, -140, 200);
        UiKit.Button(top, "SettingsBtn", "", UiKit.Right, new Vector2(-30, 0), new Vector2(90, 90), () => Open(parts, open.Settings), Palette.Info, icon: "settings");
        parts.Bindings.Label(rank, new LabelRow<int>(static () => Prefs.GetInt(StoreKeys.RANK_NUMBER), RankWords.Of));
        parts.Bindings.Label(coins, HomeSceneParts.Coins);
        parts.Bindings.Label(spins, () => HomeSceneParts.Number(Wallet.Spins));
    }

    static void PlayArea(HomeSceneParts parts, GameObject panel)
    {
        // On a plate: the name stands over the sky and its white clouds.
        UiKit.Picture(panel, "HomeTrainNamePlate", "Pill", HomeSceneKit.Sunken, UiKit.Top, new Vector2(0, -146), new Vector2(860, 68)).raycastTarget = false;
        var train = UiKit.Label(panel, "HomeTrainNameLbl", "", Palette.Figure, UiKit.Top, new Vector2(0, -150), new Vector2(820, 60));
        train.bestFit = true;
        train.wrap = false;
        parts.Bindings.Label(train, () => TrainCatalogue.Name(Route_Select_Inventory.TRAIN_INDEX));

        var card = UiKit.Picture(panel, "HomeJourneyCard", "Pill", HomeSceneKit.Sunken, UiKit.Bottom, new Vector2(0, 236), new Vector2(1060, 70));
        card.raycastTarget = false;
        // Between the side columns on a narrow screen.
        card.rectTransform.Reflow(UiKit.Compact, UiKit.Bottom, new Vector2(0, 236), size: new Vector2(860, 70));
        var journey = UiKit.Fill(card.gameObject, "HomeJourneyLbl").gameObject.AddComponent<Text>();
        journey.rectTransform.Stretch(new Vector2(20, 3), new Vector2(20, 3));
        journey.fontSize = Palette.Body;
        journey.alignment = TextAlignment.MiddleCenter;
        journey.color = Palette.Text;
        journey.wrap = false;
        journey.bestFit = true;
        // The next journey is the first one not yet driven to its end: the furthest open route.
        parts.Bindings.Label(journey, new LabelRow<int>(RouteAccess.NextJourney, NextJourney));

        UiKit.Button(panel, "HomePlayBtn", "PLAY", UiKit.Bottom, new Vector2(0, 60), new Vector2(560, 150), () =>
        {
            parts.Click();
            OpenLevelSelect(parts);
        }, Palette.Go, icon: "play");
    }

    /// <summary>Opens the level strip on the selected level; a level unlocked since the strip last showed it scrolls into view once.</summary>
    public static void OpenLevelSelect(HomeSceneParts parts)
    {
        parts.Show(parts.LevelSelect);
        parts.Levels.Unlock_Animation();
        parts.Levels.StartRoutine(nameof(Level_Manager.Wait_Unlock_Animation), parts.Levels.Wait_Unlock_Animation());
    }

    static void Open(HomeSceneParts parts, Action open)
    {
        parts.Click();
        open();
    }

    /// <summary>
    /// A red dot at the button's corner with the count waiting there (the label named after its fact), hidden
    /// until there is something to claim; it fades in and out while shown.
    /// </summary>
    static GameObject Badge(GameObject button, string name, string count)
    {
        var dot = UiKit.Picture(button, name, "Circle", Palette.Stop, UiKit.TopRight, new Vector2(16, 16), new Vector2(52, 52));
        dot.raycastTarget = false;
        dot.gameObject.AddComponent<Image_Open_Close>();
        UiKit.Label(dot.gameObject, count, "", Palette.Small, UiKit.Centre, Vector2.Zero, new Vector2(52, 52)).gameObject.AddComponent<Calculated_TEXT_Lable>();
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }
}
