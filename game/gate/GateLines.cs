using System.Text.Json;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>
/// The gate's messages as lines of JSON: an attempt to play and its result, between a gate and its worker
/// processes; and the events of a run, which a game proving a level reads. Floats keep every bit, so an
/// attempt played from its line ends exactly as it would where it was made. A line that is not such a message
/// throws <see cref="JsonException"/>.
/// </summary>
public static class GateLines
{
    public static string Of(Attempt attempt) =>
        JsonSerializer.Serialize(new AttemptLine(JsonSerializer.SerializeToElement(attempt.Level, LevelFileReader.TypeInfo), attempt.Number, attempt.Strokes, attempt.Seed), GateJson.Default.AttemptLine);

    public static string Of(AttemptResult result) => JsonSerializer.Serialize(result, GateJson.Default.AttemptResult);

    public static string Of(GateEvent gateEvent) => JsonSerializer.Serialize(gateEvent, GateJson.Default.GateEvent);

    public static Attempt ReadAttempt(string line)
    {
        var read = JsonSerializer.Deserialize(line, GateJson.Default.AttemptLine) ?? throw Empty();
        return new Attempt(read.Level.Deserialize(LevelFileReader.TypeInfo) ?? throw Empty(), read.Number, read.Strokes, read.Seed);
    }

    public static AttemptResult ReadResult(string line) => JsonSerializer.Deserialize(line, GateJson.Default.AttemptResult) ?? throw Empty();

    public static GateEvent ReadEvent(string line) => JsonSerializer.Deserialize(line, GateJson.Default.GateEvent) ?? throw Empty();

    private static JsonException Empty() => new("the line holds null");
}
