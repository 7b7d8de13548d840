using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Replays;

namespace Brimwell.Game.Replays;

/// <summary>Shows the attempt that has just ended again: from its file in the data folder, or from a copy made for it.</summary>
public static class ReplayWatching
{
    public static bool WatchLast(Runtime runtime)
    {
        var services = runtime.Services;
        if (services.Find<ReplayRecorder>() is not { } recorder || recorder.FinishIfEnded() is not { } replay) return false;
        var path = recorder.Library?.LastPath(replay.Level);
        if (path is null || !File.Exists(path) || !SameAttempt(path, replay))
        {
            // Without a data folder the attempt was kept only in memory; the viewer needs a file.
            path = Path.Combine(Path.GetTempPath(), $"brimwell-level-{replay.Level}-{Guid.NewGuid():N}{ReplayFile.Extension}");
            ReplayFileWriter.Write(path, replay);
        }
        return services.Find<IReplayViewer>()?.Watch(path) ?? false;
    }

    private static bool SameAttempt(string path, ReplayFile replay)
    {
        try
        {
            return ReplayFileReader.Read(path).Outcome == replay.Outcome;
        }
        catch (ReplayFileException)
        {
            return false;
        }
    }
}
