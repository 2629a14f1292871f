/*
 * Starts the real home, loading and driving scenes through their fixtures, finds objects by name
 * and checks that the effects attached to them run. Each test starts its own scene, then steps a
 * counted number of frames, because many expected values are a step per frame times that count.
 * Level number, coins and the selected train are held in static or saved state, so a test that
 * depends on one sets it or reaches it through the interface first.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Cameras;
using Mainline.Game.Scenery;
using Mainline.Game.Scenery.Figures;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Mainline.Game.Tests.Home;
using Mainline.Game.Tests.Scenes;

namespace Mainline.Game.Tests.Scenery;

/// <summary>The scenery and interface effects where the real home and loading scenes put them, running for real frames.</summary>
public class PlacementTests
{
    [Fact]
    public void The_showroom_camera_circles_the_engine_by_itself_and_turns_further_with_a_drag_where_no_screen_control_lies()
    {
        var home = new HomeSceneFixture().Start();
        var camera = home.Object("ShowroomCamera");
        var orbit = camera.GetComponent<Zelm_CameraOrbit>()!;
        var mount = home.Object("EngineMount").transform;
        Assert.True(orbit.IS_TrainSelect);
        Assert.Same(mount, orbit.target);

        // Lets the orbit run a little before the first reading. After it, 20 frames at 0.05
        // degrees each must lower the yaw by exactly 1 degree.
        home.Frames(10);
        float idle = orbit.Yaw;
        home.Frames(20);
        Assert.Equal(idle - 20 * 0.05f, orbit.Yaw, 3);
        var fromMount = camera.transform.position - mount.position;
        // The camera sits 2 units off the orbit's own distance at a right angle, hence the 4 under
        // the root: a distance of 6 would give √40, about 6.32.
        Assert.Equal(MathF.Sqrt(orbit.distance * orbit.distance + 4f), fromMount.Length(), 2);

        // The desktop hands a press that no control takes to the drag pad.
        var finger = new Vector2(960f, 400f);
        // The drag counts only where no control would take the press, so a layout change that
        // covers this point must fail here and not as a missing turn.
        Assert.Null(home.World.UI.Hit(finger));
        var pad = home.World.Touch.DragPad;
        float before = orbit.Yaw;
        pad.Press(finger);
        pad.Move(finger + new Vector2(40f, 0f));
        // The frame must run between move and release, so that the orbit sees the drag while the
        // finger is still down.
        home.Frames(1);
        pad.Release();
        Assert.True(orbit.Yaw > before + 20f, $"dragged from {before} to {orbit.Yaw}");

        // The drag may go on turning the camera after release, so 120 frames let that die out
        // before the idle rate is measured again: 10 frames, half a degree.
        home.Frames(120);
        float settled = orbit.Yaw;
        home.Frames(10);
        Assert.Equal(settled - 10 * 0.05f, orbit.Yaw, 3);
    }

    [Fact]
    public void The_depot_staff_hold_their_poses_and_the_walker_walks()
    {
        var home = new HomeSceneFixture().Start();
        var staff = home.Object("DepotStaff").GetComponentsInChildren<Character_Animation>();
        Assert.Equal(6, staff.Count);
        Assert.All(staff, figure => Assert.True(figure.TrainSelectScreen));
        Assert.All(staff, figure => Assert.NotNull(figure.GetComponent<FigureRig>()!.playingClip));
        // Compares in the order the children are returned, so rearranging the staff in the scene
        // changes this list too.
        Assert.Equal(["walking", "talk", "meeting", "talk_on_phone", "idle", "sitting"], staff.Select(f => f.GetComponent<FigureRig>()!.playingClip));

        var walker = home.Object("DepotWalker").transform;
        var start = walker.position;
        home.Frames(60);
        // Sixty frames make one second, and the walker covers 2 units a second. The window is far
        // shorter than a 9 s leg, so distance from the start equals distance walked unless a turn
        // falls inside it.
        Assert.Equal(2f, Vector3.Distance(start, walker.position), 1);
    }

    [Fact]
    public void The_showroom_coaches_wear_the_livery_of_the_selected_train()
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(1);
        // The same renderer is kept and read again after the change, so the coach must be
        // repainted in place and not rebuilt.
        var band = home.Object("ShowroomCoach0").transform.Find("Band")!.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal("Livery1", band.material!.name);

        home.OpenGarage(0);
        home.Press("TrainNextBtn");
        // The selection is saved on the press, but the coaches get a frame to pick it up.
        home.Frames(1);
        Assert.Equal(2, Prefs.GetInt("SELECTED_TRAIN"));
        Assert.Equal("Livery2", band.material!.name);
    }

    [Fact]
    public void The_garage_play_arrow_shuttles_only_while_the_drive_can_start()
    {
        var home = new HomeSceneFixture().Start();
        home.OpenGarage(0);
        var arrow = home.Object("GaragePlayArrow");
        Assert.True(arrow.GetComponent<MoveObject>()!.enabled);
        var xs = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            home.Frames(1);
            xs.Add(arrow.transform.localPosition.X);
        }
        // The bounds reject both an arrow that hardly stirs and one that wanders away from its
        // button.
        Assert.InRange(xs.Max() - xs.Min(), 10f, 24f);

        HomeSceneFixture.Coins = 0;
        // Coins are changed behind the screen's back, so one frame must be enough for the garage
        // to notice and switch the shuttle off.
        home.Frames(1);
        Assert.False(arrow.GetComponent<MoveObject>()!.enabled);
        float stopped = arrow.transform.localPosition.X;
        home.Frames(30);
        // Exact equality is right here: the disabled component leaves the arrow wherever it stood,
        // without returning it to its start.
        Assert.Equal(stopped, arrow.transform.localPosition.X);
    }

    [Fact]
    public void The_upgrade_screen_pulses_its_free_coins_and_nudges_its_play_arrow_and_its_backdrop_fades_in()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("HomeUpgradeBtn");
        var dim = home.Object("UpgradePanel_Dim").GetComponent<Image>()!;
        Assert.True(dim.color.a < 0.05f, $"backdrop alpha {dim.color.a} right after opening");

        var coin = home.Object("UpgradeFreeCoinDeco");
        var arrow = home.Object("UpgradePlayArrow");
        Assert.NotNull(coin.GetComponent<Scalling>());
        var sizes = new List<float>();
        var xs = new List<float>();
        // Long enough for the pulse to pass 1.2 and for the backdrop to reach its final opacity,
        // which is checked after the loop.
        for (int frame = 0; frame < 160; frame++)
        {
            home.Frames(1);
            sizes.Add(coin.transform.localScale.X);
            xs.Add(arrow.transform.localPosition.X);
        }
        Assert.All(sizes, size => Assert.InRange(size, 1f, 1.3f));
        Assert.True(sizes.Max() >= 1.2f);
        Assert.InRange(xs.Max() - xs.Min(), 8f, 18f);
        Assert.Equal(Palette.Dim.a, dim.color.a, 2);
    }

    [Fact]
    public void A_taken_daily_gift_types_its_message_out()
    {
        var home = new HomeSceneFixture().Start();
        home.Press("HomeDailyBtn");
        var label = home.Object("DailyTakenLbl").GetComponent<Text>()!;
        Assert.True(home.Shown("DailyTakenLbl"));
        int early = label.text.Length;
        // Ample frames for the whole message; the text is then matched by its beginning only, so
        // whatever follows the first sentence is free to vary.
        home.Frames(400);
        Assert.StartsWith("Today's gift is taken.", label.text);
        Assert.True(early < label.text.Length, $"{early} letters at first, {label.text.Length} at the end");
    }

    [Fact]
    public void The_loading_screen_shows_the_level_train_and_blinks_its_caption_in_yellow()
    {
        var flow = new FlowFixture();
        // Must be set before the scene loads. Levels count from zero here, so 5 picks the sixth of
        // the twelve pictures.
        GameManager.levelNo = 5;
        flow.Load(LoadingScene.Name);
        var train = flow.World.Find("LoadingTrain")!;
        var pictures = train.GetComponent<Train_Img>()!.Train_Engine_IMG;
        Assert.Equal(12, pictures.Length);
        Assert.Equal(pictures[5], train.GetComponent<Image>()!.sprite);

        var caption = flow.World.Find("LoadingLbl")!.GetComponent<Text>()!;
        var alphas = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            flow.Game.Frames(1);
            Assert.Equal((1f, 1f, 0f), (caption.color.r, caption.color.g, caption.color.b));
            alphas.Add(caption.color.a);
        }
        Assert.True(alphas.Max() - alphas.Min() > 0.3f);
        // The blink runs between 0.55 and 1, and the small allowance absorbs float rounding at the
        // low end.
        Assert.True(alphas.Min() >= 0.55f - 1e-4f, "the caption never fades out of sight");
    }

    [Fact]
    public void The_first_station_has_its_bystanders_facing_the_camera_and_the_sky_turns()
    {
        var run = new DrivingRun(0);
        var world = run.World;
        // Looks among inactive objects as well, so the start point is found even if the scene has
        // switched it off.
        var start = world.FindIncludingInactive("StartPoint 0")!.transform.position;
        string[] names = ["PlatformCaller 0", "PlatformTalker 0", "PlatformSitter 0"];
        var figures = names.Select(name => world.Find(name)!).ToArray();
        Assert.All(figures, figure => Assert.InRange(Vector3.Distance(start, figure.transform.position), 5f, 14f));
        Assert.Equal(["talk_phone", "stand_talk", "idle_seating"], figures.Select(f => f.GetComponent<FigureRig>()!.playingClip));
        var lookers = figures.Take(2).Select(f => f.GetComponent<Look_Character>()!).ToArray();
        // A looker must also be listed in the journey, not only carry the component. The seated
        // figure has neither duty, as the null check below shows.
        Assert.All(lookers, looker => Assert.Contains(looker, run.Journey.L_Character));
        Assert.Null(figures[2].GetComponent<Look_Character>());

        float sky = world.Render.skyRotation;
        run.Host.RunFrames(30);
        // One degree over 30 frames, that is 2 degrees a second.
        Assert.Equal(sky + 1f, world.Render.skyRotation, 2);
    }
}
