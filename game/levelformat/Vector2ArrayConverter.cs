using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>A point or a push in a level file: a list of two numbers [x, y].</summary>
internal sealed class Vector2ArrayConverter : JsonConverter<Vector2>
{
    public const string Expected = "must be a pair of numbers [x, y]";

    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> xy = stackalloc float[2];
        JsonNumbers.ReadList(ref reader, xy, Expected);
        return new Vector2(xy[0], xy[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonNumbers.WriteList(writer, [value.X, value.Y]);
}
