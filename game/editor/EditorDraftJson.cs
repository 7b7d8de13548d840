using System.Text.Json.Serialization;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>
/// The draft's form, written at compile time. It holds any level as it stands, one the level reader would refuse
/// included (a level without its reference yet), and writes every field, so nothing of it is filled in on reading.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    Converters = [typeof(Vector2ArrayConverter), typeof(Vector3ArrayConverter)])]
[JsonSerializable(typeof(EditorDraft))]
internal sealed partial class EditorDraftJson : JsonSerializerContext;
