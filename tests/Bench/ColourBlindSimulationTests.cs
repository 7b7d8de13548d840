/*
 * Checks the colour-blindness simulation by two properties of its output, not by exact colours.
 * Greys must pass through nearly unchanged, and a pair of colours that a kind of vision confuses
 * must end up less than half as far apart as it began.
 */
using Brimwell.Bench.ColourBlindness;
using Xunit;

namespace Brimwell.Tests.Bench;

public sealed class ColourBlindSimulationTests
{
    [Theory]
    [InlineData(ColourVision.Deuteranopia)]
    [InlineData(ColourVision.Protanopia)]
    [InlineData(ColourVision.Tritanopia)]
    public void Greys_stay_grey(ColourVision vision)
    {
        foreach (var v in new byte[] { 0, 64, 128, 200, 255 })
        {
            // The bounds below are int arithmetic, so v = 0 gives -2 to 2 and 255 gives 253 to 257
            // without wrapping round a byte.
            var (r, g, b) = ColourBlindSimulation.Simulate(vision, v, v, v);
            Assert.InRange(r, v - 2, v + 2);
            Assert.InRange(g, v - 2, v + 2);
            Assert.InRange(b, v - 2, v + 2);
        }
    }

    [Theory]
    // Red and green run together without the green or the red cones; blue and green without the blue ones.
    [InlineData(ColourVision.Deuteranopia, 200, 60, 40, 60, 160, 40)]
    [InlineData(ColourVision.Protanopia, 200, 60, 40, 60, 160, 40)]
    [InlineData(ColourVision.Tritanopia, 40, 110, 200, 40, 160, 110)]
    public void The_colours_a_kind_confuses_come_closer_together(ColourVision vision, byte r1, byte g1, byte b1, byte r2, byte g2, byte b2)
    {
        // Straight-line distance in RGB: the red and green pair starts about 172 apart, so it must
        // be seen under 86 apart; the blue and green pair starts about 103 apart and must fall
        // below 52.
        static double Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
            Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));

        var seen = Distance(ColourBlindSimulation.Simulate(vision, r1, g1, b1), ColourBlindSimulation.Simulate(vision, r2, g2, b2));

        Assert.True(seen < Distance((r1, g1, b1), (r2, g2, b2)) / 2, $"still {seen:0} apart");
    }
}
