using System.Text.Json;
using Brimwell.Platform.Core;
using Brimwell.Platform.Storage;

namespace Brimwell.Game.Editor;

/// <summary>
/// Keeps the editor's unsaved work in the data folder while there is any, so closing the window or a crash loses
/// none of it: written whole after every edit, gone once the level is saved or its changes are let go.
/// </summary>
public sealed class EditorDrafts
{
    public const string FileName = "editor-draft.json";

    public EditorDrafts(string dataFolder) => Path = System.IO.Path.Combine(dataFolder, FileName);

    public string Path { get; }

    public void Keep(EditorDocument document)
    {
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(new EditorDraft(document.Name, document.Level), EditorDraftJson.Default.EditorDraft));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The editor's draft could not be kept in {Path}: {e.Message}");
        }
    }

    /// <summary>The work left unsaved last time, if any could be read.</summary>
    public EditorDraft? Find()
    {
        if (!File.Exists(Path)) return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(Path), EditorDraftJson.Default.EditorDraft) is { Level: { Taps: not null, Glass: not null } } draft ? draft : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The editor's draft in {Path} could not be read: {e.Message}");
            return null;
        }
    }

    public void Discard()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The editor's draft in {Path} could not be removed: {e.Message}");
        }
    }
}
