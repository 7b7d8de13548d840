using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;

namespace Brimwell.Bench.Faults;

/// <summary>
/// Feeds mutated level files to the game's reader, and those it accepts to the real level scene. The only
/// outcomes allowed are a clean error (one <see cref="LevelFileException"/> with a one-line message naming a
/// field) or a level that loads and runs; anything else (another exception, a level that fails to build or to run)
/// is a failure, reported with the input's number so it can be replayed from the seed.
/// </summary>
public static class LevelFileFuzz
{
    private const int FramesPlayed = 90;

    public static FuzzReport Run(int inputs, int seed, int maxPlayed)
    {
        var sources = ShippedLevelTexts();
        var mutator = new LevelFileMutator(seed);
        var failures = new List<string>();
        int clean = 0, accepted = 0, played = 0;
        for (var i = 0; i < inputs; i++)
        {
            var (name, text) = sources[i % sources.Count];
            var mutant = mutator.Mutate(text);
            LevelFile level;
            try
            {
                level = LevelFileReader.Parse(name, mutant);
            }
            catch (LevelFileException e)
            {
                if (e.Field.Length == 0 || e.Message.Any(char.IsControl)) failures.Add($"input {i} (from {name}): an unclear error: {LogText.Escape(e.Message)}");
                else clean++;
                continue;
            }
            catch (Exception e)
            {
                failures.Add($"input {i} (from {name}): {e.GetType().Name}: {LogText.Escape(e.Message)}");
                continue;
            }
            accepted++;
            if (played >= maxPlayed) continue;
            played++;
            if (PlayProblem(level) is { } problem) failures.Add($"input {i} (from {name}): accepted, then {problem}");
        }
        return new FuzzReport(inputs, clean, accepted, played, failures);
    }

    /// <summary>Null when the level loaded and ran for a moment through the real level scene; else what went wrong.</summary>
    public static string? PlayProblem(LevelFile level)
    {
        var runtime = GameBoot.Start(new GameOptions
        {
            Input = new ScriptedInput(),
            LevelFiles = new Dictionary<int, LevelFile> { [1] = level },
            LogToConsole = false,
        });
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            if (!GameBoot.EnterLevel(runtime, 1)) return "it did not load: " + (log.Lines.LastOrDefault(l => l.Level == LogLevel.Error).Message ?? "no reason logged");
            for (var f = 0; f < FramesPlayed; f++) runtime.Step(1f / 60f);
            var error = log.Lines.FirstOrDefault(l => l.Level == LogLevel.Error);
            return error.Message is null ? null : "it logged an error: " + error.Message;
        }
        catch (Exception e)
        {
            return $"it threw while running: {e.GetType().Name}: {LogText.Escape(e.Message)}";
        }
        finally
        {
            Log.RemoveSink(log);
            runtime.ShutDown();
        }
    }

    private static List<(string Name, string Text)> ShippedLevelTexts()
    {
        var folder = Game.Services.ContentPaths.LevelsFolder;
        var count = LevelCatalog.CountShipped(folder);
        if (count == 0) throw new InvalidOperationException("no shipped levels in " + folder);
        return Enumerable.Range(1, count).Select(n => ($"{n}.json", File.ReadAllText(Path.Combine(folder, n + ".json")))).ToList();
    }
}
