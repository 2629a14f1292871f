/*
 * Checks how the turn lever's stored position, TURN_GEAR, follows the buttons and how an armed
 * junction reads it. In TURN_GEAR 0 is straight, 1 left and 2 right. Lever builds the component
 * with its picture slots filled, and the tests then press its methods directly and step frames so
 * that the game flow can react. A world has to exist before Prefs is used.
 */
using Mainline.Engine.UI;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

public class TurnLeverTests
{
    /// <summary>
    /// From straight a press picks its own side. From either side both buttons go back to straight,
    /// so crossing from left to right takes two presses.
    /// </summary>
    [Theory]
    [InlineData(0, "left", 1)]
    [InlineData(0, "right", 2)]
    [InlineData(1, "left", 0)]
    [InlineData(1, "right", 0)]
    [InlineData(2, "left", 0)]
    [InlineData(2, "right", 0)]
    public void The_lever_buttons_move_between_straight_and_one_side(int gear, string press, int after)
    {
        var world = new GameWorld();
        var lever = Lever(world);
        Prefs.SetInt("TURN_GEAR", gear);

        if (press == "left") lever.BT_Left_Turn(); else lever.BT_Right_Turn();

        Assert.Equal(after, Prefs.GetInt("TURN_GEAR"));
    }

    [Fact]
    public void A_lever_set_before_the_junction_is_armed_takes_the_branch_in_the_first_frame_it_is_armed_and_then_the_next()
    {
        var world = new GameWorld();
        var flow = world.Flow();
        var lever = Lever(world);
        Prefs.SetInt("TURN_GEAR", 5);
        world.Frames(1);
        Assert.Equal(0, Prefs.GetInt("TURN_GEAR")); // the lever starts straight whatever was stored

        // With the lever right but no junction armed, ten frames must pass without a turn being
        // taken.
        lever.BT_Right_Turn();
        world.Frames(10);
        Assert.False(GameManager.isFirstRightTurn);
        Assert.Equal("right", lever.GEAR_RAW!.texture);

        flow.isFirstRight = true;
        world.Frames(1);
        Assert.True(GameManager.isFirstRightTurn);
        Assert.False(flow.isFirstRight);
        Assert.Equal(1, Prefs.GetInt("FIRST_RT"));

        flow.isSecondRight = true;
        world.Frames(1);
        Assert.True(GameManager.isSecondRightTurn);
        Assert.Equal(1, Prefs.GetInt("SECOND_RT"));

        // Left pressed while the lever is right gives straight, not left, so the third junction is
        // armed with no side chosen and its turn must stay untaken.
        lever.BT_Left_Turn();
        flow.isThirdRight = true;
        world.Frames(1);
        Assert.False(GameManager.isThridRightTurn);
        Assert.Equal("straight", lever.GEAR_RAW.texture);
    }

    [Fact]
    public void The_lever_records_presses_between_pointer_down_and_up()
    {
        var world = new GameWorld();
        var lever = Lever(world);

        lever.Point_Down();
        Assert.True(lever.BTN_PRESS);
        lever.Point_UP();
        Assert.False(lever.BTN_PRESS);
    }

    static LeftRight_BTN Lever(GameWorld world)
    {
        var go = world.World.Create("TurnLever");
        var lever = go.AddComponent<LeftRight_BTN>();
        lever.GEAR_RAW = go.AddComponent<RawImage>();
        // The order matters: the gear value picks the picture, so index 2 has to be "right".
        lever.Gear_Img = ["straight", "left", "right"];
        return lever;
    }
}
