using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// Reads and writes a named value of a level file, as <see cref="LevelNames"/> spells it. Any other name is refused
/// while the file is read, with the names it could have been, so a misspelt name never reaches the builder.
/// </summary>
internal sealed class LevelNameConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private const int ShownLength = 20;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String && LevelNames.TryRead(reader.GetString()!, out T value)) return value;
        throw new JsonException($"must be one of {LevelNames.Listed<T>()} (got {Shown(ref reader)})");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(LevelNames.Of(value));

    /// <summary>What the file gave, as the message shows it: short, and with no control characters to break the line.</summary>
    private static string Shown(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                var text = reader.GetString()!;
                var cut = text.Length > ShownLength ? text[..ShownLength] + "..." : text;
                return "\"" + new string(cut.Select(c => char.IsControl(c) ? '?' : c).ToArray()) + "\"";
            case JsonTokenType.Null: return "null";
            case JsonTokenType.True: return "true";
            case JsonTokenType.False: return "false";
            case JsonTokenType.Number: return "a number";
            case JsonTokenType.StartArray: return "a list";
            default: return "an object";
        }
    }
}
