using System.Text.Json;
using System.Text.Json.Serialization;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Scenes;

/// <summary>Reads and checks a level file; anything wrong is one <see cref="LevelFileException"/>.</summary>
public static class LevelFileReader
{
    /// <summary>Far more than any level needs; a larger file is refused before it is read.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
        // "obstacles": null must be an error naming the field, not a null the builder trips over later.
        RespectNullableAnnotations = true,
        // A key given twice is a mistake in the file; which of the two would win is not for the reader to guess.
        AllowDuplicateProperties = false,
        MaxDepth = 16,
    };

    public static LevelFile Read(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes) throw new LevelFileException(name, "(file)", $"is {length} bytes long; a level file may have at most {MaxFileBytes}");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(name, "(file)", $"cannot be read: {e.Message}");
        }
        // Read as bytes, so text that is not UTF-8 is an error with its position rather than quietly replaced.
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        var bom = bytes.Length - text.Length;
        return Check(name, Deserialize(name, () => JsonSerializer.Deserialize<LevelFile>(bytes.AsSpan(bom), options)));
    }

    public static LevelFile Parse(string fileName, string json) =>
        Check(fileName, Deserialize(fileName, () => JsonSerializer.Deserialize<LevelFile>(json, options)));

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static LevelFile? Deserialize(string fileName, Func<LevelFile?> read)
    {
        try
        {
            return read();
        }
        catch (JsonException e)
        {
            throw new LevelFileException(fileName, FieldOf(e.Path), Explain(e));
        }
        catch (ArgumentException e)
        {
            // Text with a broken character (half of a surrogate pair) cannot even be turned into JSON's UTF-8.
            throw new LevelFileException(fileName, "(file)", $"is not valid text: {e.Message}");
        }
    }

    private static LevelFile Check(string fileName, LevelFile? level)
    {
        if (level is null) throw new LevelFileException(fileName, "(file)", "is empty (null)");
        LevelFileValidator.Check(fileName, level);
        return level;
    }

    /// <summary>The field as the error names it; a key from the file may hold a line break, which is shown escaped.</summary>
    private static string FieldOf(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$") return "(file)";
        var field = jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');
        // A key of no characters at all still needs a name in the message.
        return field.Length == 0 ? "''" : LogText.Escape(field);
    }

    private static string Explain(JsonException e)
    {
        var message = e.Message;
        // The serializer's messages end with the path and position; the field says the path, the position is said plainly.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        // A null where a value belongs: the serializer's own words speak to the programmer, not the level's author.
        if (message.Contains("doesn't allow setting null values", StringComparison.Ordinal)) message = "must not be null";
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal)) message = "is not a field a level file knows";
        if (message.Contains("missing required properties", StringComparison.Ordinal))
            message = message.Replace("JSON deserialization for type 'Brimwell.Game.Scenes.", "an entry of type '", StringComparison.Ordinal);
        // The serializer quotes the text it stumbled on, line breaks and all; the error stays one line.
        message = string.Concat(message.Select(c => char.IsControl(c) ? ' ' : c));
        if (e.LineNumber is { } line && e.BytePositionInLine is { } position)
            message += $" (line {line + 1}, position {position + 1})";
        return message;
    }
}
