/*
 * Checks that a window's position and size survive saving and loading, that unusable files load as
 * null, and that a place is accepted only if enough of it is on a monitor. Each test works in its
 * own temporary folder, which Dispose removes.
 */
using Brimwell.Desktop;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void The_place_is_kept_and_read_back_whole()
    {
        // The folder does not exist yet, so Save has to create it. Fullscreen is true so that a
        // lost flag, read back as false, would show.
        var place = new WindowPlacement(120, 80, 540, 960, Fullscreen: true);
        place.Save(folder);
        Assert.Equal(place, WindowPlacement.Load(folder));
        Assert.False(File.Exists(Path.Combine(folder, WindowPlacement.FileName + ".new")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{\"X\": 0, \"Y\": 0, \"Width\": 0, \"Height\": 900, \"Fullscreen\": false}")]
    [InlineData("[1, 2, 3]")]
    public void A_missing_or_damaged_file_gives_no_place(string? contents)
    {
        Directory.CreateDirectory(folder);
        // A null case writes nothing and so stands for the missing file.
        if (contents is not null) File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), contents);
        Assert.Null(WindowPlacement.Load(folder));
    }

    [Theory]
    [InlineData(100, 100, 540, 960, true)]
    [InlineData(1900, 100, 540, 960, true)] // mostly on the second monitor
    [InlineData(3800, 100, 540, 960, false)] // off every monitor
    [InlineData(1880, 100, 540, 960, true)]
    [InlineData(-500, -900, 540, 960, false)] // only a sliver on screen
    [InlineData(0, 0, 9000, 9000, false)] // larger than any monitor could show
    public void A_place_is_used_only_while_enough_of_it_lies_on_a_monitor(int x, int y, int width, int height, bool visible)
    {
        // Monitors are x, y, width, height, so together they span x from 0 to 3200. A window at
        // 1880 has 40 pixels on the first and 500 on the second; one at -500, -900 shows only 40
        // by 60.
        var monitors = new[] { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };
        Assert.Equal(visible, new WindowPlacement(x, y, width, height, false).IsVisibleOn(monitors));
    }
}
