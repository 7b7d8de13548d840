/*
 * Starts the real desktop program through DesktopProgram.Run with arguments that make it refuse or
 * fail, then checks the exit code and the printed text together. Standard output and standard
 * error arrive joined, so a message may come from either. Each test case gets its own temporary
 * folder, in which it sets up the obstacle first: a plain file where a folder is needed, a lock
 * already taken, or a broken level.
 */
using Brimwell.Desktop;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Desktop;

/// <summary>The built program, started as a player would: what it says and how it exits when it cannot start.</summary>
public sealed class CommandLineExitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so cases share no folder, and a
    /// data folder locked or filled by one cannot disturb the next.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// 2147483648 is one more than the largest int, so a value made only of digits must still be
    /// refused with the same message as "abc".
    /// </summary>
    [Theory]
    [InlineData("--level", "abc")]
    [InlineData("--level", "2147483648")]
    [InlineData("--frames", "abc")]
    public void A_bad_number_exits_with_the_parse_error_and_no_stack_trace(string option, string value)
    {
        var (code, output) = DesktopProgram.Run(option, value, "--data-dir", folder.Path);

        Assert.Equal(ExitCodes.BadCommandLine, code);
        Assert.Contains($"{option} must be a whole number", output);
        Assert.DoesNotContain("Unhandled exception", output);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_exits_saying_so()
    {
        var file = folder.File("not-a-folder");
        File.WriteAllText(file, "x");

        var (code, output) = DesktopProgram.Run("--data-dir", file, "--screenshot", folder.File("shot.png"), "--frames", "1");

        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        Assert.Contains($"cannot keep its saves in {file}: it is a file", output);
        Assert.DoesNotContain("Unhandled exception", output);
    }

    /// <summary>
    /// The parent of the asked-for folder is a plain file, so creating the folder fails on any
    /// system and whatever rights the tests run with.
    /// </summary>
    [Fact]
    public void A_data_folder_that_cannot_be_made_exits_saying_so()
    {
        var file = folder.File("a-file");
        File.WriteAllText(file, "x");
        var under = Path.Combine(file, "saves");

        var (code, output) = DesktopProgram.Run("--data-dir", under, "--screenshot", folder.File("shot.png"), "--frames", "1");

        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        Assert.Contains("it cannot be made", output);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_refuses_to_start_and_says_why()
    {
        // The test process itself plays the first copy: it holds the lock until the method ends,
        // so the lock is still held while the program runs.
        using var firstCopy = Brimwell.Platform.Storage.DataFolderLock.TryTake(folder.Path);

        var (code, output) = DesktopProgram.Run("--data-dir", folder.Path, "--screenshot", folder.File("shot.png"), "--frames", "1");

        Assert.Equal(ExitCodes.DataFolderInUse, code);
        Assert.Contains($"Another copy of Brimwell is already using {folder.Path}", output);
        // The refusal must come before anything is written: a store file here would mean the
        // second copy had touched the saves of the first.
        Assert.False(File.Exists(folder.File(Brimwell.Platform.Storage.KeyValueStore.FileName)));
    }

    /// <summary>
    /// Only this case is skipped without a display, since the program has to draw before it can
    /// fail to save. The data folder is a usable one, so the screenshot path is the only obstacle.
    /// </summary>
    [DisplayFact]
    public void A_screenshot_whose_folder_cannot_be_made_exits_saying_so()
    {
        var file = folder.File("a-file");
        File.WriteAllText(file, "x");

        var (code, output) = DesktopProgram.Run("--data-dir", folder.File("data"), "--screenshot", Path.Combine(file, "shot.png"), "--frames", "1");

        Assert.Equal(ExitCodes.ScreenshotNotSaved, code);
        Assert.Contains("Could not save the screenshot", output);
        Assert.DoesNotContain("Unhandled exception", output);
    }

    /// <summary>
    /// What is asked for, and how the answer must begin. A bare number is passed on as it is, while
    /// a .json name is turned into a path in the temporary folder.
    /// </summary>
    public static TheoryData<string, string> UnreadableLevels => new()
    {
        { "999", "There is no level 999 to copy: 999.json: (file): cannot be read" },
        { "broken.json", "broken.json: taps[0].state: must be one of \"water\", \"gas\", \"lava\" (got \"honey\")" },
        { "missing.json", "missing.json: (file): cannot be read" },
    };

    [Theory]
    [MemberData(nameof(UnreadableLevels))]
    public void The_editor_asked_for_a_level_it_cannot_read_says_why_in_one_line_and_opens_no_window(string level, string said)
    {
        // Written for every case, though only "broken.json" reads it; "missing.json" is never
        // created, which is the point of its case.
        File.WriteAllText(folder.File("broken.json"), """{ "taps": [ { "x": 0, "y": 3, "state": "honey" } ], "glass": { "x": 0, "y": -3 }, "solution": [] }""");
        var argument = level.EndsWith(".json", StringComparison.Ordinal) ? folder.File(level) : level;

        var (code, output) = DesktopProgram.Run("edit", argument, "--data-dir", folder.File("data"), "--screenshot", folder.File("shot.png"), "--frames", "1");

        Assert.Equal(ExitCodes.LevelUnreadable, code);
        // Only the start is compared, so a reason that follows the expected words may vary; the
        // next check still holds the whole output to one line.
        Assert.StartsWith(said, output.Trim(), StringComparison.Ordinal);
        Assert.Single(output.Trim().Split('\n'));
        Assert.False(File.Exists(folder.File("shot.png")));
    }
}
