using System.Text.Json.Serialization;

namespace Brimwell.Game.Services;

/// <summary>The reader of the build's settings, written at compile time, so a native build reads them without reflection.</summary>
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class BuildSettingsJson : JsonSerializerContext;
