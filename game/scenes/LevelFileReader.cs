using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimwell.Game.Scenes;

/// <summary>Reads and checks a level file; anything wrong is one <see cref="LevelFileException"/>.</summary>
public static class LevelFileReader
{
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public static LevelFile Read(string path)
    {
        var name = Path.GetFileName(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(name, "(file)", $"cannot be read: {e.Message}");
        }
        return Parse(name, json);
    }

    public static LevelFile Parse(string fileName, string json)
    {
        LevelFile? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(json, options);
        }
        catch (JsonException e)
        {
            throw new LevelFileException(fileName, FieldOf(e.Path), Explain(e));
        }
        if (level is null) throw new LevelFileException(fileName, "(file)", "is empty (null)");
        LevelFileValidator.Check(fileName, level);
        return level;
    }

    private static string FieldOf(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$") return "(file)";
        return jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');
    }

    private static string Explain(JsonException e)
    {
        var message = e.Message;
        // The serializer's messages end with the path and position, which the field already says.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        if (message.Contains("missing required properties", StringComparison.Ordinal))
            return message.Replace("JSON deserialization for type 'Brimwell.Game.Scenes.", "an entry of type '", StringComparison.Ordinal);
        return message;
    }
}
