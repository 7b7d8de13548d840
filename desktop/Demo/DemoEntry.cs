using Brimwell.Platform.Core;

namespace Brimwell.Desktop.Demo;

/// <summary>Starts the host's demo scene: shown until the game's own scenes are plugged in.</summary>
public sealed class DemoEntry : IGameEntry
{
    public const string SceneName = "Demo";

    public void ResetStatics() { }

    public void Start(Runtime runtime, HostOptions options)
    {
        runtime.Scenes.Add(new SceneDefinition(SceneName, DemoScene.Build));
        runtime.Scenes.LoadNow(SceneName);
    }
}
