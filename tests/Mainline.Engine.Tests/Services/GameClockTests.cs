/*
 * Checks the game's clock, its packed text form for saving moments, and the parsing of its start
 * option. Given a start, a GameClock moves only through Advance; given null, it reports system
 * time. Pack and TryUnpack must round-trip both ticks and kind, and both Try methods answer bad
 * text with false instead of throwing.
 */
using Mainline.Engine.Services;

namespace Mainline.Engine.Tests.Services;

public class GameClockTests
{
    /// <summary>
    /// 1 January 2024 was a Monday, which the weekday checks count from.
    /// </summary>
    static readonly DateTime MondayMorning = new(2024, 1, 1, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_started_clock_moves_only_when_advanced_and_its_weekday_follows()
    {
        var clock = new GameClock(MondayMorning);
        Assert.False(clock.FollowsSystemClock);
        Assert.Equal(MondayMorning, clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal("Monday", clock.WeekdayName);

        // Sixty steps of 1/60 add up to one second; comparing to six decimals absorbs the rounding
        // of each step.
        for (int frame = 0; frame < 60; frame++) clock.Advance(1.0 / 60.0);
        Assert.Equal(1.0, GameClock.SecondsBetween(MondayMorning, clock.Now), 6);

        // Negative, NaN and infinite steps are ignored: they neither throw nor move the clock.
        clock.Advance(-5);
        clock.Advance(double.NaN);
        clock.Advance(double.PositiveInfinity);
        Assert.Equal(1.0, GameClock.SecondsBetween(MondayMorning, clock.Now), 6);

        clock.Advance(24 * 3600);
        Assert.Equal("Tuesday", clock.WeekdayName);
        // One day made it Tuesday, and five more lead to Sunday.
        clock.Advance(5 * 24 * 3600);
        Assert.Equal("Sunday", clock.WeekdayName);
    }

    [Fact]
    public void Without_a_start_the_clock_is_the_system_clock()
    {
        var clock = new GameClock(null);
        // Three days would show up far outside the five second margin, so this proves that Advance
        // has no effect here.
        clock.Advance(3 * 24 * 3600);

        Assert.True(clock.FollowsSystemClock);
        Assert.InRange(GameClock.SecondsBetween(DateTime.Now, clock.Now), -5, 5);
        Assert.Equal(DateTime.Now.DayOfWeek.ToString(), clock.WeekdayName);
    }

    /// <summary>
    /// Covers each DateTimeKind, a leap day, and ticks finer than a millisecond that a coarser
    /// format would lose.
    /// </summary>
    public static TheoryData<DateTime> Moments() => new()
    {
        MondayMorning,
        new DateTime(2031, 7, 15, 23, 59, 59, 999, DateTimeKind.Local).AddTicks(1234),
        new DateTime(2024, 2, 29, 12, 0, 0, DateTimeKind.Utc),
        new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Packed_moments_come_back_unchanged(DateTime moment)
    {
        string packed = GameClock.Pack(moment);

        Assert.True(GameClock.TryUnpack(packed, out DateTime back));
        Assert.Equal(moment, back);
        // DateTime equality compares ticks only, so the kind needs its own check.
        Assert.Equal(moment.Kind, back.Kind);
        Assert.Equal(moment.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), packed);
    }

    /// <summary>
    /// Besides blanks and words, this covers number forms other than plain whole digits and a value
    /// too large for a long. The last two do fit a long, but hold more ticks than a DateTime
    /// allows.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData("1e9")]
    [InlineData("0x1F")]
    [InlineData("99999999999999999999")]
    [InlineData("9223372036854775807")]
    [InlineData("4611686018427387903")]
    public void Anything_that_is_not_a_packed_moment_is_rejected(string? text)
    {
        Assert.False(GameClock.TryUnpack(text, out DateTime value));
        Assert.Equal(default, value);
    }

    [Fact]
    public void The_start_option_reads_as_local_time()
    {
        Assert.True(GameClock.TryParseStart("2024-03-09T07:05:30", out DateTime start));
        Assert.Equal(new DateTime(2024, 3, 9, 7, 5, 30), start);
        Assert.Equal(DateTimeKind.Local, start.Kind);
        Assert.Equal("Saturday", new GameClock(start).WeekdayName);
    }

    /// <summary>
    /// The form is exact: date, T, and time with seconds. Impossible dates, a space for the T,
    /// missing seconds and a zone suffix each fail.
    /// </summary>
    [Theory]
    [InlineData("2024-13-01T00:00:00")]
    [InlineData("2024-02-30T00:00:00")]
    [InlineData("2024-01-01 10:00:00")]
    [InlineData("2024-01-01T10:00")]
    [InlineData("2024-01-01T10:00:00Z")]
    [InlineData("now")]
    [InlineData("")]
    public void Malformed_start_options_are_rejected(string text) =>
        Assert.False(GameClock.TryParseStart(text, out _));

    [Fact]
    public void Seconds_between_is_signed_and_compares_moments_of_any_kind()
    {
        var later = MondayMorning.AddMinutes(90);
        Assert.Equal(5400, GameClock.SecondsBetween(MondayMorning, later));
        Assert.Equal(-5400, GameClock.SecondsBetween(later, MondayMorning));
        // The same instant in UTC has different raw ticks wherever local time is offset, so both
        // sides must be brought to one kind before subtracting.
        Assert.Equal(5400, GameClock.SecondsBetween(MondayMorning.ToUniversalTime(), later));
    }
}
