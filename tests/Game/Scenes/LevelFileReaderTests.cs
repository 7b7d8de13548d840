/*
 * Checks LevelFileReader with level text held in memory, plus one read from a path that does not
 * exist. The bad and the extended levels are made by replacing fragments of the one valid text,
 * Good, so each case differs from a working level in a known place. A failure has to arrive as a
 * LevelFileException whose File, Field and Problem are filled and joined into its message.
 */
using Brimwell.Game.Scenes;
using Xunit;

namespace Brimwell.Tests.Game.Scenes;

public sealed class LevelFileReaderTests
{
    /// <summary>
    /// The other tests search this text for exact fragments, so a change in spacing, number format
    /// or field order here can stop their replacements from matching. Its single tap of 100 drops
    /// also matters: the same level with 50 is refused.
    /// </summary>
    private const string Good = """
        {
          "title": "Test",
          "ink": 20,
          "taps": [ { "x": -1, "y": 3, "force": [0, 0], "state": "water", "count": 100, "interval": 0.02 } ],
          "glass": { "x": 1, "y": -3 },
          "obstacles": [ { "shape": "box", "x": 0, "y": 0, "width": 1, "height": 0.2, "rotation": 10 } ],
          "hints": [ [[0, 1], [1, 0]] ],
          "solution": [ [[-1, 1], [1, -1]] ]
        }
        """;

    [Fact]
    public void A_good_file_is_read_with_its_values_and_defaults()
    {
        var level = LevelFileReader.Parse("7.json", Good);
        Assert.Equal(20f, level.Ink);
        Assert.Single(level.Taps);
        Assert.Equal("static", level.Obstacles[0].Body);
        Assert.Empty(level.Obstacles[0].Motions);
        Assert.Equal(2, level.Solution[0].Count);
    }

