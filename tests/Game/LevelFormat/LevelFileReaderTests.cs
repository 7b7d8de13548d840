/*
 * Checks how a level's JSON text becomes a level, and how a bad text becomes one error naming the
 * file, the field and the problem. Most cases start from one good text and swap a piece of it,
 * with tables giving the piece, its replacement and the field to be named. Other tests compare the
 * reader with one working by reflection, over bad files and over a text with the optional fields
 * left out. The rest cover shipped levels, broken bytes, missing files and writing a level out
 * again.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brimwell.Game.LevelFormat;
using Xunit;

namespace Brimwell.Tests.Game.LevelFormat;

public sealed class LevelFileReaderTests
{
    /// <summary>
    /// The tables look for pieces of this text exactly as spaced here. A change to it must be
    /// carried into their find strings, or the replacement does nothing.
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
        // The name is passed apart from the text and serves to name the file in errors; nothing is
        // read from disk here.
        var level = LevelFileReader.Parse("7.json", Good);
        Assert.Equal(20f, level.Ink);
        Assert.Single(level.Taps);
        // The text gives no body and no motions, so these two lines check defaults, not values
        // read.
        Assert.Equal(ObstacleBody.Static, level.Obstacles[0].Body);
        Assert.Empty(level.Obstacles[0].Motions);
        Assert.Equal(2, level.Solution[0].Count);
    }

    /// <summary>A level with only the fields a level must have: one tap, the glass, one obstacle, one stroke.</summary>
    private const string Motions = """, "motions": [ { "kind": "scale", "amplitude": [1, 1, 0], "frequency": [1, 1, 0] } ]""";

    /// <summary>
    /// Ends with its own comma and line break, so taking this string out of the bare text removes
    /// the whole field and leaves valid JSON. The shape is a circle, which needs a radius but lets
    /// width and height be left out.
    /// </summary>
    private const string Obstacles = """
          "obstacles": [ { "shape": "circle", "x": 0, "y": 0, "radius": 0.5
        """ + Motions + " } ],\n";

    /// <summary>
    /// Joined from the pieces above so that the obstacles or the motions can be cut out again by
    /// replacing the very same string.
    /// </summary>
    private const string Bare = """
        {
          "taps": [ { "x": -1, "y": 3 } ],
          "glass": { "x": 1, "y": -3 },

        """ + Obstacles + """
          "solution": [ [[-1, 1], [1, -1]] ]
        }
        """;

    /// <summary>Every field a level file may leave out, and what the level then has: the values the records declare.</summary>
    public static TheoryData<string, Func<LevelFile, object>, object> OptionalFields => new()
    {
        { "title", l => l.Title, "" },
        { "tip", l => l.Tip, "" },
        { "traceHint", l => l.TraceHint, false },
        { "ink", l => l.Ink, 25f },
        { "obstacles (empty list)", l => LevelFileReader.Parse("1.json", Bare.Replace(Obstacles, "")).Obstacles.Count, 0 },
        { "hints", l => l.Hints.Count, 0 },
        { "waits", l => l.Waits.Count, 0 },
        { "taps[0].force", l => l.Taps[0].Force, Vector2.Zero },
        { "taps[0].state", l => l.Taps[0].State, TapState.Water },
        { "taps[0].count", l => l.Taps[0].Count, 100 },
        { "taps[0].interval", l => l.Taps[0].Interval, 0.02f },
        { "taps[0].rotation", l => l.Taps[0].Rotation, 0f },
        { "taps[0].idea", l => l.Taps[0].Idea, false },
        { "obstacles[0].width", l => l.Obstacles[0].Width, 0f },
        { "obstacles[0].height", l => l.Obstacles[0].Height, 0f },
        { "obstacles[0].rotation", l => l.Obstacles[0].Rotation, 0f },
        { "obstacles[0].body", l => l.Obstacles[0].Body, ObstacleBody.Static },
        { "obstacles[0].hot", l => l.Obstacles[0].Hot, false },
        { "obstacles[0].idea", l => l.Obstacles[0].Idea, false },
        { "obstacles[0].motions (empty list)", l => LevelFileReader.Parse("1.json", Bare.Replace(Motions, "")).Obstacles[0].Motions.Count, 0 },
        { "obstacles[0].motions[0].circular", l => l.Obstacles[0].Motions[0].Circular, false },
    };

    /// <summary>The same reader, but one that finds the records' members by reflection, as the game once did.</summary>
    private static readonly JsonSerializerOptions reflectionReader = new(LevelFileReader.options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// Runs each bad file through both readers, so that a difference in how they find the members
    /// shows up as a different problem text.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void The_compiled_reader_says_what_a_reflection_reader_says_of_a_bad_file(string name, string find, string replace, string field)
    {
        // Rows whose find string is the whole good text give a complete file of their own; the
        // others change one piece of it.
        var json = find == Good ? replace : Good.Replace(find, replace, StringComparison.Ordinal);
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("12.json", json));
        try
        {
            // May succeed: an ink of -3 is a proper number and is refused only by the later range
            // check, while an ink of "lots" throws here.
            JsonSerializer.Deserialize<LevelFile>(json, reflectionReader);
        }
        catch (JsonException e)
        {
            // The exception goes through the same Explain step as the reader's own errors, so the
            // two texts can be compared word for word.
            Assert.True(LevelFileReader.Explain(e) == error.Problem, $"{name}: a reflection reader said '{LevelFileReader.Explain(e)}', the compiled one '{error.Problem}'");
        }
        // Where the reflection reader took the file, the error is the level checks', the same after either reader.
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void A_file_leaving_out_every_optional_field_reads_as_a_reflection_reader_reads_it()
    {
        var compiled = LevelFileReader.Parse("1.json", Bare);
        var reflected = JsonSerializer.Deserialize<LevelFile>(Bare, reflectionReader)!;
        // Both levels are written out with the same options, so a difference can come only from
        // the reading. Comparing the texts also reaches into the lists, which record equality
        // would compare by reference.
        Assert.Equal(JsonSerializer.Serialize(reflected, reflectionReader), JsonSerializer.Serialize(compiled, reflectionReader));
    }

    [Theory]
    [MemberData(nameof(OptionalFields))]
    public void A_field_left_out_of_a_level_file_has_the_value_its_record_declares(string field, Func<LevelFile, object> read, object expected)
    {
        // Most rows read their value from this level. The two about empty lists ignore it and
        // parse a shorter text of their own, because the bare text has an obstacle with a motion.
        var level = LevelFileReader.Parse("1.json", Bare);
        // Equals on boxed values also asks for the same type, so an expected float must be written
        // as 25f; a plain 25 would not match.
        Assert.True(expected.Equals(read(level)), $"{field}: expected {expected}, read {read(level)}");
    }

    /// <summary>
    /// The field named depends on which rule is broken. A count of 0 is wrong for the tap itself
    /// and is named taps[0].count, while 50 is a proper count that leaves the level short of the
    /// seventy drops a win needs, so the error names taps. A missing glass has no place in the text
    /// to point to and is laid to the file as a whole.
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

    /// <summary>
    /// The same rows as for the comparison of the two readers, here checked for the form of the
    /// error.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_fails_with_one_message_naming_file_field_and_problem(string name, string find, string replace, string field)
    {
        var json = find == Good ? replace : Good.Replace(find, replace, StringComparison.Ordinal);
        // Fails when a find string no longer occurs in the good text, which would otherwise show
        // up as a puzzling lack of an exception.
        Assert.NotEqual(Good, json);
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("12.json", json));
        Assert.Equal("12.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.False(string.IsNullOrWhiteSpace(error.Problem), name);
        // The message is file, field and problem joined by colons, as in "12.json: ink: " and then
        // the problem.
        Assert.StartsWith("12.json: " + field + ": ", error.Message);
        // Said for the level's author, not in the serializer's words to a programmer.
        Assert.DoesNotContain("Brimwell.", error.Problem);
        Assert.DoesNotContain("nullability", error.Problem);
    }

    /// <summary>
    /// Puts a comma between the copies but none after the last, so rows that add copies in front of
    /// an existing entry append their own.
    /// </summary>
    private static string Repeat(string item, int times) => string.Join(", ", Enumerable.Repeat(item, times));

    /// <summary>
    /// Matches the tap in the good text. The digits 100 occur once in it, so a row can swap the
    /// count with a plain replacement.
    /// </summary>
    private const string Tap = "{ \"x\": -1, \"y\": 3, \"force\": [0, 0], \"state\": \"water\", \"count\": 100, \"interval\": 0.02 }";

    /// <summary>
    /// Values that are well-formed but useless, or that would upset later arithmetic. Two taps of
    /// 2147483647 drops would add up to -2 in a wrapping int, so the first count must be refused by
    /// itself. 3e38 still fits a float and 1e-45 is still above zero, so only range checks can stop
    /// them. Copies are added to the entry already there: 200 more obstacles make 201, 20 more taps
    /// 21.
    /// </summary>
    public static TheoryData<string, string, string, string> AbsurdFiles => new()
    {
        // name, what to replace in the good file, replacement, the field the error must name
        { "obstacles null", "\"obstacles\": [ { \"shape\": \"box\", \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 0.2, \"rotation\": 10 } ]", "\"obstacles\": null", "obstacles" },
        { "hints null", "\"hints\": [ [[0, 1], [1, 0]] ]", "\"hints\": null", "hints" },
        { "motions null", "\"rotation\": 10", "\"rotation\": 10, \"motions\": null", "obstacles[0].motions" },
        { "title null", "\"title\": \"Test\"", "\"title\": null", "title" },
        { "force null", "\"force\": [0, 0]", "\"force\": null", "taps[0].force" },
        { "a null tap", "\"taps\": [ ", "\"taps\": [ null, ", "taps[0]" },
        { "a null obstacle", "\"obstacles\": [ ", "\"obstacles\": [ null, ", "obstacles[0]" },
        { "a null stroke point", "[[-1, 1], [1, -1]]", "[[-1, 1], null]", "solution[0][1]" },
        { "count beyond an int", "\"count\": 100", "\"count\": 2147483648", "taps[0].count" },
        { "two taps of the largest count", "\"taps\": [ " + Tap + " ]", "\"taps\": [ " + Tap.Replace("100", "2147483647") + ", " + Tap.Replace("100", "2147483647") + " ]", "taps[0].count" },
        { "too many drops", "\"count\": 100", "\"count\": 1001", "taps[0].count" },
        { "interval too short", "\"interval\": 0.02", "\"interval\": 1e-45", "taps[0].interval" },
        { "interval too long", "\"interval\": 0.02", "\"interval\": 6", "taps[0].interval" },
        { "huge force", "\"force\": [0, 0]", "\"force\": [0, 3e38]", "taps[0].force[1]" },
        { "tap turned too far", "\"interval\": 0.02", "\"interval\": 0.02, \"rotation\": 4000", "taps[0].rotation" },
        { "huge box", "\"width\": 1", "\"width\": 3e38", "obstacles[0].width" },
        { "tiny box", "\"height\": 0.2", "\"height\": 0.001", "obstacles[0].height" },
        { "huge circle", "\"shape\": \"box\", \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 0.2", "\"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 11", "obstacles[0].radius" },
        { "rotation past any turn", "\"rotation\": 10", "\"rotation\": 1e30", "obstacles[0].rotation" },
        { "huge amplitude", "\"rotation\": 10", "\"motions\": [ { \"kind\": \"rotate\", \"amplitude\": [0, 0, 3e38], \"frequency\": [0, 0, 1] } ]", "obstacles[0].motions[0].amplitude[2]" },
        { "huge frequency", "\"rotation\": 10", "\"motions\": [ { \"kind\": \"rotate\", \"amplitude\": [0, 0, 1], \"frequency\": [0, 0, 101] } ]", "obstacles[0].motions[0].frequency[2]" },
        { "ink too small", "\"ink\": 20", "\"ink\": 0.01", "ink" },
        { "ink too large", "\"ink\": 20", "\"ink\": 1001", "ink" },
        { "too many obstacles", "\"obstacles\": [ ", "\"obstacles\": [ " + Repeat("{ \"shape\": \"box\", \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 1 }", 200) + ", ", "obstacles" },
        { "too many taps", "\"taps\": [ ", "\"taps\": [ " + Repeat(Tap, 20) + ", ", "taps" },
        { "too many strokes", "\"solution\": [ ", "\"solution\": [ " + Repeat("[[0, 0], [1, 1]]", 20) + ", ", "solution" },
        { "too many hints", "\"hints\": [ ", "\"hints\": [ " + Repeat("[[0, 0], [1, 1]]", 20) + ", ", "hints" },
        { "too long a stroke", "[[-1, 1], [1, -1]]", "[" + Repeat("[0, 0]", 2001) + "]", "solution[0]" },
        { "too many motions", "\"rotation\": 10", "\"motions\": [ " + Repeat("{ \"kind\": \"rotate\", \"amplitude\": [0, 0, 1], \"frequency\": [0, 0, 1] }", 9) + " ]", "obstacles[0].motions" },
        { "too long a title", "\"title\": \"Test\"", "\"title\": \"" + new string('x', 41) + "\"", "title" },
        { "too long a tip", "\"title\": \"Test\"", "\"title\": \"Test\", \"tip\": \"" + new string('x', 91) + "\"", "tip" },
        { "a key given twice", "\"ink\": 20", "\"ink\": 20, \"ink\": 30", "ink" },
        { "a tap key given twice", "\"count\": 100", "\"count\": 100, \"count\": 100", "taps[0].count" },
        { "a key with no name", "\"title\": \"Test\"", "\"\": \"Test\"", "''" },
        { "a key with a line break", "\"count\": 100", "\"co\\nt\": 100", "taps[0]['co\\nt']" },
    };

    [Theory]
    [MemberData(nameof(AbsurdFiles))]
    public void An_absurd_or_ambiguous_file_fails_naming_the_field(string name, string find, string replace, string field)
    {
        // No row here replaces the whole text, so the plain replacement is enough.
        var json = Good.Replace(find, replace, StringComparison.Ordinal);
        Assert.NotEqual(Good, json);
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("12.json", json));
        // Asserted with a text of its own so that a failure shows the row's name and the full
        // error.
        Assert.True(error.Field == field, $"{name}: expected the field {field}, got {error.Message}");
        // Matters for the key with a line break in it, which must appear escaped in the field's
        // name and keep the message on one line.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Every_shipped_level_is_within_the_ranges()
    {
        var folder = Brimwell.Game.Services.ContentPaths.LevelsFolder;
        var count = LevelCatalog.CountShipped(folder);
        // With a wrong folder the count could be zero and the loop below would check nothing.
        Assert.True(count > 0);
        // Levels are numbered from 1 without gaps. Read throws on a bad one, and that alone fails
        // the test.
        for (var n = 1; n <= count; n++) LevelFileReader.Read(Path.Combine(folder, n + ".json"));
    }

    [Theory]
    [InlineData("{\n  \"title\": \"Test\",\n  \"ink\": 20 20\n}", 3, 13)]
    [InlineData("{\n  \"title\": \"Test\"\n  \"ink\": 20\n}", 3, 3)]
    [InlineData("{\n  \"title\": \"Test\",\n  \"ink\": tru\n}", 3, 13)]
    public void A_syntax_error_says_its_line_and_position(string json, int line, int position)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("3.json", json));
        Assert.True(error.Problem.Contains($"line {line}, position {position}"), error.Message);
    }

    [Fact]
    public void The_idea_marks_and_the_waits_are_read_and_default_to_none()
    {
        var plain = LevelFileReader.Parse("7.json", Good);
        Assert.False(plain.Obstacles[0].Idea);
        Assert.False(plain.Taps[0].Idea);
        // Without a list of waits the answer is zero, not an error.
        Assert.Equal(0f, plain.WaitBefore(0));

        // The second stroke is needed because a level may not have more waits than strokes: two
        // waits, two strokes.
        var marked = LevelFileReader.Parse("7.json", Good
            .Replace("\"rotation\": 10", "\"rotation\": 10, \"idea\": true", StringComparison.Ordinal)
            .Replace("\"interval\": 0.02", "\"interval\": 0.02, \"idea\": true", StringComparison.Ordinal)
            .Replace("\"solution\": [ [[-1, 1], [1, -1]] ]", "\"waits\": [0, 2.5], \"solution\": [ [[-1, 1], [1, -1]], [[0, 2], [1, 2]] ]", StringComparison.Ordinal));
        Assert.True(marked.Obstacles[0].Idea);
        Assert.True(marked.Taps[0].Idea);
        // Strokes count from 0, so this is the wait before the second one, 2.5.
        Assert.Equal(2.5f, marked.WaitBefore(1));
        // A stroke beyond the end of the list has no wait; the lookup must not throw.
        Assert.Equal(0f, marked.WaitBefore(5));
    }

    /// <summary>
    /// The second row holds an object with a proper field, but inside a list, and the reader must
    /// not look for a level in there.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[{\"ink\": 20}]")]
    [InlineData("20")]
    [InlineData("\"a level\"")]
    public void A_file_holding_something_other_than_an_object_says_it_holds_no_level(string json)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("7.json", json));
        Assert.Equal("(file)", error.Field);
        Assert.StartsWith("holds no level: a level file is one JSON object", error.Problem, StringComparison.Ordinal);
        // A mismatch at the top of the text must not bring the name of a type into the message.
        Assert.DoesNotContain("Brimwell", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Broken_text_is_a_clean_error_and_a_byte_order_mark_is_no_error()
    {
        // The character put in is half of a surrogate pair, which has no meaning alone and cannot
        // be written as UTF-8.
        Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("5.json", Good.Replace("Test", "Te\uD800st", StringComparison.Ordinal)));

        var path = Path.Combine(Path.GetTempPath(), "brimwell-level-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var good = System.Text.Encoding.UTF8.GetBytes(Good);
            var broken = good.ToArray();
            // The good text is plain ASCII, so a character's index is also its byte's index. 0xC3
            // opens a two-byte character, but the letter e that follows cannot complete it.
            broken[Good.IndexOf("Test", StringComparison.Ordinal)] = 0xC3;
            File.WriteAllBytes(path, broken);
            var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Read(path));
            // The title stands on the second line of the text, so the error must point there.
            Assert.Contains("line 2", error.Problem);

            // The three bytes in front are the UTF-8 byte order mark; the title read back shows
            // that they are skipped.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. good]);
            Assert.Equal("Test", LevelFileReader.Read(path).Title);
        }
        finally
        {
            // Runs even when an assertion fails, and deleting a file that was not yet written does
            // no harm.
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_file_names_the_file()
    {
        // The fresh name makes sure that no such file exists. The failure to open it must arrive
        // as the same exception type as a bad text, so a caller has one type to catch.
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Read(Path.Combine(Path.GetTempPath(), "no-such-level-" + Guid.NewGuid() + ".json")));
        Assert.EndsWith(".json", error.File);
        Assert.Contains("cannot be read", error.Problem);
    }

    /// <summary>
    /// A name or a list of numbers the reader itself refuses, before any check of the values, so the builder only
    /// ever sees names it knows: the problem says what the field may hold and where in the text it went wrong.
    /// </summary>
    public static TheoryData<string, string, string, string, string> UnreadableValues => new()
    {
        // name, what to replace in the good file, replacement, the field the error must name, how its problem begins
        { "a state in capitals", "\"state\": \"water\"", "\"state\": \"Water\"", "taps[0].state", "must be one of \"water\", \"gas\", \"lava\" (got \"Water\")" },
        { "a state as a number", "\"state\": \"water\"", "\"state\": 0", "taps[0].state", "must be one of \"water\", \"gas\", \"lava\" (got a number)" },
        { "a state of null", "\"state\": \"water\"", "\"state\": null", "taps[0].state", "must be one of \"water\", \"gas\", \"lava\" (got null)" },
        { "a long state with a line break", "\"state\": \"water\"", "\"state\": \"wa\\nter and a great deal more\"", "taps[0].state", "must be one of \"water\", \"gas\", \"lava\" (got \"wa?ter and a great d...\")" },
        { "an empty shape", "\"shape\": \"box\"", "\"shape\": \"\"", "obstacles[0].shape", "must be one of \"box\", \"circle\" (got \"\")" },
        { "a body as a list", "\"rotation\": 10", "\"rotation\": 10, \"body\": [\"loose\"]", "obstacles[0].body", "must be one of \"static\", \"loose\" (got a list)" },
        { "a body as a flag", "\"rotation\": 10", "\"rotation\": 10, \"body\": true", "obstacles[0].body", "must be one of \"static\", \"loose\" (got true)" },
        { "an unknown motion", "\"rotation\": 10", "\"motions\": [ { \"kind\": \"spin\", \"amplitude\": [0, 0, 1], \"frequency\": [0, 0, 1] } ]", "obstacles[0].motions[0].kind", "must be one of \"move\", \"rotate\", \"scale\", \"tangent\" (got \"spin\")" },
        { "a motion as an object", "\"rotation\": 10", "\"motions\": [ { \"kind\": { \"move\": 1 }, \"amplitude\": [0, 0, 1], \"frequency\": [0, 0, 1] } ]", "obstacles[0].motions[0].kind", "must be one of \"move\", \"rotate\", \"scale\", \"tangent\" (got an object)" },
        { "a force of three", "\"force\": [0, 0]", "\"force\": [0, 0, 0]", "taps[0].force", "must be a pair of numbers [x, y]" },
        { "a force as an object", "\"force\": [0, 0]", "\"force\": { \"x\": 0, \"y\": 0 }", "taps[0].force", "must be a pair of numbers [x, y]" },
        { "a force with a text", "\"force\": [0, 0]", "\"force\": [0, \"1\"]", "taps[0].force", "must be a pair of numbers [x, y]" },
        { "a point of three", "[[-1, 1], [1, -1]]", "[[-1, 1, 0], [1, -1]]", "solution[0][0]", "must be a pair of numbers [x, y]" },
        { "a point beyond any float", "[[-1, 1], [1, -1]]", "[[-1, 1], [1, -1e39]]", "solution[0][1]", "must be a pair of numbers [x, y] (-1e39 is out of range)" },
        { "a hint point of one", "\"hints\": [ [[0, 1], [1, 0]] ]", "\"hints\": [ [[0, 1], [1]] ]", "hints[0][1]", "must be a pair of numbers [x, y]" },
        { "an amplitude of four", "\"rotation\": 10", "\"motions\": [ { \"kind\": \"rotate\", \"amplitude\": [0, 0, 1, 0], \"frequency\": [0, 0, 1] } ]", "obstacles[0].motions[0].amplitude", "must be three numbers [x, y, z]" },
        { "a frequency of null", "\"rotation\": 10", "\"motions\": [ { \"kind\": \"rotate\", \"amplitude\": [0, 0, 1], \"frequency\": null } ]", "obstacles[0].motions[0].frequency", "must be three numbers [x, y, z]" },
    };

    /// <summary>
    /// Names are matched with their case, so "Water" is refused. The offending text is shown made
    /// fit for one line: the break in the long state becomes a question mark and the text is cut
    /// after twenty characters. -1e39 is a valid JSON number but lies beyond a float's range of
    /// about 3.4e38, so the pair is refused with that number named.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void A_name_or_list_of_numbers_the_reader_does_not_know_fails_as_the_file_is_read(string name, string find, string replace, string field, string problem)
    {
        var json = Good.Replace(find, replace, StringComparison.Ordinal);
        Assert.NotEqual(Good, json);
        var error = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("12.json", json));
        // Compares only the beginning, because the place in the text follows the problem.
        Assert.True(error.Message.StartsWith($"12.json: {field}: {problem}", StringComparison.Ordinal), $"{name}: {error.Message}");
        // Only the reader knows the place in the text; the checks after it name the field alone.
        Assert.Matches(@" \(line \d+, position \d+\)$", error.Problem);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Some rows replace a piece with itself, to see the unchanged value written out. The one for
    /// "static" names no body at all, so a default must be written too. The rows with motions drop
    /// the rotation, which a moving obstacle may not have. The fractions, such as 2.25 and 1.125,
    /// are exact in binary and come back digit for digit.
    /// </summary>
    public static TheoryData<string, string, string> Spellings => new()
    {
        // what to replace in the good file, replacement, how the level is written out again
        { "\"state\": \"water\"", "\"state\": \"water\"", "\"state\":\"water\"" },
        { "\"state\": \"water\"", "\"state\": \"gas\"", "\"state\":\"gas\"" },
        { "\"state\": \"water\"", "\"state\": \"lava\"", "\"state\":\"lava\"" },
        { "\"shape\": \"box\"", "\"shape\": \"box\"", "\"shape\":\"box\"" },
        { "\"shape\": \"box\", \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 0.2", "\"shape\": \"circle\", \"x\": 0, \"y\": 0, \"radius\": 0.5", "\"shape\":\"circle\"" },
        { "\"rotation\": 10", "\"rotation\": 10", "\"body\":\"static\"" },
        { "\"rotation\": 10", "\"rotation\": 10, \"body\": \"loose\"", "\"body\":\"loose\"" },
        { "\"rotation\": 10", "\"motions\": [ { \"kind\": \"move\", \"amplitude\": [1, 0, 0], \"frequency\": [1, 0, 0] } ]", "\"kind\":\"move\"" },
        { "\"rotation\": 10", "\"motions\": [ { \"kind\": \"rotate\", \"amplitude\": [0, 0, 30], \"frequency\": [0, 0, 2] } ]", "\"kind\":\"rotate\"" },
        { "\"rotation\": 10", "\"motions\": [ { \"kind\": \"scale\", \"amplitude\": [0.5, 0.5, 0], \"frequency\": [1, 1, 0] } ]", "\"kind\":\"scale\"" },
        { "\"rotation\": 10", "\"motions\": [ { \"kind\": \"tangent\", \"amplitude\": [1, 0, 0], \"frequency\": [1, 0, 0] } ]", "\"kind\":\"tangent\"" },
        { "\"force\": [0, 0]", "\"force\": [-0.5, 2.25]", "\"force\":[-0.5,2.25]" },
        { "[[-1, 1], [1, -1]]", "[[-1, 1], [1.125, -1]]", "\"solution\":[[[-1,1],[1.125,-1]]]" },
    };

    /// <summary>The level's fingerprint in a replay is the level written out in this form, so it must keep the file's own spelling.</summary>
    [Theory]
    [MemberData(nameof(Spellings))]
    public void A_level_is_written_out_in_the_files_own_spelling_and_reads_back_the_same(string find, string replace, string written)
    {
        // There is no check that the text changed, as some rows leave it as it is on purpose.
        var level = LevelFileReader.Parse("7.json", Good.Replace(find, replace, StringComparison.Ordinal));
        var json = JsonSerializer.Serialize(level, LevelFileReader.TypeInfo);
        // The expected pieces have no spaces, unlike the good text, because the level is written
        // in compact form.
        Assert.Contains(written, json);
        // Reads the written text and writes it once more. If the two differed, a level would get
        // another fingerprint just by passing through the reader.
        Assert.Equal(json, JsonSerializer.Serialize(LevelFileReader.Parse("7.json", json), LevelFileReader.TypeInfo));
    }
}
