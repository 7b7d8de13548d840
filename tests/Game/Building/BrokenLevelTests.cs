/*
 * Takes one good level, breaks a single thing in it and checks how the failure is reported by the
 * running game, by an attempt at the level and by the level verifier. Broken files are written as
 * 1.json to a temporary folder and read from there, while a level held in memory with a null list
 * gets as far as the builder. The game must refuse the level, log why and go back to the menu; the
 * other two must hand back a failed result instead of throwing.
 */
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Building;

/// <summary>A level that cannot be built, for whatever reason, costs the player that level and nothing more.</summary>
public sealed class BrokenLevelTests : IDisposable
{
    /// <summary>
    /// The broken files are made by replacing exact pieces of this text, spaces included. If a
    /// piece no longer matches, the file stays good, the level is entered and the test for that row
    /// fails.
    /// </summary>
    private const string Good = """
        {
          "title": "Straight in",
          "ink": 25,
          "taps": [ { "x": 1.0, "y": 1.5, "count": 100 } ],
          "glass": { "x": 1.0, "y": -3.0 },
          "obstacles": [ { "shape": "box", "x": -1.6, "y": 0.5, "width": 1.2, "height": 0.3, "motions": [] } ],
          "hints": [ [[-2.2, -1.0], [-0.8, -1.0]] ],
          "solution": [ [[-2.2, -1.0], [-0.8, -1.0]] ]
        }
        """;

    private readonly TemporaryFolder levels = new();

    public void Dispose() => levels.Dispose();

    /// <summary>
    /// Each row holds a name, the text to find and its replacement. The overflow row turns one tap
    /// into two of 2147483647 drops: each count fits an int, but their sum of 4294967294 does not.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "obstacles null", "\"obstacles\": [ { \"shape\": \"box\", \"x\": -1.6, \"y\": 0.5, \"width\": 1.2, \"height\": 0.3, \"motions\": [] } ]", "\"obstacles\": null" },
        { "hints null", "\"hints\": [ [[-2.2, -1.0], [-0.8, -1.0]] ]", "\"hints\": null" },
        { "motions null", "\"motions\": []", "\"motions\": null" },
        { "count overflow", "\"count\": 100", "\"count\": 2147483647 }, { \"x\": 1.0, \"y\": 1.5, \"count\": 2147483647" },
        { "a syntax error", "\"ink\": 25,", "\"ink\": 25" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_file_is_logged_with_its_name_and_the_game_returns_to_the_menu(string name, string find, string replace)
    {
        File.WriteAllText(levels.File("1.json"), Good.Replace(find, replace, StringComparison.Ordinal));
        using var h = GameHarness.Boot(levelsFolder: levels.Path);

        // The name of the row is passed as the failure message, so a failing row can be told from
        // the others.
        Assert.False(GameBoot.EnterLevel(h.Runtime, 1, GameHarness.Frame), name);
        // The way back to the menu takes effect as the game runs on, so some frames pass before
        // the scene is read.
        h.Frames(10);

        Assert.Equal(SceneNames.MainScene, h.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(h.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("1.json"));
        // Single also fails if the player is shown more than one notice for the same level.
        Assert.Equal("Level 1 cannot be played", h.Runtime.AllComponents<Brimwell.Platform.Services.Shared.ScreenNotice>().Single().Message);
    }

    /// <summary>
    /// Shows that the unchanged text is playable, so the refusals above come from the replaced
    /// piece and not from a fault in the text they share.
    /// </summary>
    [Fact]
    public void The_same_file_unbroken_is_played()
    {
        File.WriteAllText(levels.File("1.json"), Good);
        using var h = GameHarness.Boot(levelsFolder: levels.Path);

        Assert.True(GameBoot.EnterLevel(h.Runtime, 1, GameHarness.Frame));
    }

    [Fact]
    public void A_fault_of_the_builder_is_logged_and_the_game_returns_to_the_menu()
    {
        // Only a level held in memory can skip the reader's checks; a null list stands in for any fault of the builder.
        var level = LevelFileReader.Parse("1.json", Good) with { Obstacles = null! };
        var runtime = GameBoot.Start(new GameOptions { LevelFiles = new Dictionary<int, LevelFile> { [1] = level }, LogToConsole = false });
        var log = new MemoryLogSink();
        // This game is started without the harness, so the test adds its own sink before entering
        // the level in order to catch the error.
        Log.AddSink(log);
        try
        {
            Assert.False(GameBoot.EnterLevel(runtime, 1));
            runtime.Step(GameHarness.Frame);

            Assert.Equal(SceneNames.MainScene, runtime.Scenes.ActiveScene.Name);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Level 1 cannot be played") && l.Message.Contains("NullReferenceException"));
        }
        finally
        {
            runtime.ShutDown();
            // The sinks are shared by the whole process, so they are cleared even when a check
            // fails; otherwise they would go on collecting lines from later tests.
            Log.ClearSinks();
        }
    }

    [Fact]
    public void An_attempt_at_a_level_the_builder_fails_on_is_a_failed_attempt_that_says_why()
    {
        var level = LevelFileReader.Parse("1.json", Good) with { Obstacles = null! };

        var result = AttemptPlayer.Play(level, 1, ReferenceStrokes.Of(level));

        Assert.False(result.Won);
        Assert.Contains("cannot be played", result.Problem);
    }

    [Fact]
    public void Verify_levels_reports_a_broken_file_as_a_failed_level()
    {
        File.WriteAllText(levels.File("1.json"), Good.Replace("\"motions\": []", "\"motions\": null", StringComparison.Ordinal));

        var verdict = LevelVerifier.Verify(1, levels.Path);

        Assert.False(verdict.Won);
        // The verdict names the level, the file and the place in it, with obstacles counted from
        // 0, so a maker can find the null list from this line alone.
        Assert.StartsWith("level 1: failed, 1.json: obstacles[0].motions", verdict.ToString());
    }
}
