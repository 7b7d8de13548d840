using System.CommandLine;
using Brimwell.Desktop;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class HostCommandOptionsTests
{
    private static (HostOptions? Options, IReadOnlyList<string> Errors) Parse(params string[] args)
    {
        var options = new HostCommandOptions();
        var root = new RootCommand();
        options.AddTo(root);
        var parsed = root.Parse(args);
        var errors = parsed.Errors.Select(e => e.Message).ToList();
        return (errors.Count == 0 ? options.Read(parsed) : null, errors);
    }

    [Fact]
    public void Every_option_reaches_the_host_options()
    {
        var (options, errors) = Parse("--data-dir", "saves", "--seed", "42", "--screenshot", "shot.png", "--frames", "5",
            "--fullscreen", "--level", "3", "--developer");

        Assert.Empty(errors);
        Assert.Equal(new HostOptions("saves", 42, "shot.png", 5, Fullscreen: true, Level: 3, Scene: null, Developer: true), options);
    }

    [Fact]
    public void Without_options_the_game_starts_windowed_and_a_screenshot_waits_sixty_frames()
    {
        var (options, errors) = Parse("--screenshot", "a.png");

        Assert.Empty(errors);
        Assert.Equal(new HostOptions(Screenshot: "a.png", Frames: 60, Fullscreen: false), options);
    }

    [Theory]
    [InlineData("--windowed", "--fullscreen")]
    [InlineData("--level", "2", "--scene", "LevelMenu")]
    [InlineData("--frames", "0")]
    [InlineData("--level", "0")]
    [InlineData("--seed", "many")]
    public void Contradictory_or_impossible_options_are_refused(params string[] args)
    {
        var (_, errors) = Parse(args);

        Assert.NotEmpty(errors);
    }
}
