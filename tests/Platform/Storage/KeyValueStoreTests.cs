/*
 * Checks that KeyValueStore keeps integers in a SQLite file, and that it goes on working when the
 * file is damaged, locked or cannot be made. A test usually writes through one store and then
 * opens a second one, or a plain SQLite connection, on the same folder to see what reached the
 * disk. Failed writes are provoked by an outside connection holding the write lock. The store
 * reports trouble through the log and SaveProblem instead of throwing, so the tests read both.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Brimwell.Tests.Platform.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly MemoryLogSink log = new();

    public KeyValueStoreTests() => Log.AddSink(log);

    public void Dispose()
    {
        // The log is shared by the whole process, so a sink left behind would go on collecting
        // messages from later tests.
        Log.RemoveSink(log);
        folder.Dispose();
    }

    private string DatabasePath => folder.File(KeyValueStore.FileName);

    /// <summary>
    /// Evaluated anew at each use, so an assertion sees the errors logged up to that moment.
    /// </summary>
    private IEnumerable<string> Errors => log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    [Fact]
    public void ValuesSurviveClosingAndReopening()
    {
        using (var store = new KeyValueStore(folder.Path))
        {
            store.SetInt("TotalCoins", 100);
            store.SetInt("TotalCoins", 250);
            store.SetInt("Star1", 3);
            // The lowest int checks that the full range survives the trip through the database.
            store.SetInt("Negative", int.MinValue);
            store.SetInt("Gone", 7);
            store.DeleteKey("Gone");
        }

        using var reopened = new KeyValueStore(folder.Path);
        Assert.True(reopened.IsPersistent);
        Assert.Equal(250, reopened.GetInt("TotalCoins"));
        Assert.Equal(3, reopened.GetInt("Star1"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Equal(-1, reopened.GetInt("Gone", -1));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWriteIsOnDiskBeforeTheStoreIsClosed()
    {
        using var running = new KeyValueStore(folder.Path);
        running.SetInt("MaxUnlocedLevel", 12);

        // What a killed process leaves behind: the files as they are on disk while the store is still open.
        using var afterKill = new TemporaryFolder();
        // The pattern also takes SQLite's side files: a recent write may still be in the "-wal"
        // file alone, and a copy of the main file without it could miss the 12.
        foreach (var file in Directory.GetFiles(folder.Path, KeyValueStore.FileName + "*"))
            File.Copy(file, afterKill.File(Path.GetFileName(file)));
        using (var recovered = new KeyValueStore(afterKill.Path))
            Assert.Equal(12, recovered.GetInt("MaxUnlocedLevel"));

        // A second live connection must see the value too, while the first store is still open.
        using var secondConnection = new KeyValueStore(folder.Path);
        Assert.Equal(12, secondConnection.GetInt("MaxUnlocedLevel"));
    }

    /// <summary>
    /// The keys hold quotes, SQL fragments, a parameter-like name, spaces, nothing at all and
    /// letters beyond ASCII. Pasted into the SQL text instead of being passed as data, several of
    /// them would break the statement or touch other rows.
    /// </summary>
    [Theory]
    [InlineData("it's")]
    [InlineData("\"quoted\"")]
    [InlineData("a;b;")]
    [InlineData("x'); DROP TABLE saved_values; --")]
    [InlineData("' OR '1'='1")]
    [InlineData("Star1' OR key LIKE '%")]
    [InlineData("$key")]
    [InlineData("")]
    [InlineData("  spaced  ")]
    [InlineData("Пенсил_Ü_🐟")]
    public void KeysAreStoredVerbatim(string key)
    {
        using (var store = new KeyValueStore(folder.Path))
        {
            store.SetInt("Star1", 2);
            store.SetInt(key, 41);
            // The second write must replace the first; a duplicate row would show up in the list
            // of keys below.
            store.SetInt(key, 42);
        }

        using var reopened = new KeyValueStore(folder.Path);
        Assert.Equal(42, reopened.GetInt(key));
        Assert.Equal(2, reopened.GetInt("Star1"));
        // Reads the table directly, since the store's own answers would not reveal surplus rows.
        // Pooling=False makes closing the connection really close the file instead of parking the
        // handle in a pool.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM saved_values ORDER BY key";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read()) keys.Add(reader.GetString(0));
        // SQLite compares text byte by byte unless told otherwise, so the expected keys are sorted
        // ordinally; a culture-aware sort could place quotes and spaces differently.
        Assert.Equal(new[] { key, "Star1" }.Order(StringComparer.Ordinal), keys);
    }

    // An empty file is not among them: a kill during the very first open leaves one, and it is a new save.
    public static TheoryData<string> DamagedFiles => new() { "garbage", "truncated", "other schema", "other columns" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideAndAFreshStoreStarted(string damage)
    {
        var bytes = DamagedFileBytes(damage);
        File.WriteAllBytes(DatabasePath, bytes);

        using (var store = new KeyValueStore(folder.Path))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("TotalCoins"));
            store.SetInt("TotalCoins", 300);
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, KeyValueStore.FileName + ".damaged-*"));
        // Eight digits, a T and six digits with nothing after them: the plain form of the name,
        // when no earlier damaged file is in the way.
        Assert.Matches(@"\.damaged-\d{8}T\d{6}$", aside);
        // The file is moved as it was, so whatever can still be rescued from it is not lost.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var error = Assert.Single(Errors);
        Assert.Contains(DatabasePath, error);
        Assert.Contains(aside, error);
        using var reopened = new KeyValueStore(folder.Path);
        Assert.Equal(300, reopened.GetInt("TotalCoins"));
        // Still the one error from before: the fresh store reopens without complaint.
        Assert.Single(Errors);
    }

    [Fact]
    public void ASecondDamageInTheSameSecondKeepsTheFirstDamagedFile()
    {
        File.WriteAllBytes(DatabasePath, DamagedFileBytes("garbage"));
        new KeyValueStore(folder.Path).Dispose();
        // Overwrites the healthy store that the first open has just created, to force a second
        // move. Both moves normally fall within one second, so the time alone would give them the
        // same name.
        File.WriteAllBytes(DatabasePath, DamagedFileBytes("truncated"));
        new KeyValueStore(folder.Path).Dispose();

        Assert.Equal(2, Directory.GetFiles(folder.Path, KeyValueStore.FileName + ".damaged-*").Length);
    }

    [Fact]
    public void AnEmptyFileIsANewSaveNotADamagedOne()
    {
        // SQLite takes a file of zero bytes for a new, empty database.
        File.WriteAllBytes(DatabasePath, []);

        using (var store = new KeyValueStore(folder.Path))
        {
            Assert.True(store.IsPersistent);
            Assert.Null(store.SaveProblem);
            store.SetInt("TotalCoins", 120);
        }

        Assert.Empty(Directory.GetFiles(folder.Path, KeyValueStore.FileName + ".damaged-*"));
        Assert.Empty(Errors);
        using var reopened = new KeyValueStore(folder.Path);
        Assert.Equal(120, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public void ASaveThatCanBeReadButNotWrittenIsReadAndWrittenOnceItCanBe()
    {
        using (var first = new KeyValueStore(folder.Path))
        {
            first.SetInt("TotalCoins", 1234);
            first.SetInt("Stars", 50);
        }
        // Another writer holds the file in the old journal mode: it can be read, but not switched to WAL nor written.
        using var otherWriter = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        otherWriter.Open();
        using (var command = otherWriter.CreateCommand())
        {
            // SQLite can leave WAL mode only when no other connection has the file open, so the
            // first store must be closed by now.
            command.CommandText = "PRAGMA journal_mode = DELETE";
            command.ExecuteScalar();
        }
        // A transaction that is not deferred takes the write lock at once; a deferred one would
        // wait for its first write and so block nobody here.
        var holding = otherWriter.BeginTransaction(deferred: false);

        using var store = new KeyValueStore(folder.Path);
        Assert.Equal(1234, store.GetInt("TotalCoins"));
        Assert.Equal(50, store.GetInt("Stars"));
        // The problem is known from opening alone, before anything has been written.
        Assert.NotNull(store.SaveProblem);
        Assert.False(store.IsPersistent);

        // This write cannot reach the disk, but the store answers with 1300 from here on and keeps
        // the value to be written later.
        store.SetInt("TotalCoins", 1300);
        Assert.NotNull(store.SaveProblem);
        Assert.Equal(1300, store.GetInt("TotalCoins"));

        // Disposing the uncommitted transaction rolls it back and frees the lock. The store is
        // still in trouble at this point; the next write is what makes it try again.
        holding.Dispose();
        store.SetInt("Stars", 51);

        Assert.Null(store.SaveProblem);
        Assert.True(store.IsPersistent);
        using var reopened = new KeyValueStore(folder.Path);
        // TotalCoins was set while the file was locked, so 1300 can only have arrived together
        // with the later write of Stars.
        Assert.Equal(1300, reopened.GetInt("TotalCoins"));
        Assert.Equal(51, reopened.GetInt("Stars"));
    }

    [Fact]
    public void AWriteThatFailedIsWrittenWithTheNextOneThatSucceeds()
    {
        using var store = new KeyValueStore(folder.Path);
        using (var otherProcess = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            otherProcess.Open();
            using var transaction = otherProcess.BeginTransaction(deferred: false);
            store.SetInt("Star4", 3);
            // A deletion that fails among the waiting changes must not keep Star4 from being
            // written afterwards.
            store.DeleteKey("Gift");
        }

        // The lock ended with the block above, so this write succeeds and takes the waiting ones
        // with it.
        store.SetInt("TotalCoins", 10);

        using var reopened = new KeyValueStore(folder.Path);
        Assert.Equal(3, reopened.GetInt("Star4"));
        Assert.Equal(10, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public void TheSameFailureAgainAndAgainIsLoggedOnce()
    {
        using var store = new KeyValueStore(folder.Path);
        using var otherProcess = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        otherProcess.Open();
        using var transaction = otherProcess.BeginTransaction(deferred: false);

        // Three writes fail for the same reason; repeating the message at each change would flood
        // the log during a long lock.
        for (var i = 0; i < 3; i++) store.SetInt("TotalCoins", i);

        Assert.Single(Errors);
        Assert.NotNull(store.SaveProblem);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheValueKeptForTheSession()
    {
        using var store = new KeyValueStore(folder.Path);
        store.SetInt("TotalCoins", 100);
        using (var otherProcess = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            otherProcess.Open();
            using var transaction = otherProcess.BeginTransaction(deferred: false);

            store.SetInt("TotalCoins", 200);

            Assert.Equal(200, store.GetInt("TotalCoins"));
            var error = Assert.Single(Errors);
            // The message must name both the key and the file, so that a reader of the log knows
            // which value is at stake.
            Assert.Contains("TotalCoins", error);
            Assert.Contains(DatabasePath, error);
        }

        // The lock is gone, yet the disk still has 100: the waiting 200 is not written until the
        // store is next changed.
        using (var onDisk = new KeyValueStore(folder.Path))
            Assert.Equal(100, onDisk.GetInt("TotalCoins"));
        // The new value takes the place of the waiting 200, so the file goes from 100 to 300.
        store.SetInt("TotalCoins", 300);
        using var afterLockEnds = new KeyValueStore(folder.Path);
        Assert.Equal(300, afterLockEnds.GetInt("TotalCoins"));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedLeavesAWorkingStoreInMemory()
    {
        // A file standing where the folder should be makes creation fail for any user, which
        // missing permissions would not do for root.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        using var store = new KeyValueStore(notAFolder);
        store.SetInt("Fish_0", 1);

        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("Fish_0"));
        Assert.Contains(notAFolder, Assert.Single(Errors));
    }

    [Fact]
    public void DeleteAllRemovesEveryValueOnDisk()
    {
        using (var store = new KeyValueStore(folder.Path))
        {
            store.SetInt("1", 1);
            store.SetInt("Star1", 3);
            store.DeleteAll();
            Assert.False(store.HasKey("1"));
            Assert.False(store.HasKey("Star1"));
            // Written after DeleteAll in the same session, to show that the clearing does not
            // reach values set later.
            store.SetInt("0", 1);
        }

        using var reopened = new KeyValueStore(folder.Path);
        Assert.False(reopened.HasKey("1"));
        Assert.False(reopened.HasKey("Star1"));
        Assert.Equal(1, reopened.GetInt("0"));
    }

    [Fact]
    public void AStoreWithoutAFolderKeepsValuesInMemoryOnly()
    {
        using (var store = new KeyValueStore(null))
        {
            store.SetInt("SoundState", 0);
            Assert.True(store.HasKey("SoundState"));
            // A stored 0 must be told apart from a missing key, so the default of 1 may not be
            // returned.
            Assert.Equal(0, store.GetInt("SoundState", 1));
            Assert.False(store.IsPersistent);
            Assert.Null(store.FilePath);
        }

        using var another = new KeyValueStore(null);
        Assert.False(another.HasKey("SoundState"));
        // Running without a folder is a chosen mode, not a failure, so nothing is logged.
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds the content for a named kind of damage. The two schema cases share the default branch
    /// and are valid SQLite files, so the store can recognise them only by looking at their tables
    /// and columns.
    /// </summary>
    private byte[] DamagedFileBytes(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // A fixed pattern, so each run sees the same bytes. The cast keeps the low eight
                // bits: i = 8 gives 255, and i = 9 gives 286, stored as 30.
                return Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray();
            case "empty":
                return [];
            case "truncated":
            {
                var real = RealDatabaseBytes();
                // The first half keeps a valid SQLite header, while pages that the database refers
                // to are missing.
                return real[..(real.Length / 2)];
            }
            default:
            {
                var schema = damage == "other schema"
                    ? "CREATE TABLE scores (name TEXT, points REAL)"
                    : "CREATE TABLE saved_values (key TEXT PRIMARY KEY, value TEXT, note TEXT)";
                return DatabaseBytes(schema);
            }
        }
    }

    private static byte[] RealDatabaseBytes()
    {
        // Five hundred long keys spread the database over many pages, so that cutting it in half
        // takes away real content. The store must be closed before the file is read, because until
        // then rows may sit in the write-ahead log.
        using var source = new TemporaryFolder();
        using (var store = new KeyValueStore(source.Path))
            for (var i = 0; i < 500; i++) store.SetInt($"Star{i}-{new string('x', 40)}", i % 4);
        return File.ReadAllBytes(source.File(KeyValueStore.FileName));
    }

    private static byte[] DatabaseBytes(string schema)
    {
        using var source = new TemporaryFolder();
        var path = source.File("other.db");
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = schema;
            command.ExecuteNonQuery();
        }
        // Read after the connection is closed, so the bytes are those of a finished file.
        return File.ReadAllBytes(path);
    }
}
