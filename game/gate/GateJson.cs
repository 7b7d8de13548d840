using System.Text.Json.Serialization;

namespace Brimwell.Game.Gate;

/// <summary>
/// The gate's lines between processes, written at compile time so a native build needs none of the reflection
/// it lacks. An attempt that never filled the glass has no time to its 70th drop, written as "NaN".
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    Converters = new[] { typeof(PointJsonConverter) })]
[JsonSerializable(typeof(AttemptLine))]
[JsonSerializable(typeof(AttemptResult))]
[JsonSerializable(typeof(GateEvent))]
internal sealed partial class GateJson : JsonSerializerContext;
