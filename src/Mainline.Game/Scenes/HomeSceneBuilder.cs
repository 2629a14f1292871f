using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Lines;
using Mainline.Game.Tutorials;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// Builds "HomeScene": the depot showroom with the selected train turning on its turntable, and over it
/// the home panel, level select, route select and garage screens with their dialogs, the upgrade and quest
/// panels, the lucky wheel and daily gift, settings, information, the garage tutorial, the exit confirmation,
/// the rate prompt and the depot ball.
/// </summary>
public static class HomeSceneBuilder
{
    public const string Name = SceneNames.Home;
    const int DialogSortingOrder = 100;

    public static void Build(World world)
    {
        GameStatics.ForgetScene();
        ShippedLines.ReportRefused(world.Log);
        Sound_Manager.Create(world);
        ADS_Manager.Create(world, AdUnits.House);
        MusicPlayer.Create(world, GameClips.MenuMusic);
        // Objects start in the order they are made: the garage's first-run set-up writes the economy the other
        // screens read, and the flow controller loads the selected level before the screens' behaviours look at it.
        var scripts = world.Create("HomeScripts");
        var flowObject = world.Create("AllScripts");
        var parts = new HomeSceneParts(world, scripts, UiKit.Canvas(world, "HomeCanvas"), UiKit.Canvas(world, "HomeDialogCanvas", DialogSortingOrder));
        var flow = flowObject.AddComponent<GeneralFunctions>();
        parts.Showroom = HomeSceneShowroom.Build(world);
        parts.Garage.Buy_Particle = parts.Showroom.Particle_Obj;

        var open = new HomeSceneMain.Openers();
        var (home, questBadge, spinBadge) = HomeSceneMain.Build(parts, open);
        parts.HomePanel = home;
        parts.LevelSelect = HomeSceneLevels.Build(parts);
        parts.MyLines = HomeSceneMyLines.Build(parts);
        parts.RouteSelect = HomeSceneRoutes.Build(parts);
        parts.GarageScreen = HomeSceneGarage.Build(parts);
        parts.Show(home);

        HomeSceneDialogs.Build(parts);
        var upgrade = HomeUpgradePanel.Build(parts.Dialogs);
        parts.UpgradePanel = upgrade;
        var quests = HomeQuestPanel.Build(parts.Dialogs);
        var wheel = HomeSceneRewards.BuildWheel(parts);
        var daily = HomeSceneRewards.BuildDaily(parts);
        parts.Garage.Daily_Reward_Canvas = daily;
        var (settings, settingsOpening) = HomeSceneSettings.BuildSettings(parts, flow);
        var (info, infoOpening) = HomeSceneSettings.BuildInfo(parts);
        GarageTutorialOverlay.Build(parts.Dialogs);
        var exit = HomeExitPanel.Build(parts.Dialogs);
        var rate = RatePrompt.Build(parts.Dialogs);
        var ball = HomeSceneBallToy.Build(parts);

        var engine = upgrade.GetComponent<Engine_UPGRADE>()!;
        open.Upgrades = () =>
        {
            parts.OpenPanel(upgrade);
            engine.BT_Home_SC_Animation();
        };
        open.Quests = () => parts.OpenPanel(quests);
        open.Wheel = () => parts.OpenPanel(wheel);
        open.Info = () =>
        {
            parts.OpenPanel(info);
            infoOpening.Play("ScaleIn_Ani");
        };
        open.DailyGift = () => daily.SetActive(true);
        open.Ball = () => parts.OpenPanel(ball);
        open.Settings = () =>
        {
            settings.SetActive(true);
            settingsOpening.Play("ScaleIn_Ani");
        };

        flow.popupBG = [home, upgrade, parts.RouteSelect, null, null, exit];
        flow._ratedialog = rate;

        engine.Setting_Canvas = settings;
        engine.Setting_Ani = settingsOpening;
        engine.Info_Canvas = info;
        engine.Info_Ani = infoOpening;
        // The two panels shrink away as they close.
        CloseWith(parts, settings, HomeSceneSettings.SettingsName + "CloseBtn", engine.BT_Setting_OUT_Animation);
        CloseWith(parts, info, HomeSceneSettings.InfoName + "CloseBtn", engine.BT_Info_OUT_Animation);

        var questScreen = parts.Dialogs.GetComponent<Quest_Calculation>()!;
        questScreen.Notify_icon[0] = spinBadge;
        questScreen.Notify_icon[1] = questBadge;

        var garage = parts.Garage;
        var back = parts.Dialogs.GetComponent<BACK_PRESSED>()!;
        back.Home_Can = home;
        back.Setting_Can = settings;
        back.Upgrade_Can = upgrade;
        back.Info_Can = info;
        back.RequireXP_Can = engine.LVL_Require_XP_Canvas;
        back.RequireXP_BUY_Can = engine.Buy_Canvas;
        back.Rate_Can = rate;
        back.RouteInfo_Can = engine.RouteInfo_Can;
        back.NotEnough_Can = garage.NotEnough_XP_can;
        back.DailyReward_Can = daily;
        back.Bank_info_Can1 = parts.BankInfo;
        back.ReturnFuel_Info_Can = garage.ReturnFuel_Info_Can;
        back.InventoryCheck_Can = parts.InventoryCheck;
        back.BankLimit_Over_Can = garage.BankLimit_Over_Can;
        back.Setting_Close = engine.BT_Setting_OUT_Animation;
        back.Info_Close = engine.BT_Info_OUT_Animation;

        var navigator = scripts.AddComponent<HomeSceneNavigator>();
        navigator.parts = parts;
        navigator.standIns = [upgrade, quests, wheel, info, ball];
        navigator.ownDialogs = [ball, quests, wheel, garage.Force_BuyTrain_Dialog, garage.PreviousTrainBuy_Info, garage.Buy_Canvas, parts.CoachPanel,
            garage.Coach_Conform_Can, garage.Fuel_Dialog_Can];
        navigator.backKeyDialogs = [exit, settings, upgrade, info, engine.LVL_Require_XP_Canvas, engine.Buy_Canvas, rate, engine.RouteInfo_Can,
            garage.NotEnough_XP_can, daily, parts.BankInfo, garage.ReturnFuel_Info_Can, parts.InventoryCheck, garage.BankLimit_Over_Can,
            engine.NotEnough_XP_can];

        // Last on the dialogs' canvas, so a loan's coins fly over the bank dialog as well as the garage.
        garage.Coin_Particle = HomeSceneKit.CoinBurst(parts.Dialogs, "LoanCoinBurst", UiKit.Centre, new Vector2(0, 60));
        HomeSceneKit.FadeInBackdrops(parts.Dialogs);
    }

    static void CloseWith(HomeSceneParts parts, GameObject panel, string closeButton, Action close)
    {
        var button = panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.gameObject.name == closeButton);
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            parts.Click();
            close();
        });
    }
}
