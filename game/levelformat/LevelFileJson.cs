using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>The reader of level files, written at compile time, so a native build reads them without reflection.</summary>
[JsonSerializable(typeof(LevelFile))]
internal sealed partial class LevelFileJson : JsonSerializerContext;
