using System.Text.Json.Serialization;

namespace Brimwell.Game.Replays;

/// <summary>
/// The replay file's reader and writer, made at compile time so a native build needs no reflection. A pointer
/// off the window reads as an infinite or undefined place, and a replay keeps what the game saw, so such
/// numbers are written as the words "Infinity", "-Infinity" and "NaN".
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(ReplayFile))]
internal sealed partial class ReplayJson : JsonSerializerContext;
