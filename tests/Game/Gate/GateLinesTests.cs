/*
 * Writes attempts and results as lines with GateLines, reads them back and compares both ends. Two
 * tests go further and hand the lines to AttemptServer.Serve through a StringReader, taking its
 * answers from a StringWriter, so the server's side runs inside the test. The attempts are all
 * built on one ramp attempt, whose level comes from AttemptPlayerTests.
 */
using System.Numerics;
using Brimwell.Game.Gate;
using Brimwell.Game.Replays;
using Xunit;

namespace Brimwell.Tests.Game.Gate;

/// <summary>
/// The lines a gate and its worker processes speak: an attempt read back from its line is the same attempt to the
/// last bit, so it ends exactly as it would have where it was made.
/// </summary>
public sealed class GateLinesTests
{
    /// <summary>
    /// The number 4 and the seed 3 differ, so a reader that swapped them would be caught.
    /// </summary>
    private static readonly Attempt RampAttempt = new(AttemptPlayerTests.Ramp, 4, new[] { new PlannedStroke(new[] { new Vector2(-2.6f, 0.35f), new Vector2(1.3f, -0.75f) }) }, 3);

    [Fact]
    public void An_attempt_keeps_every_bit_on_its_line()
    {
        // Values no short decimal holds, and a wait.
        var points = new[] { new Vector2(0.1f, 1f / 3f), new Vector2(-MathF.PI, float.Epsilon), new Vector2(BitConverter.Int32BitsToSingle(0x3f7fffff), -0f) };
        var attempt = RampAttempt with { Strokes = new[] { new PlannedStroke(points, 1.7f) } };
        var back = GateLines.ReadAttempt(GateLines.Of(attempt));
        Assert.Equal(LevelFingerprint.Of(attempt.Level), LevelFingerprint.Of(back.Level));
        Assert.Equal((attempt.Number, attempt.Seed, 1.7f), (back.Number, back.Seed, back.Strokes[0].WaitSeconds));
        // Compared as raw bits because float equality takes -0 and 0 as the same, so a lost sign
        // would pass.
        Assert.Equal(points.Select(p => (BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y))),
            back.Strokes[0].Points.Select(p => (BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y))));
    }

    [Fact]
    public void An_attempt_played_from_its_line_ends_as_it_does_in_place()
    {
        var here = AttemptPlayer.Play(RampAttempt.Level, RampAttempt.Number, RampAttempt.Strokes, RampAttempt.Seed);
        var results = new StringWriter();
        AttemptServer.Serve(new StringReader(GateLines.Of(RampAttempt) + "\n"), results);
        var there = GateLines.ReadResult(results.ToString().Trim());
        Assert.True(here.Won, here.ToString());
        Assert.Equal(here with { Replay = null }, there);
        // Two results without a hash would also be equal, so the hash must be set for the
        // comparison above to prove the same end state.
        Assert.NotEqual(0UL, there.StateHash);
    }

    public static TheoryData<AttemptResult> Results => new()
    {
        new AttemptResult(true, 3, 70, 0.8125f, 6.4f) { StateHash = 0xc7e50ef91c144b2bUL },
        new AttemptResult(false, 0, 12, 0.1f, float.NaN),
        AttemptResult.Unplayable("the level has no level controller"),
    };

    /// <summary>
    /// The NaN case can pass because record equality uses float.Equals, which takes NaN as equal to
    /// NaN, unlike the == operator.
    /// </summary>
    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_reads_back_as_it_was(AttemptResult result) => Assert.Equal(result, GateLines.ReadResult(GateLines.Of(result)));

    [Fact]
    public void A_line_that_is_no_attempt_is_answered_as_unplayable_and_the_next_is_played()
    {
        var results = new StringWriter();
        // The first line is well-formed JSON whose level is a number, and the server must answer
        // it and read on.
        AttemptServer.Serve(new StringReader("{\"level\": 3}\n" + GateLines.Of(RampAttempt) + "\n"), results);
        var lines = results.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("the attempt could not be read: ", GateLines.ReadResult(lines[0]).Problem);
        Assert.True(GateLines.ReadResult(lines[1]).Won, lines[1]);
    }
}
