using Xunit;

namespace Brimwell.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, saying why, on a machine with neither a display nor xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DesktopProgram.XvfbRun is null && !DesktopProgram.HasDisplay)
            Skip = "No display to open a window on: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
    }
}
