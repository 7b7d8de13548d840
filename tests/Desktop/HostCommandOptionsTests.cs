/*
 * Parses command lines in memory with the host's options alone on a bare root command, so no game
 * starts. The Parse helper returns either the options read or the error messages, and the tests
 * check the values that get through, the defaults, and the refusals.
 */
using System.CommandLine;
using Brimwell.Desktop;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class HostCommandOptionsTests
{
    /// <summary>
    /// Options are read only from a parse without errors; otherwise they are null. Tests that use
    /// the options therefore assert that the errors are empty first.
    /// </summary>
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
        // The whole value is compared, so an option not named here must have kept its default.
        // Scene stays null because --level and --scene refuse each other, as --windowed and
        // --fullscreen do.
        Assert.Equal(new HostOptions("saves", 42, "shot.png", 5, Fullscreen: true, Level: 3, Scene: null, Developer: true), options);
    }

    [Fact]
    public void Without_options_the_game_starts_windowed_and_a_screenshot_waits_sixty_frames()
    {
        var (options, errors) = Parse("--screenshot", "a.png");

        Assert.Empty(errors);
        Assert.Equal(new HostOptions(Screenshot: "a.png", Frames: 60, Fullscreen: false), options);
    }

    /// <summary>
    /// Two kinds of refusal: pairs that exclude each other, and values that cannot be used. Zero is
    /// a whole number, yet neither a frame count nor a level may be 0.
    /// </summary>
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

    /// <summary>
    /// Covers text, empty and blank values, a missing value, and numbers beyond int such as
    /// 2147483648. The parser must turn each into an error entry; an exception thrown while parsing
    /// would fail the test.
    /// </summary>
    [Theory]
    [InlineData("--level", "abc")]
    [InlineData("--level", "2147483648")]
    [InlineData("--level", "")]
    [InlineData("--level", "-3")]
    [InlineData("--level")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "2147483648")]
    [InlineData("--level", "abc", "--scene", "LevelMenu")]
    [InlineData("--solve", "--level", "x")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "")]
    public void A_bad_number_or_folder_name_is_a_message_naming_the_option_never_an_exception(params string[] args)
    {
        var (_, errors) = Parse(args);

        Assert.NotEmpty(errors);
        // Any one of the five names is enough, so this shows that some message names an option,
        // not that it names the right one.
        Assert.Contains(errors, e => e.Contains("--level") || e.Contains("--frames") || e.Contains("--seed") || e.Contains("--data-dir") || e.Contains("--screenshot"));
    }

    [Fact]
    public void A_flag_set_to_false_is_not_given()
    {
        // The explicit "false" must count as absent, or it would clash with --fullscreen as a bare
        // --windowed does.
        var (options, errors) = Parse("--windowed", "false", "--fullscreen");

        Assert.Empty(errors);
        Assert.True(options!.Fullscreen);
        Assert.False(options.Windowed);
    }

    [Fact]
    public void A_negative_seed_is_a_seed()
    {
        // The value starts with a dash like an option, but must be taken as the seed's number;
        // --level refuses -3.
        var (options, errors) = Parse("--seed", "-7");

        Assert.Empty(errors);
        Assert.Equal(-7, options!.Seed);
    }
}
