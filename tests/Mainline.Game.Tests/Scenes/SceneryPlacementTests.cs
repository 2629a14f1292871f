/*
 * Opens the home, driving and loading scenes and checks that their scenery and interface effects
 * are present and really move. Moving things are sampled frame by frame, keeping the extremes or
 * the distinct looks, because a single reading could fall on a moment when nothing seems to have
 * changed. The home scene comes from HomeSceneFixture and the driving scene from DrivingRun.
 */
using Mainline.Engine.Rendering;
using Mainline.Game.Scenery.Figures;
using Mainline.Game.Scenery.UiEffects;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The scenery and interface effects where the player meets them, in the real scenes.</summary>
public class SceneryPlacementTests
{
    [Fact]
    public void The_depot_has_its_scattered_country_its_working_gantry_and_its_two_fitters_in_their_poses()
    {
        var home = new HomeSceneFixture().Start();
        home.Frames(2);
        var props = home.World.FindAll("CountrysideProp");
        Assert.Equal(40, props.Count);
        Assert.All(props, p => Assert.True(p.transform.position.X is >= 50f and <= 950f && p.transform.position.Z is >= 50f and <= 950f));
        var first = props[0].transform.position;

        var brush = home.Object("WashGantryBrush").transform;
        // The lowest point is kept over all 180 frames, since the brush may be on its way up again
        // by the last one.
        float top = brush.localPosition.Y, lowest = top;
        for (int frame = 0; frame < 180; frame++)
        {
            home.Frames(1);
            lowest = MathF.Min(lowest, brush.localPosition.Y);
        }
        Assert.True(top - lowest > 2f, "the brush never came down");
        Assert.Equal("stand_steel_pos", home.Object("DepotLeaner").GetComponent<FigureRig>()!.playingClip);
        Assert.Equal("seat_on_floor1", home.Object("DepotApprentice").GetComponent<FigureRig>()!.playingClip);

        // Each visit scatters them afresh: the old ones go, as many new ones come.
        home.Start();
        home.Frames(1);
        // The count must still be 40; had the old props stayed, there would be 80.
        Assert.Equal(40, home.World.FindAll("CountrysideProp").Count);
    }

    [Fact]
    public void The_daily_gifts_hand_swells_and_slides_toward_its_claim_button()
    {
        var home = new HomeSceneFixture();
        // Written before Start, so that the home scene finds the value when it opens.
        Mainline.Game.State.Prefs.SetString("ACCEPT_DAY", "");
        home.Start();
        var hand = home.Object("DailyClaimHand").transform;
        // The limits start at the far ends of the range so that the first frame replaces them. The
        // test then compares the spread between them, which does not depend on where the hand is
        // placed.
        float minX = float.MaxValue, maxX = float.MinValue, maxScale = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            home.Frames(1);
            minX = MathF.Min(minX, hand.localPosition.X);
            maxX = MathF.Max(maxX, hand.localPosition.X);
            maxScale = MathF.Max(maxScale, hand.localScale.X);
        }
        Assert.True(maxX - minX > 5f, "the hand never slid");
        Assert.True(maxScale > 1.1f, "the hand never swelled");
    }

    [Fact]
    public void A_driving_scene_opens_with_the_engines_puff_and_flashes_its_turn_boards_arrow()
    {
        var run = new DrivingRun(1);
        var smoke = run.World.Find("EngineStartSmoke")!;
        Assert.True(smoke.GetComponent<ParticleSystem>()!.isPlaying);
        // The puff plays at the opening and must no longer be found 3.2 seconds later, so the run
        // is checked before and after that wait.
        run.Host.RunFor(3.2f);
        Assert.Null(run.World.Find("EngineStartSmoke"));

        var board = run.World.Find("TurnBoard")!.GetComponent<MeshRenderer>()!;
        // A set keeps each material name once, so the count is the number of different looks: 1
        // would mean the arrow never changed, and exactly 2 means it flips between a pair.
        var looks = new HashSet<string>();
        for (int frame = 0; frame < 30; frame++)
        {
            run.Host.RunFrames(1);
            looks.Add(board.materials[1].name);
        }
        Assert.Equal(2, looks.Count);
    }

    [Fact]
    public void The_loading_screen_shows_the_engine_that_will_drive()
    {
        var run = new DrivingRun(0);
        // Changed after the run has set itself up, so the loading screen opened next has to read
        // the stored choice afresh. Only two frames are run, to look at it while it is still
        // showing.
        Mainline.Game.State.Prefs.SetInt("SELECTED_TRAIN", 3);
        run.World.Scenes.Load("Loading");
        run.Host.RunFrames(2);
        Assert.Equal("Engine3", run.World.Find("LoadingTrain")!.GetComponent<Mainline.Engine.UI.Image>()!.sprite);
    }
}
