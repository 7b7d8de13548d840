/*
 * Tests how the editor saves, opens and leaves, by driving a booted game through its keys and
 * buttons and then reading the disk and the session. Most tests put a level on the sheet through
 * Open, which writes it to a temporary file and enters the editor on it. Results are then checked
 * from outside the editor: Folder reads the player's levels in the harness's data folder, and the
 * draft file's presence shows whether unsaved work is being kept. Each test boots its own harness,
 * so the data folder is where its saved levels and drafts meet.
 */
using System.Numerics;
using Brimwell.Game;
using Brimwell.Game.Editor;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Brimwell.Platform.Input;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Editor;

/// <summary>Saving and opening in the editor: the player's levels folder, the name asked once, files that cannot be read, and work never lost unasked.</summary>
public sealed class EditorFilesTests : IDisposable
{
    /// <summary>
    /// The empty sheet has no reference solution, so one stroke is added. The sheet's own tap at
    /// (-1.2, 3.3) and glass are kept, and tests press at those places.
    /// </summary>
    private static readonly LevelFile Valid = EditorSheet.Empty() with { Solution = [[new Vector2(-2f, 1f), new Vector2(0f, 0f)]] };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder and
    /// Dispose runs after each.
    /// </summary>
    private readonly TemporaryFolder files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// The level goes through the real writer and reader, so it must be one the format accepts. The
    /// file lies outside the player's folder, which is why a first save still has to ask for a
    /// name.
    /// </summary>
    private EditorSession Open(GameHarness h, LevelFile level)
    {
        var path = files.File("start.json");
        File.WriteAllBytes(path, LevelFileWriter.ToBytes(level));
        return h.EnterEditor(EditorOpening.FromFile(path));
    }

    private static PlayerLevelFolder Folder(GameHarness h) => new(h.DataFolder);

