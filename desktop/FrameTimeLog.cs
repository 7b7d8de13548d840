using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Desktop;

/// <summary>
/// For the start-up benchmarks: with BRIMWELL_FRAME_TIMES=FILE set, the host notes how long each frame's step and
/// the whole frame took during the first seconds of a level, and writes them to FILE when it exits (one line a
/// frame: step ms, frame ms). Without the variable it does nothing at all.
/// </summary>
internal sealed class FrameTimeLog
{
    public const string Variable = "BRIMWELL_FRAME_TIMES";
    public const float Seconds = 5f;

    private readonly string? path = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } p ? p : null;
    private readonly List<(double Step, double Frame)> frames = new();
    private long frameStart;
    private long stepStart;
    private double step;

    public bool Enabled => path is not null;

    public void FrameStarting()
    {
        if (path is not null) frameStart = Stopwatch.GetTimestamp();
    }

    public void StepStarting()
    {
        if (path is not null) stepStart = Stopwatch.GetTimestamp();
    }

    public void StepEnded()
    {
        if (path is not null) step = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
    }

    /// <summary>Counts the frame when a level is in play and its first seconds are not over.</summary>
    public void FrameEnded(Runtime runtime)
    {
        if (path is null || runtime.Scenes.ActiveScene.BuildIndex < 1 || Time.TimeSinceSceneLoad > Seconds) return;
        frames.Add((step, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds));
    }

    public void Write()
    {
        if (path is null) return;
        var text = new StringBuilder();
        foreach (var (s, f) in frames) text.Append(CultureInfo.InvariantCulture, $"{s:F3} {f:F3}\n");
        File.WriteAllText(path, text.ToString());
    }
}
