/*
 * Checks the signal on the line, the blinking lamps and the timed notices. The signal tests begin
 * with Running, move the player's train close to the signal and drive it on, so the outcome
 * depends on whether the green lamp was switched on before. The lamp and notice tests build their
 * own objects before Begin and then step through time, checking just before and just after each
 * expected change.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Journey;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>The fixture's signal at z 350, held red until its AI train reaches the "SignalOn" trigger; lamps and notices.</summary>
public class SignalTests
{
    /// <summary>
    /// Returns a scene whose journey is past its green light, so the train may be driven.
    /// </summary>
    static DrivingFixture Running()
    {
        var fixture = new DrivingFixture();
        fixture.Begin();
        fixture.UntilGreenLight();
        return fixture;
    }

    /// <summary>
    /// The journey fails slightly ahead of the signal, with the train's position up to 5 units
    /// short of it.
    /// </summary>
    [Fact]
    public void Passing_the_signal_before_its_ai_train_released_it_fails_the_journey_with_Signal_Missed()
    {
        var fixture = Running();
        fixture.PutTrainOnLine(300f);

        fixture.DriveUntil(() => GameManager.isGameOver, 40);

        Assert.InRange(fixture.Train.transform.position.Z, DrivingFixture.SignalZ - 5f, DrivingFixture.SignalZ);
        Assert.Equal("Signal Missed", GameManager.failReason);
        Assert.True(fixture.GameOverDialog.activeSelf);
    }

    /// <summary>
    /// Follows the whole chain: the player's train touches the start marker at 240, the AI train
    /// sets off, and its arrival switches the lamps. The green picture on the screen goes away
    /// again within 3.1 seconds, but the signal must still let the train through afterwards.
    /// </summary>
    [Fact]
    public void An_ai_train_reaching_SignalOn_turns_the_signal_green_and_the_train_passes()
    {
        var fixture = Running();
        fixture.Marker("AITrainStart", 240f);
        fixture.PlaceTrain(240f);
        fixture.Frames(3);
        Assert.True(fixture.AiTrain.isAITrainStart);

        Assert.True(fixture.Host.RunUntil(() => fixture.GreenLamp.activeSelf, 5f));
        Assert.True(fixture.Journey.signalImg!.enabled);
        Assert.Equal("lamp-green", fixture.Journey.signalImg.sprite);
        Assert.False(fixture.World.FindIncludingInactive("SignalRed")!.activeSelf);
        fixture.RunFor(3.1f);
        Assert.False(fixture.Journey.signalImg.enabled);

        fixture.PutTrainOnLine(300f);
        fixture.DriveTo(360f, 40);
        Assert.False(GameManager.isGameOver);
    }

    /// <summary>
    /// SetActive(true) sets the lamp's own flag, while the inactive parent keeps it from being
    /// active in the scene. The signal must go by the lamp's own flag; a check on the effective
    /// state would fail this journey.
    /// </summary>
    [Fact]
    public void A_green_lamp_under_a_hidden_parent_still_counts_as_green()
    {
        var fixture = Running();
        var hidden = fixture.World.Create("LampHousing");
        hidden.SetActive(false);
        fixture.GreenLamp.transform.SetParent(hidden.transform);
        fixture.GreenLamp.SetActive(true);

        fixture.PutTrainOnLine(300f);
        fixture.DriveTo(360f, 40);

        Assert.False(GameManager.isGameOver);
    }

    /// <summary>
    /// Covers two scripts with the same rhythm: one switches an object, the other a Glow component.
    /// Both start off and change every half second, so they are on at 0.6 and off at 1.1 seconds.
    /// </summary>
    [Fact]
    public void A_blinking_lamp_keeps_the_scene_state_for_half_a_second_then_blinks_and_holds_still_while_paused()
    {
        var fixture = new DrivingFixture();
        var lamp = fixture.World.Create("BlinkLamp");
        lamp.SetActive(false);
        fixture.World.Create("BlinkingSignal").AddComponent<SignalControlScript>().signalObject = lamp;
        var red = fixture.World.Create("RedLamp");
        var glow = red.AddComponent<Glow>();
        glow.enabled = false;
        red.AddComponent<RedLight>();
        fixture.Begin();

        fixture.RunFor(0.4f);
        Assert.False(lamp.activeSelf);
        Assert.False(glow.enabled);
        fixture.RunFor(0.2f);
        Assert.True(lamp.activeSelf);
        Assert.True(glow.enabled);
        fixture.RunFor(0.5f);
        Assert.False(lamp.activeSelf);
        Assert.False(glow.enabled);

        fixture.World.Time.timeScale = 0f;
        fixture.RunFor(2f);
        Assert.False(lamp.activeSelf);
        fixture.World.Time.timeScale = 1f;
        // Paused time does not count. The 0.1 seconds passed since the last change and these 0.45
        // add up to 0.55, enough for the next one.
        fixture.RunFor(0.45f);
        Assert.True(lamp.activeSelf);
        Assert.True(glow.enabled);
    }

    /// <summary>
    /// The second trigger does not extend the time. The notice is still shown at about 5.9 seconds
    /// and gone at 6.1, where a restarted timer would keep it until about 8.
    /// </summary>
    [Fact]
    public void A_notice_shown_by_two_triggers_two_seconds_apart_goes_six_seconds_after_the_first()
    {
        var fixture = new DrivingFixture();
        var notice = fixture.World.Create("SignalNotice");
        notice.SetActive(false);
        foreach (float z in new[] { 40f, 60f }) Trigger(fixture, z).AddComponent<Signal_Notification>().Notify_Obj = notice;
        Trigger(fixture, 80f).AddComponent<Signal_Notification>();
        fixture.Begin();

        fixture.PlaceTrain(40f);
        fixture.Frames(3);
        Assert.True(notice.activeSelf);
        fixture.RunFor(2f);
        fixture.PlaceTrain(60f);
        fixture.RunFor(3.9f);
        Assert.True(notice.activeSelf);
        fixture.RunFor(0.2f);
        Assert.False(notice.activeSelf);

        // A notice trigger without its notice does nothing.
        fixture.PlaceTrain(80f);
        fixture.Frames(3);
        Assert.False(notice.activeSelf);
    }

    /// <summary>
    /// Creates a static trigger box centred on the track and 2 units deep, so one placed at z 40
    /// covers 39 to 41.
    /// </summary>
    static GameObject Trigger(DrivingFixture fixture, float z)
    {
        var trigger = fixture.World.Create("NoticeTrigger");
        trigger.isStatic = true;
        trigger.transform.position = new Vector3(0f, 1f, z);
        var box = trigger.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 6f, 2f);
        box.isTrigger = true;
        return trigger;
    }
}
