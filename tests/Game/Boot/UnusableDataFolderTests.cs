using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Platform.Core;
using Brimwell.Platform.Storage;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Boot;

/// <summary>Headless, as the tools and tests run the game: a data folder that cannot be used costs the saving, not the game.</summary>
public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_data_folder_that_is_a_file_boots_with_the_local_services_and_says_progress_cannot_be_saved()
    {
        var file = folder.File("occupied");
        File.WriteAllText(file, "a file where the data folder should be");

        var runtime = GameBoot.Start(new GameOptions { DataFolder = file, LocalServices = true, LogToConsole = false });
        try
        {
            runtime.Scenes.LoadNow(SceneNames.MainScene);
            for (var i = 0; i < 90; i++) runtime.Step(1f / 60f);

            Assert.NotNull(runtime.Services.Get<KeyValueStore>().SaveProblem);
        }
        finally
        {
            runtime.ShutDown();
            Log.ClearSinks();
        }
    }
}
