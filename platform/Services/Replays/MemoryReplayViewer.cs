namespace Brimwell.Platform.Services.Replays;

/// <summary>A viewer with nowhere to show a replay: it notes what it was asked to show, for tests and headless runs.</summary>
public sealed class MemoryReplayViewer : IReplayViewer
{
    private readonly List<string> watched = new();

    public IReadOnlyList<string> Watched => watched;

    public bool Watch(string path)
    {
        watched.Add(path);
        return true;
    }
}
