using Brimwell.Platform.Core;

namespace Brimwell.Desktop.Demo;

/// <summary>Starts the host's demo scene: shown until the game's own scenes are plugged in.</summary>
public sealed class DemoEntry : IGameEntry
{
    public const string SceneName = "Demo";

    public Runtime Boot(HostBoot boot)
    {
        var runtime = Runtime.Boot(new RuntimeOptions { Seed = boot.Seed, DataFolder = boot.DataFolder, Input = boot.Input });
        runtime.Scenes.Add(new SceneDefinition(SceneName, DemoScene.Build));
        return runtime;
    }

    public void Begin(Runtime runtime, HostOptions options) => runtime.Scenes.LoadNow(SceneName);
}
