using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// Writes a level in the shipped form, through the reader's own description of the format, so the reader reads
/// it back as the same level. What a value's default says goes unwritten, as in the shipped files: the reader
/// fills it in again.
/// </summary>
public static class LevelFileWriter
{
    private static readonly JsonWriterOptions layout = new() { Indented = true, IndentSize = 2 };

    private static readonly JsonObject levelDefaults =
        LevelFileReader.Defaults(new LevelFile { Taps = [], Glass = new GlassData { X = 0, Y = 0 }, Solution = [] });
    private static readonly JsonObject tapDefaults = LevelFileReader.Defaults(new TapData { X = 0, Y = 0 });
    private static readonly JsonObject obstacleDefaults = LevelFileReader.Defaults(new ObstacleData { Shape = ObstacleShape.Box, X = 0, Y = 0 });
    private static readonly JsonObject motionDefaults =
        LevelFileReader.Defaults(new MotionData { Kind = MotionKind.Move, Amplitude = default, Frequency = default });

    public static byte[] ToBytes(LevelFile level)
    {
        var json = JsonSerializer.SerializeToNode(level, LevelFileReader.TypeInfo)!.AsObject();
        LeaveOutDefaults(json, levelDefaults);
        foreach (var tap in Objects(json["taps"])) LeaveOutDefaults(tap, tapDefaults);
        foreach (var obstacle in Objects(json["obstacles"]))
        {
            foreach (var motion in Objects(obstacle["motions"])) LeaveOutDefaults(motion, motionDefaults);
            LeaveOutDefaults(obstacle, obstacleDefaults);
        }
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, layout)) json.WriteTo(writer);
        bytes.WriteByte((byte)'\n');
        return bytes.ToArray();
    }

    public static string ToText(LevelFile level) => Encoding.UTF8.GetString(ToBytes(level));

    private static IEnumerable<JsonObject> Objects(JsonNode? list) => list is JsonArray items ? items.OfType<JsonObject>() : [];

    private static void LeaveOutDefaults(JsonObject written, JsonObject defaults)
    {
        foreach (var (name, value) in defaults)
            if (written.TryGetPropertyValue(name, out var given) && JsonNode.DeepEquals(given, value)) written.Remove(name);
    }
}
