/*
 * Tests the fortune wheel: which prize a resting angle pays, and how a turn spends a spin, locks
 * the button, comes to rest and pays later. Wheel builds a playable wheel with a given number of
 * spins and runs its first frame. The sector a turn ends on is not known beforehand, so the long
 * test reads the resting angle and works out the expected coins from PrizeAt.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Rewards;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Rewards;

public class FortuneWheelTests
{
    /// <summary>
    /// Sectors are 45 degrees apart and counted in negative angles. The last case is not a multiple
    /// of 45 and still pays 300, as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(-45, 2000)]
    [InlineData(-90, 1800)]
    [InlineData(-135, 1400)]
    [InlineData(-180, 1200)]
    [InlineData(-225, 1000)]
    [InlineData(-270, 800)]
    [InlineData(-315, 500)]
    [InlineData(-10, 300)]
    public void Each_resting_angle_pays_its_sector(int angle, int prize) => Assert.Equal(prize, FortuneWheelManager.PrizeAt(angle));

    static (GameWorld Game, FortuneWheelManager Wheel, Button Spin) Wheel(int spins)
    {
        var game = new GameWorld();
        Purse.SetSpins(spins);
        var go = game.World.Create("Wheel");
        var circle = game.World.Create("Circle", go.transform);
        var spin = game.World.Create("WheelSpinBtn", go.transform);
        spin.AddComponent<RectTransform>();
        spin.AddComponent<Image>();
        var button = spin.AddComponent<Button>();
        var wheel = go.AddComponent<FortuneWheelManager>();
        wheel.Circle = circle;
        wheel.TurnButton = button;
        game.Frames(1);
        return (game, wheel, button);
    }

    [Fact]
    public void Without_spins_the_button_is_disabled_and_half_transparent_and_a_forced_turn_does_nothing()
    {
        var (game, wheel, spin) = Wheel(0);
        // Called directly, because the disabled button would not pass a click on; the wheel itself
        // has to refuse the turn.
        wheel.TurnWheel();
        game.Frames(1);

        Assert.False(spin.interactable);
        Assert.Equal(0.5f, spin.GetComponent<Image>()!.color.a);
        Assert.False(wheel._isStarted);
    }

    [Fact]
    public void Three_turns_spend_three_spins_rest_on_a_sector_and_pay_its_prize_two_seconds_later()
    {
        var (game, wheel, spin) = Wheel(3);
        int expectedCoins = 0;
        for (int turn = 0; turn < 3; turn++)
        {
            wheel.TurnWheel();
            game.Frames(1);
            Assert.False(spin.interactable);
            game.Host.RunFor(FortuneWheelManager.TurnSeconds + 0.05f);

            Assert.False(wheel._isStarted);
            int resting = (int)wheel._startAngle;
            // Leaves eight possible values, from 0 down to -315.
            Assert.True(resting % 45 == 0 && resting > -360 && resting <= 0, $"rests at {resting}");
            float shown = MathUtil.Wrap360(wheel.Circle!.transform.localEulerAngles.Z);
            // Compared by the shortest way round, so that a picture at 359.95 degrees counts as
            // 0.05 away from 0.
            Assert.True(MathF.Abs(MathUtil.DeltaAngle(shown, MathUtil.Wrap360(resting))) < 0.1f);
            expectedCoins += FortuneWheelManager.PrizeAt(resting);
            // The prize comes two seconds after the wheel rests, and the sum over all turns shows
            // that each is paid just once.
            game.Host.RunFor(2.05f);
            Assert.Equal(expectedCoins, Prefs.GetInt("TOTAL_XP"));
        }
        Assert.Equal(0, Prefs.GetInt("TOTAL_SPIN"));
    }
}
