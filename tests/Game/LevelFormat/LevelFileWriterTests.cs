/*
 * Checks that level text written by LevelFileWriter survives the trip back through
 * LevelFileReader, and that LevelFileComparer, which decides "same" here, is strict enough to
 * trust. One theory runs over the shipped levels, one test builds a level by hand to see which
 * keys are written, and the last alters a loaded level to test the comparer itself.
 */
using System.Numerics;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.LevelFormat;

public sealed class LevelFileWriterTests
{
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        // Counted from the levels folder, so a newly shipped level gets its own case without a
        // change here.
        for (var n = 1; n <= LevelCatalog.CountShipped(ContentPaths.LevelsFolder); n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_written_out_reads_back_as_the_same_level(int number)
    {
        var level = LevelFileReader.Read(ContentPaths.LevelFile(number));

        var again = LevelFileReader.Parse(number + ".json", LevelFileWriter.ToText(level));

        Assert.Equal(level, again, LevelFileComparer.Instance);
        // Comparing the text as well shows that a second write gives exactly the first one's
        // output.
        Assert.Equal(LevelFileWriter.ToText(level), LevelFileWriter.ToText(again));
    }

    [Fact]
    public void What_a_default_says_is_left_out_and_what_differs_is_written()
    {
        var level = new LevelFile
        {
            Title = "Two Taps",
            Ink = 25f,
            Taps = [new TapData { X = -1f, Y = 3f }, new TapData { X = 1f, Y = 3f, State = TapState.Lava, Count = 300, Rotation = 30f, Idea = true }],
            Glass = new GlassData { X = 0f, Y = -3f },
            Obstacles =
            [
                new ObstacleData { Shape = ObstacleShape.Circle, X = 0.5f, Y = 0f, Radius = 0.3f },
                new ObstacleData
                {
                    Shape = ObstacleShape.Box, X = 0f, Y = 1f, Width = 1f, Height = 0.2f,
                    Motions = [new MotionData { Kind = MotionKind.Rotate, Amplitude = new Vector3(0f, 0f, 20f), Frequency = new Vector3(0f, 0f, 1.5f) }],
                },
            ],
            Solution = [[new Vector2(-1f, 1f), new Vector2(1f, -1f)]],
        };

        var text = LevelFileWriter.ToText(level);

        // Ink is set to 25 above and must still be absent: a value equal to its default is dropped
        // even when assigned. The quotes in each search text keep it from matching inside a longer
        // key.
        foreach (var absent in new[] { "\"tip\"", "\"traceHint\"", "\"ink\"", "\"hints\"", "\"waits\"", "\"interval\"", "\"force\"", "\"body\"", "\"hot\"", "\"circular\"" })
            Assert.DoesNotContain(absent, text);
        foreach (var present in new[] { "\"title\": \"Two Taps\"", "\"state\": \"lava\"", "\"count\": 300", "\"rotation\": 30", "\"idea\": true", "\"radius\": 0.3", "\"kind\": \"rotate\"" })
            Assert.Contains(present, text);
        // Reading back must fill in every key left out, or the shorter text would have lost
        // something.
        Assert.Equal(level, LevelFileReader.Parse("new.json", text), LevelFileComparer.Instance);
    }

    [Fact]
    public void Levels_that_differ_in_one_value_deep_inside_are_not_the_same()
    {
        var level = LevelFileReader.Read(ContentPaths.LevelFile(45));
        // Needs a level whose first obstacle has a motion with a non-zero frequency, since
        // doubling zero would change nothing.
        var moved = level with
        {
            Obstacles = level.Obstacles.Select((o, i) => i == 0 ? o with { Motions = [o.Motions[0] with { Frequency = o.Motions[0].Frequency * 2f }] } : o).ToArray(),
        };
        // Shifts the end of the first stroke by 0.01, so a comparer with a looser tolerance would
        // fail here.
        var stroke = level with { Solution = [[.. level.Solution[0].Take(level.Solution[0].Count - 1), level.Solution[0][^1] + new Vector2(0.01f, 0f)]] };

        Assert.NotEqual(level, moved, LevelFileComparer.Instance);
        Assert.NotEqual(level, stroke, LevelFileComparer.Instance);
        // A fresh array with equal taps must still match, so lists are compared by content and not
        // by reference.
        Assert.Equal(level, level with { Taps = level.Taps.ToArray() }, LevelFileComparer.Instance);
    }
}
