using System.Globalization;

namespace Brimwell.Desktop;

/// <summary>
/// For the start-up benchmark: with BRIMWELL_FIRST_FRAME=FILE set, the host writes the wall-clock time at which
/// its first frame was shown (Unix milliseconds) to FILE, so the time a player waits can be told apart from
/// what happens after it (saving a screenshot, shutting down). Without the variable it does nothing at all.
/// </summary>
internal sealed class FirstFrameMark
{
    public const string Variable = "BRIMWELL_FIRST_FRAME";

    private string? path = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } p ? p : null;

    /// <summary>Called after each frame is shown; writes the mark after the first one only.</summary>
    public void FrameShown()
    {
        if (path is null) return;
        var shown = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        File.WriteAllText(path, shown.ToString("F3", CultureInfo.InvariantCulture));
        path = null;
    }
}
