/*
 * Checks the track markers that take a branch, lock the turn buttons or announce a signal or turn.
 * Marker creates a static trigger box, a test adds the component to be checked, and Visit puts a
 * named box on the same spot and runs frames so that physics reports the contact. The effects are
 * then read from the flow controller, GameManager, Prefs, the buttons or the journey controller.
 * Markers react to object names, so the names given here are part of the setup.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

/// <summary>The junction and notice markers, met by a real trigger collider through the physics steps.</summary>
public class TrackTriggerTests
{
    static readonly string[] TurnKeys = ["FIRST_RT", "SECOND_RT", "THIRD_RT", "FORTH_RT", "FIRST_LT", "SECOND_LT", "THIRD_LT"];

    [Theory]
    [InlineData(true, false, "Train", "FirstLeft")]
    [InlineData(false, true, "Train", "FirstRight")]
    [InlineData(true, true, "Train", "FirstRight")]
    [InlineData(true, true, "AITrain", "")]
    public void An_automatic_turn_takes_the_branch_without_writing_any_key(bool left, bool right, string visitor, string taken)
    {
        var world = new GameWorld();
        var flow = world.Flow();
        // Both junctions are armed, so the marker's own settings and the visitor's name decide the
        // result. With both settings on, right wins and the left junction stays armed.
        flow.isFirstLeft = flow.isFirstRight = true;
        var marker = Marker(world, "AutoTurn").AddComponent<AUTO_Turn>();
        marker.Left_TURN = left;
        marker.Right_TURN = right;

        Visit(world, visitor);

        Assert.Equal(taken == "FirstLeft", GameManager.isFirstLeftTurn);
        Assert.Equal(taken == "FirstRight", GameManager.isFirstRightTurn);
        Assert.Equal(taken != "FirstLeft", flow.isFirstLeft);
        Assert.Equal(taken != "FirstRight", flow.isFirstRight);
        // A stored 0 would fail here as well: the automatic turn must leave no trace in Prefs,
        // whereas the turn buttons store 1.
        Assert.DoesNotContain(TurnKeys, Prefs.HasKey);
    }

    [Fact]
    public void A_junction_reached_unarmed_locks_the_turn_buttons_for_good_while_the_lever_still_works()
    {
        var world = new GameWorld();
        var flow = world.Flow();
        var (left, right) = TurnButtons(world, flow);
        var lever = world.World.Create("TurnLever").AddComponent<LeftRight_BTN>();
        // The object's name tells STOP_TURN which junction to look at; nothing has armed that one,
        // so the visit locks both buttons, not only the right one.
        Marker(world, "SecondRight").AddComponent<STOP_TURN>();

        Visit(world, "Train");

        foreach (var button in new[] { left, right })
        {
            Assert.False(button.interactable);
            Assert.False(button.GetComponent<Image>()!.raycastTarget);
        }
        // Armed now, so that the lock is what stops the clicks below.
        flow.isFirstLeft = flow.isFirstRight = true;
        world.World.UI.ClickCentre(left.gameObject);
        world.World.UI.ClickCentre(right.gameObject);
        world.Frames(2);
        Assert.False(GameManager.isFirstLeftTurn);
        Assert.False(GameManager.isFirstRightTurn);

        lever.BT_Left_Turn();
        world.Frames(1);
        Assert.True(GameManager.isFirstLeftTurn);
    }

    /// <summary>
    /// The lock needs three things together: a marker named after a junction, that junction
    /// unarmed, and a visitor called "Train". Each row takes away one of them.
    /// </summary>
    [Theory]
    [InlineData("FirstLeft", true, "Train")]
    [InlineData("FirstLeft", false, "AITrain")]
    [InlineData("Junction", false, "Train")]
    public void Turn_buttons_stay_pressable_at_an_armed_junction_at_other_markers_and_for_other_visitors(string markerName, bool armed, string visitor)
    {
        var world = new GameWorld();
        var flow = world.Flow();
        var (left, _) = TurnButtons(world, flow);
        Marker(world, markerName).AddComponent<STOP_TURN>();
        flow.isFirstLeft = armed;

        Visit(world, visitor);
        // Armed in all rows before the click, because an unarmed junction would ignore the button
        // and hide whether it was pressable.
        flow.isFirstLeft = true;
        world.World.UI.ClickCentre(left.gameObject);
        world.Frames(1);

        Assert.True(left.interactable);
        Assert.True(GameManager.isFirstLeftTurn);
        Assert.Equal(1, Prefs.GetInt("FIRST_LT"));
    }

    /// <summary>
    /// Each notice overwrites the message, so the last text reveals the order: with all three on,
    /// the right turn's text remains while the lamp lit by the signal stays red.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "Signal Ahead", true)]
    [InlineData(false, true, false, "Left Turn Ahead", false)]
    [InlineData(false, false, true, "Right Turn Ahead", false)]
    [InlineData(true, true, true, "Right Turn Ahead", true)]
    public void A_notice_marker_has_the_journey_controller_show_its_notices_in_the_order_signal_left_right(
        bool signal, bool left, bool right, string lastMessage, bool redLamp)
    {
        var world = new GameWorld();
        var journey = Journey(world);
        var notice = Marker(world, "Notice").AddComponent<Turn_Signal_Ahead>();
        (notice.Signal, notice.Turn_Left, notice.Turn_Right) = (signal, left, right);

        Visit(world, "Train");

        Assert.Equal(lastMessage, GameManager.msgDisplay);
        Assert.True(journey.messageDisplayObject!.activeSelf);
        Assert.Equal(redLamp, journey.signalImg!.enabled);
        Assert.Equal(redLamp ? "lamp-red" : null, journey.signalImg.sprite);
        Assert.Equal(redLamp, journey.signalImg_BG_OBJ!.activeSelf);
    }

    [Fact]
    public void The_notice_banner_stays_up_until_three_and_a_half_seconds_after_the_latest_notice()
    {
        var world = new GameWorld();
        var journey = Journey(world);
        var banner = journey.messageDisplayObject!;

        journey.Signal_Ahead();
        world.Host.RunFor(2f);
        journey.Turn_Left_Ahead();
        // At 5.4 seconds the first notice's 3.5 seconds are long over, so the second must have
        // restarted the count. It ends at 2 + 3.5 = 5.5, between this check and the one at 5.6.
        world.Host.RunFor(3.4f);
        Assert.True(banner.activeSelf);
        world.Host.RunFor(0.2f);
        Assert.False(banner.activeSelf);
        Assert.True(journey.signalImg!.enabled); // the lamp stays red until the signal is released
    }

    [Fact]
    public void Without_the_scene_object_AllScripts_a_notice_marker_does_nothing()
    {
        var world = new GameWorld();
        var notice = Marker(world, "Notice").AddComponent<Turn_Signal_Ahead>();
        // Both settings would produce a message if the controller were found; the lookup goes by
        // object name, and this world has no such object.
        notice.Signal = notice.Turn_Left = true;

        Visit(world, "Train");

        Assert.Equal("", GameManager.msgDisplay);
    }

    static GameObject Marker(GameWorld world, string name)
    {
        var marker = world.World.Create(name);
        marker.isStatic = true;
        var box = marker.AddComponent<BoxCollider>();
        // Larger than the visitor's box of 2 units, and neither object is moved after creation, so
        // the two overlap from the start.
        box.size = new Vector3(4f);
        box.isTrigger = true;
        return marker;
    }

    /// <summary>A trigger collider of that name placed inside the marker, and the physics steps that meet it.</summary>
    static void Visit(GameWorld world, string visitorName)
    {
        var visitor = world.World.Create(visitorName);
        var box = visitor.AddComponent<BoxCollider>();
        box.size = new Vector3(2f);
        box.isTrigger = true;
        world.Frames(3);
    }

    static (Button Left, Button Right) TurnButtons(GameWorld world, GeneralFunctions flow)
    {
        var canvas = world.World.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        // Positions 200 units apart with a width of 150 keep the buttons from overlapping, so a
        // click at one centre cannot hit the other.
        return (TurnButton(world, canvas, flow, "LBtn", 1500f), TurnButton(world, canvas, flow, "RBtn", 1700f));
    }

    static Button TurnButton(GameWorld world, GameObject canvas, GeneralFunctions flow, string name, float x)
    {
        var go = world.World.Create(name, canvas.transform);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, 150f);
        rect.sizeDelta = new Vector2(150f);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        // The object's name doubles as the command: "LBtn" and "RBtn" are what buttonClicked tells
        // apart.
        button.onClick.AddListener(() => flow.buttonClicked(name));
        return button;
    }

    static GamePlayManager Journey(GameWorld world)
    {
        var scripts = world.World.Create("AllScripts");
        var journey = scripts.AddComponent<GamePlayManager>();
        journey.messageDisplayObject = world.World.Create("MessageBanner");
        journey.messageDisplayObject.SetActive(false);
        journey.signalImg = world.World.Create("SignalLamp").AddComponent<Image>();
        journey.signalImg.enabled = false;
        journey.signalImg_BG_OBJ = world.World.Create("SignalBackdrop");
        journey.signalImg_BG_OBJ.SetActive(false);
        // The signal notice shows the first entry, so red has to stay at index 0.
        journey.signalSprite = ["lamp-red", "lamp-yellow", "lamp-green"];
        // The fields above must be set before this frame, which runs the scene start and uses the
        // lamp.
        world.Frames(1);
        // The scene start lights the red lamp; put it out so each notice's own effect shows.
        journey.signalImg.enabled = false;
        journey.signalImg.sprite = null;
        journey.signalImg_BG_OBJ.SetActive(false);
        return journey;
    }
}
