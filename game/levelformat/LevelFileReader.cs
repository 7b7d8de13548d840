using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;

namespace Brimwell.Game.LevelFormat;

/// <summary>Reads and checks a level file; anything wrong is one <see cref="LevelFileException"/>.</summary>
public static class LevelFileReader
{
    /// <summary>Far more than any level needs; a larger file is refused before it is read.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    internal static readonly JsonSerializerOptions options = new()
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
        // Points, pushes and motions are lists of numbers in the file; the game has them as vectors.
        Converters = { new Vector2ArrayConverter(), new Vector3ArrayConverter() },
        TypeInfoResolver = LevelFileJson.Default,
    };

    private static readonly JsonTypeInfo<LevelFile> levelFile = (JsonTypeInfo<LevelFile>)options.GetTypeInfo(typeof(LevelFile));

    /// <summary>How the reader sees a level, for writing one out in the same form.</summary>
    internal static JsonTypeInfo<LevelFile> TypeInfo => levelFile;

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
        var file = bytes.AsMemory(bom);
        Deserialize(name, () => JsonSerializer.Deserialize(file.Span, levelFile));
        return Check(name, Deserialize(name, () => WithDefaults(JsonNode.Parse(file.Span, documentOptions: documentOptions))));
    }

    public static LevelFile Parse(string fileName, string json)
    {
        Deserialize(fileName, () => JsonSerializer.Deserialize(json, levelFile));
        return Check(fileName, Deserialize(fileName, () => WithDefaults(JsonNode.Parse(json, documentOptions: documentOptions))));
    }

    private static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    /// <summary>
    /// The file read a second time, once it is known to be a good one, with what it leaves out filled from the
    /// records' defaults (see <see cref="JsonDefaults"/>); the first reading is the one whose errors are reported.
    /// </summary>
    private static LevelFile? WithDefaults(JsonNode? file)
    {
        if (file is not JsonObject level) return null;
        JsonDefaults.Fill(level, Defaults(new LevelFile { Taps = [], Glass = new GlassData { X = 0, Y = 0 }, Solution = [] }));
        JsonDefaults.FillEach(level["taps"], Defaults(new TapData { X = 0, Y = 0 }));
        var obstacleDefaults = Defaults(new ObstacleData { Shape = ObstacleShape.Box, X = 0, Y = 0 });
        var motionDefaults = Defaults(new MotionData { Kind = MotionKind.Move, Amplitude = default, Frequency = default });
        if (level["obstacles"] is JsonArray obstacles)
            foreach (var obstacle in obstacles.OfType<JsonObject>())
            {
                JsonDefaults.Fill(obstacle, obstacleDefaults);
                JsonDefaults.FillEach(obstacle["motions"], motionDefaults);
            }
        return level.Deserialize(levelFile);
    }

    /// <summary>A default record's members; required ones are dropped, as a file must give them itself.</summary>
    internal static JsonObject Defaults<T>(T record)
    {
        var info = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        var json = JsonSerializer.SerializeToNode(record, info)!.AsObject();
        foreach (var property in info.Properties.Where(p => p.IsRequired)) json.Remove(property.Name);
        return json;
    }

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

    private static readonly Type[] recordTypes = [typeof(LevelFile), typeof(TapData), typeof(GlassData), typeof(ObstacleData), typeof(MotionData)];

    /// <summary>
    /// The compiled reader passes a record's members to it all at once, so a value it cannot convert is said to
    /// be no record; the message names the member's own type instead, as a reader that sets members one by one does.
    /// </summary>
    private static string NameTheFieldsType(string message, string? jsonPath)
    {
        const string prefix = "The JSON value could not be converted to ";
        if (!message.StartsWith(prefix, StringComparison.Ordinal) || jsonPath is null) return message;
        var named = message[prefix.Length..].TrimEnd('.');
        var record = recordTypes.FirstOrDefault(t => t.ToString() == named);
        if (record is null) return message;
        var last = jsonPath[(jsonPath.LastIndexOf('.') + 1)..];
        var property = options.GetTypeInfo(record).Properties.FirstOrDefault(p => p.Name == last);
        return property is null ? message : prefix + property.PropertyType + ".";
    }

    /// <summary>The field as the error names it; a key from the file may hold a line break, which is shown escaped.</summary>
    private static string FieldOf(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$") return "(file)";
        var field = jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');
        // A key of no characters at all still needs a name in the message.
        return field.Length == 0 ? "''" : LogText.Escape(field);
    }

    internal static string Explain(JsonException e)
    {
        var message = e.Message;
        // The serializer's messages end with the path and position; the field says the path, the position is said plainly.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        // Something other than an object where the whole level belongs (a list, a number, a string): the serializer
        // names its own type, which says nothing to whoever holds the file.
        if (e.Path == "$" && message == $"The JSON value could not be converted to {typeof(LevelFile)}.")
            message = "holds no level: a level file is one JSON object of the level's fields, between { and }";
        message = NameTheFieldsType(message, e.Path);
        // A null where a value belongs: the serializer's own words speak to the programmer, not the level's author.
        if (message.Contains("doesn't allow setting null values", StringComparison.Ordinal)) message = "must not be null";
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal)) message = "is not a field a level file knows";
        if (message.Contains("missing required properties", StringComparison.Ordinal))
            message = message.Replace($"JSON deserialization for type '{typeof(LevelFile).Namespace}.", "an entry of type '", StringComparison.Ordinal);
        // The serializer quotes the text it stumbled on, line breaks and all; the error stays one line.
        message = string.Concat(message.Select(c => char.IsControl(c) ? ' ' : c));
        if (e.LineNumber is { } line && e.BytePositionInLine is { } position)
            message += $" (line {line + 1}, position {position + 1})";
        return message;
    }
}
