/*
 * Pins the star rules at their boundaries: ink left to stars, and stars gathered to the next pack.
 */
using Brimwell.Game.Level;
using Xunit;

namespace Brimwell.Tests.Game.Level;

public sealed class RulesTests
{
    /// <summary>
    /// 75.1 percent is rounded up to 76 and earns three stars; exactly 75 earns two.
    /// </summary>
    [Theory]
    [InlineData(0.76f, 3)]
    [InlineData(0.751f, 3)]
    [InlineData(0.75f, 2)]
    [InlineData(0.51f, 2)]
    [InlineData(0.50f, 1)]
    [InlineData(0.26f, 1)]
    [InlineData(0.25f, 0)]
    [InlineData(0f, 0)]
    public void Stars_come_from_the_ceiling_of_the_ink_percentage(float ink, int stars) => Assert.Equal(stars, StarRating.FromInk(ink));

    /// <summary>
    /// After level 40 the need is 2 * 51 = 102, so 101 leaves one missing.
    /// </summary>
    [Theory]
    [InlineData(19, 0, true, 0)]
    [InlineData(20, 50, false, 1)]
    [InlineData(20, 51, true, 0)]
    [InlineData(39, 0, true, 0)]
    [InlineData(40, 101, false, 1)]
    [InlineData(40, 102, true, 0)]
    public void The_level_after_a_packs_last_needs_51_stars_per_pack(int level, int stars, bool open, int missing)
    {
        Assert.Equal(open, PackRule.IsNextOpen(level, stars));
        Assert.Equal(missing, PackRule.StarsMissingForNext(level, stars));
    }
}
