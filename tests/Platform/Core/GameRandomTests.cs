/*
 * Checks that a generator's seed and draw count are enough to rebuild its state, and that a range
 * without a choice leaves that count alone.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(57)]
    public void A_restored_generator_goes_on_with_the_numbers_the_original_would_have_given(int mixedDraws)
    {
        var original = new GameRandom(14);
        // Cycling through four kinds of draw makes the count cover each of them. With 57 draws
        // there are 14 full rounds and one more.
        for (var i = 0; i < mixedDraws; i++)
            _ = (i % 4) switch
            {
                0 => original.Range(-1f, 1f),
                1 => original.Range(0, 10),
                2 => original.Value,
                _ => original.Range(int.MinValue, int.MaxValue),
            };
        // The other seed makes sure that the matching numbers come from Restore.
        var copy = new GameRandom(99);
        copy.Restore(original.Seed, original.Draws);

        Assert.Equal(original.Draws, copy.Draws);
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(original.Range(0f, 100f), copy.Range(0f, 100f));
            Assert.Equal(original.Range(int.MinValue, int.MaxValue), copy.Range(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void An_empty_range_draws_nothing()
    {
        var random = new GameRandom(3);
        // With equal bounds the result is the bound itself and no number is used up, so the later
        // sequence doesn't shift.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(0, random.Draws);
    }
}
