/*
 * Feeds damaged level files to the reader and the game, and checks the fuzzing tools themselves.
 * One test runs the whole campaign; the others confirm that its verdict can tell good from bad and
 * that its mutations repeat for a given seed.
 */
using Brimwell.Bench.Faults;
using Brimwell.Game.LevelFormat;
using Xunit;

namespace Brimwell.Tests.Faults;

/// <summary>Mutated level files, a few hundred of them from a fixed seed: each is a clean error or a level that plays.</summary>
public sealed class LevelFileFuzzTests
{
    [Fact]
    public void Every_mutated_level_file_is_a_clean_error_or_a_playable_level()
    {
        var report = LevelFileFuzz.Run(inputs: 400, seed: 2026, maxPlayed: 40);

        Assert.True(report.Failures.Count == 0, string.Join(Environment.NewLine, report.Failures.Prepend(report.ToString())));
        // These lower bounds keep the run meaningful: without them it could pass with no failures
        // while hardly any input was rejected or played.
        Assert.True(report.CleanErrors > 200, report.ToString());
        Assert.True(report.Played > 10, report.ToString());
    }

    [Fact]
    public void The_fuzz_tells_a_playable_level_from_one_the_builder_fails_on()
    {
        var level = LevelFileReader.Read(Path.Combine(Brimwell.Game.Services.ContentPaths.LevelsFolder, "1.json"));

        Assert.Null(LevelFileFuzz.PlayProblem(level));
        // The same level with its obstacles set to null must be reported, proving that a null
        // result above is a real verdict.
        Assert.Contains("did not load", LevelFileFuzz.PlayProblem(level with { Obstacles = null! }));
    }

    [Fact]
    public void The_mutations_are_the_same_for_the_same_seed()
    {
        var text = File.ReadAllText(Path.Combine(Brimwell.Game.Services.ContentPaths.LevelsFolder, "1.json"));
        var first = new LevelFileMutator(7);
        var second = new LevelFileMutator(7);

        // Both mutators advance together, so the whole sequence of 50 results is compared, not
        // just the first.
        for (var i = 0; i < 50; i++) Assert.Equal(first.Mutate(text), second.Mutate(text));
    }
}
