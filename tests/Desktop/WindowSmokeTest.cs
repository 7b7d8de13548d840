/*
 * Runs the desktop program as a user would, once as the game and once as the level editor, and
 * judges it by its exit code, output and saved files. Screenshots are decoded with PngPicture and
 * must have the expected size and a varied picture. All files go to a temporary folder unique to
 * the test, which Dispose deletes.
 */
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class WindowSmokeTest : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-smoke-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_window_renders_frames_and_saves_a_screenshot_of_the_game_area()
    {
        var screenshot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");

        var (exitCode, output) = DesktopProgram.Run("--screenshot", screenshot, "--frames", "30", "--data-dir", data, "--seed", "1");

        // The exit code is checked before any file, so a failed run reports the program's own
        // output rather than a missing screenshot.
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.True(File.Exists(screenshot), $"no screenshot was saved:\n{output}");
        var picture = PngPicture.Read(screenshot);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        AssertShowsSomething(picture);
        Assert.True(File.Exists(Path.Combine(data, "brimwell.log")), "the log was not written to the data folder given");
    }

    [DisplayFact]
    public void The_editor_opens_in_the_window_with_a_copy_of_a_level_selected_and_saves_a_screenshot()
    {
        var screenshot = Path.Combine(folder, "editor.png");

        // The run gets its own data folder beneath the temporary one, so the editor is not pointed
        // at a player's saved data.
        var (exitCode, output) = DesktopProgram.Run("edit", "13", "--select", "obstacle:1", "--screenshot", screenshot, "--frames", "10", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var picture = PngPicture.Read(screenshot);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        AssertShowsSomething(picture);
        Assert.Contains("Saved a screenshot", output);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A blank or single-colour picture means nothing was drawn.</summary>
    private static void AssertShowsSomething(PngPicture picture)
    {
        // Counts pixels per exact colour; GetValueOrDefault supplies 0 the first time a colour
        // turns up.
        var counts = new Dictionary<uint, int>();
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.ColorAt(x, y);
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        var commonest = counts.Values.Max();
        Assert.True(counts.Count >= 16, $"only {counts.Count} colours in the picture");
        // At 720 by 1280 there are 921,600 pixels, so at least 27,649 must differ from the
        // commonest colour. The two checks complement each other: a few stray pixels could supply
        // 16 colours on an otherwise empty picture.
        Assert.True(commonest < picture.Width * picture.Height * 0.97, "one colour covers almost the whole picture");
    }
}
