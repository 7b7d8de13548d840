/*
 * Plays a game whose save file is locked by another writer. A first store writes known progress, a
 * second SQLite connection then holds the write lock while the game boots, and the menu must show
 * the saved coins together with the warning. Once the lock is released, the notice must go and new
 * progress must reach the disk.
 */
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.Storage;
using Brimwell.Tests.Platform.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Brimwell.Tests.Game.Progress;

/// <summary>A save the game can read but not write: the player keeps their progress on screen and is told it is not being saved.</summary>
public sealed class SaveWarningTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Gives empty text when there is no notice, and throws if two exist, so a doubled warning
    /// fails too.
    /// </summary>
    private static string Notice(GameHarness h) => h.Runtime.AllComponents<ScreenNotice>().SingleOrDefault()?.Message ?? "";

    [Fact]
    public void A_save_that_cannot_be_written_is_shown_and_the_player_is_told_until_it_can_be()
    {
        // Closed before the other connection opens, so the values are on disk and this store holds
        // no lock.
        using (var earlier = new KeyValueStore(data.Path))
        {
            earlier.SetInt(ProgressKeys.TotalCoins, 1234);
            earlier.SetInt(ProgressKeys.Stars(1), 3);
        }
        using var otherWriter = new SqliteConnection($"Data Source={Path.Combine(data.Path, KeyValueStore.FileName)};Pooling=False");
        otherWriter.Open();
        using (var command = otherWriter.CreateCommand())
        {
            command.CommandText = "PRAGMA journal_mode = DELETE";
            command.ExecuteScalar();
        }
        // Not deferred, so SQLite takes the write lock at once and not at the first write. Other
        // connections can still read, which gives the state under test.
        var holding = otherWriter.BeginTransaction(deferred: false);

        using var h = GameHarness.Boot(dataFolder: data.Path);
        h.OpenMenu();

        Assert.Equal(1234, UIController.TotalCoins);
        Assert.Equal(SaveWarning.Message, Notice(h));

        // Disposing the uncommitted transaction rolls it back and frees the lock.
        holding.Dispose();
        UIController.TotalCoins = 1240;
        h.Seconds(6f);
        Assert.Equal("", Notice(h));
        h.OpenMenu();
        Assert.Equal("", Notice(h));
        // A separate store reads the value from disk, not from the game's memory.
        using var reopened = new KeyValueStore(data.Path);
        Assert.Equal(1240, reopened.GetInt(ProgressKeys.TotalCoins));
    }

    [Fact]
    public void A_save_that_works_shows_no_warning()
    {
        using var h = GameHarness.Boot(dataFolder: data.Path);
        h.OpenMenu();
        h.Frames(2);

        Assert.Equal("", Notice(h));
    }
}
