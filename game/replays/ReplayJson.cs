using System.Text.Json.Serialization;

namespace Brimwell.Game.Replays;

/// <summary>The replay file's reader and writer, made at compile time so a native build needs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(ReplayFile))]
internal sealed partial class ReplayJson : JsonSerializerContext;
