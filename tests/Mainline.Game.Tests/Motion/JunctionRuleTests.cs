/*
 * Checks how a turn command makes an armed junction a taken one. A test arms junctions on the flow
 * controller, marks earlier turns as taken, calls buttonClicked and then reads back the taken
 * flags, the flags still armed and the keys stored in Prefs. Junctions have to be armed after the
 * controller's first frame, because starting clears them.
 */
using Mainline.Game.Home;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Motion;

/// <summary>The take-branch rule through the flow controller's turn buttons.</summary>
public class JunctionRuleTests
{
    static readonly string[] TurnKeys = ["FIRST_RT", "SECOND_RT", "THIRD_RT", "FORTH_RT", "FIRST_LT", "SECOND_LT", "THIRD_LT"];

    /// <summary>
    /// A first junction needs only to be armed; a later one also needs the turn just before it on
    /// the same side. Armed SecondRight stays armed with nothing taken, but is taken once
    /// FirstRight is. FourthRight asks for ThirdRight alone, not for the whole chain.
    /// </summary>
    [Theory]
    // armed junctions, turns already taken, button, turns taken after, junctions still armed, keys written
    [InlineData("FirstRight", "", "RBtn", "FirstRight", "", "FIRST_RT")]
    [InlineData("FirstLeft", "", "LBtn", "FirstLeft", "", "FIRST_LT")]
    [InlineData("", "", "RBtn", "", "", "")]
    [InlineData("FirstLeft", "", "RBtn", "", "FirstLeft", "")]
    [InlineData("SecondRight", "", "RBtn", "", "SecondRight", "")]
    [InlineData("SecondLeft", "", "LBtn", "", "SecondLeft", "")]
    [InlineData("SecondRight", "FirstRight", "RBtn", "FirstRight SecondRight", "", "SECOND_RT")]
    [InlineData("ThirdRight", "FirstRight SecondRight", "RBtn", "FirstRight SecondRight ThirdRight", "", "THIRD_RT")]
    [InlineData("FourthRight", "ThirdRight", "RBtn", "ThirdRight FourthRight", "", "FORTH_RT")]
    [InlineData("ThirdLeft", "SecondLeft", "LBtn", "SecondLeft ThirdLeft", "", "THIRD_LT")]
    [InlineData("ThirdRight", "FirstRight", "RBtn", "FirstRight", "ThirdRight", "")]
    // An armed first junction is taken again although its turn is taken, and only one junction per command.
    [InlineData("FirstLeft SecondLeft", "FirstLeft", "LBtn", "FirstLeft", "SecondLeft", "FIRST_LT")]
    [InlineData("FirstRight SecondRight", "", "RBtn", "FirstRight", "SecondRight", "FIRST_RT")]
    [InlineData("FirstLeft", "", "ShareBtn", "", "FirstLeft", "")]
    public void A_turn_button_takes_the_first_armed_junction_of_its_side_whose_predecessor_was_taken(
        string armed, string taken, string button, string takenAfter, string armedAfter, string keys)
    {
        var world = new GameWorld();
        var flow = world.Flow();
        // Armed and Taken return references, so they can be assigned; the armed flag belongs to
        // this controller, while the taken flag is reached without one.
        foreach (var junction in Junctions(armed)) JunctionTurns.Armed(flow, junction) = true;
        foreach (var junction in Junctions(taken)) JunctionTurns.Taken(junction) = true;

        flow.buttonClicked(button);

        // The enum yields its values in ascending order, so a row must list its junctions in that
        // order too.
        Assert.Equal(Junctions(takenAfter), Enum.GetValues<Junction>().Where(j => JunctionTurns.Taken(j)));
        Assert.Equal(Junctions(armedAfter), Enum.GetValues<Junction>().Where(j => JunctionTurns.Armed(flow, j)));
        Assert.Equal(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries), TurnKeys.Where(k => Prefs.GetInt(k) == 1));
    }

    [Fact]
    public void A_second_command_takes_the_next_junction_once_the_first_is_taken()
    {
        var world = new GameWorld();
        var flow = world.Flow();
        GameManager.isFirstLeftTurn = true;
        flow.isFirstLeft = flow.isSecondLeft = true;

        // This press takes the first junction again and disarms it, which leaves the next press
        // free to reach the second junction.
        flow.buttonClicked("LBtn");
        flow.buttonClicked("LBtn");

        Assert.True(GameManager.isSecondLeftTurn);
        Assert.False(flow.isSecondLeft);
        Assert.Equal(1, Prefs.GetInt("SECOND_LT"));
    }

    [Fact]
    public void The_flow_controller_starts_with_every_junction_disarmed_and_publishes_itself()
    {
        var world = new GameWorld();
        var flow = world.World.Create("AllScripts").AddComponent<GeneralFunctions>();
        flow.isFirstRight = flow.isThirdLeft = flow.isFourthRight = true;

        world.Frames(1);

        Assert.Same(flow, GeneralFunctions.instance);
        Assert.DoesNotContain(Enum.GetValues<Junction>(), j => JunctionTurns.Armed(flow, j));
        world.World.Destroy(flow.gameObject);
        Assert.Null(GeneralFunctions.instance);
    }

    /// <summary>
    /// An empty text gives an empty array; a name that is not in the enum throws.
    /// </summary>
    static Junction[] Junctions(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Junction>).ToArray();
}
