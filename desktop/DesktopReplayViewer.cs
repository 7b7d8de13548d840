using System.ComponentModel;
using System.Diagnostics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Replays;

namespace Brimwell.Desktop;

/// <summary>
/// Watches a replay in a window of its own: this same program started again with --replay, so the game in
/// play stays as it is and its save is never touched. The file's path is one argument; no shell sees it.
/// </summary>
internal sealed class DesktopReplayViewer : IReplayViewer
{
    public bool Watch(string path)
    {
        try
        {
            var start = SelfProgram.StartInfo();
            start.ArgumentList.Add("--replay");
            start.ArgumentList.Add(Path.GetFullPath(path));
            start.ArgumentList.Add("--windowed");
            using var process = Process.Start(start);
            Log.Info($"Watching the replay {path}");
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open the replay {path}: {e.Message}");
            return false;
        }
    }
}
