/*
 * Loading narrows from cheap tests to detailed ones: the size on disk, then the format name and
 * version, then the values of the deserialized record. Read handles the disk and passes the bytes
 * to Parse, which can also be called directly; the size limit applies only in Read. No state is
 * kept between calls, and the name handed down serves only to label errors.
 */
using System.Text.Json;

namespace Brimwell.Game.Replays;

/// <summary>Reads and checks a replay file; anything wrong is one <see cref="ReplayFileException"/>.</summary>
public static class ReplayFileReader
{
    /// <summary>Hours of play; a larger file is refused before it is read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    public static ReplayFile Read(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            // Length throws FileNotFoundException for a missing file; that is an IOException, so
            // the filter below turns it into a ReplayFileException.
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes) throw new ReplayFileException(name, $"is {length} bytes long; a replay may have at most {MaxFileBytes}");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException(name, $"cannot be read ({e.Message})");
        }
        return Parse(name, bytes);
    }

    public static ReplayFile Parse(string name, ReadOnlySpan<byte> json)
    {
        if (json.IsEmpty) throw new ReplayFileException(name, "is empty");
        CheckHeader(name, json);
        ReplayFile? replay;
        try
        {
            replay = JsonSerializer.Deserialize(json, ReplayJson.Default.ReplayFile);
        }
        catch (JsonException e)
        {
            // CheckHeader has already parsed these bytes as JSON, so this mainly catches a value
            // of the wrong kind, such as "level": "x".
            throw new ReplayFileException(name, Damaged(e));
        }
        if (replay is null) throw new ReplayFileException(name, "holds null, not a replay");
        Check(name, replay);
        return replay;
    }

    /// <summary>What the file is and which version comes first, so a newer file is named as such and not as damaged.</summary>
    private static void CheckHeader(string name, ReadOnlySpan<byte> json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json.ToArray());
        }
        catch (JsonException e)
        {
            throw new ReplayFileException(name, Damaged(e));
        }
        using (document)
        {
            var root = document.RootElement;
            // The order of the tests matters: TryGetProperty throws on a root that is not an
            // object, and GetString on a value that is neither text nor null.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != ReplayFile.FormatName)
                throw new ReplayFileException(name, $"is not a Brimwell replay (its \"format\" is not \"{ReplayFile.FormatName}\")");
            // TryGetInt32 is false for 1.5 or a number beyond int, so those are refused here too.
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v < 1)
                throw new ReplayFileException(name, "has no format version");
            if (v > ReplayFile.CurrentVersion)
                throw new ReplayFileException(name, $"was recorded by a newer version of the game (replay format {v}; this one plays format {ReplayFile.CurrentVersion})");
        }
    }

    private static string Damaged(JsonException e) =>
        e.LineNumber is { } line
            ? $"is damaged or cut short near line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}"
            : "is damaged or cut short";

    private static void Check(string name, ReplayFile replay)
    {
        // Fail always throws, so later tests may rely on earlier ones; the compiler cannot tell,
        // hence the "!" marks below.
        void Fail(string problem) => throw new ReplayFileException(name, problem);
        if (replay.Level < 1) Fail($"names level {replay.Level}; levels count from 1");
        if (string.IsNullOrEmpty(replay.LevelHash)) Fail("does not say which version of the level it was recorded on (\"levelHash\")");
        if (replay.Draws < 0) Fail("has a negative \"draws\"");
        if (replay.Frames is null || replay.Frames.Count == 0) Fail("has no frames");
        // A long, because int counts could overflow: two runs of 2,000,000,000 make 4,000,000,000,
        // which is refused below. FrameCount sums in int and would throw on it.
        var frames = 0L;
        foreach (var run in replay.Frames!)
        {
            // IsFinite is needed for NaN, which would pass both comparisons.
            if (run is null || run.Count < 1 || !float.IsFinite(run.Seconds) || run.Seconds < 0f || run.Seconds > 1f)
                Fail("has a frame run that is not 1 or more frames of 0 to 1 s");
            frames += run!.Count;
        }
        if (frames > int.MaxValue) Fail("has more frames than a replay can hold");
        // Starting at -1 lets frame 0 pass, and equal frames are allowed. With 10 frames, 0, 3, 3,
        // 9 passes, while 0, 3, 2 or a sample at 10 fails.
        var last = -1;
        foreach (var sample in replay.Pointer ?? Array.Empty<PointerSample>())
        {
            if (sample is null || sample.Frame < 0 || sample.Frame >= frames || sample.Frame < last)
                Fail("has a pointer sample out of order or outside its frames");
            last = sample!.Frame;
        }
        // Keys are ordered only among themselves, so the first may come before the last pointer
        // sample.
        last = -1;
        foreach (var key in replay.Keys ?? Array.Empty<KeySample>())
        {
            if (key is null || key.Frame < 0 || key.Frame >= frames || key.Frame < last || !ReplayKeys.IsKnown(key.Key))
                Fail("has a key out of order, outside its frames, or one the game does not know");
            last = key!.Frame;
        }
        if (replay.Outcome is null) Fail("has no outcome");
    }
}
