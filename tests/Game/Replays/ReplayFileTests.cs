/*
 * Checks that replay files survive writing and reading, and that bad ones are refused with a
 * readable message. One replay, made by verifying level 4, serves as the good sample, and the bad
 * files are made by changing that sample or its bytes. Round trips call the writer and reader
 * directly, while refusals go through ReplayCommand, whose printed lines and exit code are
 * compared. Files are written to a folder made for each test and deleted after it.
 */
using System.Text;
using Brimwell.Desktop;
using Brimwell.Game.Gate;
using Brimwell.Game.Replays;
using Xunit;

namespace Brimwell.Tests.Game.Replays;

/// <summary>Replay files: a round trip, and every kind of bad file refused with one line naming it.</summary>
public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// Static and lazy, so the level is verified once, on first use, and shared by the tests. They
    /// change it only through "with", which makes a copy.
    /// </summary>
    private static readonly Lazy<ReplayFile> LevelFour = new(() => LevelVerifier.Verify(4).Replay!);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-replays-" + Guid.NewGuid().ToString("N"));

    public ReplayFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_replay_written_and_read_back_is_the_same_and_leaves_no_partial_file()
    {
        var path = Path.Combine(folder, "a.brimreplay");
        ReplayFileWriter.Write(path, LevelFour.Value);
        // The second write meets an existing file, so replacing one must work and must leave
        // nothing else in the folder.
        ReplayFileWriter.Write(path, LevelFour.Value);

        var read = ReplayFileReader.Read(path);
        // Compares the written bytes, because a record's own equality would compare its arrays by
        // reference and find two equal replays different.
        Assert.Equal(ReplayFileWriter.ToBytes(LevelFour.Value), ReplayFileWriter.ToBytes(read));
        Assert.Equal(new[] { "a.brimreplay" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_pointer_off_the_window_is_kept_as_the_game_saw_it()
    {
        // The window reads a pointer it cannot place (no mouse over it yet) as an infinite or undefined place.
        var odd = LevelFour.Value with { Pointer = new[] { new PointerSample(0, float.NegativeInfinity, float.NaN, false), new PointerSample(1, float.PositiveInfinity, 3f, false) } };
        var path = Path.Combine(folder, "odd.brimreplay");
        ReplayFileWriter.Write(path, odd);

        // Compared sample by sample with Equals, under which NaN equals NaN, unlike with ==.
        Assert.Equal(odd.Pointer, ReplayFileReader.Read(path).Pointer);
    }

    /// <summary>
    /// Each text is only the start of the message after the file name, so the end of a line may
    /// vary.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "other-version", "was recorded on another version of level 4 (level hash 0123456789abcdef;" },
        { "future", "was recorded by a newer version of the game (replay format 3; this one plays format 2)" },
        { "truncated", "is damaged or cut short near line 1" },
        { "not-json", "is damaged or cut short near line 1, position 2" },
        { "not-a-replay", "is not a Brimwell replay (its \"format\" is not \"brimwell-replay\")" },
        { "empty", "is empty" },
        { "unknown-level", "is a replay of level 999, which this game does not have" },
        { "bad-frames", "has a frame run that is not 1 or more frames of 0 to 1 s" },
        { "pointer-past-the-end", "has a pointer sample out of order or outside its frames" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_replay_is_refused_with_one_line_naming_the_file_and_the_fault(string kind, string problem)
    {
        var path = Path.Combine(folder, kind + ".brimreplay");
        File.WriteAllBytes(path, Bad(kind));
        var output = new StringWriter();

        var exitCode = ReplayCommand.Run(new[] { path }, output);

        // Trimming the entries drops the carriage return where lines end in CR LF. Exactly two
        // lines must remain, the fault and the totals, so a fault that spreads over more lines
        // fails.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(1, exitCode);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith(kind + ".brimreplay: " + problem, lines[0], StringComparison.Ordinal);
        Assert.Equal("0 passed, 1 failed", lines[1]);
    }

    [Fact]
    public void The_replay_command_plays_good_files_and_counts_them_beside_bad_ones()
    {
        var good = Path.Combine(folder, "good.brimreplay");
        ReplayFileWriter.Write(good, LevelFour.Value);
        var bad = Path.Combine(folder, "bad.brimreplay");
        // A lone opening brace is unfinished JSON, enough to make the file unreadable.
        File.WriteAllText(bad, "{");
        var output = new StringWriter();

        // One bad file makes the exit code 1 even though the good one passes, and the good one is
        // still played and counted.
        Assert.Equal(1, ReplayCommand.Run(new[] { good, bad }, output));

        var text = output.ToString();
        Assert.Contains("good.brimreplay: level 4, won, 3 stars,", text, StringComparison.Ordinal);
        Assert.Contains(", as recorded", text, StringComparison.Ordinal);
        Assert.EndsWith("1 passed, 1 failed", text.TrimEnd(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes one fault per kind and leaves the rest of the sample as it was, so the message must
    /// come from that fault. For example, "future" adds 1 to the current format version,
    /// "truncated" keeps the first half of the bytes, "bad-frames" has a length of -1 s, and
    /// "pointer-past-the-end" puts a sample 5 frames after the frame count. An unknown kind throws,
    /// so a new row in the table needs a case here.
    /// </summary>
    private static byte[] Bad(string kind)
    {
        var good = ReplayFileWriter.ToBytes(LevelFour.Value);
        var text = Encoding.UTF8.GetString(good);
        return kind switch
        {
            "other-version" => Json(LevelFour.Value with { LevelHash = "0123456789abcdef" }),
            "future" => Json(LevelFour.Value with { Version = ReplayFile.CurrentVersion + 1 }),
            "truncated" => good[..(good.Length / 2)],
            "not-json" => Encoding.UTF8.GetBytes("this is not a replay"),
            "not-a-replay" => Encoding.UTF8.GetBytes(text.Replace("\"brimwell-replay\"", "\"something-else\"", StringComparison.Ordinal)),
            "empty" => Array.Empty<byte>(),
            "unknown-level" => Json(LevelFour.Value with { Level = 999 }),
            "bad-frames" => Json(LevelFour.Value with { Frames = new[] { new FrameRun(-1f, 3) } }),
            "pointer-past-the-end" => Json(LevelFour.Value with { Pointer = new[] { new PointerSample(LevelFour.Value.FrameCount + 5, 1f, 1f, true) } }),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>
    /// The writer encodes these wrong values without complaint, so refusing them is left to the
    /// reading side.
    /// </summary>
    private static byte[] Json(ReplayFile replay) => ReplayFileWriter.ToBytes(replay);
}