    [Fact]
    public void Saving_asks_a_name_the_first_time_and_writes_a_file_the_reader_reads_back_the_same()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, Valid);
        h.TypeInto("Title", "First Light");

        h.Key("S", KeyModifiers.Control);
        Assert.True(h.FindControl("LevelName") is not null, "the name is asked");
        // The typed name holds a path step and a mark. Only "My First" may be left of it, so the
        // file cannot land above the levels folder.
        h.TypeInto("LevelName", "../My First!");

        Assert.Equal(["My First"], Folder(h).Names());
        Assert.Equal(session.Document.Level, Folder(h).Load("My First"), LevelFileComparer.Instance);
        Assert.Equal("My First", session.Document.Name);
        Assert.False(session.Document.IsDirty);
        // A finished save leaves no draft behind, or the next visit to the editor would bring back
        // work that is already kept.
        Assert.False(File.Exists(Path.Combine(h.DataFolder, EditorDrafts.FileName)));

        // The document has its name now, so the second save, by button this time, writes over the
        // same file and asks nothing.
        h.TypeInto("Ink", "12");
        h.Click("Btn_Save");
        Assert.Null(h.FindControl("LevelName"));
        Assert.Equal(12f, Folder(h).Load("My First").Ink);
        Assert.DoesNotContain(Directory.EnumerateFiles(ContentPaths.LevelsFolder), f => f.Contains("My First", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_the_format_refuses_is_not_saved_but_kept_as_a_draft_that_comes_back()
    {
        using (var h = GameHarness.Boot(levelsFolder: null))
        {
            var session = Open(h, Valid);
            // This is where the empty sheet's only tap stands: the press selects it and Delete
            // leaves a level with no taps, which the format refuses.
            h.PressWorld(new Vector2(-1.2f, 3.3f));
            h.Release();
            h.Key("Delete");

            h.Key("S", KeyModifiers.Control);

            // The level is checked before the name is asked, so a refused level never gets as far
            // as the name box.
            Assert.Null(h.FindControl("LevelName"));
            Assert.StartsWith("Cannot save yet: taps: a level needs at least one tap", session.Notice, StringComparison.Ordinal);
            Assert.Empty(Folder(h).Names());
            Assert.True(File.Exists(Path.Combine(h.DataFolder, EditorDrafts.FileName)));
            var dataFolder = h.DataFolder;

            // The first game is still running here, so the second boots on a copy of the data
            // folder. Entering the editor with no file named brings the draft back, still marked
            // as unsaved.
            using var again = GameHarness.Boot(levelsFolder: null, dataFolder: CopyOf(dataFolder));
            var restored = again.EnterEditor();
            Assert.Empty(restored.Document.Level.Taps);
            Assert.True(restored.Document.IsDirty);
        }
    }

    private string CopyOf(string dataFolder)
    {
        // Only the draft is copied, so whatever the second game restores must come from it.
        // File.Copy does not overwrite, so a test can call this once.
        var copy = Directory.CreateDirectory(files.File("copy")).FullName;
        File.Copy(Path.Combine(dataFolder, EditorDrafts.FileName), Path.Combine(copy, EditorDrafts.FileName));
        return copy;
    }

    [Fact]
    public void A_file_that_cannot_be_read_says_why_in_one_line_and_opens_nothing()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var broken = files.File("broken.json");
        // The field "colour" is unknown to the format, and the message must name the file and the
        // field.
        File.WriteAllText(broken, """{ "taps": [ { "x": 0, "y": 3 } ], "glass": { "x": 0, "y": -3 }, "solution": [], "colour": "red" }""");

        var refused = Assert.Throws<LevelFileException>(() => h.EnterEditor(EditorOpening.FromFile(broken)));
        Assert.StartsWith("broken.json: colour: is not a field a level file knows", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.NotEqual(EditorScenes.Editor, h.Runtime.Scenes.ActiveScene.Name);

        var session = Open(h, Valid);
        Directory.CreateDirectory(Folder(h).Folder);
        // The copy keeps the name "broken", since the message starts with the file's name and is
        // compared whole with the earlier one. The folder is created first because nothing has
        // been saved yet.
        File.Copy(broken, Folder(h).PathOf("broken"));
        h.Key("O", KeyModifiers.Control);
        h.Click("Open_broken");

        Assert.Equal(refused.Message, session.Notice);
        // A failed open from inside the editor leaves the level already on the sheet as it was.
        Assert.Equal(Valid, session.Document.Level, LevelFileComparer.Instance);
    }

    [Fact]
    public void Open_takes_the_players_levels_and_copies_of_shipped_ones()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        Folder(h).Save("mine", Valid with { Title = "Mine" });
        var session = h.EnterEditor();

        h.Click("Btn_Open");
        h.Click("Open_mine");
        Assert.Equal("Mine", session.Document.Level.Title);
        Assert.Equal("mine", session.Document.Name);

        h.Click("Btn_Open");
        h.TypeInto("ShippedNumber", "13");
        h.Click("Btn_OpenShipped");
        Assert.Equal(LevelFileReader.Read(ContentPaths.LevelFile(13)), session.Document.Level, LevelFileComparer.Instance);
        // A shipped level arrives without a name, unlike "mine" above, so it is not tied to a file
        // of the player's. It counts as unchanged until it is edited.
        Assert.Null(session.Document.Name);
        Assert.False(session.Document.IsDirty);
    }

    [Fact]
    public void Leaving_with_unsaved_changes_asks_and_leaving_without_them_asks_nothing()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        Open(h, Valid);

        // Nothing was edited since opening, so the menu button leaves at once. The two frames give
        // the scene time to change.
        h.Click("Btn_EditorMenu");
        h.Frames(2);
        Assert.Equal(SceneNames.MainScene, h.Runtime.Scenes.ActiveScene.Name);

        Open(h, Valid);
        h.Click("Btn_AddBox");
        // Each Back press gets a frame of its own so that the two count as separate presses. The
        // question is looked for after the second.
        h.Input.PressBack();
        h.Frames(1);
        h.Input.PressBack();
        h.Frames(1);
        Assert.True(h.FindControl("Btn_KeepEditing") is not null, "leaving asks");
        h.Click("Btn_KeepEditing");
        Assert.Equal(EditorScenes.Editor, h.Runtime.Scenes.ActiveScene.Name);

        h.Click("Btn_EditorMenu");
        h.Click("Btn_LeaveWithoutSaving");
        h.Frames(2);
        Assert.Equal(SceneNames.MainScene, h.Runtime.Scenes.ActiveScene.Name);
        // Choosing to leave without saving throws the draft away too, or the dropped box would
        // return at the next visit.
        Assert.False(File.Exists(Path.Combine(h.DataFolder, EditorDrafts.FileName)));
    }

    [Fact]
    public void The_main_screen_opens_the_editor_on_a_new_sheet_by_the_players_levels()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        h.OpenMenu();
        h.Seconds(1f);

        h.Click("Btn_MyLevels");
        h.Seconds(0.5f);
        h.Click("Btn_NewLevel");
        h.Seconds(0.5f);

        Assert.Equal(EditorScenes.Editor, h.Runtime.Scenes.ActiveScene.Name);
        // The editor was entered by the menu's buttons and not by EnterEditor, so the session is
        // fetched from the services, once its scene is active.
        var session = h.Runtime.Services.Get<EditorSession>();
        Assert.Equal(EditorSheet.Empty(), session.Document.Level, LevelFileComparer.Instance);
        Assert.Null(h.FindControl("Btn_Play"));
    }
}
