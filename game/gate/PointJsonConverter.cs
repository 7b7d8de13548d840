/*
 * Converts a Vector2 to and from a JSON array of exactly two numbers, x first; Read rejects other
 * shapes with a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimwell.Game.Gate;

/// <summary>A point as [x, y], the way level files write theirs.</summary>
internal sealed class PointJsonConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// Starts with the reader already on the opening bracket and must leave it on the closing one.
    /// A third element is rejected because the bracket is expected right after y.
    /// </summary>
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a point must be [x, y]");
        var x = Number(ref reader);
        var y = Number(ref reader);
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a point must be [x, y]");
        return new Vector2(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Advances before checking, so each call consumes one token.
    /// </summary>
    private static float Number(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number) throw new JsonException("a point must be [x, y]");
        return reader.GetSingle();
    }
}
