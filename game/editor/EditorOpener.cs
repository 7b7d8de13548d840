using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>
/// Turns what is asked for into a level on the editor's sheet. A level that cannot be read is a
/// <see cref="LevelFileException"/> with the reader's one line, and nothing is opened.
/// </summary>
public sealed class EditorOpener
{
    private readonly string levelsFolder;
    private readonly PlayerLevelFolder? folder;
    private readonly EditorDrafts? drafts;

    public EditorOpener(string levelsFolder, string? dataFolder)
    {
        this.levelsFolder = levelsFolder;
        folder = dataFolder is null ? null : new PlayerLevelFolder(dataFolder);
        drafts = dataFolder is null ? null : new EditorDrafts(dataFolder);
    }

    public PlayerLevelFolder? Folder => folder;

    public EditorDrafts? Drafts => drafts;

    public EditorSession Open(EditorOpening opening) => new(Document(opening, out var backdrop, out var notice), this, backdrop) { Notice = notice };

    /// <summary>The document of what is asked for; a new sheet brings back unsaved work left in a draft.</summary>
    public EditorDocument Document(EditorOpening opening, out int backdropLevel, out string notice)
    {
        backdropLevel = 1;
        notice = "";
        if (opening.ShippedLevel is { } number)
        {
            backdropLevel = number;
            notice = $"A copy of level {number}: saving keeps it among your levels";
            return new EditorDocument(LevelFileReader.Read(Path.Combine(levelsFolder, number + ".json")));
        }
        if (opening.File is { } path)
        {
            var level = LevelFileReader.Read(path);
            if (folder is not null && folder.Holds(path, out var name)) return new EditorDocument(level, name);
            notice = $"Opened {Path.GetFileName(path)}: saving keeps a copy among your levels";
            return new EditorDocument(level);
        }
        if (drafts?.Find() is { } draft)
        {
            notice = "Your unsaved work from last time is back";
            var document = new EditorDocument(SavedOrEmpty(draft.Name), draft.Name);
            document.Apply(draft.Level);
            return document;
        }
        return new EditorDocument(EditorSheet.Empty());
    }

    /// <summary>What a draft's level was last saved as, for it to differ from; a new sheet if that is gone.</summary>
    private LevelFile SavedOrEmpty(string? name)
    {
        if (name is null || folder is null || !folder.Exists(name)) return EditorSheet.Empty();
        try
        {
            return folder.Load(name);
        }
        catch (LevelFileException)
        {
            return EditorSheet.Empty();
        }
    }

    /// <summary>One of the player's own levels, by name.</summary>
    public EditorDocument Named(string name)
    {
        if (folder is null) throw new LevelFileException(name, "(file)", "cannot be opened: the game keeps no levels of yours without a data folder");
        return new EditorDocument(folder.Load(name), PlayerLevelFolder.PlainName(name));
    }
}
