/*
 * Checks SavedValues, the static way to the KeyValueStore among the current runtime's services.
 * Booting again plays the part of the next run: with the same data folder the values are there,
 * and without a folder they are gone.
 */
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Storage;

public sealed class SavedValuesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesWrittenInOneRunAreReadInTheNext()
    {
        TestRuntime.Boot(dataFolder: folder.Path);
        SavedValues.SetInt("LastPlayedLevel", 4);
        SavedValues.SetInt("Star4", 2);
        SavedValues.DeleteKey("Star4");

        // The first runtime is not shut down explicitly, so its values must be readable for the
        // next one regardless.
        TestRuntime.Boot(dataFolder: folder.Path);

        Assert.Equal(4, SavedValues.GetInt("LastPlayedLevel"));
        Assert.False(SavedValues.HasKey("Star4"));
        Assert.Equal(Path.Combine(folder.Path, KeyValueStore.FileName), Runtime.Current.Services.Get<KeyValueStore>().FilePath);
    }

    [Fact]
    public void ShuttingDownClosesTheStore()
    {
        var runtime = TestRuntime.Boot(dataFolder: folder.Path).Runtime;
        var store = runtime.Services.Get<KeyValueStore>();

        SavedValues.SetInt("TotalCoins", 120);
        // The log file exists while the store is open; without this check its absence after the
        // shutdown would prove nothing.
        Assert.True(File.Exists(store.FilePath + "-wal"));

        runtime.ShutDown();

        // SQLite folds the write-ahead log back into the file when its last connection closes.
        Assert.False(File.Exists(store.FilePath + "-wal"));
        Assert.False(store.IsPersistent);
        using var reopened = new KeyValueStore(folder.Path);
        Assert.Equal(120, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public void WithoutADataFolderNothingOutlivesTheRun()
    {
        TestRuntime.Boot();
        SavedValues.SetInt("TotalCoins", 500);
        Assert.Equal(500, SavedValues.GetInt("TotalCoins", 100));

        TestRuntime.Boot();

        // The 100 is the default passed in: the 500 of the earlier runtime lived in that runtime's
        // memory.
        Assert.Equal(100, SavedValues.GetInt("TotalCoins", 100));
        SavedValues.DeleteAll();
        Assert.False(SavedValues.HasKey("TotalCoins"));
    }
}
