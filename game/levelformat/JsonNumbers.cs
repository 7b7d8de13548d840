using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Brimwell.Game.LevelFormat;

/// <summary>Reads a short list of numbers, such as a point's [x, y], that must hold exactly as many as asked for.</summary>
internal static class JsonNumbers
{
    /// <summary>Fills <paramref name="values"/> from the list at the reader; anything else fails with <paramref name="expected"/>.</summary>
    public static void ReadList(ref Utf8JsonReader reader, scoped Span<float> values, string expected)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException(expected);
        for (var i = 0; i < values.Length; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number) throw new JsonException(expected);
            // A number beyond a float's range reads as an infinity, which would only be refused later as a place off the view.
            if (!reader.TryGetSingle(out values[i]) || !float.IsFinite(values[i]))
                throw new JsonException($"{expected} ({Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan)} is out of range)");
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException(expected);
    }

    public static void WriteList(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var value in values) writer.WriteNumberValue(value);
        writer.WriteEndArray();
    }
}
