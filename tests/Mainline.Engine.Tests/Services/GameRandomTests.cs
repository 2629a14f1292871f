/*
 * Checks GameRandom's repeatability, ranges and spread. Every generator gets a fixed seed, so a
 * failure repeats on the next run. Whole-number ranges exclude their maximum, while the checks on
 * real ranges accept both ends.
 */
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public class GameRandomTests
{
    static int[] Draw(GameRandom random, int count) =>
        Enumerable.Range(0, count).Select(_ => random.Range(0, 1000)).ToArray();

    [Fact]
    public void A_seed_always_gives_the_same_numbers_and_other_seeds_others()
    {
        Assert.Equal(Draw(new GameRandom(7), 50), Draw(new GameRandom(7), 50));
        Assert.NotEqual(Draw(new GameRandom(7), 50), Draw(new GameRandom(8), 50));
        // Guards against a seed losing its sign, which would make -7 and 7 the same game.
        Assert.NotEqual(Draw(new GameRandom(-7), 50), Draw(new GameRandom(7), 50));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 6)]
    [InlineData(-3, 3)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Whole_numbers_stay_in_range_and_reach_every_value_of_a_small_one(int min, int max)
    {
        var random = new GameRandom(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // The width is taken as a long because int.MaxValue - int.MinValue overflows an int. Small
        // ranges must yield every value, for example all 6 from -3 to 2; the full range is
        // skipped.
        if ((long)max - min <= 6) Assert.Equal((int)((long)max - min), seen.Count);
    }

    /// <summary>
    /// A maximum at or below the minimum is not an error: the minimum comes back.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(0, int.MinValue)]
    public void An_empty_whole_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new GameRandom(3).Range(min, max));

    [Theory]
    [InlineData(50f, 950f)]
    [InlineData(0f, 360f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(10f, -10f)]
    public void Reals_stay_between_the_two_ends(float a, float b)
    {
        var random = new GameRandom(11);
        for (int i = 0; i < 2000; i++)
        {
            // The ends may come in either order: 10 and -10 are checked as -10 to 10, and equal
            // ends leave only that value.
            Assert.InRange(random.Range(a, b), MathF.Min(a, b), MathF.Max(a, b));
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void Reals_spread_over_the_whole_range()
    {
        var random = new GameRandom(5);
        var values = Enumerable.Range(0, 4000).Select(_ => random.Value).ToArray();
        for (int tenth = 0; tenth < 10; tenth++)
        {
            int inBucket = values.Count(v => v >= tenth / 10f && v < (tenth + 1) / 10f);
            // 4000 draws over ten buckets average 400 each; the margin of 100 tolerates chance but
            // not a clear bias.
            Assert.InRange(inBucket, 300, 500);
        }
    }
}
