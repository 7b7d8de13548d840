using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>A motion's amplitude or frequency in a level file: a list of three numbers [x, y, z].</summary>
internal sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    public const string Expected = "must be three numbers [x, y, z]";

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> xyz = stackalloc float[3];
        JsonNumbers.ReadList(ref reader, xyz, Expected);
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        JsonNumbers.WriteList(writer, [value.X, value.Y, value.Z]);
}
