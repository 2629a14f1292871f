using Mainline.Game.Home;

namespace Mainline.Game.Tests.Home;

public class RouteSectionsTests
{
    /// <summary>Levels 0, 1, 2, … in the groups given, one group number per level.</summary>
    static RouteSections Of(params int[] groups) =>
        new([.. groups.Select((group, level) => new LevelDetails("A", "B", "05:00", 1, 0, 0, level) { Level = level, Group = group })]);

    [Theory]
    // The shipped lines: four sections of three where the list has always put them.
    [InlineData(new[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4 }, new[] { 0f, 610f, 1275f, 1910f }, 1921f)]
    // A fourth journey in the first section pushes the others down.
    [InlineData(new[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 1 }, new[] { 0f, 770f, 1380f, 1990f }, 2001f)]
    // A fifth group follows the fourth; group numbers need not run on without gaps.
    [InlineData(new[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 7, 7 }, new[] { 0f, 610f, 1275f, 1910f, 2520f }, 2531f)]
    public void Sections_start_below_the_one_before_and_the_list_reaches_the_last(int[] groups, float[] tops, float overhang)
    {
        var sections = Of(groups);

        Assert.Equal(tops, Enumerable.Range(0, sections.Count).Select(sections.Top));
        Assert.Equal(overhang, sections.ListOverhang);
        Assert.All(Enumerable.Range(0, groups.Length), level =>
        {
            Assert.True(sections.TryPlace(level, out int section, out _));
            Assert.Equal(groups[level], sections.Group(section));
        });
    }

    [Fact]
    public void A_row_of_a_long_section_below_the_view_is_scrolled_into_it()
    {
        var sections = Of(1, 1, 1, 1, 1, 1, 1, 1);

        Assert.Equal(0f, sections.ScrollOf(3));
        float last = sections.ScrollOf(7);
        Assert.True(last > 0f);
        Assert.Equal(RouteSections.ViewHeight - 20f, sections.RowTop(0, 7) + RouteSections.RowHeight - last, 0.01f);
        Assert.Equal(last + 11f, sections.ListOverhang);
        Assert.Equal(0f, sections.ScrollOf(99));
    }
}