    /// <summary>
    /// The expected field shows how errors are addressed. Text that does not parse and a missing
    /// required field give "(file)", while a misspelt field is named as written. Nested values
    /// carry indexes, as in taps[0].count, and a point of a stroke gives solution[0][1]. A count of
    /// 0 is blamed on that tap's count, but 50, too few to win with, is blamed on the whole taps
    /// list. To add a row, copy the fragment to find exactly from Good.
    /// </summary>
    public static TheoryData<string, string, string, string> BadFiles => new()
    {
        // name, what to replace in the good file, replacement, the field the error must name
        { "not json", Good, "{ this is not json", "(file)" },
        { "wrong type", "\"ink\": 20", "\"ink\": \"lots\"", "ink" },
        { "negative ink", "\"ink\": 20", "\"ink\": -3", "ink" },
        { "unknown field", "\"title\": \"Test\"", "\"titel\": \"Test\"", "titel" },
        { "missing glass", "\"glass\": { \"x\": 1, \"y\": -3 },", "", "(file)" },
        { "no taps", "\"taps\": [ { \"x\": -1, \"y\": 3, \"force\": [0, 0], \"state\": \"water\", \"count\": 100, \"interval\": 0.02 } ]", "\"taps\": []", "taps" },
        { "zero drops", "\"count\": 100", "\"count\": 0", "taps[0].count" },
        { "too few drops to win", "\"count\": 100", "\"count\": 50", "taps" },
        { "unknown state", "\"state\": \"water\"", "\"state\": \"steam\"", "taps[0].state" },
        { "tap outside the view", "\"x\": -1, \"y\": 3", "\"x\": -9, \"y\": 3", "taps[0]" },
        { "force not a pair", "\"force\": [0, 0]", "\"force\": [0]", "taps[0].force" },
        { "zero interval", "\"interval\": 0.02", "\"interval\": 0", "taps[0].interval" },
        { "unknown shape", "\"shape\": \"box\"", "\"shape\": \"star\"", "obstacles[0].shape" },
        { "flat box", "\"height\": 0.2", "\"height\": 0", "obstacles[0].height" },
        { "unknown body", "\"rotation\": 10", "\"rotation\": 10, \"body\": \"floating\"", "obstacles[0].body" },
        { "hot and loose", "\"rotation\": 10", "\"rotation\": 10, \"body\": \"loose\", \"hot\": true", "obstacles[0].hot" },
        { "move with rotation", "\"rotation\": 10", "\"rotation\": 10, \"motions\": [ { \"kind\": \"move\", \"amplitude\": [1, 0, 0], \"frequency\": [1, 0, 0] } ]", "obstacles[0].rotation" },
        { "motion of three needed", "\"rotation\": 10", "\"motions\": [ { \"kind\": \"rotate\", \"amplitude\": [1, 0], \"frequency\": [1, 0, 0] } ]", "obstacles[0].motions[0].amplitude" },
        { "one-point hint", "\"hints\": [ [[0, 1], [1, 0]] ]", "\"hints\": [ [[0, 1]] ]", "hints[0]" },
        { "no solution", "\"solution\": [ [[-1, 1], [1, -1]] ]", "\"solution\": []", "solution" },
        { "solution outside the view", "[[-1, 1], [1, -1]]", "[[-1, 1], [1, -40]]", "solution[0][1]" },
        { "more waits than strokes", "\"solution\"", "\"waits\": [0, 2], \"solution\"", "waits" },
        { "negative wait", "\"solution\"", "\"waits\": [-1], \"solution\"", "waits[0]" },
        { "idea not a flag", "\"rotation\": 10", "\"rotation\": 10, \"idea\": \"yes\"", "obstacles[0].idea" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_fails_with_one_message_naming_file_field_and_problem(string name, string find, string replace, string field)
    {
        // A row whose find text is Good itself swaps the whole document; any other row replaces
        // its fragment wherever it occurs.
        var json = find == Good ? replace : Good.Replace(find, replace, StringComparison.Ordinal);
        // Catches a row whose fragment no longer occurs in Good, which would otherwise hand the
        // reader a valid level.
        Assert.NotEqual(Good, json);
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("12.json", json));
        Assert.Equal("12.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.False(string.IsNullOrWhiteSpace(error.Problem), name);
        Assert.StartsWith("12.json: " + field + ": ", error.Message);
    }

    [Fact]
    public void The_idea_marks_and_the_waits_are_read_and_default_to_none()
    {
        var plain = LevelFileReader.Parse("7.json", Good);
        Assert.False(plain.Obstacles[0].Idea);
        Assert.False(plain.Taps[0].Idea);
        // Good has no waits at all, and asking for one still gives 0.
        Assert.Equal(0f, plain.WaitBefore(0));

        // A second stroke is added along with the two waits, because a file with more waits than
        // strokes is refused.
        var marked = LevelFileReader.Parse("7.json", Good
            .Replace("\"rotation\": 10", "\"rotation\": 10, \"idea\": true", StringComparison.Ordinal)
            .Replace("\"interval\": 0.02", "\"interval\": 0.02, \"idea\": true", StringComparison.Ordinal)
            .Replace("\"solution\": [ [[-1, 1], [1, -1]] ]", "\"waits\": [0, 2.5], \"solution\": [ [[-1, 1], [1, -1]], [[0, 2], [1, 2]] ]", StringComparison.Ordinal));
        Assert.True(marked.Obstacles[0].Idea);
        Assert.True(marked.Taps[0].Idea);
        Assert.Equal(2.5f, marked.WaitBefore(1));
        // Index 5 lies past both the waits and the strokes, and still gives 0 instead of throwing.
        // Code that plays a solution can therefore ask for each stroke without checking how many
        // waits there are.
        Assert.Equal(0f, marked.WaitBefore(5));
    }

    [Fact]
    public void A_missing_file_names_the_file()
    {
        // The new Guid in the name makes sure that no such file exists in the temporary folder.
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Read(Path.Combine(Path.GetTempPath(), "no-such-level-" + Guid.NewGuid() + ".json")));
        Assert.EndsWith(".json", error.File);
        Assert.Contains("cannot be read", error.Problem);
    }
}
