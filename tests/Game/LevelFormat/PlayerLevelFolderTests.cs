/*
 * Covers the folder where a player's own levels are kept: turning a typed name into a file name,
 * saving, listing, loading, and refusing bad levels. Each test works in its own temporary folder,
 * because xUnit builds a new instance per test and disposes it afterwards. Levels to save are
 * shipped level 1 under another title, so they are valid unless a test spoils them.
 */
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.LevelFormat;

public sealed class PlayerLevelFolderTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    private static LevelFile Level(string title) => LevelFileReader.Read(ContentPaths.LevelFile(1)) with { Title = title };

    /// <summary>
    /// Pairs of typed name and expected file name. A run of unsuitable characters becomes one dash
    /// and dashes at the ends go, so "../../etc/passwd" gives "etc-passwd", while a run of spaces
    /// shrinks to one space. "..." leaves nothing and gets the fallback name. Windows device names
    /// gain "-level" in either case, and letters such as ö and ß stay.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "My Level", "My Level" },
        { "  spaced   out  ", "spaced out" },
        { "../../etc/passwd", "etc-passwd" },
        { "..\\..\\windows\\win.ini", "windows-win-ini" },
        { "/absolute/path.json", "absolute-path-json" },
        { "a:b*c?d\"e<f>g|h", "a-b-c-d-e-f-g-h" },
        { "tab\tand\nnewline", "tab-and-newline" },
        { ".hidden", "hidden" },
        { "...", PlayerLevelFolder.UnnamedLevel },
        { "", PlayerLevelFolder.UnnamedLevel },
        { "CON", "CON-level" },
        { "lpt1", "lpt1-level" },
        { "Größe 2", "Größe 2" },
        { new string('x', 80), new string('x', PlayerLevelFolder.MaxNameLength) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_players_name_becomes_a_plain_file_name_inside_the_folder(string given, string plain)
    {
        var folder = new PlayerLevelFolder(data.Path);

        Assert.Equal(plain, PlayerLevelFolder.PlainName(given));
        // GetFullPath resolves any ".." first, so a name that climbed out of the folder would show
        // a different parent here.
        Assert.Equal(Path.GetFullPath(folder.Folder), Path.GetDirectoryName(Path.GetFullPath(folder.PathOf(given))));
    }

    [Fact]
    public void Saved_levels_are_listed_by_name_and_load_as_they_were_saved()
    {
        var folder = new PlayerLevelFolder(data.Path);
        Assert.Empty(folder.Names());

        Assert.Equal("b level", folder.Save("b level", Level("B")));
        // Save returns the name it really used, which callers need for later calls: "A/one" is
        // stored as "A-one".
        Assert.Equal("A-one", folder.Save("A/one", Level("A")));
        folder.Save("b level", Level("B again"));
        // Stands for a write that was cut short; such a leftover must not show up in the list.
        File.WriteAllText(Path.Combine(folder.Folder, ".b level.json.0123.part"), "{ half");

        Assert.Equal(["A-one", "b level"], folder.Names());
        // The second save under "b level" replaced the first, so the later title comes back.
        Assert.Equal(Level("B again"), folder.Load("b level"), LevelFileComparer.Instance);
        Assert.StartsWith(Path.Combine(data.Path, "levels"), folder.PathOf("A-one"), StringComparison.Ordinal);
        Assert.True(folder.Holds(folder.PathOf("A-one"), out var name));
        Assert.Equal("A-one", name);
        Assert.False(folder.Holds(ContentPaths.LevelFile(1), out _));
    }

    [Fact]
    public void A_level_the_reader_would_refuse_is_not_saved()
    {
        var folder = new PlayerLevelFolder(data.Path);

        var refused = Assert.Throws<LevelFileException>(() => folder.Save("draft", Level("x") with { Solution = [] }));

        Assert.Equal("solution", refused.Field);
        // The refusal must come before a file appears under that name.
        Assert.False(folder.Exists("draft"));
    }

    [Fact]
    public void A_damaged_file_fails_to_load_with_the_readers_one_line()
    {
        var folder = new PlayerLevelFolder(data.Path);
        // File.WriteAllText creates no directories, so the folder has to exist first.
        Directory.CreateDirectory(folder.Folder);
        // Two things are wrong, the unknown state and the empty solution; the message expected
        // below names the state.
        File.WriteAllText(folder.PathOf("broken"), """{ "taps": [ { "x": 0, "y": 3, "state": "honey" } ], "glass": { "x": 0, "y": -3 }, "solution": [] }""");

        var problem = Assert.Throws<LevelFileException>(() => folder.Load("broken"));

        Assert.StartsWith("broken.json: taps[0].state: must be one of", problem.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem.Message);
    }
}
